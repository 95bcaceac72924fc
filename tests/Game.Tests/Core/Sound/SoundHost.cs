using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Game.Core;
using Game.Demo;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Core.Sound;

/// <summary>
/// A headless host over the repository's content with the game core registered, a recording audio sink
/// and a record of every haptic pattern sent. Player data lives in a temporary folder.
/// </summary>
public sealed class SoundHost : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "mw-tests", Guid.NewGuid().ToString("N"));

    public SoundHost(RuntimePlatform platform = RuntimePlatform.Desktop, Action<PlayerPreferences>? prefs = null)
    {
        Host = new EngineHost(new HostOptions
        {
            ContentRoot = RepositoryContent.Find(),
            DataPath = _data,
            Seed = 1,
            Platform = platform,
            RegisterTypes = r =>
            {
                CoreTypes.Register(r);
                DemoTypes.Register(r);
            },
            LogToConsole = false,
        });
        Host.Logger.OnMessage += Logs.Add;
        prefs?.Invoke(Host.Preferences);
        Audio = AudioSystem.Of(Host);
        Audio.Sink = Sink;
        InputManager.OnVibrate = Vibrations.Add;
    }

    public EngineHost Host { get; }
    public AudioSystem Audio { get; }
    public RecordingAudioSink Sink { get; } = new();
    public List<byte[]> Vibrations { get; } = [];
    public List<LogMessage> Logs { get; } = [];

    /// <summary>The shipped database, as the sound manager's scene data names it.</summary>
    public SoundDatabase Database => Host.Resources.LoadAsset<SoundDatabase>(SoundDatabase.DefaultKey)!;

    /// <summary>A sound manager made from the shipped template (which names the shipped database), not yet started.</summary>
    public SoundManager NewManager(string name = "SoundManager")
    {
        var go = EngineObject.Instantiate(Host.Resources.LoadTemplate("Templates/SoundManager")!);
        go.Name = name;
        return go.GetComponent<SoundManager>()!;
    }

    /// <summary>A started sound manager, with the calls of its start taken out of the record.</summary>
    public SoundManager StartedManager()
    {
        var m = NewManager();
        Step();
        Sink.Calls.Clear();
        return m;
    }

    public void Step(int frames = 1) => Host.StepFrames(frames, 0.02f);

    /// <summary>Warnings and errors logged so far.</summary>
    public List<string> Complaints()
        => Logs.FindAll(m => m.Level is not LogLevel.Log).ConvertAll(m => m.Text);

    /// <summary>The pattern bytes the shipped database holds under a pattern name.</summary>
    public byte[] Pattern(string name)
        => ((BNVIBContainer)Engine.Content.DataTypeInfo.Of(typeof(SoundDatabase)).Find(name)!.Get(Database)!).bytes;


    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(_data, true); } catch (IOException) { }
    }
}
