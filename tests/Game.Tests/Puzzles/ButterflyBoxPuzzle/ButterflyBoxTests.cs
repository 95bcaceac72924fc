/*
 * Checks the butterfly box, a lid with four wing buttons on each side that opens on one of two
 * pairs of patterns. The LacquerBox fixture loads the tea house and activates the lid, and its Set
 * helper presses just the wings that differ from a wanted pattern, from place 0 to place 3. Since
 * the panels are tested after presses, the order in which a test sets the sides can matter.
 * Results are read from the locks, the puzzle status, the events and the posted sounds.
 */
using System.Numerics;
using ButterflyBoxPuzzle;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Tests.Playthrough;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Puzzles.ButterflyBoxPuzzle;

public sealed class ButterflyBoxTests
{
    // The shipped lid: the butterfly (main) is 1001 / 0110, the moth (alternative) 1100 / 0011.
    public static TheoryData<string, string, string?> Patterns => new()
    {
        { "1001", "0110", "solve left right" },
        { "1100", "0011", "left right solve" },
        { "1001", "0000", null },
        { "1001", "0011", null },
        { "1100", "0110", null },
        { "0110", "1001", null },
    };

    /// <summary>
    /// A null order means that the lid must stay shut. Mixed pairs such as 1001 with 0011 fail
    /// although each half belongs to some answer, and so does the main pair with its sides swapped.
    /// </summary>
    [Theory]
    [MemberData(nameof(Patterns))]
    public void The_lid_opens_only_on_both_main_or_both_alternative_patterns(string left, string right, string? order)
    {
        using var t = new LacquerBox();
        t.Open();
        var box = LacquerBox.Box;
        var fired = new List<string>();
        box.solveEvent.AddListener(() => fired.Add("solve"));
        box.leftUnlockEvent.AddListener(() => fired.Add("left"));
        box.rightUnlockEvent.AddListener(() => fired.Add("right"));
        LacquerBox.Set("Left", left);
        LacquerBox.Set("Right", right);
        bool open = order is not null;
        // Joining the names checks the order of the events as well as their number: the main pair
        // fires solve first, the alternative fires it last.
        Assert.Equal(order ?? "", string.Join(' ', fired));
        Assert.Equal(open ? LockStatus.Unlock : LockStatus.Lock, box.leftLock);
        Assert.Equal(box.leftLock, box.rightLock);
        Assert.Equal(open ? PuzzleBase.PuzzleStatus.Solve : PuzzleBase.PuzzleStatus.Unsolve, box.puzzleStatus);
        Assert.Equal(open ? (1, 1) : (0, 0), (t.Posts("Butterfly_unlock"), t.Posts("Butterfly_box_open")));
        Assert.Equal(open, GameObject.Find("LacquerBox")!.Transform.Find("Opened")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_opened_box_stays_open_its_wings_inert_and_a_reset_restores_only_the_pictures()
    {
        using var t = new LacquerBox();
        t.Open();
        var box = LacquerBox.Box;
        LacquerBox.Set("Left", "1001");
        LacquerBox.Set("Right", "0110");
        int clicks = t.Posts("Butterfly_button");
        // Two wings lit on each side took four presses, and each press posted one click.
        Assert.Equal(8 - 4, clicks);
        // One lit and one unlit wing are pressed after the opening; neither pattern nor the click
        // count may change.
        LacquerBox.Wing("Left", 1).PressButton();
        LacquerBox.Wing("Right", 0).PressButton();
        Assert.Equal(("1001", "0110", clicks), (LacquerBox.Lit("Left"), LacquerBox.Lit("Right"), t.Posts("Butterfly_button")));

        box.Reset();
        Assert.Equal(("0000", "0000"), (LacquerBox.Lit("Left"), LacquerBox.Lit("Right")));
        Assert.Equal(0f, LacquerBox.Wing("Left", 0).buttonImage!.Color.A);
        // Reset puts the status back to Unsolve but leaves both locks open, and the press below is
        // still ignored, so an Unsolve status alone does not make the wings live.
        Assert.Equal((LockStatus.Unlock, LockStatus.Unlock, PuzzleBase.PuzzleStatus.Unsolve), (box.leftLock, box.rightLock, box.puzzleStatus));
        LacquerBox.Wing("Left", 0).PressButton();
        Assert.Equal(("0000", clicks), (LacquerBox.Lit("Left"), t.Posts("Butterfly_button")));
    }

    /// <summary>
    /// Opening the lid for the first time posts the reset sound once. Closing and reopening adds no
    /// second one and keeps a lit wing lit.
    /// </summary>
    [Fact]
    public void The_first_run_resets_once_with_its_sound_and_lit_wings_take_the_pressed_tint()
    {
        using var t = new LacquerBox();
        t.Open();
        Assert.Equal(1, t.Posts("Butterfly_reset"));
        var wing = LacquerBox.Wing("Right", 2);
        wing.PressButton();
        Assert.Equal((true, 1f), (wing.onoff, wing.buttonImage!.Color.A));
        // Pixels with an alpha below this threshold do not catch the pointer, which is what lets a
        // click pass through the clear part of a wing.
        Assert.Equal(0.2f, wing.buttonImage.AlphaHitTestMinimumThreshold);
        t.Hands.Tap(Press.Cancel);
        t.Open();
        Assert.Equal(1, t.Posts("Butterfly_reset"));
        Assert.True(wing.onoff, "Reopening the lid must not reset it.");
    }

    [Fact]
    public void A_click_on_a_wing_toggles_it_but_one_on_its_clear_corner_falls_through()
    {
        using var t = new LacquerBox();
        t.Open();
        var wing = LacquerBox.Wing("Left", 3);
        var rt = wing.GameObject.GetComponent<RectTransform>()!;
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        var canvas = wing.GameObject.GetComponentInParent<Canvas>()!;
        // The lower right wing hangs from its top left corner; the far, bottom right one is clear.
        var middle = canvas.WorldToScreen(Vector3.Lerp(corners[0], corners[2], 0.5f));
        // Moves 3% along the diagonal from the bottom right corner towards the top left, so the
        // point lies inside the rectangle: on one of 100 by 100 it is 3 in from both edges.
        var corner = canvas.WorldToScreen(corners[3] + (corners[1] - corners[3]) * 0.03f);
        t.Hands.Click(corner);
        Assert.Equal("0000", LacquerBox.Lit("Left"));
        t.Hands.Click(middle);
        Assert.Equal("0001", LacquerBox.Lit("Left"));
    }

    /// <summary>
    /// Removes the main answer's entry for a right wing that should be dark. The wing's state is
    /// still correct for 0110, yet the missing entry alone keeps the lock shut.
    /// </summary>
    [Fact]
    public void A_wing_missing_from_an_answer_keeps_its_lock_shut_and_is_logged()
    {
        using var t = new LacquerBox();
        t.Open();
        var box = LacquerBox.Box;
        box.rightLockAnswer.Remove(LacquerBox.Wing("Right", 3).GameObject);
        LacquerBox.Set("Left", "1001");
        LacquerBox.Set("Right", "0110");
        Assert.Equal((LockStatus.Lock, PuzzleBase.PuzzleStatus.Unsolve), (box.rightLock, box.puzzleStatus));
        Assert.Contains(t.C.Logs, m => m.Level == LogLevel.Warning && m.Text.Contains("RightWing3"));
        // The moth's tables are whole, so that way still opens.
        LacquerBox.Set("Left", "1100");
        // Pressing on from the failed attempt is enough; no reset is needed before the alternative
        // pair is accepted.
        LacquerBox.Set("Right", "0011");
        Assert.Equal(LockStatus.Unlock, box.rightLock);
    }

    [Fact]
    public void A_press_from_a_button_of_neither_panel_tests_nothing()
    {
        using var t = new LacquerBox();
        t.Open();
        var box = LacquerBox.Box;
        // The right side has to be set first. With 1001 already on the left, its presses would
        // pass through 0110 on the way to 0111 and open the lid.
        LacquerBox.Set("Right", "0111");
        LacquerBox.Set("Left", "1001");
        var stray = LacquerBox.Wing("Right", 3);
        box.rightBtns.Remove(stray);
        box.PressButton(stray); // the right panel without it would match
        Assert.Equal(LockStatus.Lock, box.leftLock);
        // Calling the controller directly runs the test without toggling the wing; a toggle would
        // turn the left side into 0001, which matches nothing.
        box.PressButton(LacquerBox.Wing("Left", 0));
        Assert.Equal(LockStatus.Unlock, box.leftLock);
    }

    /// <summary>
    /// Opening registers the box as the current puzzle, and cancel has to undo all of it: the
    /// state, the reference and the active panel.
    /// </summary>
    [Fact]
    public void The_box_opens_from_its_table_holds_the_game_and_gives_it_back_on_cancel()
    {
        using var t = new LacquerBox();
        t.Open();
        Assert.Equal((State.InPuzzle, LacquerBox.Box), (GameManager.Instance.GameState, GameManager.Instance.CurrentPuzzleBase as ButterflyBoxPuzzleController));
        t.Hands.Tap(Press.Cancel);
        Assert.True(t.C.Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60));
        Assert.Null(GameManager.Instance.CurrentPuzzleBase);
        Assert.False(LacquerBox.Box.GameObject.ActiveSelf);
    }
}
