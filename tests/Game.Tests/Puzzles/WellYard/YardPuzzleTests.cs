/*
 * Exercises four small puzzles of the well yard, each test in a new WellYardHall: lamps,
 * certificates, a beam's weight and stones in a dry well. The puzzles are looked up with inactive
 * objects included, and the tests that need a panel or the well shown activate it and step three
 * frames before acting. Some inputs go straight to the puzzle's methods, others through the
 * simulated hands of the connected device. Delayed results are read after stepping game time.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.UI;
using Game.Tests.Playthrough;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Puzzles.WellYard;

// The altar's lamps, the two certificates, the beam's weight and the dry well's stones, as the yard builds them.
public class YardPuzzleTests
{
    private static TogglePuzzle Lamps => GameObject.FindObjectsByType<TogglePuzzle>(true)[0];
    private static StoneInWellController StoneWell => GameObject.FindObjectsByType<StoneInWellController>(true)[0];

    [Theory]
    [InlineData(new[] { 0, 2, 3 }, true)]       // lit, dark, lit, lit
    [InlineData(new[] { 0, 2 }, false)]
    [InlineData(new[] { 0, 1, 2, 3 }, false)]
    [InlineData(new[] { 0, 2, 3, 1, 1 }, true)] // the second lamp lit and put out again on the way
    public void The_lamps_match_the_pattern_once_and_lock(int[] clicks, bool lit)
    {
        using var t = new WellYardHall();
        WellYardHall.Named("AltarPanel").SetActive(true);
        t.Step(3);
        int rewards = 0;
        // Counts the calls, so a reward given twice would show as 2.
        Lamps.Reward.AddListener(() => rewards++);
        foreach (int i in clicks)
        {
            var toggle = Lamps.toggles[i];
            // A locked lamp is skipped, as it would ignore a player. In the last row 0, 2, 3
            // already complete the pattern, so the lamps are locked when the two clicks on lamp 1
            // come.
            if (toggle.Interactable) toggle.IsOn = !toggle.IsOn;
            t.Step();
        }
        Assert.Equal(lit ? 1 : 0, rewards);
        Assert.Equal(lit, WellYardHall.Named("Lit").ActiveSelf);
        Assert.All(Lamps.toggles, x => Assert.Equal(!lit, x.Interactable));
        Assert.Equal(Lamps.toggles.Select(x => x.IsOn), Lamps.toggles.Select(x => x.GetComponent<ToggleBtn>()!.isOn));
        // Checking a solved board again must not pay the reward a second time.
        Lamps.Check();
        Assert.Equal(lit ? 1 : 0, rewards);
    }

    [Fact]
    public void One_certificate_found_is_not_enough_and_the_second_solves()
    {
        using var t = new WellYardHall();
        var marriage = GameObject.FindObjectsByType<MarriagePuzzle>(true)[0];
        marriage.MarrigeCert1!.SetActive(true);
        marriage.CheckSolved();
        Assert.False(WellYardHall.Named("CertsFoundSign").ActiveSelf);
        marriage.MarrigeCert2!.SetActive(true);
        marriage.CheckSolved();
        Assert.True(WellYardHall.Named("CertsFoundSign").ActiveSelf);
    }

    [Fact]
    public void The_weight_hangs_under_the_chosen_mark()
    {
        using var t = new WellYardHall();
        var beam = GameObject.FindObjectsByType<WeightPuzzle>(true)[0];
        var hinge = beam.weightMeasure!.GetComponent<HingeJoint2D>()!;
        // One index below the marks and one above them: both leave the anchor at (0, -0.2).
        foreach (int bad in new[] { -1, 5 })
        {
            beam.MoveWeight(bad);
            Assert.Equal(new Vector2(0f, -0.2f), hinge.ConnectedAnchor);
        }
        beam.MoveWeight(4);
        // Only X follows the mark, taken in local space as the joint's anchor is; the drop of -0.2
        // stays.
        Assert.Equal(new Vector2(beam.units[4].Transform.LocalPosition.X, -0.2f), hinge.ConnectedAnchor);
        // The joint pulls the weight over by physics, so it gets three seconds to settle and is
        // compared in world space to one decimal.
        t.Seconds(3f);
        Assert.Equal(beam.units[4].Transform.Position.X, beam.weightMeasure.Transform.Position.X, 1);
    }

    [Fact]
    public void Each_submit_lifts_the_first_stone_and_closing_stops_listening()
    {
        using var t = new WellYardHall(Device.Pad);
        var well = StoneWell;
        well.GameObject.SetActive(true);
        t.Step(3);
        // Each tap takes the first stone still blocked, so two taps free stones 0 and 1 even
        // though the first is still rising.
        t.Hands.Tap(Press.Confirm);
        t.Hands.Tap(Press.Confirm);
        Assert.Equal([false, false, true, true], well.stones.Select(s => s.blocked));
        well.stones[0].Move(); // already rising: nothing
        t.Seconds(1.2f);
        Assert.False(well.stones[0].GameObject.ActiveSelf);

        t.Hands.Tap(Press.Cancel);
        Assert.False(well.GameObject.ActiveSelf);
        // With the well closed this tap must reach nothing: the third stone would otherwise be
        // unblocked.
        t.Hands.Tap(Press.Confirm);
        Assert.Equal([false, false, true, true], well.stones.Select(s => s.blocked));
    }

    [Theory]
    [InlineData(Device.Touch)]
    [InlineData(Device.Pad)]
    public void The_last_stone_by_any_way_offers_the_pendant_a_second_later_and_it_keeps_the_focus(Device device)
    {
        using var t = new WellYardHall(device);
        var well = StoneWell;
        well.GameObject.SetActive(true);
        t.Step(3);
        // Three stones are moved directly, leaving only the last to the device under test.
        foreach (var stone in well.stones.Take(3)) stone.Move();
        t.Step();
        var last = well.stones[3];
        if (device is Device.Touch)
        {
            var at = Camera(last);
            t.Hands.TapAt(at);
        }
        else t.Hands.Tap(Press.Confirm);
        Assert.False(last.blocked);
        Assert.Equal(PuzzleBase.PuzzleStatus.Solve, well.puzzleStatus);
        var pendant = well.yupei!;
        // Stops before the one-second wait ends; the next 0.4 seconds pass it.
        t.Seconds(0.8f);
        Assert.False(pendant.Interactable);
        t.Seconds(0.4f);
        Assert.True(pendant.Interactable);
        t.Step(2);
        Assert.Same(pendant.GameObject, EventSystem.Current!.CurrentSelectedGameObject);
        // Takes the focus away on purpose, to see the open well hand it back to the pendant.
        EventSystem.Current.SetSelectedGameObject(null);
        t.Step(2);
        Assert.Same(pendant.GameObject, EventSystem.Current.CurrentSelectedGameObject);
    }

    /// <summary>
    /// Gives the stone's centre as a screen point for a tap. Corners 0 and 2 are diagonally
    /// opposite, so their average is the middle of the rectangle.
    /// </summary>
    private static Vector2 Camera(StoneInWell stone)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        stone.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return stone.GameObject.GetComponentInParent<Canvas>()!.WorldToScreen((corners[0] + corners[2]) / 2f);
    }
}
