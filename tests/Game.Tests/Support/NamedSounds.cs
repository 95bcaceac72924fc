using Engine.Audio;
using Engine.Content;
using Game.Core;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Support;

/// <summary>A sound manager whose database answers only the given names, and a recording sink from now on.</summary>
internal static class NamedSounds
{
    public static RecordingAudioSink Start(GameHost host, params string[] names)
    {
        var db = new SoundDatabase();
        foreach (var n in names) DataTypeInfo.Of(typeof(SoundDatabase)).Find(n)!.Set(db, new AudioEvent(n));
        db.FillTables();
        GameHost.Add<SoundManager>().soundDatabase = db;
        host.Step();
        var sink = new RecordingAudioSink();
        AudioSystem.Current.Sink = sink;
        return sink;
    }
}
