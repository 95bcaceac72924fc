using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Sets the crying's volume (0–1; the parameter "Cry_Vol" gets it × 100).</summary>
public class CryVolControl : StateGraphAction
{
    public float Cry_Vol = 1f;

    public override void Reset() => Cry_Vol = 1f;

    public override void OnEnter()
    {
        ActionNeeds.Have(this, SoundManager.Instance, "sound manager")?.SetCryVolume(Cry_Vol);
        Finish();
    }
}
