/*
 * Loads the wheel room with one scripted device, opens the spinning-thread panel and gives tests
 * the hands to play it and a record of its sounds. The device is connected before the scene loads,
 * and the panel opens last, after the sound sink and any fill speed are set. Disposing it disposes
 * the host.
 */
using Engine.Core;
using Game.Tests.Playthrough;
using Game.Tests.Support;
using SpinningThreadPuzzle;
using TestSupport;

namespace Game.Tests.Puzzles;

/// <summary>The generated wheel room loaded into play with the spinning-thread panel open, one device connected.</summary>
internal sealed class WheelRoomPanel : IDisposable
{
    public readonly ScriptedInput Input = new();
    public readonly ContentHost C;
    public readonly ThreadHands Hands;
    public readonly Playthrough.Hands Raw;
    public readonly Engine.Audio.RecordingAudioSink Sound = new();

    public WheelRoomPanel(Device device, float? fillSeconds = null)
    {
        C = new ContentHost(Game.GameTypes.Register, devices: Input);
        Raw = new Playthrough.Hands(device, Input, () => C.Host);
        Raw.Connect();
        Hands = new ThreadHands(Raw, () => C.Host);
        Assert.True(C.Host.Scenes.LoadScene("WheelRoom"));
        C.Host.StepSeconds(3f);
        Engine.Audio.AudioSystem.Of(C.Host).Sink = Sound;
        // Set while the panel is still closed; null keeps the scene's own speed.
        if (fillSeconds is { } s) Panel.completionBarFillingSpeed = s;
        Open();
    }

    public SpinningThreadPuzzleController Panel => ThreadHands.Panel;

    public void Open()
    {
        Panel.GameObject.SetActive(true);
        C.Host.StepFrames(3);
    }

    public void Step(int frames = 1) => C.Host.StepFrames(frames, 1f / 60f);

    public void Dispose() => C.Dispose();
}
