/*
 * Steps a loaded demo scene frame by frame and reports the cost of one frame. Setup builds the
 * scene once for each Sprites value, and both benchmarks then step that same host, so state
 * carries over from one call to the next. RoomTransitionFrame therefore enters and leaves the
 * house within one call. The loop counts must match OperationsPerInvoke, since BenchmarkDotNet
 * divides the time by it.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Bench.Scene;

/// <summary>
/// Frames of the house-and-cave demo: steady play with 0 or 200 more parallax sprites (the difference is their
/// steps), and frames inside the house's way in and out.
/// </summary>
[MemoryDiagnoser]
public class BehaviourDemoFrameBenchmark
{
    private const int Frames = 100;
    private const int TransitionFrames = 195; // 2.1 s in and 1.0 s out at 60 frames a second, and a little rest
    private EngineHost _host = null!;
    private GameBenchHost _game = null!;
    private Room _house = null!;

    [Params(0, 200)]
    public int Sprites;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost();
        _host = _game.Host;
        _host.Scenes.LoadScene("BehaviourDemo");
        _host.StepFrames(800, 1f / 60f);
        var sprite = new Sprite(Texture.Solid(64, 64, Color.White));
        var horizon = new GameObject("BenchHorizon").Transform;
        for (int i = 0; i < Sprites; i++)
        {
            var go = new GameObject("BenchParallax" + i);
            // For 200 sprites x runs from -8 to 7.92, and y takes seven heights from 2 to 5.
            go.Transform.Position = new Vector3(-8f + 0.08f * i, 2f + (i % 7) * 0.5f, 0f);
            go.AddComponent<SpriteRenderer>().Sprite = sprite;
            // 200 sprites give 50 of each kind. Of the Moving ones, those with i = 1, 9, 17 turn
            // around and those with i = 5, 13, 21 do not, 25 of each.
            switch (i % 4)
            {
                case 0: go.AddComponent<FollowPlayerParallaxing>().speed = 0.5f; break;
                case 1:
                    var mover = go.AddComponent<FollowPlayerParallaxing>();
                    (mover.stuffType, mover.turnAround) = (FollowPlayerParallaxing.StuffType.Moving, i % 8 == 1);
                    break;
                case 2:
                    var cloud = go.AddComponent<MovingParallaxing>();
                    (cloud.reference, cloud.speedMultiplier) = (horizon, 0.002f);
                    break;
                default:
                    var fixedOne = go.AddComponent<MovingParallaxing>();
                    (fixedOne.fixedSpeed, fixedOne.speed) = (true, 0.01f);
                    break;
            }
        }
        _house = GameObject.Find("HouseFront")!.GetComponent<Room>()!;
        _host.StepFrames(400, 1f / 60f);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void SteadyFrame()
    {
        for (int i = 0; i < Frames; i++) _host.Step(1f / 60f);
    }

    [Benchmark(OperationsPerInvoke = TransitionFrames)]
    public void RoomTransitionFrame()
    {
        _house.EnterRoom();
        for (int i = 0; i < 130; i++) _host.Step(1f / 60f);
        _house.ExitRoom();
        // The count goes on from 130, so 65 frames remain: 60 for the way out and 5 of rest, as
        // 126 of the first 130 were the way in.
        for (int i = 130; i < TransitionFrames; i++) _host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();
}
