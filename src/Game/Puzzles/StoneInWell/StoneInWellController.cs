using System.Collections;
using Engine.Core;
using Engine.Input;
using Engine.Timing;
using Engine.UI;
using Tarnwick.BrenholtEngine;

/// <summary>
/// The well blocked by stones: each submit lifts the first stone still in it (a click or tap lifts the one
/// pointed at), and once none blocks, the jade pendant at the bottom becomes usable a second later and keeps the
/// focus. The completion runs after every removal, whichever way the stone came out.
/// </summary>
public class StoneInWellController : PuzzleBase
{
    public List<StoneInWell> stones = [];
    public Selectable? yupei;

    private Action<InputActionContext>? _pick;
    private bool _listening;

    protected override void Awake()
    {
        base.Awake();
        _pick = _ => PickUpAStone();
        foreach (var s in stones)
            if (s is not null && s) s.controller = this;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (InputManager.Instance is { } input && !_listening)
        {
            input.SubmitAction.Started += _pick;
            _listening = true;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (QuitUtil.isQuitting) return;
        StopListening();
    }

    protected override void OnDestroy()
    {
        StopListening();
        base.OnDestroy();
    }

    private void StopListening()
    {
        if (!_listening) return;
        _listening = false;
        if (InputManager.Instance is { } input) input.SubmitAction.Started -= _pick;
    }

    /// <summary>Submit: the first stone, in list order, that still lies in the well rises.</summary>
    public void PickUpAStone()
    {
        if (puzzleStatus == PuzzleStatus.Solve) return;
        foreach (var s in stones)
            if (s is not null && s && s.blocked)
            {
                s.Move();
                return;
            }
    }

    // A stone started rising (by submit, click or tap): with none left the pendant is in reach a second on;
    // that second is timed on the game manager, so closing the panel does not stop it.
    internal void StoneMoved()
    {
        if (puzzleStatus == PuzzleStatus.Solve) return;
        foreach (var s in stones)
            if (s is not null && s && s.blocked) return;
        puzzleStatus = PuzzleStatus.Solve;
        var host = GameManager.HasInstance ? (Behaviour)GameManager.Instance : this;
        host.StartCoroutine(OfferPendant());
    }

    private IEnumerator OfferPendant()
    {
        yield return new WaitForSeconds(1f);
        if (yupei is not null && yupei) yupei.Interactable = true;
    }

    protected override void Update()
    {
        if (FocusCanvasGroup is { } group && group && !group.Interactable) return;
        if (puzzleStatus != PuzzleStatus.Solve || yupei is null || !yupei || !yupei.Interactable) return;
        if (EventSystem.Current is { } events && events.CurrentSelectedGameObject != yupei.GameObject) events.SetSelectedGameObject(yupei.GameObject);
    }
}
