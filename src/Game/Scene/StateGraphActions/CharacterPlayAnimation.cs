using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.StateGraphs;
using Engine.Timing;
using Orvenai;
using Tarnwick.BrenholtEngine;
using Tarnwick.Tools;

namespace StateGraphActions;

/// <summary>
/// Plays a state on a character (stopping its walker first), after an optional delay in real time, and when asked
/// waits for the clip (on the memory clock in a memory level) before finishing and telling another graph.
/// A negative fixed delay plays nothing and never finishes (a scene-data error).
/// </summary>
public class CharacterPlayAnimation : StateGraphAction
{
    public int npc = -1;
    public string animationName = "";
    public bool waitForAniamtaionFinish = true;
    public bool sendEventAtEnd;
    public string eventName = "";
    public int StateGraphObject = GraphSlot.None;
    public bool turnAround;
    public bool randomisedDelay;
    public float delayMIN;
    public float delayMAX = 0.15f;
    public float delay;

    public override void Reset()
    {
        npc = -1;
        animationName = eventName = "";
        waitForAniamtaionFinish = true;
        sendEventAtEnd = turnAround = randomisedDelay = false;
        StateGraphObject = GraphSlot.None;
        delayMIN = 0f;
        delayMAX = 0.15f;
        delay = 0f;
    }

    public override void OnEnter()
    {
        var character = GraphSlot.Object(this, npc);
        if (character?.GetComponent<AISimpleWalk>() is { } walker)
        {
            if (turnAround) walker.ChangeDirection();
            if (walker.Speed != 0f) walker.Speed = 0f;
        }
        if (randomisedDelay)
        {
            delay = Rand.Range(delayMIN, delayMAX);
            StartRoutine(DelayAniamtion());
        }
        else if (delay == 0f) Play();
        else if (delay > 0f) StartRoutine(DelayAniamtion());
    }

    private void Play()
    {
        var animator = GraphSlot.Get<Animator>(this, npc);
        TWAnimator.PlayNow(animator, animationName);
        if (waitForAniamtaionFinish) StartRoutine(WaitAnimation(TWAnimator.CurrentClipLength(animator)));
        else Finish();
    }

    private IEnumerator DelayAniamtion()
    {
        yield return new WaitForSecondsRealtime(delay);
        Play();
    }

    private IEnumerator WaitAnimation(float length)
    {
        if (!MemoryTimeManager.hasInstance) yield return new WaitForSeconds(length);
        else
        {
            float elapsed = 0f;
            while (elapsed < length)
            {
                yield return null;
                if (!MemoryTimeManager.Instance!.isPaused) elapsed += GameTime.DeltaTime;
            }
        }
        if (sendEventAtEnd) GraphSlot.Send(this, StateGraphObject, eventName);
        Finish();
    }
}
