/*
 * Times root spikes spawned from their shipped templates, from the warning through the sting to
 * the retract. The clips and the tuning set the pace: the spike writes a speed to its animator and
 * moves through Warning, Appear and Finish, with its trigger on only while it stings. Tests either
 * let that run or step in with WarningEnd, Stop and DisableCollider. Most use the config's default
 * times, passed to Cave as a callback, so that the expected seconds are fixed.
 */
using DLCBossBattle;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;

namespace Game.Tests.Battles;

/// <summary>The shipped root-spike templates with their clips, timed from a tuning at the asset's defaults.</summary>
public sealed class RootSpikeTests
{
    // The asset's defaults for the top-down times; the shipped tuning quickens them.
    private static void Defaults(YaohaiBattleConfig c)
    {
        var d = new YaohaiBattleConfig();
        (c.topDownSpikeWarningTime, c.topDownSpikeStingTime, c.topDownSpikeWaitTime, c.topDownSpikeGoBackTime)
            = (d.topDownSpikeWarningTime, d.topDownSpikeStingTime, d.topDownSpikeWaitTime, d.topDownSpikeGoBackTime);
    }

    private static float Speed(RootSpike s) => s.animator!.GetFloat(RootSpike.SpeedParameter);

    /// <summary>
    /// A destroyed component converts to false, and the check short-circuits, so GameObject is read
    /// only while the component is alive.
    /// </summary>
    private static bool Gone(RootSpike s) => !s || !s.GameObject;

    [Fact]
    public void A_top_down_spike_warns_three_seconds_stings_holds_four_and_retracts_over_two()
    {
        using var c = new Cave(Defaults);
        var spike = Cave.Spawn("TopDownSpikeA", 0, 6).GetComponent<RootSpike>()!;
        c.T.Step();
        Assert.Equal((RootSpike.Status.Warning, 1f / 3f, false), (spike.status, Speed(spike), spike.spikeCollider!.Enabled));

        // The one-second warning clip at a third of its speed lasts three seconds. The margin of
        // 0.05 is about three frames at 60 a second.
        float warning = c.SecondsUntil(() => spike.status == RootSpike.Status.Appear);
        Assert.InRange(warning, 2.95f, 3.05f); // the warning clip (1 s) at a third of its speed
        Assert.Equal((1f / 3f, true), (Speed(spike), spike.spikeCollider.Enabled));
        Assert.Contains(c.Sound.Calls, k => k.Name == c.Config.topDownSpikeSound);

        float held = c.SecondsUntil(() => spike.status == RootSpike.Status.Finish);
        // The time in Appear is a third of a second plus the four-second hold, about 4.33 in all.
        Assert.InRange(held, 1f / 3f + 4f - 0.05f, 1f / 3f + 4f + 0.05f);
        // The retract is the sting clip played backwards, so the speed turns negative while the
        // state is still named sting. The trigger goes off as the retract starts, not when it
        // ends.
        Assert.Equal((-2f, false, "sting"), (Speed(spike), spike.spikeCollider.Enabled, spike.animator!.GetCurrentStateInfo(0).Name));

        float retract = c.SecondsUntil(() => Gone(spike));
        Assert.InRange(retract, 1.95f, 2.05f);
    }

    [Theory]
    [InlineData("stop while warning")]
    [InlineData("stop twice")]
    [InlineData("held cover")]
    public void Withdrawals(string course)
    {
        using var c = new Cave(Defaults);
        var spike = Cave.Spawn("TopDownSpikeB", 0, 6).GetComponent<RootSpike>()!;
        c.T.Step(2);
        switch (course)
        {
            case "stop while warning":
                // Still showing its warning clip: gone at the frame's end, with no reverse sting.
                spike.Stop();
                c.T.Step();
                Assert.True(Gone(spike));
                break;
            case "stop twice":
                // WarningEnd is called by hand to skip the three-second warning and go straight to
                // the sting.
                spike.WarningEnd();
                c.T.Step(10);
                spike.Stop();
                c.T.Step(60);
                spike.Stop(); // the retract starts again from where it stands
                Assert.Equal("sting", spike.animator!.GetCurrentStateInfo(0).Name);
                float rest = c.SecondsUntil(() => Gone(spike));
                // The second Stop comes 60 frames into a two-second retract. Had the first simply
                // carried on, about one second would remain, so a full two shows that the timing
                // starts over.
                Assert.InRange(rest, 1.95f, 2.05f);
                break;
            case "held cover":
                // As the director makes a cover spike: it stings in the frame it is made.
                var cover = Cave.Spawn("TopDownSpikeA", 2, 6).GetComponent<RootSpike>()!;
                cover.donotAutoStop = true;
                cover.WarningEnd();
                c.T.Step(30);
                // Half a second after being made, the cover must be fully grown, with its root at
                // a y scale of 1, and still in its sting state.
                Assert.Equal(("sting", 1f), (cover.animator!.GetCurrentStateInfo(0).Name, cover.Transform.Find("Root")!.LocalScale.Y));
                spike.donotAutoStop = true;
                spike.WarningEnd();
                // Twelve seconds is far longer than the usual 4.33 in Appear, so only
                // donotAutoStop can be keeping the spike up. An explicit Stop still retracts it in
                // the normal time.
                c.T.Step(60 * 12);
                Assert.Equal((RootSpike.Status.Appear, true), (spike.status, spike.spikeCollider!.Enabled));
                spike.Stop();
                Assert.InRange(c.SecondsUntil(() => Gone(spike)), 1.95f, 2.05f);
                break;
        }
    }

