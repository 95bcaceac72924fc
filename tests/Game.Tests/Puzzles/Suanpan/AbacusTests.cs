/*
 * Works the abacus and the account book of the counting room through LedgerDesk. A bead is a slot
 * whose object is active, so moving one means switching slots on and off, and Deck reads a rod
 * back as a string with the gap as a dot. The bead tests compare that picture with the running
 * number and, at 226, with the solved status. The page tests step a fixed 1/60 s per frame and
 * check on which sprite the turning leaf comes to rest.
 */
using Engine.Audio;
using Engine.Core;
using Engine.UI;
using Game.Tests.Playthrough;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Puzzles.Suanpan;

public sealed class AbacusTests
{
    private static int Posts(LedgerDesk t, string name) => t.Sound.OfKind(AudioCallKind.Post).Count(c => c.Name == name);

    [Fact]
    public void The_value_starts_where_the_scene_set_it_and_moves_only_by_beads_and_the_bound_calls()
    {
        using var t = new LedgerDesk();
        t.Open();
        var a = LedgerDesk.Abacus;
        Assert.Equal((0, 226), (a.number, a.answer));
        a.number = 7; // not read back from the beads
        // The lower deck starts as .xxxx, so this bead moves up into the gap and adds 1 to the 7
        // set by hand. A sum taken from the beads would give 1 instead of 8.
        t.Hands.ClickOn("OnesL1");
        Assert.Equal((8, "x.xxx"), (a.number, LedgerDesk.Deck("Ones", 'L', 5)));
        Assert.Equal(1, Posts(t, "suanpan_zi_move"));
        a.AddNumber(10);
        a.MinusNumber(3);
        Assert.Equal(15, a.number);
    }

    [Fact]
    public void A_bead_inside_a_group_pushes_every_bead_between_it_and_the_gap()
    {
        using var t = new LedgerDesk();
        t.Open();
        var a = LedgerDesk.Abacus;
        // The bottom bead pushes all four up, the one next to the gap first.
        LedgerDesk.Slot("TensL4").MoveZi();
        // Four beads of ten each are counted, and the gap has moved to the bottom slot.
        Assert.Equal((40, "xxxx."), (a.number, LedgerDesk.Deck("Tens", 'L', 5)));
        // A counted bead with beads above and below it moves down with those below; the one above stays.
        LedgerDesk.Slot("TensL1").MoveZi();
        // The beads of slots 1 to 3 move down and take 30 off the 40. isCount belongs to the slot,
        // so only the top one is still counted.
        Assert.Equal((10, "x.xxx"), (a.number, LedgerDesk.Deck("Tens", 'L', 5)));
        Assert.All(new[] { "TensL0", "TensL2", "TensL3", "TensL4" }, n => Assert.Equal(n == "TensL0", LedgerDesk.Slot(n).isCount));
    }

    [Fact]
    public void The_upper_bead_counts_five_when_pushed_down_and_its_arrow_shows_the_way()
    {
        using var t = new LedgerDesk();
        t.Open();
        var a = LedgerDesk.Abacus;
        var top = LedgerDesk.Slot("HundredsU0");
        top.Highlight();
        // The bead rests at the top with the gap below it, so its arrow points down. Once pushed,
        // it is held by slot U1, and that slot's arrow points up.
        Assert.Equal((false, true), (top.Up!.GameObject.ActiveSelf, top.Down!.GameObject.ActiveSelf));
        top.MoveZi();
        Assert.Equal((500, ".x"), (a.number, LedgerDesk.Deck("Hundreds", 'U', 2)));
        var bottom = LedgerDesk.Slot("HundredsU1");
        bottom.Highlight();
        Assert.Equal((true, false), (bottom.Up!.GameObject.ActiveSelf, bottom.Down!.GameObject.ActiveSelf));
        bottom.MoveZi();
        Assert.Equal((0, "x."), (a.number, LedgerDesk.Deck("Hundreds", 'U', 2)));
        top.Hide();
        Assert.False(top.Up.GameObject.ActiveSelf || top.Down.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_answer_solves_at_once_and_a_solved_abacus_takes_no_moves_and_shows_no_arrows()
    {
        using var t = new LedgerDesk();
        t.Open();
        var a = LedgerDesk.Abacus;
        // HundredsL2 takes the bead above it along for 200, TensL2 likewise for 20, and OnesU0
        // adds 5: 225, one short of the answer.
        foreach (var n in new[] { "HundredsL2", "TensL2", "OnesU0" }) LedgerDesk.Slot(n).MoveZi();
        Assert.Equal((225, PuzzleBase.PuzzleStatus.Unsolve), (a.number, a.puzzleStatus));
        LedgerDesk.Slot("OnesL1").MoveZi();
        Assert.Equal((226, PuzzleBase.PuzzleStatus.Solve), (a.number, a.puzzleStatus));
        Assert.True(GameObject.Find("Solved")!.ActiveSelf);
        // Counted after the solving move, so an extra sound from the refused one would show.
        int posts = Posts(t, "suanpan_zi_move");
        // This slot lies right below the gap that OnesL1 left, so its bead could move if the
        // abacus were not solved.
        var next = LedgerDesk.Slot("OnesL2");
        next.MoveZi();
        next.Highlight();
        Assert.Equal((226, posts, false, false), (a.number, Posts(t, "suanpan_zi_move"), next.Up!.GameObject.ActiveSelf, next.Down!.GameObject.ActiveSelf));
    }

    [Fact]
    public void Pages_rest_on_every_eighth_frame_arriving_forward_one_short()
    {
        using var t = new LedgerDesk();
        t.Open();
        var b = LedgerDesk.Book;
        Assert.Equal((0, 0, false, true), (b.currentPage, b.spriteIndex, b.previous!.Interactable, b.next!.Interactable));
        Assert.True(b.LocalizationList[0]!.ActiveSelf);
        b.NextPage();
        Assert.False(b.LocalizationList[0]!.ActiveSelf); // hidden while the leaf turns
        t.Step(60);
        // Going forward, page p rests on sprite 8p - 1, here 7; coming back it rests on 8p, so
        // page 1 reached from page 2 shows 8.
        Assert.Equal((1, 7), (b.currentPage, b.spriteIndex));
        Assert.Equal([false, true, false, false, false, false], b.LocalizationList.Select(o => o!.ActiveSelf));
        b.NextPage();
        t.Step(60);
        b.PreviousPage();
        t.Step(60);
        Assert.Equal((1, 8), (b.currentPage, b.spriteIndex));
        for (int p = 2; p <= 4; p++)
        {
            // The calls come without frames between them, so the page number and the buttons must
            // change at once while the leaf still has to catch up.
            b.NextPage();
            Assert.True(b.next.Interactable, $"next on page {p}");
        }
        b.NextPage();
        b.NextPage(); // past the last page: ignored
        Assert.Equal((5, false, true), (b.currentPage, b.next.Interactable, b.previous.Interactable));
        t.Step(240); // 31 frames of 0.0875 s
        // From sprite 8 to 39, the forward rest of page 5, takes about 2.7 s; the 240 frames give
        // 4 s.
        Assert.Equal(39, b.spriteIndex);
    }

    [Fact]
    public void A_page_turns_on_real_time_while_the_game_is_paused()
    {
        using var t = new LedgerDesk();
        t.Open();
        var b = LedgerDesk.Book;
        Engine.Timing.GameTime.TimeScale = 0f;
        try
        {
            b.NextPage();
            t.Step(60);
            Assert.Equal(7, b.spriteIndex);
        }
        finally { Engine.Timing.GameTime.TimeScale = 1f; }
    }
}
