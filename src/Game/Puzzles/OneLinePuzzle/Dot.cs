using Engine.Animation;
using Engine.UI;
using Game.Puzzles;

namespace OneLinePuzzle;

/// <summary>
/// One dot of the figure: a press starts the stroke on it, the pointer entering it extends the stroke to it, and a
/// pad's submit does either. Its looks are animator states on a child ("idle", "lit", "current", "highlight").
/// </summary>
public class Dot : Selectable, ISubmitHandler
{
    public OneLinePuzzleController? puzzleController;
    public Animator? dotAnimator;
    public HitStatus _hitStatus = HitStatus.idle;

    /// <summary>The dot's number in the figure's pairs.</summary>
    public int index = -1;

    public HitStatus hitStatus
    {
        get => _hitStatus;
        set => _hitStatus = value;
    }

    protected override void Awake()
    {
        base.Awake();
        dotAnimator = GetComponentInChildren<Animator>(true);
        // Without its looks a dot could be drawn to unseen: it takes no input at all.
        if (dotAnimator is null) Interactable = false;
    }

    private bool IsCurrent => puzzleController is { } p && p && p.currentDot == this;

    public void Current() => ShrineAnimators.Play(dotAnimator, "current");

    public void Lit() => ShrineAnimators.Play(dotAnimator, "lit");

    public void Normal() => ShrineAnimators.Play(dotAnimator, "idle");

    public void Highlight() => ShrineAnimators.Play(dotAnimator, "highlight");

    /// <summary>Back off the stroke.</summary>
    public void PuzzleReset()
    {
        _hitStatus = HitStatus.idle;
        Normal();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (puzzleController is not { } p || !p || !p.StartLining(this)) return;
        base.OnPointerDown(eventData);
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        if (puzzleController is not { } p || !p || !p.ConductLining(this)) return;
        base.OnPointerEnter(eventData);
    }

    /// <summary>A pad's submit: the stroke goes on to this dot, or starts here when none is drawn.</summary>
    public void OnSubmit(BaseEventData eventData)
    {
        if (puzzleController is not { } p || !p || !IsInteractable()) return;
        bool done = p.liningStarted ? p.ConductLining(this) : p.StartLining(this);
        if (done) Current();
    }

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        switch (state)
        {
            case SelectionState.Normal:
                if (_hitStatus == HitStatus.lit) { if (IsCurrent) Current(); else Lit(); }
                else Normal();
                break;
            case SelectionState.Pressed:
                Current();
                break;
            case SelectionState.Selected:
                puzzleController?.SelectDot(this);
                ShowHighlighted();
                break;
            case SelectionState.Highlighted:
                ShowHighlighted();
                break;
        }
    }

    private void ShowHighlighted()
    {
        if (IsCurrent) Current();
        else if (_hitStatus == HitStatus.idle || (puzzleController is { } p && p && p.ValidateDot(this))) Highlight();
        else Lit();
    }
}
