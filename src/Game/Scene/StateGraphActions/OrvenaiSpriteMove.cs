using System.Collections;
using System.Numerics;
using Engine.Diagnostics;
using Engine.StateGraphs;
using Engine.Timing;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>
/// Moves an object to a target that may itself move (read every frame), over a time or at a speed along x; in a
/// memory level the move stands still while memory time is paused. Finishes on entry; the move runs on.
/// </summary>
public class OrvenaiSpriteMove : StateGraphAction
{
    public int character = -1;
    public int endPosition = GraphSlot.None;
    public float duration;
    public bool useXSpeed;
    public float XSpeed;
    public bool sendEventOnComplete;
    public int eventStateGraph = GraphSlot.None;
    public string eventName = "";

    public override void Reset()
    {
        character = -1;
        endPosition = eventStateGraph = GraphSlot.None;
        duration = XSpeed = 0f;
        useXSpeed = sendEventOnComplete = false;
        eventName = "";
    }

    public override void OnEnter()
    {
        StartRoutine(MemoryTimeManager.hasInstance ? MemorySpriteMove() : SpriteMove());
        Finish();
    }

    private IEnumerator SpriteMove() => Move(false);

    private IEnumerator MemorySpriteMove() => Move(true);

    private IEnumerator Move(bool memory)
    {
        var mover = GraphSlot.Object(this, character)?.Transform;
        var target = GraphSlot.Object(this, endPosition)?.Transform;
        if (mover is null || target is null) yield break;
        float elapsed = 0f;
        var start = mover.Position;
        if (useXSpeed) duration = XSpeed > 0f ? MathF.Abs(target.Position.X - mover.Position.X) / XSpeed : 0f;
        if (duration <= 0f) Log.Info($"{Owner.Name}: a move without a positive time or speed places '{mover.GameObject.Name}' at once.");
        while (elapsed < duration)
        {
            if (!memory || !MemoryTimeManager.Instance!.isPaused)
            {
                mover.Position = Vector3.Lerp(start, target.Position, Math.Clamp(elapsed / duration, 0f, 1f));
                elapsed += GameTime.DeltaTime;
            }
            yield return null;
        }
        mover.Position = target.Position;
        if (sendEventOnComplete) GraphSlot.Send(this, eventStateGraph, eventName);
    }
}
