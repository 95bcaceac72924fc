using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>
/// Places a sign on the memory time bar. Hesitation signs stand at height 30 and idea signs at −30 whatever
/// <see cref="y"/> said, and the action keeps that height for its later runs.
/// </summary>
public class GenerateTimebarSign : StateGraphAction
{
    public enum Type { Save = 0, Hesitate = 1, Idea = 2, end = 3, lockedBar = 4 }

    public float x;
    public float y;
    public int ckpt;
    public Type SignType;

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, GUIManager.Instance?.Timebar, "time bar") is { } bar)
        {
            switch (SignType)
            {
                case Type.Save: bar.GenerateSaveSign(x, y, ckpt); break;
                case Type.Hesitate: y = 30f; bar.GenerateHesitateSign(x, y); break;
                case Type.Idea: y = -30f; bar.GenerateIdeaSign(x, y); break;
                case Type.end: bar.GenerateEndSign(x, y); break;
                case Type.lockedBar: bar.SetLockedFrame(x); break;
            }
        }
        Finish();
    }
}
