/*
 * Follows single orbs through hovering, dragging, flying home and fading, and checks how pointing
 * with a stick selects them. Most tests begin from Hovering, which opens a core, freezes its
 * element and waits for a matching orb to settle. They then drive the battle's drag calls or the
 * orb's own Pick and Select, and read the orb's MoveStatus frame by frame. The stick tests build
 * their own Arena and set the pad directly.
 */
using System.Numerics;
using ElementCrush;

namespace Game.Tests.Battles;

public sealed class ElementOrbTests
{
    /// <summary>
    /// The Arena is returned undisposed, so each caller takes ownership with a using declaration.
    /// The element is paused before the matching orb is asked for, so the match still holds when
    /// the test acts on it.
    /// </summary>
    private static (Arena, ElementTarget, ElementOrb) Hovering()
    {
        var a = new Arena();
        var core = a.Open();
        core.typeChangingPause = true;
        var orb = a.Matching(core);
        a.T.Step(2);
        return (a, core, orb);
    }

    [Fact]
    public void A_released_orb_flies_home_and_hovers_again()
    {
        var (a, core, orb) = Hovering();
        using var _ = a;
        a.Battle.StartDragging(orb);
        // The offset is about 0.63 from the core's position (the root of 0.04 + 0.36), so the orb
        // keeps Targeting instead of starting to fade.
        a.Battle.mousePos = core.Transform.Position + new Vector3(-0.2f, 0.6f, 0f); // short of the fading radius
        a.Battle.currentTarget = null; // the pad branch keeps the point where it is
        a.T.Step(10);
        Assert.Equal(MoveStatus.Targeting, orb.status);
        a.Battle.EndDragging();
        Assert.Equal(MoveStatus.Returning, orb.status);
        a.Until(() => orb.status == MoveStatus.Start, frames: 60);
        // Arrival is judged by distance in the plane, not by equality: the orb may return to Start
        // up to 0.07 from its original position.
        Assert.True(Vector2.Distance(new(orb.Transform.Position.X, orb.Transform.Position.Y), orb.originalPos) <= 0.07f);
    }

    [Fact]
    public void An_orb_dragged_too_far_fades_for_its_time_and_a_release_meanwhile_only_drops_it_from_the_arc()
    {
        var (a, core, orb) = Hovering();
        using var _ = a;
        a.Battle.currentTarget = null;
        // Five units below the core is far past the fading radius, so the drag itself turns the
        // orb to Discarding before any release.
        a.Battle.mousePos = core.Transform.Position + new Vector3(0f, -5f, 0f);
        a.Battle.StartDragging(orb);
        a.Until(() => orb.status == MoveStatus.Discarding, frames: 60);
        float fade = orb.config.elementDisappearDuration / orb.hoveringSpeed;

        a.Battle.EndDragging();
        Assert.Equal(MoveStatus.Discarding, orb.status); // a release never moves a fading orb
        // Leaving the arc and being destroyed are separate steps. RemoveOrb takes the orb off the
        // list at once, yet the object lives on until its fade has run.
        core.RemoveOrb(orb);
        Assert.DoesNotContain(orb, core.orbList);
        int frames = 0;
        // The orb converts to false once destroyed, which ends the loop. The limit of 200 keeps a
        // fade that never finishes from hanging the test.
        while (orb && frames < 200)
        {
            a.T.Step();
            frames++;
        }
        Assert.False(orb);
        Assert.InRange(frames, (int)(fade * 60) - 2, (int)(fade * 60) + 2);
    }

    [Fact]
    public void A_fading_orb_without_hover_speed_ends_at_once()
    {
        var (a, core, orb) = Hovering();
        using var _ = a;
        orb.status = MoveStatus.Discarding;
        // The fade time is a duration divided by hoveringSpeed, so a speed of zero would give no
        // finite time. The orb must then be destroyed and off the arc within two frames.
        orb.hoveringSpeed = 0f;
        a.T.Step(2);
        Assert.False(orb);
        Assert.DoesNotContain(orb, core.orbList);
    }

