/*
 * Turns the walker on entry, leaves the start itself to DelayedStart.Run, and finishes in the same
 * OnEnter call, so a delayed start does not hold the action open.
 */
using Engine.Animation;
using Engine.StateGraphs;
using Orvenai;
using Tarnwick.BrenholtEngine;
using Tarnwick.Tools;

namespace StateGraphActions;

/// <summary>Sets a walker going at <see cref="speed"/> with its walk animation, after the start delay (turned round first when asked).</summary>
public class CharacterStartWalk : StateGraphAction
{
    public int npc = GraphSlot.None;
    public string walkAnimationName = "";
    public float speed;
    public bool turnAround;
    public bool randomisedDelay;
    public float delayMIN;
    public float delayMAX = 0.3f;
    public float delay;

    public override void Reset()
    {
        npc = GraphSlot.None;
        walkAnimationName = "";
        speed = delayMIN = delay = 0f;
        turnAround = randomisedDelay = false;
        delayMAX = 0.3f;
    }

    public override void OnEnter()
    {
        var walker = GraphSlot.Get<AISimpleWalk>(this, npc);
        if (turnAround) walker?.ChangeDirection();
        // delay goes by ref, so Run can overwrite the field itself.
        DelayedStart.Run(randomisedDelay, delayMIN, delayMAX, ref delay, Start, StartRoutine);
        Finish();
    }

    private void Start()
    {
        // Looked up here and not passed from OnEnter, as Start may run later. Without a walker the
        // speed is skipped, but the animation call is still made.
        if (GraphSlot.Get<AISimpleWalk>(this, npc) is { } walker) walker.Speed = speed;
        TWAnimator.PlayNow(GraphSlot.Get<Animator>(this, npc), walkAnimationName);
    }
}
