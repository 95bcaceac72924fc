using Engine.Core;
using Engine.StateGraphs;
using OrvenaiUI;

namespace StateGraphActions;

/// <summary>Marks <see cref="entryId"/> new again in the active notebook.</summary>
public class MarkNewBookEntry : StateGraphAction
{
    public int entryId;

    public override void OnEnter()
    {
        ActionNeeds.Have(this, GameObject.FindFirstObjectByType<BookManager>(), "active notebook")?.MarkNewEntry(entryId);
        Finish();
    }
}
