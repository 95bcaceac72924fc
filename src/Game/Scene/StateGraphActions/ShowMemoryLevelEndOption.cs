using Engine.StateGraphs;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Opens the level-end panel on its failure side (the timeline unchanged) or its success side.</summary>
public class ShowMemoryLevelEndOption : StateGraphAction
{
    public bool Failopt;

    public override void OnEnter()
    {
        if (MemoryTimeManager.Instance is { } clock)
        {
            if (clock.TitleDesc is { } title) title.Text = ActionTexts.Of(Failopt ? "TimelineUnchanged" : "TimelineAltered");
            ActionNeeds.Have(this, clock.FailPanel, "level-end failure panel")?.SetActive(Failopt);
            ActionNeeds.Have(this, clock.WinPanel, "level-end success panel")?.SetActive(!Failopt);
            clock.OpenLevelEndOption();
        }
        Finish();
    }
}
