using System.Collections;
using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.StateGraphs;
using Engine.Timing;

namespace StateGraphActions;

/// <summary>Copies a template at a place plus an offset, at once or after a delay in real time; finishes on entry. A negative fixed delay copies nothing.</summary>
public class SummonPrefab : StateGraphAction
{
    /// <summary>The template's resource key.</summary>
    public string Prefab = "";
    public Vector3 offset;
    public int TargetLoc = -1;
    public bool randomisedDelay = true;
    public float delayMIN;
    public float delayMAX = 0.3f;
    public float delay;

    public override void Reset()
    {
        Prefab = "";
        offset = Vector3.Zero;
        TargetLoc = -1;
        randomisedDelay = true;
        delayMIN = 0f;
        delayMAX = 0.3f;
        delay = 0f;
    }

    public override void OnEnter()
    {
        if (randomisedDelay)
        {
            delay = Rand.Range(delayMIN, delayMAX);
            StartRoutine(DelaySummon());
        }
        else if (delay == 0f) Summon();
        else if (delay > 0f) StartRoutine(DelaySummon());
        Finish();
    }

    private void Summon()
    {
        if (Resources.LoadTemplate(Prefab) is not { } template || GraphSlot.Object(this, TargetLoc) is not { } at) return;
        EngineObject.Instantiate(template, at.Transform.Position + offset, Quaternion.Identity);
    }

    private IEnumerator DelaySummon()
    {
        yield return new WaitForSecondsRealtime(delay);
        Summon();
    }
}
