using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Sets the suona layer's volume (0–1; the parameter "layer" gets it × 100).</summary>
public class SetSuonaVol : StateGraphAction
{
    public float SuonaVol = 1f;

    public override void Reset() => SuonaVol = 1f;

    public override void OnEnter()
    {
        ActionNeeds.Have(this, SoundManager.Instance, "sound manager")?.SetSuonaVolume(SuonaVol);
        Finish();
    }
}