    [Theory]
    [InlineData("warning", false)]
    [InlineData("stinging", true)]
    [InlineData("disabled", false)]
    [InlineData("retracting", false)]
    public void Only_a_spike_whose_trigger_is_on_kills_and_then_the_rumble_fades_over_four_seconds(string phase, bool kills)
    {
        using var c = new Cave(Defaults);
        var spike = Cave.Spawn("TopDownSpikeA", 10, 6).GetComponent<RootSpike>()!;
        c.T.Step(2);
        // The stinging, disabled and retracting rows all pass through the sting first. The last
        // two therefore test a trigger that was on and has been switched off again, not one that
        // never came on.
        if (phase != "warning") spike.WarningEnd();
        if (phase == "disabled") spike.DisableCollider();
        if (phase == "retracting") spike.Stop();
        // The shake starts before the hero arrives in every row. Where the hero survives it must
        // go on, so it is the kill that makes it fade.
        c.Follow.ConstantShake();
        c.T.Step(2);
        c.Stand(10);
        c.T.Step(2);
        Assert.Equal(kills, c.Hero.BehaviorState.IsDead);
        if (!kills)
        {
            Assert.True(c.Follow.IsShaking);
            return;
        }
        // Three seconds after the kill the four-second fade is still running. The next wait then
        // allows it time to finish.
        c.T.Step(60 * 3);
        Assert.True(c.Follow.IsShaking); // still fading
        c.Until(() => !c.Follow.IsShaking, 120);
    }

    [Fact]
    public void A_ground_spike_runs_its_life_from_its_clip_and_an_unknown_contact_is_ignored()
    {
        using var c = new Cave();
        var stranger = new GameObject("Crate");
        // The crate has a body and a collider at the spike's own position, so the two really do
        // touch. The hero is not placed there.
        stranger.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        stranger.AddComponent<BoxCollider2D>();
        stranger.Transform.Position = new System.Numerics.Vector3(3, 1, 0);
        var spike = Cave.Spawn("GroundSpike", 3, 1).GetComponent<RootSpike>()!;
        c.T.Step();
        Assert.Contains(c.Sound.Calls, k => k.Name == c.Config.warningGroundSound);
        // The trigger comes on during the clip without any call from the test, and the hit sound
        // must have played by then. The spike later removes itself in the same way.
        c.Until(() => spike.spikeCollider!.Enabled);
        Assert.Contains(c.Sound.Calls, k => k.Name == c.Config.hitGroundSound);
        c.Until(() => Gone(spike));
        Assert.False(c.Hero.BehaviorState.IsDead);
        Assert.True(stranger.ActiveSelf);
    }

    [Fact]
    public void Non_positive_times_give_speed_one_and_no_wait()
    {
        // The warning, wait and retract times are zero and the sting time is -1. Dividing by them
        // would give an infinite or negative speed, so the spike has to use 1 instead.
        using var c = new Cave(k => (k.topDownSpikeWarningTime, k.topDownSpikeStingTime, k.topDownSpikeWaitTime, k.topDownSpikeGoBackTime) = (0, -1, 0, 0));
        var spike = Cave.Spawn("TopDownSpikeA", 0, 6).GetComponent<RootSpike>()!;
        c.T.Step();
        Assert.Equal(1f, Speed(spike));
        spike.WarningEnd();
        Assert.Equal(1f, Speed(spike));
        c.Until(() => spike.status == RootSpike.Status.Finish, 5);
        // The retract falls back to the same speed of 1, but negated, because it still has to play
        // the sting in reverse.
        Assert.Equal(-1f, Speed(spike));
        c.Until(() => Gone(spike), 5);
    }
}
