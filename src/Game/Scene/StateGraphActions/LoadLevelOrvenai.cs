using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Leaves for a level through the level manager when a name is given, then finishes.</summary>
public class LoadLevelOrvenai : StateGraphAction
{
#pragma warning disable IDE1006
    public string LevelName = "";
    public bool fade = true;
#pragma warning restore IDE1006

    public override void Reset()
    {
        LevelName = "";
        fade = true;
    }

    public override void OnEnter()
    {
        if (!string.IsNullOrEmpty(LevelName)) LevelManager.Instance?.GotoLevel(LevelName, fade);
        Finish();
    }
}
