/*
 * Checks the notice board as a puzzle panel in two scenes, one with a memory clock and one
 * without. Activating the panel's object opens it and puts the game into its puzzle state, and a
 * cancel or the Leave button returns to play. Where there is a clock, the board stops it and it
 * remains stopped after closing.
 */
using Engine.Core;
using Engine.UI;
using Game.Tests.Playthrough;
using Game.Tests.Support;
using Orvenai;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Puzzles.NoticeBoard;

public sealed class NoticeBoardTests
{
    /// <summary>
    /// Lets a test name its scene as well as its device.
    /// </summary>
    private sealed class Hall(string scene, Device device) : HallFixture(scene, device);

    /// <summary>
    /// The search includes inactive objects, since the panel is found before it is switched on;
    /// Single fails if the name is missing or repeated.
    /// </summary>
    private static Bulletin Board(string name) => GameObject.FindObjectsByType<Bulletin>(true).Single(b => b.GameObject.Name == name);

    [Fact]
    public void In_a_memory_reading_the_board_stops_the_clock_and_closing_it_leaves_the_clock_stopped()
    {
        using var t = new Hall("15-记忆关卡-劝说阿绣", Device.KeyboardMouse);
        var clock = MemoryTimeManager.Instance!;
        float start = clock.timer;
        // Shows the clock advancing first, otherwise a stopped timer later on would prove nothing.
        t.C.Host.StepSeconds(0.5f);
        Assert.True(!clock.isPaused && clock.timer > start, "The memory's clock was not running to begin with.");
        var board = Board("MemoryNoticePanel");
        board.GameObject.SetActive(true);
        t.C.Host.StepFrames(3);
        Assert.Equal((true, State.InPuzzle, (PuzzleBase)board), (clock.isPaused, GameManager.Instance.GameState, GameManager.Instance.CurrentPuzzleBase!));
        // The look may be absent from the scene, in which case there is nothing to cover the
        // notices and the check passes.
        Assert.False(clock.PauseVolumn?.ActiveSelf ?? false, "The frozen look covers the notices.");
        float at = clock.timer;
        t.Hands.Tap(Press.Cancel);
        Assert.True(t.C.Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "Cancel did not leave the board.");
        t.C.Host.StepSeconds(1f);
        // A full second of play must leave the timer at exactly the value read while the board was
        // open.
        Assert.Equal((true, at), (clock.isPaused, clock.timer));
        if (clock.PauseVolumn is { } look) Assert.True(look.ActiveSelf, "The frozen look did not come back.");
    }

    [Fact]
    public void Outside_a_memory_the_board_leaves_the_clock_alone_and_a_pad_finds_its_leave_button()
    {
        using var t = new Hall("TeaHouse", Device.Pad);
        var board = Board("NoticePanel");
        board.GameObject.SetActive(true);
        t.C.Host.StepFrames(3);
        Assert.Equal(State.InPuzzle, GameManager.Instance.GameState);
        Assert.False(MemoryTimeManager.hasInstance);
        Assert.Equal("Leave", EventSystem.Current?.CurrentSelectedGameObject?.Name);
        // Clears the selection to show that the open board selects Leave again by itself, so a pad
        // is not left without a target.
        EventSystem.Current!.SetSelectedGameObject(null);
        t.C.Host.StepFrames(3);
        Assert.Equal("Leave", EventSystem.Current.CurrentSelectedGameObject?.Name);
        t.Hands.Tap(Engine.Input.PadButton.East);
        Assert.True(t.C.Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "The pad's submit on Leave did not close the board.");
        Assert.False(board.GameObject.ActiveSelf);
    }
}
