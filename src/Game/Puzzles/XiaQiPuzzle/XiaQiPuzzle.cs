using System.Collections;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;
using Engine.UI;

/// <summary>
/// A game of stones half played: the player places one stone, the right one (bound to <see cref="CorrectMove"/>)
/// or a wrong one (<see cref="WrongMove"/>). Half a second later the board shows the matching reply and puts itself
/// away; a wrong move also makes <see cref="ChiGui"/> touchable. Each enabling sets the start position again.
/// </summary>
public class XiaQiPuzzle : Behaviour
{
    private const float ResultDelay = 0.5f;

    /// <summary>What a wrong move wakes: its box collider is switched on.</summary>
    public GameObject? ChiGui;
    public GameObject[] BaiQiZi = [];

    /// <summary>The black stones; the first is the candidate shown at the start, the next two come later.</summary>
    public GameObject[] HeiQiZi = [];
    public GameObject[] WrongQiZi = [];
    public GameObject? CorrectDialogue;
    public GameObject? WrongDialogue;

    protected override void OnEnable()
    {
        SetChiGui(false);
        for (int i = 0; i < HeiQiZi.Length; i++)
        {
            if (HeiQiZi[i] is not { } black || !black) continue;
            if (i < 3) black.SetActive(i == 0);
            ShowMark(black, false);
            SetInteractable(black, true);
        }
        foreach (var wrong in WrongQiZi)
        {
            SetInteractable(wrong, true);
            ShowMark(wrong, false);
        }
        foreach (var white in BaiQiZi)
        {
            if (white is null || !white) continue;
            white.SetActive(false);
            SetInteractable(white, true);
            ShowMark(white, true);
        }
    }

    [SceneCallable]
    public void CorrectMove()
    {
        LockCandidates();
        StartCoroutine(ShowThenLeave(CorrectDialogue));
    }

    [SceneCallable]
    public void WrongMove()
    {
        SetChiGui(true);
        LockCandidates();
        StartCoroutine(ShowThenLeave(WrongDialogue));
    }

    private IEnumerator ShowThenLeave(GameObject? dialogue)
    {
        yield return new WaitForSeconds(ResultDelay);
        if (dialogue is not null && dialogue) dialogue.SetActive(true);
        GameObject.SetActive(false);
    }

    private void LockCandidates()
    {
        foreach (var black in HeiQiZi) SetInteractable(black, false);
        foreach (var wrong in WrongQiZi) SetInteractable(wrong, false);
    }

    private void SetChiGui(bool on)
    {
        if (ChiGui is not null && ChiGui && ChiGui.GetComponent<BoxCollider2D>() is { } box) box.Enabled = on;
    }

    private static void SetInteractable(GameObject? stone, bool on)
    {
        if (stone is not null && stone && stone.GetComponent<Button>() is { } button) button.Interactable = on;
    }

    private static void ShowMark(GameObject? stone, bool on)
    {
        if (stone is not null && stone && stone.Transform.ChildCount > 0) stone.Transform.GetChild(0).GameObject.SetActive(on);
    }
}
