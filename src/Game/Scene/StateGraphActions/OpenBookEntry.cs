using Engine.Core;
using Engine.StateGraphs;
using OrvenaiUI;

namespace StateGraphActions;

/// <summary>
/// Marks <see cref="entryId"/> new again and opens the notebook at it. With <see cref="sendEventAtEnd"/> the first
/// close of the notebook sends <see cref="eventName"/> to the graph in <see cref="StateGraphObject"/>; the listener
/// then removes itself only, so other listeners of the close stay.
/// </summary>
public class OpenBookEntry : StateGraphAction
{
    public bool 手动输入;
    public int entryId;
    public bool sendEventAtEnd;
    public string eventName = "";
    public bool useSelf;
    public int StateGraphObject = GraphSlot.None;

    public override void OnEnter()
    {
        GameObject.FindFirstObjectByType<BookManager>(true)?.MarkNewEntry(entryId);
        if (ActionNeeds.Have(this, GameObject.FindFirstObjectByType<FirstNewEntry>(true), "notebook") is { } opener)
            opener.GameObject.SetActive(true);
        if (sendEventAtEnd && ActionNeeds.Have(this, GameObject.FindFirstObjectByType<CloseBook>(true), "notebook close") is { } close)
        {
            Action? onClose = null;
            onClose = () =>
            {
                close.closeBookEvent.RemoveListener(onClose!);
                GraphSlot.Send(this, StateGraphObject, eventName);
            };
            close.closeBookEvent.AddListener(onClose);
        }
        Finish();
    }
}
