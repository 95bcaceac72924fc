/*
 * Setup lays out a fixed grid of sprites and steps the host 30 times before measuring; Frame then
 * steps that same scene without moving a sprite, its 600 steps reported as a cost per frame.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Bench.Rendering;

/// <summary>One frame at 60 frames/s of 2,000 sprites on four textures collected into the frame through one camera (not drawn).</summary>
[MemoryDiagnoser]
public class SpriteFrameBenchmark
{
    private const int Frames = 600;
    private const float Dt = 1f / 60f;
    private EngineHost _host = null!;
    private BenchHost _bench = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchHost(new CollectingBackend());
        _host = _bench.Host;
        new GameObject("cam") { Tag = "MainCamera" }.AddComponent<Camera>();
        var sprites = new Sprite[4];
        for (int i = 0; i < sprites.Length; i++) sprites[i] = new Sprite(Texture.Solid(32, 32, Color.White));
        for (int i = 0; i < 2000; i++)
        {
            var r = new GameObject("s" + i).AddComponent<SpriteRenderer>();
            r.Sprite = sprites[i % 4];
            // 4 and 7 share no factor, so each sorting order holds sprites of all four textures.
            r.SortingOrder = i % 7;
            // 50 columns by 40 rows, 0.2 apart; i / 50 drops the remainder, so i = 123 is column
            // 23, row 2, at (-0.4, -3.6).
            r.Transform.Position = new Vector3(i % 50 * 0.2f - 5f, i / 50 * 0.2f - 4f, 0f);
        }
        _host.StepFrames(30, Dt);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (int i = 0; i < Frames; i++) _host.Step(Dt);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bench.Dispose();
    }
}
