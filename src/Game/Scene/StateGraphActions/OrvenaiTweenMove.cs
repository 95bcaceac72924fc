using Engine.StateGraphs;
using Engine.Tween;

namespace StateGraphActions;

/// <summary>
/// Moves <see cref="character"/> to where <see cref="endPosition"/> stands now, linearly over <see cref="duration"/>
/// (or the distance along x over <see cref="XSpeed"/>), and finishes at once; the move goes on through a memory
/// freeze and does not follow a target that moves. At its end it can send <see cref="eventName"/> to a graph.
/// </summary>
public class OrvenaiTweenMove : StateGraphAction
{
    public int character = GraphSlot.None;
    public int endPosition = GraphSlot.None;
    public float duration;
    public bool useXSpeed;
    public float XSpeed;
    public bool sendEventOnComplete;
    public int eventStateGraph = GraphSlot.None;
    public string eventName = "";

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, GraphSlot.Object(this, character), "moved object") is { } moved
            && ActionNeeds.Have(this, GraphSlot.Object(this, endPosition), "end position") is { } end)
        {
            var to = end.Transform.Position;
            // Without a speed there is no time to take: the move is made at once.
            if (useXSpeed) duration = XSpeed > 0f ? MathF.Abs(to.X - moved.Transform.Position.X) / XSpeed : 0f;
            var tween = moved.Transform.TweenMove(to, duration).SetEase(Ease.Linear);
            if (sendEventOnComplete) tween.OnComplete(() => GraphSlot.Send(this, eventStateGraph, eventName));
        }
        Finish();
    }
}
