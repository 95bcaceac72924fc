using Engine.StateGraphs;
using OrvenaiUI;

namespace StateGraphActions;

/// <summary>Shows the notebook-update hint of a plant or clue entry for <see cref="hintPeriod"/> seconds (none when negative).</summary>
public class ShowBookHint : StateGraphAction
{
    public bool 手动输入;
    public int entryId;
    public float hintPeriod = -1f;

    public override void Reset()
    {
        手动输入 = false;
        entryId = 0;
        hintPeriod = -1f;
    }

    public override void OnEnter()
    {
        BookManager.GiveGUIHint(entryId, hintPeriod, "");
        Finish();
    }
}
