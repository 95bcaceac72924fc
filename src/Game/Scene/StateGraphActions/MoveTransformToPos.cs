using Engine.StateGraphs;

namespace StateGraphActions;

/// <summary>Places the object in <see cref="t"/> at the object in <see cref="targetPos"/>, when both are set.</summary>
public class MoveTransformToPos : StateGraphAction
{
    public int t = GraphSlot.None;
    public int targetPos = GraphSlot.None;

    public override void OnEnter()
    {
        if (GraphSlot.Object(this, t) is { } moved && GraphSlot.Object(this, targetPos) is { } to) moved.Transform.Position = to.Transform.Position;
        Finish();
    }
}
