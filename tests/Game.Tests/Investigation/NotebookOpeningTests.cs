/*
 * Toggles the notebook through the GUI facade and watches what the opening and closing do to the
 * rest of the game: the game state, input, focus, pad selection and the memory clock. Both are
 * animated, so the tests step simulated time and look either partway through or after the end.
 * NotebookScene.Open and Close wait long enough for the whole animation; tests that care about the
 * middle call ToggleNotebook and step the time themselves.
 */
using Engine.Core;
using Engine.Dialogue;
using Engine.Input;
using Engine.UI;
using OrvenaiUI;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Investigation;

/// <summary>The shipped book opened and closed over play: game states, its target, pad navigation and the hand-back.</summary>
public sealed class NotebookOpeningTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the chapter test swaps in another level.
    /// </summary>
    private NotebookScene _s = new();

    public void Dispose() => _s.Dispose();

    private static State GameState => GameManager.Instance.GameState;

    private FirstTab OpenBookTab => _s.Root.firstTabs[_s.Root.firstTabIndex];

    /// <summary>
    /// Counts within the open book tab, not across the whole book: page tab 5, the first of book
    /// tab 2, reads 0 here.
    /// </summary>
    private int OpenPageTab => OpenBookTab.secondPointer;

    [Fact]
    public void Opening_in_play_reads_until_the_closing_animation_ends_and_raises_the_close_event()
    {
        int closed = 0;
        // This listener comes first and throws, so the count of 1 at the end shows that one
        // failing listener neither stops the others nor the return to play.
        _s.Closing.closeBookEvent.AddListener(() => throw new InvalidOperationException("a faulty listener"));
        _s.Closing.closeBookEvent.AddListener(() => closed++);
        _s.Gui.ToggleNotebook();
        Assert.Equal(State.InBookReading, GameState);
        _s.Gui.ToggleNotebook(); // still opening: refused
        Assert.True(_s.Gui.GetNotebookStatus());

        _s.Seconds(2.5f);
        _s.Gui.ToggleNotebook();
        // The notebook status turns false as soon as closing starts, while the game state stays at
        // reading until the animation is over.
        Assert.False(_s.Gui.GetNotebookStatus());
        Assert.Equal(State.InBookReading, GameState);
        Assert.True(InputManager.Instance!.IsInputDisabled); // the closing holds input off

        _s.Seconds(0.6f);
        Assert.Equal((State.InGamePlay, 1), (GameState, closed));
        Assert.False(InputManager.Instance.IsInputDisabled);
        Assert.False(_s.Closing.GameObject.ActiveSelf); // put away for the next closing
    }

    [Fact]
    public void A_conversation_keeps_its_state_through_the_opening_and_the_closing()
    {
        _s.Gui.ShowInConversationBookBtn();
        Assert.True(DialogueSystem.Current.StartConversation("阿绣村/村民"));
        GameManager.Instance.GameState = State.InDialogue; // as the conversation hook sets it
        _s.Step();
        // Taken after a frame has run, so the later checks compare with the state the conversation
        // really settled in.
        var talking = GameState;
        _s.Open();
        Assert.Equal(talking, GameState);
        _s.Close();
        Assert.Equal(talking, GameState);
    }

    [Fact]
    public void Input_already_off_at_a_closing_is_never_switched_by_later_closings()
    {
        // Input is off before the book closes, and the closing notes that in isInputOverrided. The
        // flag stays set, so a later closing leaves input alone even though it is on again by
        // then.
        InputManager.Instance!.SetInputActive(false);
        _s.Open();
        _s.Close();
        Assert.True(_s.Closing.isInputOverrided);
        InputManager.Instance.SetInputActive(true);
        _s.Open();
        _s.Gui.ToggleNotebook();
        // Two frames in, the closing is still running; an ordinary closing would be holding input
        // off at this point.
        _s.Step(2);
        Assert.False(InputManager.Instance.IsInputDisabled);
    }

    [Fact]
    public void The_book_opens_at_the_last_clue_selected_then_at_its_default_place()
    {
        _s.Book.UnlockEntry(1001, -1f);
        _s.Book.UnlockEntry(1002, -1f);
        _s.Book.UnlockEntry(751, -1f); // not a clue: no target
        _s.Open();
        var clues = _s.Section("Clues");
        Assert.True(clues.GameObject.ActiveInHierarchy);
        Assert.Equal(1002, clues.selectedEntry!.entryId);
        Assert.True(clues.selectedEntry.selected);
        Assert.DoesNotContain(1002, _s.Data.clueBookData.newItemList); // shown: read
        Assert.Contains(1001, _s.Data.clueBookData.newItemList);
        // Opening may already have posted this sound, so only the difference is checked.
        int selects = _s.Posted("NoteBook_select");
        clues.SelectEntry(clues.selectedEntry); // chosen again: the sound, nothing else
        Assert.Equal((selects + 1, 1002), (_s.Posted("NoteBook_select"), clues.selectedEntry.entryId));

        // Reading the glossary and reopening: the default place (book tab 0, page tab 0, page 0) unless a clue was chosen.
        _s.Root.secondTabs[1].toggle!.IsOn = true;
        Assert.True(_s.Section("Glossary").GameObject.ActiveInHierarchy);
        _s.Close();
        _s.Open();
        // The clue target served the first opening only. Nothing was unlocked since, so the book
        // goes to its default place and not back to the glossary that was showing.
        Assert.Equal((0, 0), (_s.Root.firstTabIndex, OpenPageTab));
        Assert.True(clues.GameObject.ActiveInHierarchy);
        Assert.False(_s.Section("Glossary").GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Pad_presses_wait_for_the_prompts_in_the_base_game_and_page_tabs_wrap()
    {
        _s.UsePad();
        _s.Gui.ToggleNotebook();
        // Long enough for the book to be open but not for the prompts to finish fading in.
        _s.Seconds(1.4f);
        _s.Press(PadButton.DpadDown);
        _s.Press(PadButton.DpadRight);
        Assert.Equal((0, 0), (_s.Root.firstTabIndex, OpenPageTab)); // opened, prompts still fading in
        Assert.False(_s.Root.navInputEnable);

        _s.Seconds(1.2f);
        Assert.Equal(1f, _s.Root.ButtonPrompt!.Alpha);
        // The presses made too early were dropped and not queued: this single one leads to book
        // tab 1, where a stored one would have led further.
        _s.Press(PadButton.DpadRight);
        Assert.Equal(1, _s.Root.firstTabIndex);
        _s.Press(PadButton.DpadUp); // page tab 0 of three: wraps to the last
        Assert.Equal(2, OpenPageTab);
        Assert.True(_s.Section("Plants").GameObject.ActiveInHierarchy);
        Assert.False(_s.Section("Ghosts").GameObject.ActiveInHierarchy); // the group switched the others off
        _s.Press(PadButton.DpadDown);
        Assert.Equal(0, OpenPageTab);
        _s.Press(PadButton.DpadLeft);
        Assert.Equal(0, _s.Root.firstTabIndex);
    }

    [Fact]
    public void In_the_chapter_the_dpad_switches_page_tabs_during_the_opening()
    {
        // The base level is disposed before the chapter level is built. The field then holds the
        // new scene, which the class's Dispose ends after the test.
        _s.Dispose();
        _s = new NotebookScene(NotebookScene.ChapterLevel);
        Assert.Equal(BookVersion.ZuzAdarire, BookManager.version);
        _s.UsePad();
        _s.Gui.ToggleNotebook();
        _s.Seconds(1.4f);
        // Navigation is off just as in the base game at this moment, yet the press below still
        // switches the page tab.
        Assert.False(_s.Root.navInputEnable);
        Assert.Equal(2, _s.Root.firstTabIndex);
        Assert.Equal(0, OpenPageTab); // page tab 5, the first of book tab 2
        Assert.True(_s.Section("ChapterClues").GameObject.ActiveInHierarchy);
        _s.Press(PadButton.DpadDown);
        Assert.Equal(1, OpenPageTab);
        Assert.True(_s.Section("ChapterAffairs").GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_left_stick_turns_the_showing_section_and_a_pad_always_has_a_row_selected()
    {
        for (int i = 0; i < 9; i++) _s.Book.UnlockEntry(1001 + i, -1f);
        _s.UsePad();
        _s.Open();
        var clues = _s.Section("Clues");
        Assert.Same(clues, _s.Book.currentManager);
        Assert.Equal(1, clues.currentPage); // the last clue unlocked is on page two
        // The stick is held for two frames and then released, which turns exactly one page, from 1
        // back to 0.
        _s.Devices.Pad().LeftStick = new System.Numerics.Vector2(-1f, 0f);
        _s.Step(2);
        _s.Devices.Pad().LeftStick = default;
        _s.Step(2);
        Assert.Equal(0, clues.currentPage);
        _s.Step(2);
        // Turning the page replaces the rows, so the selection has to land on a row of the page
        // now showing.
        Assert.NotNull(EventSystem.Current!.CurrentSelectedGameObject?.GetComponent<BookEntry>());
    }

    [Fact]
    public void Closing_hands_focus_and_a_pads_selection_back()
    {
        var group = new GameObject("menu").AddComponent<CanvasGroup>();
        var button = new GameObject("button").AddComponent<Button>();
        // The group holds focus before the book opens. Opening takes its interactability away, and
        // closing must restore both.
        GameManager.SetFocusCanvas(group);
        _s.UsePad();
        EventSystem.Current!.SetSelectedGameObject(button.GameObject);
        _s.Open();
        Assert.False(group.Interactable);
        _s.Close();
        Assert.Same(group, GameManager.GetFocusCanvas());
        Assert.True(group.Interactable);
        Assert.Same(button.GameObject, EventSystem.Current.CurrentSelectedGameObject);
    }

    [Fact]
    public void With_the_mouse_the_closing_hands_focus_back_but_selects_nothing()
    {
        var group = new GameObject("menu").AddComponent<CanvasGroup>();
        var button = new GameObject("button").AddComponent<Button>();
        GameManager.SetFocusCanvas(group);
        // The input in use decides the outcome: focus returns as it does with a pad, but the
        // button selected below is not selected again.
        _s.UseKeyboard();
        EventSystem.Current!.SetSelectedGameObject(button.GameObject);
        _s.Open();
        _s.Close();
        Assert.Same(group, GameManager.GetFocusCanvas());
        Assert.Null(EventSystem.Current.CurrentSelectedGameObject);
    }

    [Fact]
    public void A_memory_level_freezes_its_clock_at_the_opening_and_the_closing_leaves_it_frozen()
    {
        LevelManager.Instance!.inMemory = true;
        // Uses the level's own clock if there is one. It is set running first, so the pause seen
        // later must come from the opening.
        var clock = Orvenai.MemoryTimeManager.Instance ?? new GameObject("clock").AddComponent<Orvenai.MemoryTimeManager>();
        clock.SetPauseState(false);
        _s.Open();
        Assert.True(clock.isPaused);
        _s.Close();
        Assert.True(clock.isPaused);
    }
}
