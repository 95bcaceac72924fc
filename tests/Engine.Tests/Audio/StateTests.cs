/*
 * Covers the values that steer sound from outside an event: state groups, which choose the clip of
 * a playing event, and parameters, which scale bus gains. A change of state replaces the clip
 * inside a running Music_Loop, so for a while the event has two voices, the old one marked as a
 * tail. Values the bank does not declare are still stored and can be read back, with one warning
 * per name.
 */
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

public class StateTests
{
    [Fact]
    public void A_state_group_switches_the_music_loop_with_a_cross_fade()
    {
        using var f = new AudioFixture();
        var music = new GameObject("Music");
        f.Audio.PostEvent("Default_State", music);
        f.Audio.PostEvent("Music_Loop", music);
        f.StepSeconds(0.3);
        Assert.Equal("clips/loop_a", Assert.Single(f.Voices()).ClipKey);

        f.Audio.SetState("Music", "M02_Windbell");
        // Halfway through a cross-fade of about 0.5 s both clips have a gain of 0.5. The old one
        // has reached 0.3 + 0.25 = 0.55 s, while the new one began at zero and reads 0.25 s.
        f.StepSeconds(0.25);
        var voices = f.Voices();
        Assert.Equal(2, voices.Count);
        // The tail flag tells the voices apart, so the test does not depend on their order in the
        // list.
        var (old, now) = voices[0].IsTail ? (voices[0], voices[1]) : (voices[1], voices[0]);
        Assert.Equal(("clips/loop_a", "clips/loop_b"), (old.ClipKey, now.ClipKey));
        Assert.Equal(0.55, old.Position, 3);
        Assert.Equal(0.25, now.Position, 3);
        Assert.Equal(0.5f, old.Gain, 2);
        Assert.Equal(0.5f, now.Gain, 2);

        // At 0.51 s after the change the tail has ended and the new loop is at full gain.
        f.StepSeconds(0.26);
        var v = Assert.Single(f.Voices());
        Assert.Equal(("clips/loop_b", 1f), (v.ClipKey, v.Gain));
        // Stopping the instance still works after the change: the event's voice is found on its object.
        f.Audio.StopEvent("Music_Loop", music);
        Assert.Empty(f.Voices());
    }

    [Fact]
    public void States_set_by_name_or_id_read_back_by_id()
    {
        using var f = new AudioFixture();
        f.Audio.SetState("Music", "M01_Menu");
        uint group = f.Audio.GetId("Music");
        Assert.Equal(AudioIds.Of("m01_menu"), f.Audio.GetState(group));
        f.Audio.SetState(group, AudioIds.Of("M02_Windbell"));
        Assert.Equal(AudioIds.Of("M02_Windbell"), f.Audio.GetState("Music"));
        // A group that was never set reads as id 0.
        Assert.Equal(0u, f.Audio.GetState("AMB"));
        // The second change was made by id, yet the sink shows names, so ids are resolved before a
        // call is recorded.
        Assert.Equal(new AudioCall(AudioCallKind.SetState, "Music", "M02_Windbell"), f.Sink.Calls[1]);
    }

    [Fact]
    public void An_undeclared_value_becomes_current_selects_silence_and_warns_once()
    {
        using var f = new AudioFixture();
        f.Audio.SetState("Music", "M01_Menu");
        f.Audio.PostEvent("Music_Loop");
        f.Audio.SetState("Music", "../music/loop_b");
        // Going back to a declared state makes the next line a real change, which must still not
        // warn again.
        f.Audio.SetState("Music", "M01_Menu");
        f.Audio.SetState("Music", "../music/loop_b");
        f.StepSeconds(0.6);
        Assert.Equal(AudioIds.Of("../music/loop_b"), f.Audio.GetState("Music"));
        Assert.Equal("../music/loop_b", f.Audio.NameOfId(f.Audio.GetState("Music")));
        var v = Assert.Single(f.Voices());
        // The event keeps its voice while it has no clip, so a later state can bring the music
        // back without a new post.
        Assert.Equal(("Music_Loop", ""), (v.EventName, v.ClipKey));
        Assert.Equal(1, f.Warnings("../music/loop_b"));
    }

    /// <summary>
    /// Parameters run from 0 to 100 and become gains from 0 to 1. A value of 150 is held at a gain
    /// of 1, and AMB_Vol leaves both of these voices alone because neither is on its bus.
    /// </summary>
    [Theory]
    [InlineData("Music_Vol", 50f, 0.5f, 1f)]
    [InlineData("SFX_Vol", 25f, 1f, 0.25f)]
    [InlineData("Master_Vol", 50f, 0.5f, 0.5f)]
    [InlineData("AMB_Vol", 0f, 1f, 1f)]
    [InlineData("Music_Vol", 150f, 1f, 1f)]
    public void Volume_parameters_act_on_bus_gains(string parameter, float value, float musicGain, float sfxGain)
    {
        using var f = new AudioFixture();
        f.Audio.SetState("Music", "M01_Menu");
        f.Audio.PostEvent("Music_Loop");
        f.Audio.PostEvent("Blip");
        f.Audio.SetParameter(parameter, value);
        f.StepSeconds(0.01);
        var voices = f.Voices();
        Assert.Equal(("Music", musicGain), (voices[0].Bus, voices[0].Gain));
        Assert.Equal(("SFX", sfxGain), (voices[1].Bus, voices[1].Gain));
        // The parameter reads back as it was set, so the 150 survives and only the gain is
        // limited.
        Assert.Equal(value, f.Audio.GetParameter(parameter));
    }

    [Fact]
    public void Master_and_bus_volumes_multiply()
    {
        using var f = new AudioFixture();
        f.Audio.SetParameter("Master_Vol", 50f);
        f.Audio.SetParameter("AMB_Vol", 50f);
        f.Audio.PostEvent("Hum");
        f.StepSeconds(0.01);
        // Each volume halves the gain: 0.8 * 0.5 * 0.5 = 0.2.
        Assert.Equal(0.8f * 0.25f, Assert.Single(f.Voices()).Gain, 4);
    }

    [Fact]
    public void An_unknown_parameter_keeps_its_value_and_warns_once()
    {
        using var f = new AudioFixture();
        f.Audio.SetParameter("Cry_Vol", 30f);
        f.Audio.SetParameter("Cry_Vol", 40f);
        Assert.Equal(40f, f.Audio.GetParameter("Cry_Vol"));
        Assert.Equal(1, f.Warnings("Cry_Vol"));
        // The second call reaches the sink too; only its warning is held back.
        Assert.Equal(2, f.Sink.OfKind(AudioCallKind.SetParameter).Count);
    }
}
