/*
 * Plays the well yard's talisman board and the hatch's keys through WellYardHall, a new yard for
 * each test. Press invokes a talisman's button and steps one frame, which updates attempted_pwd
 * and btnIndex on the board. The verdict comes at the last lock, but its effects follow on timers,
 * so the tests step to just before and just after each delay. The board must be opened with
 * OpenTalismans before any press.
 */
using Engine.Animation;
using Engine.Core;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Puzzles.WellYard;

// The yard's stele asks for 乾 坎 离 坤: the talismans numbered 1, 6, 3 and 8.
public class WellYardTests
{
    /// <summary>
    /// In the second row 1 and 2 fill slots 0 and 1, the second press of 1 lowers the count to 1,
    /// and 3 then lands in slot 1 over the 2. The attempt reads 1, 3 while talismans 2 and 3 are
    /// the ones locked. Slots not yet written hold -1.
    /// </summary>
    public static TheoryData<int[], int[], int[]> Sequences => new()
    {
        // presses (a second press takes a talisman off), the attempt left, the talismans left locked
        { [1, 6, 3], [1, 6, 3, -1], [1, 3, 6] },                  // fewer locks than the sequence is long never fail
        { [1, 2, 1, 3], [1, 3, -1, -1], [2, 3] },                 // an unlock lowers the count; the next lock writes over its slot
        { [1, 6, 6, 3, 3, 6, 3], [1, 6, 3, -1], [1, 3, 6] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Talismans_lock_and_unlock_into_the_attempt_without_a_check_short_of_four(int[] presses, int[] attempt, int[] locked)
    {
        using var t = new WellYardHall();
        t.OpenTalismans();
        foreach (int p in presses) t.Press(p);
        // Longer than the delays of both success and failure, so a check begun too early would
        // have shown its effect by now.
        t.Seconds(3f);
        Assert.Equal(attempt, WellYardHall.Board.attempted_pwd);
        // The range runs upward, so the expected lists are in number order and not in the order of
        // pressing.
        Assert.Equal(locked, Enumerable.Range(1, 8).Where(o => WellYardHall.Talisman(o).isLocked));
        Assert.True(WellYardHall.Board.GameObject.ActiveInHierarchy);
        Assert.False(WellYardHall.Named("Thunder").ActiveSelf);
    }

    [Fact]
    public void The_stele_s_order_unseals_the_well_a_second_later_and_closes_the_board()
    {
        using var t = new WellYardHall();
        t.OpenTalismans();
        foreach (int p in new[] { 1, 6, 3, 8 }) t.Press(p);
        t.Seconds(0.8f);
        Assert.True(WellYardHall.Board.GameObject.ActiveInHierarchy);
        // Brings the time since the last press to about 1.3 seconds, past the one-second delay
        // that had not ended at 0.8.
        t.Seconds(0.5f);
        Assert.False(WellYardHall.Board.GameObject.ActiveSelf);
        Assert.False(WellYardHall.Panel.ActiveSelf);
        Assert.True(GameObject.Find("SealedWell")!.GetComponent<Animator>()!.GetBool("unseal"));
        Assert.Equal(GameManager.GameStateEnum.InGamePlay, GameManager.Instance.GameState);
    }

    [Fact]
    public void A_wrong_order_freezes_the_hero_resets_after_a_second_and_strikes_after_two()
    {
        using var t = new WellYardHall();
        t.OpenTalismans();
        // The right four talismans with the last two swapped, so only the order can make the
        // attempt fail.
        foreach (int p in new[] { 1, 6, 8, 3 }) t.Press(p);
        Assert.False(GameManager.Instance.CanMove);
        t.Seconds(1.1f);
        Assert.Equal(0, WellYardHall.Board.btnIndex);
        Assert.DoesNotContain(Enumerable.Range(1, 8), o => WellYardHall.Talisman(o).isLocked);
        Assert.False(WellYardHall.Named("Thunder").ActiveSelf);
        // About 2.1 seconds after the last press: the reset came after one second, the thunder
        // only after two.
        t.Seconds(1f);
        Assert.True(WellYardHall.Named("Thunder").ActiveSelf);
        Assert.False(WellYardHall.Board.GameObject.ActiveSelf);
        Assert.True(GameManager.Instance.Player!.BehaviorState.IsDead, "The thunder did not strike the hero.");
        Assert.False(GameManager.Instance.CanMove); // the freeze is the scene's to lift
    }

    [Fact]
    public void A_lock_past_the_four_slots_is_not_recorded_and_the_long_sequence_fails()
    {
        using var t = new WellYardHall();
        // Five numbers against four slots. The presses match this sequence exactly, yet the fifth
        // is counted in btnIndex without being stored, so the attempt cannot equal it and the hero
        // is frozen.
        WellYardHall.Board.true_pwd = [1, 2, 3, 4, 5];
        t.OpenTalismans();
        foreach (int p in new[] { 1, 2, 3, 4, 5 }) t.Press(p);
        Assert.Equal([1, 2, 3, 4], WellYardHall.Board.attempted_pwd);
        Assert.Equal(5, WellYardHall.Board.btnIndex);
        Assert.False(GameManager.Instance.CanMove);
    }

    public static TheoryData<int[], bool> KeySets => new()
    {
        { [0, 1], false },
        { [0, 1, 3], false }, // an index above 2 is ignored
        { [2, 2, 1, 0], true },
        { [0, 1, 2], true },
    };

    [Theory]
    [MemberData(nameof(KeySets))]
    public void The_hatch_opens_only_with_all_three_keys(int[] found, bool open)
    {
        using var t = new WellYardHall();
        foreach (int k in found)
        {
            // The check runs after each key, so incomplete sets are judged on the way, and a key
            // found twice must not count as two.
            WellYardHall.Basement.ActivateKey(k);
            WellYardHall.Basement.CheckStatus();
        }
        t.Step();
        Assert.Equal(open, WellYardHall.Named("HatchOpen").ActiveSelf);
        Assert.Equal(!open, WellYardHall.Named("HatchShut").ActiveSelf);
    }
}
