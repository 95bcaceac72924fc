/*
 * Covers the tie between voices and the GameObjects they play on: scene changes, destroyed
 * objects, emitters being switched off and on, stops that spare named objects, and the listener.
 * Each test posts sound through an emitter component or AudioSystem, advances time with
 * StepSeconds and then reads the voices back. Much rests on frame timing, because a disabled
 * emitter may be enabled again before its voice is dropped.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Audio;

public class EmitterTests
{
    // The objects a level change spares (the game names them).
    private static readonly string[] Carried = ["Music", "AMB", "DLCMusic", "DLCAMB"];

    /// <summary>
    /// Both scenes hold the same objects and events, so whatever differs after the second load
    /// comes from how voices are carried over.
    /// </summary>
    private static void WriteScenes(string dir)
    {
        TestHost.WriteFile(dir, "BuildScenes.json", """{"scenes": [{"name": "A"}, {"name": "B"}]}""");
        foreach (var name in new[] { "A", "B" })
            TestHost.WriteFile(dir, $"Scenes/{name}.scene.json", """
            {"objects": [
              {"id": 1, "name": "Music", "components": [{"type": "AmbientEmitter", "EventName": "Music_Loop"}]},
              {"id": 2, "name": "Stream", "components": [{"type": "AmbientEmitter", "EventName": "Hum"}]}
            ]}
            """);
    }

    [Fact]
    public void A_single_instance_music_event_carries_across_a_scene_change()
    {
        using var f = new AudioFixture(WriteScenes);
        // Music_Loop picks its clip by the Music state, so the state is set before the scene's
        // emitter posts the event.
        f.Audio.SetState("Music", "M01_Menu");
        f.Host.Scenes.LoadScene("A");
        f.StepSeconds(0.5);
        var musicA = GameObject.Find("Music")!;
        // As a level change does: every emitter but the music and ambience objects stops first.
        f.Audio.StopEmitters(null, Carried);
        Assert.Equal(["Music_Loop"], f.Voices().ConvertAll(v => v.EventName));

        f.Host.Scenes.LoadScene("B");
        // The music has played 0.49 s by now; these 0.3 s bring it to 0.79 s, where a restarted
        // loop could show 0.3 s at most.
        f.StepSeconds(0.3);
        var musicB = GameObject.Find("Music")!;
        Assert.False(musicA.IsAlive);
        Assert.NotSame(musicA, musicB);
        var voices = f.Voices();
        Assert.Equal(["Music_Loop", "Hum"], voices.ConvertAll(v => v.EventName));
        // The loop went on where it was instead of starting again (scene A began at the end of the first
        // 0.01 s frame), and now belongs to the new object.
        Assert.Equal(0.79, voices[0].Position, 3);
        Assert.Equal(musicB.InstanceId, voices[0].ObjectId);

        // Switching off the new object silences the carried voice, which proves that ownership
        // really moved to it.
        musicB.SetActive(false);
        f.StepSeconds(0.01);
        Assert.Equal(["Hum"], f.Voices().ConvertAll(v => v.EventName));
    }

    [Fact]
    public void A_voice_outlives_its_destroyed_object_and_is_still_stopped_by_event_and_object()
    {
        using var f = new AudioFixture();
        var bell = new GameObject("Bell");
        bell.Transform.Position = new Vector3(3, 4, 0);
        f.Audio.PostEvent("Hum", bell);
        // The object is gone after the step, but the voice keeps its name and last position, so
        // the sound plays on from where the bell stood.
        EngineObject.Destroy(bell);
        f.StepSeconds(0.5);
        Assert.False(bell.IsAlive);
        var v = Assert.Single(f.Voices());
        Assert.Equal("Bell", v.ObjectName);
        Assert.True(f.Audio.TryGetPosition(bell, out var last));
        Assert.Equal(new Vector3(3, 4, 0), last);

        f.Audio.StopEvent("Hum", bell);
        f.StepSeconds(0.01);
        Assert.Empty(f.Voices());
        // The stored position lasts only as long as a voice needs it; once the voice has ended the
        // lookup fails.
        Assert.False(f.Audio.TryGetPosition(bell, out _));
    }

    [Fact]
    public void An_emitter_plays_while_enabled_and_a_quick_disable_and_enable_keeps_its_voice()
    {
        using var f = new AudioFixture();
        var go = new GameObject("Stream");
        var emitter = go.AddComponent<AmbientEmitter>();
        emitter.EventName = "Hum";
        emitter.Enabled = false;
        emitter.Enabled = true;
        Assert.Empty(f.Voices());

        emitter.Post();
        f.StepSeconds(0.2);
        // Both changes fall between two steps, so the voice is kept and reads 0.2 + 0.1 = 0.3 s.
        // Stopping it inside the setter would restart it and give 0.1 s.
        emitter.Enabled = false;
        emitter.Enabled = true;
        f.StepSeconds(0.1);
        Assert.Equal(0.3, Assert.Single(f.Voices()).Position, 3);

        // This time a step passes while the emitter is off, and that ends the voice.
        emitter.Enabled = false;
        f.StepSeconds(0.01);
        Assert.Empty(f.Voices());
    }

    [Fact]
    public void Stopping_emitters_spares_objects_by_name()
    {
        using var f = new AudioFixture();
        // The lower-case "music" is stopped along with "River", so the spared names are matched
        // with their exact case.
        foreach (var name in new[] { "Music", "AMB", "DLCMusic", "DLCAMB", "River", "music" })
        {
            var c = new GameObject(name).AddComponent<SoundEventComponent>();
            c.EventName = "Hum";
            c.Post();
        }
        f.Audio.StopEmitters(null, Carried);
        f.StepSeconds(0.01);
        Assert.Equal(["Music", "AMB", "DLCMusic", "DLCAMB"], f.Voices().ConvertAll(v => v.ObjectName));
    }

    [Fact]
    public void The_listener_is_heard_from_its_position_plus_offset_while_enabled()
    {
        using var f = new AudioFixture();
        var cam = new GameObject("Main Camera");
        cam.Transform.Position = new Vector3(1, 2, -10);
        var listener = cam.AddComponent<AudioListener>();
        listener.Offset = new Vector3(0, 0, 100);
        Assert.Equal(new Vector3(1, 2, 90), f.Audio.ListenerPosition);
        // Disabling takes the listener away at once, without a step, and enabling registers the
        // same one again.
        listener.Enabled = false;
        Assert.Null(f.Audio.Listener);
        listener.Enabled = true;
        Assert.Same(listener, f.Audio.Listener);
    }
}
