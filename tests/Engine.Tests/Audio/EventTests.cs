/*
 * Covers the life of a posted event: starting, ending by itself, stopping with or without a fade,
 * pausing, and choosing a clip by switch. AudioFixture supplies a small bank with events such as
 * Blip, Hum and Step, and a sink that records the calls made to the audio system. A test posts
 * events, steps real time and compares the voices left with what the timing predicts. Events are
 * told apart by exact name and, where one is given, by object.
 */
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

public class EventTests
{
    [Fact]
    public void A_one_shot_plays_for_its_clip_length_then_ends()
    {
        using var f = new AudioFixture();
        var go = new GameObject("Door");
        Assert.True(f.Audio.PostEvent("Blip", go));
        f.StepSeconds(0.3);
        var v = Assert.Single(f.Voices());
        Assert.Equal(("Blip", "Door", "clips/half"), (v.EventName, v.ObjectName, v.ClipKey));
        Assert.Equal(0.3, v.Position, 3);
        // This brings the total to 0.51 s, just past the end of the clip, and the voice goes
        // without a stop call.
        f.StepSeconds(0.21);
        Assert.Empty(f.Voices());
    }

    [Fact]
    public void Unknown_name_is_silent_and_warns_once_and_an_empty_name_not_at_all()
    {
        using var f = new AudioFixture();
        var go = new GameObject("a");
        Assert.False(f.Audio.PostEvent("No_Such_Sound", go));
        Assert.False(f.Audio.PostEvent("No_Such_Sound", go));
        // A stop with the same unknown name adds no second warning, because the warning is given
        // once per name and not once per call.
        f.Audio.StopEvent("No_Such_Sound", go, 200);
        Assert.False(f.Audio.PostEvent("", go));
        f.Audio.StopEvent(null, go);
        f.StepSeconds(0.1);
        Assert.Empty(f.Voices());
        Assert.Equal(1, f.Warnings("No_Such_Sound"));
        Assert.Equal(1, f.T.Logs.Count(m => m.Level == Engine.Diagnostics.LogLevel.Warning));
        // The sink records all five calls, including those that failed or had no name.
        Assert.Equal(5, f.Sink.Calls.Count);
    }

    [Fact]
    public void Names_differing_only_in_case_are_two_events()
    {
        using var f = new AudioFixture();
        var go = new GameObject("a");
        f.Audio.PostEvent("Tree", go);
        f.Audio.PostEvent("tree", go);
        f.Audio.StopEvent("tree", go);
        var v = Assert.Single(f.Voices());
        Assert.Equal("Tree", v.EventName);
        Assert.True(f.Audio.IsPlaying("Tree", go));
        Assert.False(f.Audio.IsPlaying("tree", go));
        // A third spelling matches neither event, though all three would hash to the same id.
        Assert.False(f.Audio.IsPlaying("TREE", go));
    }

    [Fact]
    public void Stop_with_fade_reaches_silence_after_the_fade_in_real_time_even_at_time_scale_zero()
    {
        using var f = new AudioFixture();
        var go = new GameObject("a");
        // With the time scale at zero the game clock stands still, so a fade tied to it would
        // never finish.
        f.Host.Clock.TimeScale = 0f;
        f.Audio.PostEvent("Hum", go);
        f.StepSeconds(0.05);
        // Hum plays at a gain of 0.8 in the fixture's bank, and the fade below scales that value.
        Assert.Equal(0.8f, Assert.Single(f.Voices()).Gain, 3);

        // The fade lasts 200 ms: after 0.1 s the gain is 0.8 * 0.5 = 0.4, at 0.19 s the voice
        // still exists, and at 0.21 s it is gone.
        f.Audio.StopEvent("Hum", go, 200, FadeCurve.Linear);
        f.StepSeconds(0.1);
        var half = Assert.Single(f.Voices());
        Assert.True(half.Stopping);
        Assert.Equal(0.4f, half.Gain, 3);
        f.StepSeconds(0.09);
        Assert.Single(f.Voices());
        f.StepSeconds(0.02);
        Assert.Empty(f.Voices());
        Assert.Equal(0.0, f.Host.Clock.Time);
    }

