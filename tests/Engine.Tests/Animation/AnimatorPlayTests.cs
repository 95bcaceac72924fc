/*
 * Checks what an animator answers after Play, Update, Rebind and parameter changes, mostly against
 * the Basic controller. Play only asks for a state; the next Update or host step enters it, which
 * is why many tests call Update(0f) to settle the state without moving time. Clip output is read
 * from the sibling renderer and from child objects, so the tests cover both the reported state and
 * what it drives.
 */
using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

public class AnimatorPlayTests
{
    [Fact]
    public void Play_then_update_zero_answers_the_new_state_in_the_same_frame()
    {
        using var f = new AnimatorFixture(Controllers.Basic);
        f.T.Step(1, 0.25f);
        f.Animator.Play("die");
        // The request is still pending here, so the old state is reported.
        Assert.Equal("idle", f.State());

        f.Animator.Update(0f);
        var info = f.Animator.GetCurrentStateInfo(0);
        Assert.Equal("die", info.Name);
        Assert.Equal(0f, info.NormalizedTime);
        // The die clip lasts 2 s and the state speed is 2, so the state lasts 2 / 2 = 1 s, while
        // the clip below still reports 2.
        Assert.Equal(1f, info.Length);
        Assert.Equal(2f, f.Animator.GetCurrentClip()!.Length);
        Assert.True(info.IsName("die"));
    }

    /// <summary>
    /// The idle clip lasts 1 s, so the length is 1 / |multiplier|: 0.5 gives 2 and -2 gives 0.5. A
    /// multiplier of 0 gives the plain clip length instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 2f)]
    [InlineData(-2f, 0.5f)]
    [InlineData(0f, 1f)]
    public void State_length_divides_the_clip_by_state_speed_times_multiplier_but_not_animator_speed(float multiplier, float expected)
    {
        using var f = new AnimatorFixture(Controllers.Basic);
        // A speed of 3 would show up as a third of the expected length if it were counted.
        f.Animator.Speed = 3f;
        f.Animator.SetFloat("Speed", multiplier);
        f.Animator.Update(0f);
        Assert.Equal(expected, f.Animator.GetCurrentStateInfo(0).Length, 5);
        Assert.Equal(1f, f.Animator.GetCurrentClip()!.Length);
    }

    [Fact]
    public void Play_on_any_layer_picks_the_first_layer_holding_the_state_at_the_given_time()
    {
        using var f = new AnimatorFixture(Controllers.TwoLayers);
        Assert.False(f.Animator.HasState(0, "hint"));
        Assert.True(f.Animator.HasState(1, Animator.StringToHash("hint")));

        // Layer -1 asks for a search through the layers. Only layer 1 has "hint", so layer 0 keeps
        // playing idle.
        f.Animator.Play("hint", -1, 0.5f);
        f.Animator.Update(0f);
        Assert.Equal("idle", f.State(0));
        Assert.Equal("hint", f.State(1));
        Assert.Equal(0.5f, f.Animator.GetCurrentStateInfo(1).NormalizedTime);
    }

    [Fact]
    public void Unknown_state_is_ignored_with_one_warning()
    {
        using var f = new AnimatorFixture(Controllers.Basic);
        f.Animator.Play("nope");
        // The repeat shows that the warning is given once per missing name here, not once per
        // call.
        f.Animator.Play("nope");
        f.Animator.Update(0f);
        Assert.Equal("idle", f.State());
        Assert.Equal(1, f.Warnings("no state 'nope'"));
    }

    [Fact]
    public void Sprite_frames_drive_the_sibling_renderer()
    {
        using var f = new AnimatorFixture(Controllers.Basic);
        f.Animator.Update(0f);
        Assert.Equal("a", f.Renderer.Sprite?.Name);
        // 0.6 lies past the second frame's time of 0.5, so sprite b is due.
        f.Animator.Play("idle", 0, 0.6f);
        f.Animator.Update(0f);
        Assert.Equal("b", f.Renderer.Sprite?.Name);
        // A loop wraps back to its first frame.
        f.T.Step(2, 0.25f);
        Assert.Equal("a", f.Renderer.Sprite?.Name);
    }

    [Fact]
    public void Tracks_drive_position_colour_and_enable_flags()
    {
        using var f = new AnimatorFixture(Controllers.Tracks);
        // The child is added after the controller was assigned and is inactive, yet the "halo"
        // track must still find it by path.
        var halo = new GameObject("halo");
        halo.Transform.SetParent(f.Object.Transform, false);
        halo.SetActive(false);

        // At 0.5 s x is halfway from 0 to 2, alpha is halfway from 1 to 0, and halo's key at 0.5
        // has just switched it on.
        f.T.Step(2, 0.25f);
        Assert.Equal(1f, f.Object.Transform.LocalPosition.X, 4);
        Assert.Equal(0.5f, f.Renderer.Color.A, 4);
        Assert.True(halo.ActiveSelf);
        Assert.True(f.Renderer.Enabled);

        // 0.75 s is the time of the key that turns the renderer off.
        f.T.Step(1, 0.25f);
        Assert.False(f.Renderer.Enabled);
    }

    [Fact]
    public void A_template_names_its_controller_by_key_and_copies_share_it()
    {
        using var f = new AnimatorFixture(Controllers.Basic);
        var template = f.T.Host.SceneFiles.BuildTemplate("""
            { "name": "npc", "components": [ { "type": "SpriteRenderer" }, { "type": "Animator", "Controller": "animators/test", "Speed": 2, "UpdateMode": "UnscaledTime" } ] }
            """, "npc")!;
        var copy = EngineObject.Instantiate(template);
        var animator = copy.GetComponent<Animator>()!;
        Assert.Same(f.Animator.Controller, animator.Controller);
        Assert.Equal(AnimatorUpdateMode.UnscaledTime, animator.UpdateMode);
        f.T.Step(1, 0.25f);
        // 0.25 s at the template's speed of 2 on a 1 s clip gives 0.5, so Speed came across as
        // well.
        Assert.Equal(0.5f, animator.GetCurrentStateInfo(0).NormalizedTime, 5);
    }

    [Fact]
    public void Rebind_returns_to_the_default_state_and_starting_parameter_values()
    {
        using var f = new AnimatorFixture(Controllers.Basic);
        f.Animator.SetFloat("Speed", 4f);
        f.Animator.SetBool("hurt", true);
        f.Animator.Play("die");
        f.T.Step(1, 0.25f);
        // The any-state transition on "hurt" wins over the die state that was asked for.
        Assert.Equal("hit", f.State());

        f.Animator.Rebind();
        // Rebind takes effect at once; no Update is needed before reading the state.
        Assert.Equal("idle", f.State());
        Assert.Equal(1f, f.Animator.GetFloat("Speed"));
        Assert.False(f.Animator.GetBool("hurt"));
        // One more step proves the reset holds: with Speed still 4 the time would be 1, and with
        // hurt still set the state would be hit.
        f.T.Step(1, 0.25f);
        Assert.Equal(0.25f, f.Animator.GetCurrentStateInfo(0).NormalizedTime, 5);
    }
}
