using Engine.Core;
using Engine.Dialogue;
using Engine.Rendering;
using Engine.UI;
using OrvenaiUI;

namespace Tarnwick.BrenholtEngine;

public partial class GUIManager
{
    /// <summary>When the notebook may be opened: in play, or only during a scripted conversation.</summary>
    public enum ConversationBook { Default = 0, OpenBookInConversation = 1 }

    // The conversation canvas sorts above the notebook normally and below it in the in-conversation mode.
    private const int ConversationCanvasOrder = 150, ConversationCanvasUnderBookOrder = 1;

    /// <summary>The notebook root (optional); the notebook shows while its object is active in the hierarchy.</summary>
    public FirstNewEntry? noteBook;

    /// <summary>Set from the notebook's opening until its opening animation has finished.</summary>
    public bool bookOpening;

    public ConversationBook conversationBook = ConversationBook.Default;

    /// <summary>The skill group's and hint-talk button's own flags, and the bag's showing, when the in-conversation mode began.</summary>
    public bool previousSkillCanvasState, previousMingXinBtnState, previousItemCanvasState;

    /// <summary>Whether the notebook is set and shows.</summary>
    public bool GetNotebookStatus() => noteBook is not null && noteBook && noteBook.GameObject.ActiveInHierarchy;

    /// <summary>Closes the notebook when it shows, else opens it.</summary>
    [SceneCallable]
    public void ToggleNotebook()
    {
        if (GetNotebookStatus()) CloseNotebook();
        else OpenNotebook();
    }

    /// <summary>
    /// Opens the notebook unless the mind or idea panel is up: in play or a puzzle without a conversation, or, in
    /// the in-conversation mode, only while a conversation runs. The bag closes first.
    /// </summary>
    public void OpenNotebook()
    {
        if (MindPanel is { ActiveInHierarchy: true } || ideaPanel is { ActiveInHierarchy: true }) return;
        HideItemCanvas();
        bookOpening = false;
        bool talking = DialogueSystem.Current.IsConversationActive;
        bool allowed = conversationBook == ConversationBook.OpenBookInConversation
            ? talking
            : !talking && GameManager.HasInstance
              && GameManager.Instance.GameState is GameManager.GameStateEnum.InGamePlay or GameManager.GameStateEnum.InPuzzle;
        if (!allowed || noteBook is null || !noteBook) return;
        noteBook.GameObject.SetActive(true);
        StopBookUpdateHint();
        bookOpening = true;
    }

    /// <summary>Closes the notebook; ignored while its opening animation plays.</summary>
    public void CloseNotebook()
    {
        if (bookOpening || noteBook is null || !noteBook) return;
        noteBook.GameObject.SetActive(false);
    }

    /// <summary>The notebook's opening has finished (or it closed): close requests are heard again.</summary>
    public void BookIsNotOpening() => bookOpening = false;

    /// <summary>Lets the notebook open during the coming conversation and draws it above the conversation.</summary>
    public void ShowInConversationBookBtn()
    {
        SetHUDActive(true);
        previousSkillCanvasState = GetSkillCanvasStatus();
        previousMingXinBtnState = GetMingxinBtnStatus();
        previousItemCanvasState = GetItemCanvasStatus();
        SetSkillCanvas(false);
        SetMingxinBtn(false);
        conversationBook = ConversationBook.OpenBookInConversation;
        if (ConversationCanvas() is { } canvas)
        {
            if (GetComponent<Camera>() is { } camera) canvas.WorldCamera = camera;
            canvas.SortingOrder = ConversationCanvasUnderBookOrder;
        }
    }

    /// <summary>Ends the in-conversation mode: the buttons come back as they were; the bag does not.</summary>
    public void RestoreBookBtn()
    {
        conversationBook = ConversationBook.Default;
        SetSkillCanvas(previousSkillCanvasState);
        SetMingxinBtn(previousMingXinBtnState);
        if (ConversationCanvas() is { } canvas) canvas.SortingOrder = ConversationCanvasOrder;
    }

    private static Canvas? ConversationCanvas()
        => DialogueSystem.Current.CurrentView is StandardDialogueUI ui && ui ? ui.GetComponentInParent<Canvas>() : null;
}
