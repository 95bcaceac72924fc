using Engine.Core;
using OrvenaiUI;
using Tarnwick.BrenholtEngine;

namespace DLCOrvenaiFix;

/// <summary>Unlocks one notebook entry when scene data calls <see cref="Unlock"/> (a button, an event list, an animation).</summary>
public sealed class UnlockBookEntryScript : Behaviour
{
    /// <summary>The entry's item id.</summary>
    public int entryID;

    /// <summary>Show the notebook's update hint for the entry.</summary>
    public bool showHint = true;

    [SceneCallable]
    public void Unlock()
    {
        // Clues and plants give their own hint; an entry of another kind that is new marks the notebook icon.
        if (!BookManager.clueIdType(entryID) && !BookManager.plantIdType(entryID) && !BookManager.CheckEntryNew(entryID))
            GUIManager.Instance?.ThereIsANewBookUpdate();
        if (GameObject.FindFirstObjectByType<BookManager>(true) is { } book) book.UnlockEntry(entryID, showHint ? 0f : -1f);
        else Engine.Diagnostics.Log.Warning($"UnlockBookEntryScript on '{GameObject.Name}': the scene has no notebook; entry {entryID} not unlocked.", this);
    }
}
