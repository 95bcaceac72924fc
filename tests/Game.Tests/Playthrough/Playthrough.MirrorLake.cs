using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Demo;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string MirrorLake = "EffectsDemo";

    /// <summary>
    /// From the first level's start to the door on the hill's rise and a second in it: the Mirror Lake glitches on
    /// arrival, then mirrors the hero. The raising lever lifts the water line, the tearing place tears the world
    /// while the hero stands in it, and the way out past the murky pool leads back. Touch starts in the lake, taps
    /// the lever and holds a finger at the right edge of the screen to walk out.
    /// </summary>
    public void VisitTheMirrorLakeAndComeBack()
    {
        if (_hands.CanWalk)
        {
            Assert.True(Host.Scenes.LoadScene(FirstLevel));
            Host.StepFrames(2);
            ArriveIn(FirstLevel);
            float door = GameObject.Find("EffectsDoor")!.Transform.Position.X;
            Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= door - 0.2f, 2400), "The hero never reached the lake's door.");
        }
        else
        {
            Assert.True(Host.Scenes.LoadScene(MirrorLake)); // touch does not walk the first level's hill yet
        }
        Assert.True(Host.StepUntil(() => Scene == MirrorLake, 1200), "Standing in the lake's door did not lead to the lake.");
        var camera = Camera.Main!;
        Assert.True(Host.StepUntil(() => camera.LookIndex == 1, 600), "The lake did not glitch on arrival.");
        ArriveIn(MirrorLake);
        Assert.True(Host.StepUntil(() => camera.LookIndex == 0, 400), "The arrival's glitch did not end.");
        var pond = LevelManager.Instance!.waterFX!;
        Assert.NotNull(pond.ReflectionCamera);

        var lever = GameObject.Find("RaiseLever")!;
        if (_hands.CanWalk)
        {
            Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= lever.Transform.Position.X - 0.1f), "The hero never reached the raising lever.");
            Host.StepFrames(10);
            _hands.Interact();
        }
        else
        {
            _hands.TapAt(ScreenOf(lever.Transform.Position));
        }
        Assert.True(Host.StepUntil(() => pond.m_yPosition == 0.45f, 300), "The lever did not raise the water.");

        var tear = camera.GetComponent<GlitchEffect>()!;
        bool tore = false;
        var grounds = new List<string>(); // the feet's surface, each time it changes: snow, the pool's mud, snow
        var audio = Engine.Audio.AudioSystem.Current;
        bool Out()
        {
            tore |= tear.Enabled;
            if (Scene == MirrorLake && audio.NameOfId(audio.GetSwitch("Footstep", Hero.GameObject)) is { } ground && (grounds.Count == 0 || grounds[^1] != ground))
                grounds.Add(ground);
            return Scene == "LoadingScreen";
        }
        if (_hands.CanWalk) Assert.True(_hands.WalkUntil(+1, Out, 2400), "The hero never passed the lake's way out.");
        else
        {
            _hands.Finger(new Vector2(WindowSize.X * 0.95f, WindowSize.Y * 0.5f));
            Assert.True(Host.StepUntil(Out, 2400), "The finger never led the hero out of the lake.");
            _hands.Finger(null);
        }
        Assert.True(tore, "The tearing place did not tear the world.");
        Assert.Equal(["snow", "dirt", "snow"], grounds);
        ArriveIn(FirstLevel);
    }
}
