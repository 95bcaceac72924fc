/*
 * Checks which animation events reach a receiver, in what order and with which argument. Each test
 * builds an animator fixture from a controller, steps its time by hand, then compares the probe's
 * recorded calls or counts matching warnings.
 */
namespace Engine.Tests.Animation;

public class AnimationEventTests
{
    [Fact]
    public void Events_call_only_registered_methods_each_loop_and_unknown_names_log_once()
    {
        using var f = new AnimatorFixture(Controllers.Basic);
        // Eight steps of 0.25 s make 2 s, enough for two rounds of calls, yet each unknown name
        // may warn only once.
        f.T.Step(8, 0.25f);
        Assert.Equal(["Footstep", "PlaySfx(3)", "Footstep", "PlaySfx(3)"], f.Probe.Calls);
        Assert.Equal(1, f.Warnings("'Secret'"));
        Assert.Equal(1, f.Warnings("'Nobody'"));
    }

    [Fact]
    public void A_frame_crossing_several_event_times_fires_them_in_order_once()
    {
        using var f = new AnimatorFixture(Controllers.Basic);
        f.Animator.Play("idle", 0, 0.2f);
        f.T.Step(1, 0.3f);
        Assert.Equal(["Footstep"], f.Probe.Calls);
        // The second step must add PlaySfx without repeating Footstep.
        f.T.Step(1, 0.3f);
        Assert.Equal(["Footstep", "PlaySfx(3)"], f.Probe.Calls);
    }

    [Fact]
    public void A_string_argument_reaches_the_method()
    {
        using var f = new AnimatorFixture("""
            { "layers": [ { "states": [ { "name": "appear", "clip": { "length": 1,
              "events": [ { "time": 0, "method": "PlaySound", "arg": "appear" } ] } } ] } ] }
            """);
        // The event at time 0 must fire on the first step.
        f.T.Step(1, 0.25f);
        Assert.Equal(["PlaySound(appear)"], f.Probe.Calls);
    }

    [Fact]
    public void A_throwing_receiver_is_logged_with_its_own_exception_and_later_events_still_fire()
    {
        using var f = new AnimatorFixture("""
            { "layers": [ { "states": [ { "name": "appear", "clip": { "length": 1,
              "events": [ { "time": 0, "method": "Boom", "arg": 7 }, { "time": 0.1, "method": "Footstep" } ] } } ] } ] }
            """);
        // One step crosses both events, so the throw at 0 must not stop Footstep at 0.1.
        f.T.Step(1, 0.25f);
        Assert.Equal(["Footstep"], f.Probe.Calls);
        Assert.Equal(1, f.Warnings("InvalidOperationException: boom 7"));
    }
}
