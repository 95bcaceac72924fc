/*
 * Plays the generated lantern hall and checks the controller's state, the hold on the hero and
 * what the screen shows after a look. Each test builds its own LanternCourt, which has already
 * walked the hero in, so it begins with the hero held and counted in zone 3. Looks go through
 * device input, while later zone changes are made by calling InZone and OutZone directly. A look
 * made during a running period is ignored, so tests wait with UntilPlay or counted seconds before
 * the next one.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Playthrough;
using ParalaxingPuzzle;
using Tarnwick.BrenholtEngine;
using Status = ParalaxingPuzzle.ParalaxingPuzzleController.ParalaxingPuzzleStatus;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Puzzles.ParalaxingPuzzle;

public sealed class LanternTests
{
    private static string Text(string key) => Engine.Dialogue.DialogueSystem.Current.GetText(key);

    [Fact]
    public void Walking_into_the_court_starts_the_lanterns_with_the_hero_held_counted_in_the_fourth_zone()
    {
        using var court = new LanternCourt();
        var l = LanternCourt.L;
        Assert.Equal(new Vector3(0.0700016f, 0.1799999f, 0f), l.starToPlayerOffset);
        Assert.Equal((Status.Detecting, State.InFreezePlayer), (l.paralaxingPuzzleStatus, LanternCourt.GameState));
        Assert.Same(l, GameManager.Instance.CurrentPuzzleBase);
        Assert.True(l.inZone[3], "The start does not count the hero in the fourth zone.");
        Assert.Equal([true, false, true, true], l.dynamicStatus); // the court veils the second lantern as it starts
        Assert.True(l.UILight!.ActiveSelf && l.Hint!.ActiveSelf);
        Assert.All(l.zones, z => Assert.True(z.ActiveSelf));
        Assert.All(l.towers, t => Assert.Equal("marker_glowing", t.GetComponent<Engine.Animation.Animator>()!.GetCurrentStateInfo(0).Name));
    }

    /// <summary>
    /// The stepped times bracket each moment instead of hitting it exactly: no star at 5.3 s, three
    /// at 5.7 s, the hero still held at 8.3 s and free at 8.7 s.
    /// </summary>
    [Theory]
    [InlineData(Device.KeyboardMouse)]
    [InlineData(Device.Pad)]
    public void The_first_look_lines_the_fourth_lantern_freezes_eight_and_a_half_seconds_and_ends_the_tutorial_once(Device device)
    {
        using var court = new LanternCourt(device);
        var l = LanternCourt.L;
        int tutorials = 0;
        l.tutorialEvent.AddListener(() => tutorials++);
        court.Look();
        Assert.Equal(Status.Lining, l.paralaxingPuzzleStatus);
        // Lining uses the zone up: it is switched off and its flag cleared. That is why the second
        // look below finds the hero outside every zone although he has not walked.
        Assert.True(l.status[3] && !l.zones[3].ActiveSelf && !l.inZone[3]);
        Assert.True(l.markers.TrueForAll(m => m.GameObject.Layer == 0), "The markers did not show on the hero camera's layer.");
        court.C.Host.StepSeconds(5.3f);
        Assert.Equal(0, LanternCourt.StarsOnHero());
        court.C.Host.StepSeconds(0.4f);
        Assert.Equal(3, LanternCourt.StarsOnHero());
        court.C.Host.StepSeconds(2.6f);
        Assert.Equal(State.InFreezePlayer, LanternCourt.GameState);
        court.C.Host.StepSeconds(0.4f);
        Assert.Equal((State.InGamePlay, Status.Detecting, 1), (LanternCourt.GameState, l.paralaxingPuzzleStatus, tutorials));
        Assert.All(new[] { l.towers[3], l.scarfs[3] }, t => Assert.Equal(0f, t.GetComponent<SpriteRenderer>()!.Color.A));
        Assert.True(l.UILights[3].Transform.Find("Bright")!.GameObject.ActiveSelf, "The fourth lamp on the screen did not come on.");
        // Each marker of the lined lantern answered once: its showing is longer for good, and it reacts no more.
        for (int k = 9; k < 12; k++) Assert.Equal((2.625f, true), (l.markers[k].waitTime, l.markers[k].activated));
        // Markers come three to a lantern, so lantern 3 has indices 9 to 11 and the nine before
        // them must keep the 2.5 s showing.
        Assert.All(l.markers.Take(9), m => Assert.Equal(2.5f, m.waitTime));

        court.Look(); // a look outside every zone: the markers show, nothing is lined, the hero is held 2.5 s
        Assert.Equal(Status.Lining, l.paralaxingPuzzleStatus);
        court.C.Host.StepSeconds(2.3f);
        Assert.Equal(State.InFreezePlayer, LanternCourt.GameState);
        court.UntilPlay();
        Assert.Equal([false, false, false, true], l.status);
        Assert.Equal(1, tutorials);
    }

    [Fact]
    public void A_veiled_lantern_is_not_lined_until_the_lever_lifts_its_veil_and_presses_during_a_period_do_nothing()
    {
        using var court = new LanternCourt();
        var l = LanternCourt.L;
        court.Look();
        court.UntilPlay();
        l.InZone(1);
        court.Look();
        // Being counted in the zone is not enough. dynamicStatus[1] is false from the start, so
        // the look runs its period but leaves status[1] unset.
        Assert.False(l.status[1], "The veiled lantern was lined.");
        court.C.Host.StepSeconds(1f);
        court.Look(); // during the period
        Assert.Equal(Status.Lining, l.paralaxingPuzzleStatus);
        court.C.Host.StepSeconds(1.4f);
        court.UntilPlay();
        Assert.False(l.status[1]);
        l.ChangeDynamicStatus(1); // what the lever does
        court.Look();
        Assert.True(l.status[1], "The unveiled lantern was not lined.");
    }

    [Fact]
    public void Standing_in_two_zones_the_lower_one_is_lined_and_every_lantern_lined_solves_once_then_a_look_only_tells_so()
    {
        using var court = new LanternCourt();
        var l = LanternCourt.L;
        int solved = 0;
        l.solveEvent.AddListener(() => solved++);
        // The veil on lantern 1 has to be lifted first, or its look at the end of the loop would
        // line nothing and the puzzle would stay unsolved.
        l.ChangeDynamicStatus(1);
        // Zones 2 and 0 are entered together, higher first, so the result shows that the lowest
        // index wins and not the first one entered. Zone 2 then needs a look of its own.
        foreach (var zones in new[] { new[] { 3 }, new[] { 2, 0 }, new[] { 2 }, new[] { 1 } })
        {
            foreach (int z in zones) l.InZone(z);
            court.Look();
            Assert.True(l.status[zones.Min()], $"Zone {zones.Min()} was not lined.");
            // With one zone, Min and Max are the same lantern, so both sides are false. With { 2,
            // 0 } both are true, because lantern 2 must still be unlined.
            Assert.Equal(zones.Length > 1, l.status[zones.Max()] == false);
            court.UntilPlay();
            foreach (int z in zones) l.OutZone(z);
        }
        Assert.Equal((1, Status.Victory, PuzzleBase.PuzzleStatus.Solve), (solved, l.paralaxingPuzzleStatus, l.puzzleStatus));
        Assert.Null(GameManager.Instance.CurrentPuzzleBase);
        Assert.False(GameObject.Find("LanternGate") is { ActiveInHierarchy: true }, "The gate before the far door stayed shut.");
        Assert.Equal(Text("lanternPuzzleDoorShake"), GUIManager.Instance!.HintText!.Text);
        court.Look();
        Assert.Equal(Text("lanternPuzzleComplete"), GUIManager.Instance!.HintText!.Text);
        Assert.Equal(State.InGamePlay, LanternCourt.GameState);
    }

    [Fact]
    public void From_each_spot_its_lanterns_three_lights_are_shown_in_one_column_where_their_cameras_put_them()
    {
        using var court = new LanternCourt();
        var l = LanternCourt.L;
        court.Look();
        court.C.Host.StepFrames(2);
        for (int k = 9; k < 12; k++)
        {
            var m = l.markers[k];
            // The marker's first position is projected through its own camera to a viewport point,
            // then back into the world through the main camera. Only X and Y are compared, since
            // depth does not change where it appears on screen.
            var seen = Camera.Main!.ViewportToWorld(m.originalCamera!.WorldToViewport(m.originalPosition));
            Assert.True(Vector2.Distance(new(seen.X, seen.Y), new(m.Transform.Position.X, m.Transform.Position.Y)) < 0.05f, $"Marker {k} stands at {m.Transform.Position}, not where it is seen ({seen}).");
        }
        var xs = Enumerable.Range(9, 3).Select(k => l.markers[k].Transform.Position.X).ToList();
        Assert.True(xs.Max() - xs.Min() < 0.4f, $"The fourth lantern's lights are not in a column from its spot: {string.Join(", ", xs)}.");
        // Lantern 0 is the control: its markers 0 to 2 must spread by more than 1 unit from this
        // spot, so the narrow column above cannot come from markers that line up everywhere.
        var others = Enumerable.Range(0, 3).Select(k => l.markers[k].Transform.Position.X).ToList();
        Assert.True(others.Max() - others.Min() > 1f, $"The first lantern's lights line up from the wrong spot too: {string.Join(", ", others)}.");
    }
}
