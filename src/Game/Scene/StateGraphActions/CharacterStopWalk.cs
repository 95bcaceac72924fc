/*
 * Halts the walker during OnEnter and leaves only the stop animation to DelayedStart.Run, then
 * finishes without waiting for that animation.
 */
using Engine.Animation;
using Engine.StateGraphs;
using Orvenai;
using Tarnwick.BrenholtEngine;
using Tarnwick.Tools;

namespace StateGraphActions;

/// <summary>Stops a walker at once (turned round first when asked) and plays its stop animation after the start delay.</summary>
public class CharacterStopWalk : StateGraphAction
{
    public int npc = GraphSlot.None;
    public string stopAnimationName = "";
    public bool turnAround;
    public bool randomisedDelay;
    public float delayMIN;
    public float delayMAX = 0.15f;
    public float delay;

    public override void Reset()
    {
        npc = GraphSlot.None;
        stopAnimationName = "";
        delayMIN = delay = 0f;
        turnAround = randomisedDelay = false;
        delayMAX = 0.15f;
    }

    public override void OnEnter()
    {
        // With no object in the slot nothing is scheduled, yet Finish below still runs.
        if (GraphSlot.Object(this, npc) is not null)
        {
            // The walker is optional: an object without one still gets its stop animation.
            if (GraphSlot.Get<AISimpleWalk>(this, npc) is { } walker)
            {
                if (turnAround) walker.ChangeDirection();
                // Done before the delay, so with a delay of 0.1 the walker's speed is already zero
                // while the animation is pending.
                if (walker.Speed != 0f) walker.Speed = 0f;
            }
            DelayedStart.Run(randomisedDelay, delayMIN, delayMAX, ref delay, Play, StartRoutine);
        }
        Finish();
    }

    private void Play() => TWAnimator.PlayNow(GraphSlot.Get<Animator>(this, npc), stopAnimationName);
}
