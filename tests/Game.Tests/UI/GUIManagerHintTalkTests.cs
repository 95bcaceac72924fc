/*
 * Checks the hint conversation started by MingXinTalk: which one is chosen, when none may start
 * and what is tidied up afterwards. The constructor loads the base dialogue database, so real
 * conversation titles can be found. Outside a puzzle the general hint runs; inside one, the name
 * is built from the puzzle's ID.
 */
using Engine.Core;
using Engine.Dialogue;
using Engine.UI;
using Orvenai;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.UI;

public sealed class GUIManagerHintTalkTests : IDisposable
{
    private readonly GuiHost _t = new();
    private readonly DialogueSystem _ds;

    /// <summary>
    /// Field initialisers run before this body, so the host already exists when the current
    /// dialogue system is read.
    /// </summary>
    public GUIManagerHintTalkTests()
    {
        _ds = DialogueSystem.Current;
        _ds.AddDatabase(_ds.LoadDatabase("Dialogue/Base")!);
    }

    [Fact]
    public void Outside_puzzles_the_general_hint_runs_on_an_actor_that_goes_with_its_end_and_the_state_stays()
    {
        var gui = _t.Load();
        _t.Gm.GameState = State.InGamePlay;

        gui.MingXinTalk();

        Assert.True(_ds.IsConversationActive);
        Assert.Equal("引导/default提示", _ds.ActiveConversation!.Title);
        Assert.Equal(State.InGamePlay, _t.Gm.GameState);
        Assert.NotNull(GameObject.Find("引导/default"));
        _ds.StopConversation();
        _t.Step(2);
        Assert.Null(GameObject.Find("引导/default"));
    }

    [Fact]
    public void A_puzzle_without_its_hint_logs_once_removes_the_actor_and_restores_navigation_at_once()
    {
        var gui = _t.Load();
        var events = EventSystem.Current!;
        // Starting from false shows that the earlier value is put back, and not simply true.
        events.SendNavigationEvents = false;
        _t.Gm.CurrentPuzzleBase = new GameObject("panel").AddComponent<PuzzleBase>();
        // No conversation has this ID, so the lookup for 引导/minigame/没有提示 fails and is logged
        // under that title.
        _t.Gm.CurrentPuzzleBase.puzzleID = "没有";

        gui.MingXinTalk();
        _t.Step(2);

        Assert.False(_ds.IsConversationActive);
        Assert.False(events.SendNavigationEvents);
        Assert.Null(GameObject.Find("引导/minigame/没有"));
        Assert.Single(_t.Logs, l => l.Text.Contains("引导/minigame/没有提示"));
    }

    [Fact]
    public void No_hint_while_a_dialogue_is_ending_or_the_notebook_is_closing()
    {
        var gui = _t.Load();
        var closing = new GameObject("closing");
        gui.noteBook = new GameObject("book").AddComponent<OrvenaiUI.FirstNewEntry>();
        gui.noteBook.GameObject.SetActive(false);
        // The book itself is inactive; its closing animation, still active, is enough to hold the
        // hint back.
        gui.noteBook.bookCloseAnimator = closing.AddComponent<Engine.Animation.Animator>();
        gui.MingXinTalk();
        Assert.False(_ds.IsConversationActive);

        // With the animation out of the way, only the ending dialogue can block the second
        // attempt.
        closing.SetActive(false);
        _t.Gm.WaitForDialogueFinsh();
        gui.MingXinTalk();
        Assert.False(_ds.IsConversationActive);
    }

    [Fact]
    public void A_notebook_change_in_a_cut_scene_lights_the_icon_once_when_play_resumes()
    {
        var gui = _t.Load();
        _t.Gm.GameState = State.InCutScene;
        gui.ThereIsANewBookUpdate();
        _t.Gm.GameState = State.InGamePlay;
        // No frame is stepped in between, so the state change itself must use up the pending
        // update.
        Assert.False(gui.newBookUpdate);
    }

    public void Dispose() => _t.Dispose();
}
