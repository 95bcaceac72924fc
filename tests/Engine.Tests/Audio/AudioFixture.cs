/*
 * Sets up a host whose content is one sound bank and five short silent WAV files, and swaps in a
 * sink that records instead of playing. Tests post the bank's events, move time with StepSeconds,
 * and read voices, sink or warnings. Clip lengths are known exactly, so a test can tell when a
 * voice should end. The WAV files are written by hand in WriteSilence, so no audio assets are
 * needed.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Audio;

/// <summary>A small bank over silent WAV clips of known lengths, and a host with a recording sink.</summary>
public sealed class AudioFixture : IDisposable
{
    /// <summary>
    /// Clip keys leave out ".wav" and must match the files the constructor writes. "Tree" and
    /// "tree" differ only in case and play different clips, one of them looped, so a lookup that
    /// ignores case would mix them up. The Music state NONE has no clip. Step lists clips/half
    /// beside its wood and snow cases.
    /// </summary>
    public const string Bank = """
    {
      "buses": [ {"name": "Master"}, {"name": "Music", "parent": "Master"}, {"name": "AMB", "parent": "Master"}, {"name": "SFX", "parent": "Master"} ],
      "parameters": [
        {"name": "Master_Vol", "bus": "Master", "max": 100, "default": 100},
        {"name": "Music_Vol", "bus": "Music", "max": 100, "default": 100},
        {"name": "SFX_Vol", "bus": "SFX", "max": 100, "default": 100},
        {"name": "AMB_Vol", "bus": "AMB", "max": 100, "default": 100}
      ],
      "states": [
        {"group": "Music", "fadeMs": 500, "values": {"NONE": null, "M01_Menu": "clips/loop_a", "M02_Windbell": "clips/loop_b"}}
      ],
      "switches": [ {"group": "Footstep", "values": ["wood", "snow"]} ],
      "events": [
        {"name": "PauseAll", "actions": [{"type": "pauseAll"}]},
        {"name": "ResumeAll", "actions": [{"type": "resumeAll"}]},
        {"name": "Default_State", "actions": [{"type": "setState", "group": "Music", "value": "M01_Menu"}]},
        {"name": "Blip", "actions": [{"type": "play", "clips": ["clips/half"]}]},
        {"name": "Tree", "actions": [{"type": "play", "clips": ["clips/half"]}]},
        {"name": "tree", "actions": [{"type": "play", "clips": ["clips/loop_b"], "loop": true}]},
        {"name": "Hum", "actions": [{"type": "play", "clips": ["clips/loop_a"], "loop": true, "bus": "AMB", "volume": 0.8}]},
        {"name": "Hum_stop", "actions": [{"type": "stop", "events": ["Hum"], "fadeMs": 200}]},
        {"name": "Step", "actions": [{"type": "play", "switch": "Footstep", "clips": ["clips/half"],
                                      "cases": {"wood": ["clips/wood"], "snow": ["clips/snow"]}}]},
        {"name": "Music_Loop", "singleInstance": true, "actions": [{"type": "playState", "group": "Music", "bus": "Music"}]}
      ]
    }
    """;

    public AudioFixture(Action<string>? moreContent = null)
    {
        T = new TestHost(dir =>
        {
            TestHost.WriteFile(dir, "audio/SoundBank.json", Bank);
            WriteSilence(dir, "clips/half.wav", 0.5);
            WriteSilence(dir, "clips/loop_a.wav", 1.0);
            WriteSilence(dir, "clips/loop_b.wav", 1.0);
            WriteSilence(dir, "clips/wood.wav", 0.1);
            WriteSilence(dir, "clips/snow.wav", 0.1);
            // Runs last, so a test can add files or replace the ones above.
            moreContent?.Invoke(dir);
        });
        Audio = AudioSystem.Of(T.Host);
        // Sink has a property initialiser, which runs before the constructor body, so it already
        // exists here.
        Audio.Sink = Sink;
    }

    public TestHost T { get; }
    public AudioSystem Audio { get; }
    public RecordingAudioSink Sink { get; } = new();

    public EngineHost Host => T.Host;

    /// <summary>Steps whole frames of 1/100 s, so times in the tests are exact.</summary>
    public void StepSeconds(double seconds) => T.Step((int)Math.Round(seconds * 100), 0.01f);

    /// <summary>
    /// Collects the voices into a new list, so later starts and stops do not change its count.
    /// </summary>
    public List<VoiceInfo> Voices()
    {
        var list = new List<VoiceInfo>();
        for (int i = 0; i < Audio.VoiceCount; i++) list.Add(Audio.GetVoice(i));
        return list;
    }

    /// <summary>
    /// Only messages at Warning level count; errors with the same text do not.
    /// </summary>
    public int Warnings(string containing) => T.Logs.Count(m => m.Level == Engine.Diagnostics.LogLevel.Warning && m.Text.Contains(containing));

    /// <summary>An 8-bit mono 8 kHz file of silence.</summary>
    public static void WriteSilence(string contentDir, string relative, double seconds, int rate = 8000)
    {
        // One byte per sample, so this is both the sample count and the data size: 0.5 s at 8000
        // Hz is 4000.
        int n = (int)(rate * seconds);
        var path = Path.Combine(contentDir, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var w = new BinaryWriter(File.Create(path));
        // The u8 literal is written as raw bytes. A string would get a length prefix and spoil the
        // header.
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: the header is 44 bytes, so 44 - 8 + n.
        w.Write(36 + n);
        w.Write("WAVEfmt "u8);
        // Size of the PCM format block that follows. The short casts below matter, since an int
        // would write four bytes where the format has two.
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        // Bytes per second, equal to the sample rate because a mono 8-bit frame is one byte.
        w.Write(rate);
        w.Write((short)1);
        w.Write((short)8);
        w.Write("data"u8);
        w.Write(n);
        // 8-bit WAV samples are unsigned, so silence is the midpoint 128 and not 0.
        for (int i = 0; i < n; i++) w.Write((byte)128);
    }

    public void Dispose() => T.Dispose();
}
