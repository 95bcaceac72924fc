/*
 * Drives the generated passage hall frame by frame and checks how switch presses flip vines, when
 * play comes back, where the camera goes and how the lights and the vines' motion follow. Each
 * test builds its own PassageHall, whose constructor returns only once the lights are idle and the
 * vines rest at their marks. Stances gives one letter per vine in the passage's order and reads
 * the stance, not the position, so it changes at the flip while the vine is still moving. Timed
 * results need frames stepped first, through UntilPlay, Settle or a fixed number of seconds.
 */
using Engine.Core;
using Engine.Rendering;
using Tarnwick.BrenholtEngine;
using VinePassageway;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Puzzles.VinePassageway;

public sealed class VinePassageTests
{
    // Every set of switches pressed once (presses commute and a second press undoes the first), searched on the
    // hall's own wiring: the sets that drop every vine.
    private static List<int[]> OpeningSets(VinePassagewayController p)
    {
        // Bit k of the mask says whether switch k is pressed, so counting up to 1 << n tries every
        // subset, the empty one included. Mask 3, binary 011, stands for switches 0 and 1.
        var found = new List<int[]>();
        int n = p.allVineSwitches.Count;
        for (int mask = 0; mask < 1 << n; mask++)
        {
            // Each mask starts again from the stances the start script leaves, true meaning down.
            var down = p.allVines.Select(v => p.startDropVines.Contains(v)).ToArray();
            // For mask 3 the hall starts as up, down, up. Switch 0 flips the first two vines,
            // giving down, up, up, and switch 1 flips the last two, giving all down, so [0, 1] is
            // kept. A controlled vine must also be in allVines, or IndexOf gives -1 and the
            // indexing throws.
            for (int k = 0; k < n; k++)
                if ((mask >> k & 1) == 1)
                    foreach (var v in p.allVineSwitches[k].controlledVines) down[p.allVines.IndexOf(v)] ^= true;
            if (down.All(d => d)) found.Add(Enumerable.Range(0, n).Where(k => (mask >> k & 1) == 1).ToArray());
        }
        return found;
    }

    [Fact]
    public void The_start_script_drops_the_start_vines_and_lights_the_switches_after_a_moment()
    {
        using var hall = new PassageHall();
        Assert.Equal("UDU", hall.Stances);
        Assert.All(hall.Passage.allVineSwitches, s => Assert.True(s.GameObject.ActiveSelf && s.elementalAnimator!.GameObject.ActiveSelf));
        Assert.All(hall.Passage.allVineSwitches, s => Assert.Equal("Idle", s.elementalAnimator!.GetCurrentStateInfo(0).Name));
        var dropped = hall.Passage.startDropVines[0];
        // The vine moves in steps and may end a little below its mark. The lower bound of 0.05
        // proves that it stopped there and did not go on falling.
        Assert.True(dropped.Transform.Position.Y <= dropped.downPos!.Position.Y && dropped.Transform.Position.Y > dropped.downPos.Position.Y - 0.05f,
            $"The dropped vine stopped at {dropped.Transform.Position.Y}, not within a step past its mark.");
    }

    [Fact]
    public void Each_opening_set_found_on_the_hall_drops_every_vine_when_pressed_and_one_press_more_closes_the_way()
    {
        using var hall = new PassageHall();
        var sets = OpeningSets(hall.Passage);
        // The rest of the test leans on this answer: sets[0] is the only solution and switch 2 is
        // outside it, so pressing switch 2 later must spoil the open way.
        Assert.Equal([[0, 1]], sets);
        foreach (int k in sets[0])
        {
            hall.Switch(k).Press();
            hall.UntilPlay();
        }
        hall.Settle();
        Assert.Equal("DDD", hall.Stances);
        Assert.All(sets[0], k => Assert.True(hall.Switch(k).pressed));
        // Switch 2 turns the third vine alone, hence DDD to DDU.
        hall.Switch(2).Press();
        hall.UntilPlay();
        hall.Settle();
        Assert.Equal("DDU", hall.Stances);
        hall.Switch(2).Press(); // the same switch again puts its vines back
        hall.UntilPlay();
        hall.Settle();
        Assert.Equal("DDD", hall.Stances);
        Assert.False(hall.Switch(2).pressed);
        // Reset raises all three, even the vine that the start script had dropped, so the result
        // is UUU and not the opening UDU.
        hall.Passage.Reset();
        hall.Settle();
        Assert.Equal("UUU", hall.Stances);
    }

