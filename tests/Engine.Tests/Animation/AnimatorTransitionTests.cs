/*
 * Checks when an animator leaves a state: by trigger, exit time, any-state rule or integer
 * condition, and which behaviour calls come with the change. Conditions are set first and the host
 * is then stepped, because transitions are decided during a step. The step sizes are chosen so
 * that the exit times of the Basic controller are met exactly.
 */
namespace Engine.Tests.Animation;

/// <summary>
/// StateProbe.Calls is static, so tests reading it must not overlap. xUnit runs the tests of one
/// collection one after another; another class that reads the list belongs in this collection too.
/// </summary>
[Collection("StateProbe")]
public class AnimatorTransitionTests
{
    [Fact]
    public void A_trigger_stays_set_until_a_transition_consumes_it()
    {
        using var f = new AnimatorFixture(Controllers.Basic);
        f.Animator.SetTrigger("Tap");
        f.T.Step(2, 0.25f);
        Assert.Equal("idle", f.State());

        // idle reaches its exit time at 1: the trigger set a second ago still takes it to click.
        f.T.Step(2, 0.25f);
        Assert.Equal("click", f.State());

        // click returns to idle after its exit time; the trigger was used up, so idle stays.
        f.T.Step(2, 0.25f);
        Assert.Equal("idle", f.State());
        // 1.5 s takes idle past its exit time again, this time without the trigger.
        f.T.Step(6, 0.25f);
        Assert.Equal("idle", f.State());
    }

    [Fact]
    public void A_reset_trigger_no_longer_fires()
    {
        using var f = new AnimatorFixture(Controllers.Basic);
        // Set by hash and reset by name: both must reach the same parameter.
        f.Animator.SetTrigger(Engine.Animation.Animator.StringToHash("Tap"));
        f.Animator.ResetTrigger("Tap");
        // 1.5 s is well past the exit time of 1, where a trigger still set would have led to
        // click.
        f.T.Step(6, 0.25f);
        Assert.Equal("idle", f.State());
    }

    [Fact]
    public void Exit_time_switches_when_normalised_time_reaches_it()
    {
        using var f = new AnimatorFixture(Controllers.Basic);
        f.Animator.Play("click");
        // The click clip lasts 0.5 s, so one step is half of it and the second reaches exit time
        // 1. The state entered then starts at 0.
        f.T.Step(1, 0.25f);
        Assert.Equal("click", f.State());
        Assert.Equal(0.5f, f.Animator.GetCurrentStateInfo(0).NormalizedTime, 5);
        f.T.Step(1, 0.25f);
        Assert.Equal("idle", f.State());
        Assert.Equal(0f, f.Animator.GetCurrentStateInfo(0).NormalizedTime);
    }

    [Fact]
    public void Any_state_transition_leaves_every_state_but_does_not_restart_its_own()
    {
        using var f = new AnimatorFixture(Controllers.Basic);
        f.Animator.Play("die");
        f.T.Step(1, 0.25f);
        f.Animator.SetBool("hurt", true);
        f.T.Step(1, 0.25f);
        Assert.Equal("hit", f.State());
        // hurt is still true, so the rule still matches while hit plays. 0.1 s of a 0.4 s clip
        // gives 0.25; a restart would have put the time back to 0.
        f.T.Step(1, 0.1f);
        Assert.Equal("hit", f.State());
        Assert.Equal(0.25f, f.Animator.GetCurrentStateInfo(0).NormalizedTime, 4);
    }

    [Fact]
    public void Int_conditions_compare_with_their_threshold()
    {
        using var f = new AnimatorFixture(Controllers.Basic);
        // staged has no clip and its transition has no exit time, so the condition alone decides.
        f.Animator.Play("staged");
        f.Animator.SetInteger("stage", 1);
        f.T.Step(1, 0.25f);
        Assert.Equal("staged", f.State());
        f.Animator.SetInteger("stage", 2);
        f.T.Step(1, 0.25f);
        Assert.Equal("die", f.State());
        Assert.True(f.Animator.HasParameter("stage", Engine.Animation.AnimatorParameterType.Int));
        // The type has to match as well as the name.
        Assert.False(f.Animator.HasParameter("stage", Engine.Animation.AnimatorParameterType.Float));
    }

    [Fact]
    public void State_behaviours_get_enter_and_exit_and_unknown_types_log_once()
    {
        // The list outlives a single test, so it is emptied before anything is recorded.
        StateProbe.Calls.Clear();
        using var f = new AnimatorFixture(Controllers.Basic);
        f.Animator.Play("click");
        f.Animator.Update(0f);
        Assert.Equal(["click.enter(click)"], StateProbe.Calls);
        // 0.5 s plays click to its end. idle has no behaviours, so entering it adds no line.
        f.T.Step(2, 0.25f);
        Assert.Equal(["click.enter(click)", "click.exit(click)"], StateProbe.Calls);
        f.Animator.Play("click");
        f.T.Step(1, 0.25f);
        // click was entered twice, but its unregistered behaviour type is reported once.
        Assert.Equal(1, f.Warnings("'NotRegistered'"));
    }
}
