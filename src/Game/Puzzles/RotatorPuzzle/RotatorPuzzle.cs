using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Engine.UI;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

/// <summary>
/// A stone gate of rotating hubs: pieces between two hubs belong to whichever turns next, so turns move them along
/// the network, and eight key slots keep the type of the last piece that passed over them. After every turn the
/// slots are read against the gate's code; a match disables the turn buttons, opens the gate and closes the panel.
/// </summary>
public class RotatorPuzzle : PuzzleBase
{
    public const int SlotCount = 8;

    public List<Button> buttons = [];
    public GameObject?[] keyPatches = new GameObject?[SlotCount];
    public int[] CorrectPwd = new int[SlotCount];
    public GameObject? Door;
    public bool isRotating;
    public int[] PwdAttemped = [-1, -1, -1, -1, -1, -1, -1, -1];
    public string turnSFXName = "RotatorPuzzle_turn";
    public string solveSFXName = "RotatorPuzzle_solve";
    public string gateOpenSFXName = "RotatorPuzzle_gateOpen";

    protected override void Update() => EnsureUISelectedWithTouch();

    public override void CheckWin()
    {
        base.CheckWin();
        CheckResult();
    }

    /// <summary>Reads the eight slots (a missing one reads -1) and solves when they give the code.</summary>
    public void CheckResult()
    {
        for (int i = 0; i < SlotCount; i++)
        {
            var slot = i < keyPatches.Length && keyPatches[i] is { } o && o ? o.GetComponent<KeyPatches>() : null;
            if (slot is null) Log.Warning($"Rotator '{GameObject.Name}': key slot {i} is missing; it reads -1.");
            PwdAttemped[i] = slot?.overlappedType ?? -1;
        }
        if (CorrectPwd.Length == SlotCount && PwdAttemped.AsSpan().SequenceEqual(CorrectPwd)) Solve();
    }

    public override void Solve()
    {
        Log.Info($"The gate \"{puzzleID}\" opens to {string.Join(" ", PwdAttemped)}.");
        base.Solve();
        StartCoroutine(WinCo());
    }

    /// <summary>Pieces, slots and hubs keep their places: only the solved state goes back.</summary>
    [SceneCallable]
    public override void Reset() => base.Reset();

    public IEnumerator WinCo()
    {
        foreach (var b in buttons)
            if (b is not null && b) b.Interactable = false;
        SetState(State.InTransit);
        Post(solveSFXName);
        yield return new WaitForSeconds(2f);
        if (Door is not null && Door && Door.GetComponent<Animator>() is { } gate) gate.SetBool("open", true);
        if (puzzleCanvas is not null && puzzleCanvas) puzzleCanvas.Enabled = false;
        Post(gateOpenSFXName);
        yield return new WaitForSeconds(1f);
        Door?.SetActive(false);
        SetState(State.InGamePlay);
        GameObject.SetActive(false);
    }

    internal void Post(string name, GameObject? on = null) => Engine.Audio.AudioSystem.Current.PostEvent(name, on ?? GameObject);

    internal static void SetState(State state)
    {
        if (GameManager.HasInstance) GameManager.Instance.GameState = state;
    }
}
