using Game.Tests.Playthrough;
using TestSupport;

namespace Game.Tests.Support;

/// <summary>
/// A generated demo hall loaded into play with one device connected, past its fade, and its sounds recorded:
/// what the puzzle fixtures of the halls stand on.
/// </summary>
internal abstract class HallFixture : IDisposable
{
    public readonly ScriptedInput Input = new();
    public readonly ContentHost C;
    public readonly Playthrough.Hands Hands;
    public readonly Engine.Audio.RecordingAudioSink Sound = new();

    protected HallFixture(string scene, Device device)
    {
        C = new ContentHost(Game.GameTypes.Register, devices: Input);
        Hands = new Playthrough.Hands(device, Input, () => C.Host);
        Hands.Connect();
        Assert.True(C.Host.Scenes.LoadScene(scene));
        C.Host.StepSeconds(3f);
        Engine.Audio.AudioSystem.Of(C.Host).Sink = Sound;
    }

    public void Dispose() => C.Dispose();
}
