using Engine.Core;
using Engine.Dialogue;
using Engine.StateGraphs;
using OrvenaiLevelScriptSpace;
using OrvenaiUI;
using Tarnwick.BrenholtEngine;

namespace Orvenai;

/// <summary>
/// On a conversation's actor: switches the game into the dialogue state and back, and at the end (or when a
/// link leads on) unlocks a notebook entry, resumes a waiting script thread, runs a one-shot callback, sends a
/// state-graph event and can remove its own object.
/// </summary>
public class ConversationEvents : Behaviour, IConversationReceiver
{
    public bool ChangeState = true;
    public bool SendStateGraphEvent;
    public GameObject? StateGraphInstance;
    public string StateGraphEvent = "";
    public bool DestroyOnEnd;
    public bool unlockEntry;
    public int entryId;

    /// <summary>Banner seconds passed to the unlock; negative shows no banner.</summary>
    public float hintPeriod = -1f;

    /// <summary>The script thread that waits for the conversation.</summary>
    public PausibleScripting? exe;

    /// <summary>A one-shot callback run at the end.</summary>
    public Action? EndAction;

    public void OnConversationStart(Conversation conversation)
    {
        if (ChangeState && GameManager.HasInstance) GameManager.Instance.GameState = GameManager.GameStateEnum.InDialogue;
    }

    public void OnConversationEnd(Conversation conversation) => Finish();

    public void OnLinkedConversationStart(Conversation conversation) => Finish();

    private void Finish()
    {
        if (unlockEntry) UnlockEntry();
        var gm = GameManager.HasInstance ? GameManager.Instance : null;
        if (ChangeState && gm is { GameState: GameManager.GameStateEnum.InDialogue }) gm.GameState = GameManager.GameStateEnum.InGamePlay;
        gm?.WaitForDialogueFinsh();
        var end = EndAction;
        EndAction = null;
        end?.Invoke();
        if (SendStateGraphEvent && StateGraphInstance?.GetComponent<StateGraph>() is { } graph) graph.SendEvent(StateGraphEvent);
        exe?.ResumeScripting();
        if (DestroyOnEnd) EngineObject.Destroy(GameObject);
    }

    // Clues and plants announce themselves through the unlock's own banner; other new entries light the icon.
    private void UnlockEntry()
    {
        if (GameObject.FindFirstObjectByType<BookManager>(true) is not { } book) return;
        if (!BookManager.clueIdType(entryId) && !BookManager.plantIdType(entryId) && !BookManager.CheckEntryNew(entryId))
            GUIManager.Instance?.ThereIsANewBookUpdate();
        book.UnlockEntry(entryId, hintPeriod);
    }

    protected override void OnDisable() => EndAction = null;
}
