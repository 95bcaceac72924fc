using Engine.Animation;
using Engine.Core;

/// <summary>
/// One eight-trigram talisman of the sealed well: a press locks it on the well (its order number entered in the
/// board's attempt) or takes it off again.
/// </summary>
public class BaguaFu : Behaviour
{
    public bool isLocked;

    /// <summary>Locks or unlocks this talisman; <paramref name="btnOrder"/> is its own order number.</summary>
    [SceneCallable]
    public void ClickSymbol(int btnOrder)
    {
        if (Transform.Parent?.GameObject.GetComponent<WellPuzzle>() is not { } board) return;
        isLocked = !isLocked;
        if (isLocked) board.Lock(btnOrder);
        else board.Unlock();
        GetComponent<Animator>()?.SetTrigger(isLocked ? "Lock" : "Unlock");
    }
}