    [Fact]
    public void A_matching_orb_is_refused_while_the_core_plays_a_hit_and_flashes_home()
    {
        var (a, core, orb) = Hovering();
        using var _ = a;
        // Attacked makes the core busy, so even a matching orb counts as a miss: it turns back,
        // the miss sound plays and no hit point is lost.
        core.status = TargetStatus.Attacked;
        int hp = core.hitPoint;
        orb.Pick();
        a.Until(() => orb.status == MoveStatus.Returning, frames: 60);
        Assert.Equal(hp, core.hitPoint);
        Assert.Null(a.Battle.currentElementOrb);
        Assert.Contains(a.Sound.Calls, c => c.Name == ElementOrb.MissSound);
        var flash = Engine.Core.GameObject.Find("Flash(Clone)");
        Assert.NotNull(flash);
        // The flash is the battle's: it runs on after the orb has gone, then removes itself.
        core.ClearOrbs();
        a.Until(() => Engine.Core.GameObject.Find("Flash(Clone)") is null, frames: 60);
    }

    [Fact]
    public void Pointing_at_another_orb_while_one_is_dragged_marks_it_but_keeps_its_light_low()
    {
        var (a, core, orb) = Hovering();
        using var _ = a;
        ElementOrb? other = null;
        // The second orb may not have spawned or settled yet, so the condition stores each search
        // result in other and waits until one is hovering.
        a.Until(() => (other = core.orbList.Find(o => o != orb && o.status == MoveStatus.Start)) is not null);
        a.Battle.StartDragging(orb);
        other!.Select();
        Assert.Equal(OrbLightStatus.Low, other.orbLightStatus);
        a.Battle.EndDragging();
        other.Select();
        Assert.Equal(OrbLightStatus.High, other.orbLightStatus);
    }

    [Fact]
    public void During_a_lesson_a_press_starts_the_aim_but_the_orb_stays()
    {
        var (a, core, orb) = Hovering();
        using var _ = a;
        // Under Tutorial the press still sets the core's holding flag, which also stops its
        // element from changing, but the orb never becomes the battle's current one.
        a.Battle.status = ElementCrushStatus.Tutorial;
        orb.Pick();
        Assert.Equal(MoveStatus.Start, orb.status);
        Assert.True(core.holding);
        Assert.Null(a.Battle.currentElementOrb);
    }

    [Theory]
    [InlineData(false, 45f, 45f)]
    [InlineData(true, 45f, 135f)] // mirrored: the stick's x is read negated
    [InlineData(false, 200f, 200f)]
    public void The_stick_reads_its_angle_in_the_cores_own_frame(bool mirrored, float stickDegrees, float expectedDegrees)
    {
        using var a = new Arena(mirrorFirst: mirrored);
        var core = a.Open();
        float r = stickDegrees * MathF.PI / 180f;
        a.Input.Pad().RightStick = new Vector2(MathF.Cos(r), MathF.Sin(r));
        a.T.Step(2);
        Assert.Equal(expectedDegrees * MathF.PI / 180f, core.GetRightStickAngleFromVectorRight(), 3);
    }

    [Fact]
    public void A_stick_points_at_an_orb_and_below_the_threshold_lets_it_go()
    {
        using var a = new Arena();
        var core = a.Open();
        a.Until(() => core.orbList.Exists(o => o.status == MoveStatus.Start));
        var orb = core.orbList.Find(o => o.status == MoveStatus.Start)!;
        // The orb's angle is in radians in the core's own frame. This core is not mirrored, so its
        // cosine and sine can be fed straight to the stick.
        a.Input.Pad().RightStick = new Vector2(MathF.Cos(orb.angle), MathF.Sin(orb.angle));
        a.T.Step(2);
        Assert.Equal(orb, core.currentElementOrb);
        Assert.Equal(OrbLightStatus.High, orb.orbLightStatus);

        // The direction is unchanged and only the length drops to 0.29, so it is the stick's
        // deflection that releases the orb. The core must forget lastOrb as well as the current
        // one.
        a.Input.Pad().RightStick = new Vector2(MathF.Cos(orb.angle), MathF.Sin(orb.angle)) * 0.29f;
        a.T.Step(2);
        Assert.Null(core.currentElementOrb);
        Assert.Null(core.lastOrb);
        Assert.Equal(OrbLightStatus.Low, orb.orbLightStatus);
    }
}