    [Theory]
    [InlineData(FadeCurve.Linear, 0.5f)]
    [InlineData(FadeCurve.Logarithmic, 0.25f)]
    [InlineData(FadeCurve.Exponential, 0.75f)]
    [InlineData(FadeCurve.SCurve, 0.5f)]
    public void Fade_curve_shapes_the_gain_halfway(FadeCurve curve, float gainAtHalf)
    {
        using var f = new AudioFixture();
        // This event plays at full gain, so the gain read halfway through the 100 ms is the
        // curve's own value. Logarithmic has fallen further than linear by then, and exponential
        // less.
        f.Audio.PostEvent("tree");
        f.Audio.StopEvent("tree", null, 100, curve);
        f.StepSeconds(0.05);
        Assert.Equal(gainAtHalf, Assert.Single(f.Voices()).Gain, 3);
    }

    [Fact]
    public void A_stop_action_fades_out_the_named_event_on_the_same_object_only()
    {
        using var f = new AudioFixture();
        GameObject a = new("a"), b = new("b");
        f.Audio.PostEvent("Hum", a);
        f.Audio.PostEvent("Hum", b);
        // The stop action reaches only the object its event was posted on, and 0.25 s is long
        // enough for its fade to finish.
        f.Audio.PostEvent("Hum_stop", a);
        f.StepSeconds(0.25);
        Assert.Equal("b", Assert.Single(f.Voices()).ObjectName);
    }

    [Fact]
    public void PauseAll_holds_every_voice_where_it_is_and_ResumeAll_goes_on_from_there()
    {
        using var f = new AudioFixture();
        var go = new GameObject("a");
        f.Audio.PostEvent("Blip", go);
        f.StepSeconds(0.1);
        f.Audio.PostEvent("PauseAll", go);
        // Hum is posted after the pause and plays normally: PauseAll holds the voices that exist
        // at that moment and does not block later ones.
        f.Audio.PostEvent("Hum", go);
        f.StepSeconds(2);
        var voices = f.Voices();
        Assert.Equal(2, voices.Count);
        Assert.True(voices[0].Paused);
        Assert.Equal(0.1, voices[0].Position, 3);
        Assert.False(voices[1].Paused);

        f.Audio.ResumeAll();
        // Blip goes on from 0.1 s, so it reads 0.4 s here and passes its end at 0.51 s. The two
        // paused seconds do not count.
        f.StepSeconds(0.3);
        Assert.Equal(0.4, f.Voices()[0].Position, 3);
        f.StepSeconds(0.11);
        Assert.Equal("Hum", Assert.Single(f.Voices()).EventName);
        // Pausing went through an event and is recorded as a Post, while ResumeAll was called
        // directly and has a kind of its own.
        Assert.Equal([AudioCallKind.Post, AudioCallKind.Post, AudioCallKind.Post, AudioCallKind.ResumeAll], f.Sink.Calls.ConvertAll(c => c.Kind));
    }

    [Fact]
    public void A_stop_on_a_paused_voice_ends_it_at_once()
    {
        using var f = new AudioFixture();
        f.Audio.PostEvent("Hum");
        f.Audio.PauseAll();
        // A paused voice is already silent, so the one-second fade is skipped and the voice is
        // gone after a single short step.
        f.Audio.StopEvent("Hum", null, 1000);
        f.StepSeconds(0.01);
        Assert.Empty(f.Voices());
    }

    [Fact]
    public void The_footstep_switch_of_each_object_picks_its_clip()
    {
        using var f = new AudioFixture();
        GameObject hero = new("Player"), other = new("NPC");
        f.Audio.SetSwitch("Footstep", "wood", hero);
        f.Audio.SetSwitch("Footstep", "snow", other);
        f.Audio.PostEvent("Step", hero);
        f.Audio.PostEvent("Step", other);
        // An object with no Footstep value falls back to another clip and does not take the value
        // set on the hero or the NPC.
        f.Audio.PostEvent("Step", new GameObject("Unset"));
        Assert.Equal(["clips/wood", "clips/snow", "clips/half"], f.Voices().ConvertAll(v => v.ClipKey));
        Assert.Equal(f.Audio.GetId("wood"), f.Audio.GetSwitch("Footstep", hero));
        Assert.Equal(new AudioCall(AudioCallKind.SetSwitch, "Footstep", "wood", "Player"), f.Sink.Calls[0]);
    }
}