    /// <summary>
    /// InGamePlay in the first column means that nobody touches the state during the freeze. The
    /// other rows set a different state meanwhile, and the ending timer must leave that state
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(State.InGamePlay, State.InGamePlay)]
    [InlineData(State.InTransit, State.InTransit)]
    [InlineData(State.InPuzzle, State.InPuzzle)]
    public void A_plain_press_freezes_the_hero_and_gives_play_back_only_if_still_frozen(State setMeanwhile, State after)
    {
        using var hall = new PassageHall();
        var s = hall.Switch(0);
        s.Press();
        Assert.Equal(State.InFreezePlayer, GameManager.Instance.GameState);
        Assert.Equal("DUU", hall.Stances); // flipped at the press
        hall.C.Host.StepSeconds(0.2f);
        if (setMeanwhile != State.InGamePlay) GameManager.Instance.GameState = setMeanwhile;
        else Assert.Equal(State.InFreezePlayer, GameManager.Instance.GameState);
        // With the 0.2 seconds already stepped, a whole freezeTime more surely carries the clock
        // past the end of the freeze.
        hall.C.Host.StepSeconds(s.controller!.config.freezeTime);
        Assert.Equal(after, GameManager.Instance.GameState);
    }

    [Fact]
    public void A_second_press_during_a_freeze_flips_again_and_the_later_timer_gives_play_back()
    {
        using var hall = new PassageHall();
        var s = hall.Switch(0);
        s.Press();
        hall.C.Host.StepSeconds(0.3f);
        s.Press();
        // Both flips count at the press, without waiting for the vines to arrive: UDU became DUU,
        // and the same switch turns it back.
        Assert.Equal("UDU", hall.Stances);
        hall.C.Host.StepSeconds(0.3f); // the first timer is over: play comes back, though the second still runs
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
        hall.Settle();
    }

    [Fact]
    public void The_camera_visit_shows_the_vines_flipping_then_returns_to_the_hero()
    {
        using var hall = new PassageHall();
        var s = hall.Switch(1);
        // Guards the premise: a switch without the camera visit flips its vines at the press, and
        // the timing below would not apply.
        Assert.True(s.giveCamera);
        var hero = GameManager.Instance.Player!.Transform;
        var camera = Camera.Main!.Transform;
        float mark = s.CameraPos!.Position.X;
        s.Press();
        Assert.Equal(State.InFreezePlayer, GameManager.Instance.GameState);
        // The flip is due when the click and the camera's blend are both over. This stops 0.1
        // seconds short of that, and the 0.2 seconds stepped later end 0.1 seconds beyond it.
        hall.C.Host.StepSeconds(VineSwitch.ClickTime + VineSwitch.CameraBlend - 0.1f);
        Assert.Equal("UDU", hall.Stances); // not yet: the camera is still on its way
        Assert.True(MathF.Abs(camera.Position.X - mark) < MathF.Abs(camera.Position.X - hero.Position.X), $"The camera at {camera.Position.X} did not go to the vines at {mark}.");
        hall.C.Host.StepSeconds(0.2f);
        Assert.Equal("UUD", hall.Stances);
        hall.UntilPlay();
        hall.C.Host.StepSeconds(2f);
        Assert.True(MathF.Abs(camera.Position.X - hero.Position.X) < 1f, $"The camera at {camera.Position.X} did not come back to the hero at {hero.Position.X}.");
    }

    [Fact]
    public void The_light_hovers_only_from_idle_and_a_click_returns_it_to_idle()
    {
        using var hall = new PassageHall();
        var s = hall.Switch(0);
        string Shown() { hall.C.Host.StepFrames(1); return s.elementalAnimator!.GetCurrentStateInfo(0).Name; } // a play shows at the next frame
        s.AnimatorHover();
        // The tuple is evaluated left to right, so the state is read before Shown steps the frame
        // that lets the animator catch up.
        Assert.Equal((ElementalState.Hover, "Hover"), (s.elementalState, Shown()));
        s.AnimatorIdle();
        Assert.Equal((ElementalState.Idle, "Idle"), (s.elementalState, Shown()));
        s.AnimatorClick();
        Assert.Equal((ElementalState.Transit, "Click"), (s.elementalState, Shown()));
        s.AnimatorHover(); // ignored while the click plays
        s.AnimatorIdle();
        Assert.Equal(ElementalState.Transit, s.elementalState);
        hall.C.Host.StepSeconds(VineSwitch.ClickTime + 0.05f);
        Assert.Equal((ElementalState.Idle, "Idle"), (s.elementalState, Shown()));
        s.elementalState = ElementalState.Done; // not a state the display takes
        Assert.Equal(ElementalState.Idle, s.elementalState);
        // Written to the field because the property has just refused Done. Once the field holds
        // it, the property refuses to leave it as well.
        s.m_ElementalState = ElementalState.Done; // scene data may spend a switch: then nothing shows
        foreach (var to in new[] { ElementalState.Hover, ElementalState.Idle, ElementalState.Hidden })
        {
            s.elementalState = to;
            Assert.Equal(ElementalState.Done, s.elementalState);
        }
    }

    [Fact]
    public void A_vine_turns_round_at_once_when_flipped_mid_move_and_none_is_ignored()
    {
        using var hall = new PassageHall();
        var vine = hall.Passage.allVines[0];
        float top = vine.Transform.Position.Y;
        vine.ChangeStance();
        hall.C.Host.StepFrames(10);
        float low = vine.Transform.Position.Y;
        // movingSpeed is a distance per frame, not per second: ten frames lower the vine by ten
        // times its value.
        Assert.Equal(top - 10 * vine.controller!.config.movingSpeed, low, 3);
        vine.ChangeStance();
        hall.C.Host.StepFrames(1);
        Assert.True(vine.Transform.Position.Y > low, "The vine did not turn round at once.");
        vine.ChangeToStance(VineStance.None);
        Assert.Equal(VineStance.UP, vine.stance);
        hall.Settle();
        // Set directly, since ChangeToStance ignores None. A vine in that stance has no opposite,
        // so ChangeStance leaves it as it is.
        vine.stance = VineStance.None;
        vine.ChangeStance();
        Assert.Equal(VineStance.None, vine.stance);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_speed_or_freeze_that_is_not_positive_sets_the_vine_at_its_mark_and_holds_no_one(float value)
    {
        using var hall = new PassageHall();
        // Both values go in before the press, because the press starts the freeze and the move
        // that depend on them.
        hall.Passage.config.movingSpeed = value;
        hall.Passage.config.freezeTime = value;
        var s = hall.Switch(0);
        s.Press();
        hall.C.Host.StepFrames(2);
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
        var vine = hall.Passage.allVines[0];
        // Steps of 0 or -1 could not bring the vine down to its mark, so it must be placed there
        // outright. That is why two frames are enough and the match is exact to four decimals,
        // with no overshoot.
        Assert.Equal(vine.downPos!.Position.Y, vine.Transform.Position.Y, 4);
    }
}
