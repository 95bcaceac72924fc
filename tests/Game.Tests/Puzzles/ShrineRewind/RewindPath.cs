using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Puzzles.ShrineRewind;

/// <summary>The generated "RewindShrine" loaded into play: the hero is set down where a test wants him, time runs through the frame.</summary>
internal sealed class RewindPath : IDisposable
{
    public readonly ContentHost C;
    public readonly RecordingAudioSink Sound = new();
    public readonly ShrineRewindPuzzle Shrine;

    public RewindPath()
    {
        C = new(Game.GameTypes.Register);
        AudioSystem.Of(C.Host).Sink = Sound;
        Assert.True(C.Host.Scenes.LoadScene("RewindShrine"));
        Assert.True(C.Host.StepUntil(() => GameManager.HasInstance && GameManager.Instance.GameState == State.InGamePlay, 900));
        Shrine = GameObject.FindFirstObjectByType<ShrineRewindPuzzle>()!;
    }

    public ShrinePost Post(int n) => Shrine.posts[n].GetComponent<ShrinePost>()!;

    public CharacterBehavior Hero => GameManager.Instance.Player!;

    public bool InputOn => !InputManager.Instance!.IsInputDisabled;

    /// <summary>The hero set down at <paramref name="x"/>, then a few frames.</summary>
    public void PlaceHero(float x)
    {
        Hero.Transform.Position = new Vector3(x, Hero.Transform.Position.Y, 0f);
        C.Host.StepFrames(3);
    }

    public void Dispose() => C.Dispose();
}
