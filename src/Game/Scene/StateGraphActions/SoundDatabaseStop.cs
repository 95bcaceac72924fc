using Engine.Audio;
using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Stops the sound <see cref="SFXName"/> on the object in <see cref="SFXGameObject"/> (or the graph's own) with a 200 ms linear fade.</summary>
public class SoundDatabaseStop : StateGraphAction
{
    public const int FadeMs = 200;

    public string SFXName = "";
    public int SFXGameObject = GraphSlot.None;

    public override void OnEnter()
    {
        SoundManager.Instance?.Get(SFXName).Stop(GraphSlot.Object(this, SFXGameObject) ?? Owner, FadeMs, FadeCurve.Linear);
        Finish();
    }
}
