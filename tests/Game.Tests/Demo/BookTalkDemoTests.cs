/*
 * Plays the first level's notebook talk headless, from the trigger that starts it to the end of
 * the conversation. The notebook can be opened during the talk only because the conversation's
 * canvas is sorted below it, and the order turns round once the talk ends. Opening and closing
 * take time, so the test steps past each before it goes on.
 */
using Engine.Core;
using Engine.Dialogue;
using Engine.UI;
using Game.Demo;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Demo;

/// <summary>The first level's notebook talk as shipped: the notebook opens over the conversation and the mode ends with it.</summary>
public sealed class BookTalkDemoTests : IDisposable
{
    private readonly Support.ContentHost _content = new(Game.GameTypes.Register);

    [Fact]
    public void During_the_talk_the_notebook_opens_over_it_and_after_it_the_mode_is_gone()
    {
        Assert.True(_content.Host.Scenes.LoadScene("8-交界"));
        // 900 frames is a limit, not a wait: stepping stops as soon as play has begun.
        Assert.True(_content.Host.StepUntil(() => GameManager.HasInstance && GameManager.Instance.GameState == State.InGamePlay, 900));
        var gui = GUIManager.Instance!;
        var ds = DialogueSystem.Current;
        GameObject.Find("BookTalkTrigger")!.GetComponent<DemoTrigger>()!.Use();
        Assert.Equal("交界/笔记对话", ds.ActiveConversation?.Title);
        var canvas = ((StandardDialogueUI)ds.CurrentView!).GetComponentInParent<Canvas>()!;
        var book = gui.noteBook!.GetComponentInParent<Canvas>()!;
        Assert.True(gui.HUD!.ActiveSelf, "The notebook icon is hidden during the talk.");
        Assert.True(canvas.SortingOrder < book.SortingOrder, "The conversation draws over the notebook.");

        gui.ToggleNotebook();
        Assert.True(gui.GetNotebookStatus());
        // Without this wait the second toggle would come during the opening and would not be
        // heard.
        _content.Host.StepSeconds(1.4f); // the opening: close requests are heard after it
        gui.ToggleNotebook();
        Assert.False(gui.GetNotebookStatus());
        _content.Host.StepSeconds(0.6f); // the closing

        ds.StopConversation();
        _content.Host.StepFrames(2);
        Assert.Equal(GUIManager.ConversationBook.Default, gui.conversationBook);
        // The reverse of the order during the talk, which shows that the mode was undone.
        Assert.True(canvas.SortingOrder > book.SortingOrder);
        Assert.Equal("", _content.Complaints());
    }

    public void Dispose() => _content.Dispose();
}
