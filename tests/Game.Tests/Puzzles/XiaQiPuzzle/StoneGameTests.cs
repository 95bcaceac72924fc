/*
 * Plays the tea house's game of stones and checks what a right or wrong move does to the board,
 * the replies and the ghost. A move locks the candidates at once, while the reply and the board's
 * closing wait half a second of game time, so tests step until the board is inactive. Opening the
 * board again lays out its start position.
 */
using Engine.Core;
using Game.Tests.Playthrough;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Puzzles.XiaQi;

public sealed class StoneGameTests
{
    // The point clicked, then what the table shows half a second later: which reply, and whether the ghost wakes.
    [Theory]
    [InlineData("Right", "StoneCorrect", false)]
    [InlineData("Wrong0", "StoneWrong", true)]
    [InlineData("Wrong2", "StoneWrong", true)]
    public void A_move_locks_the_points_and_half_a_second_later_the_reply_shows_and_the_board_goes(string point, string reply, bool ghost)
    {
        using var t = new StoneTable();
        t.Open();
        // The four digits are the right point followed by the three wrong ones.
        Assert.Equal((State.InPuzzle, "1111"), (GameManager.Instance.GameState, StoneTable.Pressable()));
        t.Hands.ClickOn(point);
        Assert.Equal("0000", StoneTable.Pressable());
        Assert.Equal(ghost, StoneTable.GhostTouchable);
        Assert.True(StoneTable.Board.GameObject.ActiveSelf, "The board left before its half second.");
        // Find gives null while the reply is hidden, and the object itself once the wait is over.
        Assert.Null(GameObject.Find(reply));
        Assert.True(t.C.Host.StepUntil(() => !StoneTable.Board.GameObject.ActiveSelf, 60), "The board never put itself away.");
        Assert.True(GameObject.Find(reply)!.ActiveSelf);
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
    }

    [Fact]
    public void Enabling_the_board_again_sets_its_start_position_after_a_wrong_move()
    {
        using var t = new StoneTable();
        t.Open();
        var board = StoneTable.Board;
        t.Hands.ClickOn("Wrong1");
        Assert.True(t.C.Host.StepUntil(() => !board.GameObject.ActiveSelf, 60));
        Assert.True(StoneTable.GhostTouchable);
        Assert.True(StoneTable.Point("Reply").ActiveSelf, "White's reply is not on the board.");
        t.Open();
        Assert.Equal(("1111", false), (StoneTable.Pressable(), StoneTable.GhostTouchable));
        // Black's candidate shows with its stone off; the next two black stones and white's reply are hidden.
        Assert.Equal([true, false, false], board.HeiQiZi.Select(s => s.ActiveSelf));
        // A candidate's first child is the stone placed on it. Points without children have
        // nothing to hide and pass.
        Assert.All(board.HeiQiZi.Concat(board.WrongQiZi), s => Assert.False(s.Transform.ChildCount > 0 && s.Transform.GetChild(0).GameObject.ActiveSelf));
        Assert.False(StoneTable.Point("Reply").ActiveSelf);
        // Now the right move: the two white stones are taken and the other reply goes.
        t.Hands.ClickOn("Right");
        Assert.True(t.C.Host.StepUntil(() => !board.GameObject.ActiveSelf, 60));
        // The reply left by the earlier wrong move must be gone too; a null from Find counts as
        // not shown.
        Assert.Equal((true, false), (GameObject.Find("StoneCorrect")?.ActiveSelf ?? false, GameObject.Find("StoneWrong")?.ActiveSelf ?? false));
        t.Open();
        Assert.True(StoneTable.Point("White0").ActiveSelf && StoneTable.Point("White1").ActiveSelf, "The taken white stones were not laid back.");
        Assert.False(board.HeiQiZi[0].Transform.GetChild(0).GameObject.ActiveSelf, "Black's placed stone is still on the board.");
    }

    [Fact]
    public void The_result_waits_in_game_time()
    {
        using var t = new StoneTable();
        t.Open();
        // The time scale is static and outlives this test's table, so the finally block must
        // restore it even when an assertion fails.
        Engine.Timing.GameTime.TimeScale = 0f;
        try
        {
            StoneTable.Board.CorrectMove();
            // Two seconds' worth of frames, four times the usual wait, during which no game time
            // passes.
            t.Step(120);
            Assert.True(StoneTable.Board.GameObject.ActiveSelf, "The board left while the game stood still.");
        }
        finally { Engine.Timing.GameTime.TimeScale = 1f; }
        // The pending move was held, not lost: once time runs again the board closes by itself.
        Assert.True(t.C.Host.StepUntil(() => !StoneTable.Board.GameObject.ActiveSelf, 60));
    }
}
