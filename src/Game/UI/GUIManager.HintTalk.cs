using Engine.Animation;
using Engine.Core;
using Engine.Dialogue;
using Engine.UI;
using Orvenai;

namespace Tarnwick.BrenholtEngine;

public partial class GUIManager
{
    /// <summary>Actor name of the general hint conversation, and the prefix of a puzzle's one.</summary>
    public const string DefaultHintActor = "引导/default", PuzzleHintActorPrefix = "引导/minigame/", HintTitleSuffix = "提示";

    /// <summary>The HUD's notebook icon.</summary>
    public Animator? NotebookIcon;

    /// <summary>A notebook change waits for the next return to gameplay to animate the icon.</summary>
    public bool newBookUpdate;

    /// <summary>Marks a notebook change; the icon plays "update" when gameplay next resumes.</summary>
    public void ThereIsANewBookUpdate() => newBookUpdate = true;

    /// <summary>Plays the notebook icon's "update" at once.</summary>
    public void UpdateNotebook()
    {
        if (NotebookIcon is not null && NotebookIcon) NotebookIcon.SetTrigger("update");
    }

    /// <summary>
    /// Asks the companion for guidance: starts the current puzzle's hint conversation, or the general one,
    /// on a temporary actor that removes itself at the end. The game state stays, so a puzzle stays open.
    /// </summary>
    [SceneCallable]
    public void MingXinTalk()
    {
        if (GameManager.HasInstance && GameManager.Instance.dialogueEnding) return;
        if (GetNotebookStatus() || noteBook?.bookCloseAnimator is { IsActiveAndEnabled: true }) return;
        var puzzle = GameManager.HasInstance && GameManager.Instance.CurrentPuzzleBase is { } p && p ? p : null;
        var events = EventSystem.Current;
        bool navigation = events?.SendNavigationEvents ?? false;
        string name = puzzle is null ? DefaultHintActor : PuzzleHintActorPrefix + puzzle.puzzleID;
        var actor = new GameObject(name).AddComponent<ConversationEvents>();
        actor.DestroyOnEnd = true;
        actor.ChangeState = false;
        if (puzzle is not null && events is not null)
        {
            // The hint's choices must be reachable by pad even over a puzzle that turned navigation off.
            events.SendNavigationEvents = true;
            actor.EndAction = () => { if (events) events.SendNavigationEvents = navigation; };
        }
        string title = name + HintTitleSuffix;
        // A title the database lacks is logged by the dialogue system; the actor and navigation go back at once.
        if (DialogueSystem.Current.StartConversation(title, actor.GameObject)) return;
        if (puzzle is not null && events is not null) events.SendNavigationEvents = navigation;
        EngineObject.Destroy(actor.GameObject);
    }
}
