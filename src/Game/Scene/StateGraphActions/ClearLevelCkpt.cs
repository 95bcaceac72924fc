using Engine.StateGraphs;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Sets the memory checkpoint of the level back to the beginning; only the story's memory levels (m1 to m4, m6) have one here.</summary>
public class ClearLevelCkpt : StateGraphAction
{

    public override void OnEnter()
    {
        if (SaveManager.Instance is { } save && ActionNeeds.Have(this, LevelManager.Instance, "level manager") is { } level
            && level.LevelCkptCode != LevelManager.LevelNameCode.dlc_m1)
            MemoryCheckpoint.Set(save.m_data, level.LevelCkptCode, 0);
        Finish();
    }
}
