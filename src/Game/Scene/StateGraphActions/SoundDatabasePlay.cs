using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Posts the sound <see cref="SFXName"/> on the object in <see cref="SFXGameObject"/>, or on the graph's own object when unset.</summary>
public class SoundDatabasePlay : StateGraphAction
{
    public string SFXName = "";
    public int SFXGameObject = GraphSlot.None;

    public override void OnEnter()
    {
        SoundManager.Instance?.Get(SFXName).Post(GraphSlot.Object(this, SFXGameObject) ?? Owner);
        Finish();
    }
}
