/*
 * Checks when the notebook may open, how it closes, and how the death screen, the in-conversation
 * mode and the pause screen affect the interface around it. WithNotebook gives a manager with a
 * closed notebook, closed mind and idea panels and the game in play; a test changes one
 * circumstance and then calls ToggleNotebook or the method concerned. Opening takes time, so
 * whether frames were stepped after the first toggle decides what a second one does.
 */
using Engine.Core;
using Engine.Dialogue;
using OrvenaiUI;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.UI;

public sealed class GUIManagerNotebookTests : IDisposable
{
    private readonly GuiHost _t = new();

    /// <summary>
    /// The circumstances the notebook rule is tried under. Play needs no case in the switch below
    /// because WithNotebook already ends there.
    /// </summary>
    public enum Setting { Play, Puzzle, Bag, CutScene, Transit, Talking, MindOpen, IdeaOpen, InConversationMode, InConversationModeTalking }

    private GUIManager WithNotebook()
    {
        var gui = _t.Load();
        var book = new GameObject("Notebook");
        book.SetActive(false);
        gui.noteBook = book.AddComponent<FirstNewEntry>();
        // The closing animation sits on its own object, inactive at first, so finding it active
        // later proves that the closing started it.
        var closing = new GameObject("closing");
        closing.SetActive(false);
        gui.noteBook.bookCloseAnimator = closing.AddComponent<Engine.Animation.Animator>();
        gui.MindPanel = new GameObject("mind");
        gui.MindPanel.SetActive(false);
        gui.ideaPanel = new GameObject("idea");
        gui.ideaPanel.SetActive(false);
        _t.Gm.GameState = State.InGamePlay;
        return gui;
    }

    /// <summary>
    /// Starts a real conversation; the database has to be added first, and the assertion stops the
    /// test if the conversation could not start, which would make the talking cases meaningless.
    /// </summary>
    private static void Talk()
    {
        var ds = DialogueSystem.Current;
        ds.AddDatabase(ds.LoadDatabase("Dialogue/Base")!);
        Assert.True(ds.StartConversation("阿绣村/村民"));
    }

    [Theory]
    [InlineData(Setting.Play, true)]
    [InlineData(Setting.Puzzle, true)]
    [InlineData(Setting.Bag, true)] // hiding the bag first returns to play
    [InlineData(Setting.CutScene, false)]
    [InlineData(Setting.Transit, false)]
    [InlineData(Setting.Talking, false)]
    [InlineData(Setting.MindOpen, false)]
    [InlineData(Setting.IdeaOpen, false)]
    [InlineData(Setting.InConversationMode, false)]
    [InlineData(Setting.InConversationModeTalking, true)]
    public void The_notebook_opens_by_its_rules(Setting setting, bool opens)
    {
        var gui = WithNotebook();
        switch (setting)
        {
            case Setting.Puzzle: _t.Gm.GameState = State.InPuzzle; break;
            case Setting.Bag: gui.ShowItemCanvas(); break;
            case Setting.CutScene: _t.Gm.GameState = State.InCutScene; break;
            case Setting.Transit: _t.Gm.GameState = State.InTransit; break;
            // The state is set back to play after the conversation starts, so the running
            // conversation alone must cause the refusal.
            case Setting.Talking: Talk(); _t.Gm.GameState = State.InGamePlay; break;
            // The bag is opened as well, to show that the refusal comes before the step that would
            // hide the bag.
            case Setting.MindOpen: gui.MindPanel!.SetActive(true); gui.ShowItemCanvas(); break;
            case Setting.IdeaOpen: gui.ideaPanel!.SetActive(true); break;
            case Setting.InConversationMode: gui.ShowInConversationBookBtn(); break;
            // The conversation mode reverses the rule: the notebook opens during a conversation,
            // even in a cut scene, and is refused in this mode when nobody is talking.
            case Setting.InConversationModeTalking: gui.ShowInConversationBookBtn(); Talk(); _t.Gm.GameState = State.InCutScene; break;
        }

        gui.ToggleNotebook();

        Assert.Equal(opens, gui.GetNotebookStatus());
        if (setting == Setting.MindOpen) Assert.True(gui.GetItemCanvasStatus()); // a refused request leaves the bag too
    }

    [Fact]
    public void A_second_press_during_the_opening_is_ignored_and_after_it_closes_with_the_closing_animation()
    {
        var gui = WithNotebook();
        gui.ToggleNotebook();
        // No frame has passed since the first press, so the opening is still running and this
        // press must not close the book.
        gui.ToggleNotebook();
        Assert.True(gui.GetNotebookStatus());
        Assert.False(gui.HUD!.ActiveSelf);

        _t.StepSeconds(1.5f); // one frame plus the 1.3 s opening
        gui.ToggleNotebook();

        Assert.False(gui.GetNotebookStatus());
        Assert.True(gui.HUD.ActiveSelf);
        Assert.True(gui.noteBook!.bookCloseAnimator!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_death_screen_closes_settings_pause_and_a_notebook_still_opening_and_leaves_input_off()
    {
        var gui = WithNotebook();
        // No time is stepped after this, so the notebook is still opening when the death screen
        // comes. A second toggle would be ignored at this point, but OpenDeadPanel has to close it
        // all the same.
        gui.ToggleNotebook();
        gui.SettingScreen?.SetActive(true);
        gui.PauseScreen?.SetActive(true);

        gui.OpenDeadPanel();

        Assert.Equal((false, false, false), (gui.GetNotebookStatus(), gui.GetSettings(), gui.GetPause()));
        Assert.True(gui.DeadPanel!.ActiveSelf);
        Assert.True(_t.Input.IsInputDisabled);
    }

    [Fact]
    public void The_in_conversation_mode_hides_the_buttons_and_gives_back_their_flags()
    {
        var gui = WithNotebook();
        // The two flags are set to different values, so a restore that simply showed or hid both
        // buttons would fail: true and false must come back as they were.
        gui.SetSkillCanvas(true);
        gui.SetMingxinBtn(false);
        gui.ShowInConversationBookBtn();
        Assert.Equal((false, GUIManager.ConversationBook.OpenBookInConversation), (gui.GetSkillCanvasStatus(), gui.conversationBook));
        gui.RestoreBookBtn();
        Assert.Equal((true, false, GUIManager.ConversationBook.Default), (gui.GetSkillCanvasStatus(), gui.GetMingxinBtnStatus(), gui.conversationBook));
    }

    [Fact]
    public void The_pause_screen_offers_the_way_back_into_the_memory_on_request()
    {
        var gui = WithNotebook();
        gui.PauseScreen ??= new GameObject("pause");
        var splash = gui.PauseScreen.GetComponent<PauseSplash>() ?? gui.PauseScreen.AddComponent<PauseSplash>();
        splash.ReturnToMemoryButton = new GameObject("back to memory");
        splash.ReturnToMemoryButton.SetActive(false);
        gui.ShowLiuMemoryBtn();
        Assert.True(splash.ReturnToMemoryButton.ActiveSelf);
    }

    public void Dispose() => _t.Dispose();
}
