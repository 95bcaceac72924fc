using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>Shows the fast-forward button once the game has been finished or the story asks for it; otherwise changes nothing.</summary>
public class ShowFastForwardHint : StateGraphAction
{
    public int Hint = GraphSlot.None;

    public override void OnEnter()
    {
        var record = SaveManager.saveData;
        if (record.fin || record.m_story.should_show_fast_forward) ActionNeeds.Have(this, GUIManager.Instance, "interface")?.SetFastSkillBtn(true);
        Finish();
    }
}
