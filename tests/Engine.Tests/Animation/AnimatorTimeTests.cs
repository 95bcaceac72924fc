/*
 * Checks how frame time reaches an animator: scaled or unscaled clock, zero and negative speed,
 * and being disabled or switched off in the middle of a frame. Each test steps the host by 0.25 s
 * and compares normalised time. The idle clip lasts 1 s, so at speed 1 a step adds 0.25.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Animation;

public class AnimatorTimeTests
{
    [Fact]
    public void At_time_scale_zero_an_unscaled_animator_runs_and_a_scaled_one_stands_still()
    {
        using var f = new AnimatorFixture(Controllers.Basic);
        var menu = new GameObject("menu");
        menu.AddComponent<SpriteRenderer>();
        var menuAnimator = menu.AddComponent<Animator>();
        // The two animators share a controller and differ in this mode, so the clock is the cause
        // of any difference in their times.
        menuAnimator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        menuAnimator.Controller = f.Animator.Controller;

        f.T.Host.Clock.TimeScale = 0f;
        f.T.Step(2, 0.25f);
        Assert.Equal(0f, f.Animator.GetCurrentStateInfo(0).NormalizedTime);
        Assert.Equal(0.5f, menuAnimator.GetCurrentStateInfo(0).NormalizedTime, 5);
    }

    /// <summary>
    /// Animator speed and multiplier are multiplied, and each pair comes to -1.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(1f, -1f)]
    [InlineData(-2f, 0.5f)]
    public void Negative_speed_plays_backwards_without_events(float animatorSpeed, float multiplier)
    {
        using var f = new AnimatorFixture(Controllers.Basic);
        f.Animator.Speed = animatorSpeed;
        f.Animator.SetFloat("Speed", multiplier);
        f.Animator.Play("idle", 0, 0.9f);
        // 0.9 goes to 0.65 and then 0.4. On the way it passes PlaySfx at 0.75, which the probe
        // would record in forward play, and ends below 0.5, where sprite a is shown.
        f.T.Step(2, 0.25f);
        Assert.Equal(0.4f, f.Animator.GetCurrentStateInfo(0).NormalizedTime, 4);
        Assert.Equal("a", f.Renderer.Sprite?.Name);
        Assert.Empty(f.Probe.Calls);
    }

    [Fact]
    public void Speed_zero_freezes_and_a_disabled_animator_is_not_stepped()
    {
        using var f = new AnimatorFixture(Controllers.Basic);
        f.Animator.Speed = 0f;
        f.T.Step(2, 0.25f);
        Assert.Equal(0f, f.Animator.GetCurrentStateInfo(0).NormalizedTime);

        f.Animator.Speed = 1f;
        f.Animator.Enabled = false;
        f.T.Step(2, 0.25f);
        Assert.Equal(0f, f.Animator.GetCurrentStateInfo(0).NormalizedTime);
        f.Animator.Enabled = true;
        // The 0.5 s spent disabled is not made up: time goes on from 0 and reaches 0.25.
        f.T.Step(1, 0.25f);
        Assert.Equal(0.25f, f.Animator.GetCurrentStateInfo(0).NormalizedTime, 5);
    }

    [Fact]
    public void An_animator_switched_off_by_another_animators_event_misses_that_frame_and_resumes_later()
    {
        using var f = new AnimatorFixture("""
            { "layers": [ { "states": [ { "name": "idle", "clip": { "length": 1, "loop": true,
              "events": [ { "time": 0.1, "method": "HideOther" } ] } } ] } ] }
            """);
        // The others share the controller and its event but have no EventProbe, so the fixture's
        // probe does the hiding.
        var others = new Animator[3];
        for (int i = 0; i < others.Length; i++)
        {
            var go = new GameObject("other" + i);
            others[i] = go.AddComponent<Animator>();
            others[i].Controller = f.Animator.Controller;
        }
        f.Probe.Other = others[0].GameObject;
        // The fixture's animator passes its event at 0.1 and hides others[0] before that one has
        // been stepped in this frame. The animators behind it must still get their turn.
        f.T.Step(1, 0.25f);
        Assert.False(others[0].GameObject.ActiveSelf);
        Assert.Equal(0f, others[0].GetCurrentStateInfo(0).NormalizedTime);
        Assert.Equal(0.25f, others[2].GetCurrentStateInfo(0).NormalizedTime, 5);

        f.Probe.Other = null;
        others[0].GameObject.SetActive(true);
        f.T.Step(1, 0.25f);
        // others[0] lost one step and stands at 0.25. The rest are at 0.5, which also shows that
        // others[1], next after the hidden one, was not skipped.
        foreach (var a in others) Assert.Equal(a == others[0] ? 0.25f : 0.5f, a.GetCurrentStateInfo(0).NormalizedTime, 5);
    }
}
