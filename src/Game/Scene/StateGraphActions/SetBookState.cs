namespace StateGraphActions;

/// <summary>The notebook has no state of its own to set any more; kept for old graphs.</summary>
public class SetBookState : InertAction
{
    public bool state;
}
