using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Leaves for a level through the level manager when a name is given, then finishes.</summary>
public class LoadLevelOrvenai : StateGraphAction
{
    public string LevelName = "";
    public bool fade = true;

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
