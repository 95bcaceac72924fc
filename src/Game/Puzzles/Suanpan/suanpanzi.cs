using Engine.Audio;
using Engine.Core;
using Engine.UI;
using Tarnwick.BrenholtEngine;

#pragma warning disable CS8981 // the abacus classes keep their lower-case names, bound by name in scene data
/// <summary>
/// One bead slot of an abacus rod. A deck is a chain of slots linked by <see cref="topZi"/> and <see cref="botZi"/>;
/// an active slot holds a bead, and moving a bead activates the neighbour it moves into and deactivates its own.
/// Lower-deck beads count when pushed up, upper-deck beads when pushed down.
/// </summary>
public class suanpanzi : Behaviour, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    public GameObject? topZi;
    public GameObject? botZi;
    public bool isOne = true;
    public int number;
    public suanpan? suanpan_;
    public Image? Up;
    public Image? Down;
    public bool isCount;

    private suanpanzi? Top => topZi?.GetComponent<suanpanzi>();
    private suanpanzi? Bottom => botZi?.GetComponent<suanpanzi>();
    private bool MovesDown => isOne ? isCount : !isCount;

    /// <summary>The bead is clicked or submitted: it moves, pushing the beads in its way on a lower deck.</summary>
    [SceneCallable]
    public void MoveZi()
    {
        if (suanpan_ is null || !suanpan_ || suanpan_.IsSolved) return;
        AudioSystem.Current.PostEvent(suanpan_.ziMoveSFXName, GameObject);
        bool topBlocked = topZi is null || topZi.ActiveSelf, botBlocked = botZi is null || botZi.ActiveSelf;
        if (isOne && topBlocked && botBlocked) MoveAlong(isCount);
        else Move();
    }

    /// <summary>Moves the bead next to the gap first, then each one back to this, so a group moves as one.</summary>
    public void MoveAlong(bool c)
    {
        if (isCount != c || !GameObject.ActiveSelf) return;
        (MovesDown ? Bottom : Top)?.MoveAlong(c);
        Move();
    }

    /// <summary>Moves this bead alone one slot, changing the abacus value by this slot's worth.</summary>
    public void Move()
    {
        if (suanpan_ is null || !suanpan_) return;
        if (isOne)
        {
            var to = isCount ? Bottom : Top;
            if (to is null) return;
            MoveInto(to, !isCount);
            return;
        }
        if (!isCount)
        {
            if (Bottom is { } below) MoveInto(below, true);
            isCount = true;
        }
        else
        {
            if (Top is { } above) MoveInto(above, false);
            isCount = false;
        }
    }

    // The bead lands in `to` (counted or not); the value follows, then this slot empties.
    private void MoveInto(suanpanzi to, bool counted)
    {
        to.GameObject.SetActive(true);
        to.isCount = counted;
        if (InputManager.HasInstance && !InputManager.Instance!.UsingKeyboardMouse) EventSystem.Current?.SetSelectedGameObject(to.GameObject);
        suanpan_!.focusCanvasPreviousSelected = to.GameObject;
        if (counted) suanpan_.AddNumber(number);
        else suanpan_.MinusNumber(number);
        GameObject.SetActive(false);
        isCount = counted;
    }

    /// <summary>Shows the arrow of the way the bead would move; a solved abacus shows none.</summary>
    [SceneCallable]
    public void Highlight()
    {
        bool solved = suanpan_ is not null && suanpan_ && suanpan_.IsSolved;
        Up?.GameObject.SetActive(!solved && !MovesDown);
        Down?.GameObject.SetActive(!solved && MovesDown);
    }

    [SceneCallable]
    public void Hide()
    {
        Up?.GameObject.SetActive(false);
        Down?.GameObject.SetActive(false);
    }

    [SceneCallable]
    public void SetIsCount(bool counted) => isCount = counted;

    public void OnPointerEnter(PointerEventData eventData) => Highlight();
    public void OnPointerExit(PointerEventData eventData) => Hide();
    public void OnSelect(BaseEventData eventData) => Highlight();
    public void OnDeselect(BaseEventData eventData) => Hide();
}
