/*
 * Drives tweens frame by frame through a TestHost and checks values, callbacks and lifetime. Each
 * test creates the host first, starts tweens on plain variables or on objects, then calls Step
 * with a frame count and a frame length, so elapsed time is their product. Tweens live in a shared
 * runner reached through the static Tweens class, which is why kill counts and reuse can be
 * checked there. Most expected numbers follow from linear progress at that elapsed time.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;
using Engine.Tween;

namespace Engine.Tests.Tween;

public class TweenTests
{
    // Exact in binary, so clock sums carry no rounding.
    private const float Dt = 0.125f;

    [Fact]
    public void Scaled_tween_stands_still_at_time_scale_zero_while_a_real_time_tween_runs_and_runs_ten_times_faster_at_ten()
    {
        using var t = new TestHost();
        float scaled = 0f, real = 0f;
        Tweens.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        // SetUpdate(true) puts this tween on unscaled time, so four steps take it to 0.5 while the
        // scaled one stays at 0.
        Tweens.To(() => real, v => real = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);

        t.Host.Clock.TimeScale = 0f;
        t.Step(4, Dt);
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, real, 4);

        t.Host.Clock.TimeScale = 10f;
        // One frame of 0.025 seconds at scale 10 advances the scaled tween by 0.25.
        t.Step(1, 0.025f);
        Assert.Equal(0.25f, scaled, 4);
    }

    [Fact]
    public void Tween_of_a_destroyed_target_dies_without_completing_and_others_run_on()
    {
        using var t = new TestHost();
        var doomed = new GameObject("doomed");
        var other = new GameObject("other");
        bool completed = false, killed = false, otherCompleted = false;
        var tween = doomed.Transform.TweenMoveX(5f, 0.5f).OnComplete(() => completed = true).OnKill(() => killed = true);
        other.Transform.TweenMoveX(5f, 0.5f).OnComplete(() => otherCompleted = true);

        t.Step(1, Dt);
        // Destroying the target ends its tween silently: neither OnComplete nor OnKill runs,
        // unlike a tween that reaches its end, which calls both. The remaining eight steps give
        // the other tween well over its 0.5 seconds.
        EngineObject.Destroy(doomed);
        t.Step(8, Dt);

        Assert.False(completed);
        Assert.False(killed);
        Assert.False(tween.IsActive);
        Assert.True(otherCompleted);
        Assert.Equal(5f, other.Transform.Position.X, 4);
    }

    [Fact]
    public void Paused_kept_sequence_plays_forward_to_its_end_values_and_backward_to_its_start_values()
    {
        using var t = new TestHost();
        var top = new GameObject("top");
        var bottom = new GameObject("bottom");
        top.Transform.Position = new Vector3(0, 5, 0);
        bottom.Transform.Position = new Vector3(0, -5, 0);
        var calls = new List<string>();
        // Join starts the bottom move together with the top one, so both fill 0 to 0.5 seconds.
        // The callback sits at 0.5 and the X move fills 0.5 to 1. Auto-kill is off because the
        // finished sequence is played again backwards and restarted.
        var seq = Tweens.Sequence()
            .Append(top.Transform.TweenMoveY(4f, 0.5f))
            .Join(bottom.Transform.TweenMoveY(-4f, 0.5f))
            .AppendCallback(() => calls.Add("mid"))
            .Append(top.Transform.TweenMoveX(2f, 0.5f))
            .SetAutoKill(false);
        seq.Pause();
        t.Step(4, Dt);
        Assert.Equal(5f, top.Transform.Position.Y);

        seq.PlayForward();
        // Ten steps are 1.25 seconds, more than the one-second length, so the end is reached with
        // time to spare in either direction.
        t.Step(10, Dt);
        Assert.True(seq.IsComplete);
        Assert.True(seq.IsActive);
        Assert.Equal(new Vector3(2, 4, 0), top.Transform.Position);
        Assert.Equal(-4f, bottom.Transform.Position.Y);

        seq.PlayBackwards();
        t.Step(10, Dt);
        Assert.False(seq.IsPlaying);
        Assert.Equal(new Vector3(0, 5, 0), top.Transform.Position);
        Assert.Equal(-5f, bottom.Transform.Position.Y);
        // The callback fires once on the way forward and once on the way back.
        Assert.Equal(["mid", "mid"], calls);

        seq.Restart();
        t.Step(2, Dt);
        Assert.True(top.Transform.Position.Y < 5f);
        seq.Kill();
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens()
    {
        using var t = new TestHost();
        var a = new GameObject("a");
        var b = new GameObject("b");
        var ta1 = a.Transform.TweenMoveX(1f, 1f);
        var ta2 = a.Transform.TweenScaleY(2f, 1f);
        var tb = b.Transform.TweenMoveX(1f, 1f);
        // This tween has only a getter and a setter and no target object, so a kill by target must
        // pass it by.
        var unrelated = Tweens.To(() => 0f, _ => { }, 1f, 1f);

        Assert.Equal(2, Tweens.Kill(a.Transform));
        Assert.False(ta1.IsActive);
        Assert.False(ta2.IsActive);
        Assert.True(tb.IsPlaying);
        Assert.True(unrelated.IsPlaying);
        t.Step(2, Dt);
        Assert.Equal(0f, a.Transform.Position.X);
        Assert.True(b.Transform.Position.X > 0f);

        // The two tweens of a are already gone, so the count covers just tb and the unrelated one.
        Assert.Equal(2, Tweens.KillAll());
        Assert.Equal(0, Tweens.Runner.ActiveCount);
    }

    /// <summary>
    /// Twelve steps end at 1.5 seconds, halfway through the second loop. Restart is at 0.5 again,
    /// Yoyo is at 0.5 on its way back to 0, and Incremental adds the first loop's 1 to give 1.5 and
    /// then 2. OnComplete fires once for the whole run, not once per loop.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.5f, 1f)]
    [InlineData(LoopType.Yoyo, 0.5f, 0f)]
    [InlineData(LoopType.Incremental, 1.5f, 2f)]
    public void Loops_of_each_type(LoopType type, float atOneAndAHalf, float atEnd)
    {
        using var t = new TestHost();
        float v = 0f;
        int completions = 0;
        var tween = Tweens.To(() => v, x => v = x, 1f, 1f).SetEase(Ease.Linear).SetLoops(2, type).OnComplete(() => completions++);
        t.Step(12, Dt);
        Assert.Equal(atOneAndAHalf, v, 4);
        t.Step(8, Dt);
        Assert.Equal(atEnd, v, 4);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Endless_relative_spin_keeps_turning()
    {
        using var t = new TestHost();
        float angle = 10f;
        // With SetRelative the 360 is added to the starting 10, and each Incremental loop carries
        // on from the last. Twenty steps make 2.5 turns, so the angle is 10 + 900 = 910 and is not
        // wrapped.
        var spin = Tweens.To(() => angle, x => angle = x, 360f, 1f).SetEase(Ease.Linear).SetRelative().SetLoops(-1, LoopType.Incremental);
        t.Step(20, Dt);
        Assert.Equal(10f + 2.5f * 360f, angle, 2);
        Assert.True(spin.IsPlaying);
        // An endless tween has no last loop to jump to, so Complete leaves it playing.
        spin.Complete();
        Assert.True(spin.IsPlaying);
    }

    [Fact]
    public void Delay_and_callbacks_fire_in_order_and_a_callback_attached_while_running_is_used()
    {
        using var t = new TestHost();
        var log = new List<string>();
        float v = 0f;
        // The start value is read when the delay ends, not when the tween is made, so the 0.5
        // written after the first step appears in the start entry.
        var tween = Tweens.To(() => v, x => v = x, 1f, 0.5f).SetDelay(0.25f)
            .OnStart(() => log.Add("start:" + v)).OnKill(() => log.Add("kill"));
        t.Step(1, Dt);
        Assert.Empty(log);
        v = 0.5f; // read as the start value, since the delay has not ended
        t.Step(2, Dt);
        // Attached after three steps, with the tween already under way. The update handler logs
        // just its first call to keep the expected list short.
        tween.OnComplete(() => log.Add("complete")).OnUpdate(() => { if (!log.Contains("update")) log.Add("update"); });
        t.Step(6, Dt);
        Assert.Equal(["start:0.5", "update", "complete", "kill"], log);
        Assert.Equal(1f, v);
    }

    [Fact]
    public void A_kept_fill_tween_takes_a_replaced_update_and_completion_while_running_and_restarts_empty()
    {
        using var t = new TestHost();
        var image = new GameObject("bar").AddComponent<Engine.UI.Image>();
        image.FillAmount = 0f;
        var log = new List<string>();
        var fill = image.TweenFillAmount(1f, 1f).SetEase(Ease.Linear).SetAutoKill(false)
            .OnUpdate(() => log.Add("first")).OnComplete(() => log.Add("first done"));
        t.Step(2, Dt);
        // Passing null removes the update handler, so the log keeps the two entries from the first
        // two steps. The new completion handler replaces the old one instead of joining it.
        fill.OnUpdate(null).OnComplete(() => log.Add("second done"));
        t.Step(8, Dt);
        Assert.Equal(["first", "first", "second done"], log);
        Assert.Equal(1f, image.FillAmount);
        Assert.True(fill.IsActive);

        // No step runs before the next check, so the restart itself must write the start value of
        // 0 back to the image.
        fill.Restart();
        fill.Pause();
        Assert.Equal(0f, image.FillAmount);
        t.Step(4, Dt);
        Assert.Equal(0f, image.FillAmount);
    }

    [Fact]
    public void Late_tween_overrides_a_late_callback_and_a_normal_tween_does_not()
    {
        using var t = new TestHost();
        var go = new GameObject("g");
        go.AddComponent<PinX>();
        // PinX overwrites X in LateUpdate, after the normal tween has moved it, so X ends at -1.
        // It passes Y through unchanged, and the late tween brings that to 3.
        go.Transform.TweenMoveY(3f, 0.25f).SetEase(Ease.Linear).SetUpdate(TweenUpdate.Late);
        go.Transform.TweenMoveX(3f, 0.25f).SetEase(Ease.Linear);
        t.Step(4, Dt);
        Assert.Equal(new Vector3(-1f, 3f, 0f), go.Transform.Position);
    }

    [Fact]
    public void Helpers_fade_colour_zoom_and_jump()
    {
        using var t = new TestHost();
        var go = new GameObject("g");
        var sr = go.AddComponent<SpriteRenderer>();
        var cam = go.AddComponent<Camera>();
        sr.TweenFade(0f, 0.25f);
        cam.TweenOrthoSize(2f, 0.25f);
        // One jump of height 0.3 over one second. Halfway, after four steps, X is 2 and Y is at
        // its peak of 0.3; the landing is exactly on the target.
        var jump = go.Transform.TweenJump(new Vector3(4, 0, 0), 0.3f, 1, 1f).SetEase(Ease.Linear);
        t.Step(4, Dt);
        Assert.Equal(Engine.Maths.Color.White.WithAlpha(0f), sr.Color);
        Assert.Equal(2f, cam.OrthographicSize);
        Assert.Equal(2f, go.Transform.Position.X, 4);
        Assert.Equal(0.3f, go.Transform.Position.Y, 4);
        t.Step(4, Dt);
        Assert.False(jump.IsActive);
        Assert.Equal(new Vector3(4, 0, 0), go.Transform.Position);
    }

    [Fact]
    public void Killed_tweens_are_reused()
    {
        using var t = new TestHost();
        // At 0.1 seconds the tween ends inside one 0.125 step and returns to the pool. The next To
        // hands out the same object with its time reset, so a reference kept after a tween dies
        // may later point at a different, running one.
        var first = Tweens.To(() => 0f, _ => { }, 1f, 0.1f);
        t.Step(2, Dt);
        Assert.False(first.IsActive);
        var second = Tweens.To(() => 0f, _ => { }, 1f, 0.1f);
        Assert.Same(first, second);
        Assert.True(second.IsPlaying);
        Assert.Equal(0f, second.Elapsed);
    }

    /// <summary>
    /// Holds X at -1 every frame and leaves Y and Z as they are, so a tween on another axis can
    /// still be seen.
    /// </summary>
    private sealed class PinX : Behaviour
    {
        protected override void LateUpdate()
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(-1f, p.Y, p.Z);
        }
    }
}
