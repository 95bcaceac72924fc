using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Bench.Rendering;

/// <summary>
/// The render collection of one frame at 1280×720: <see cref="Renderers"/> sprite renderers of one 32×32
/// texture, of which <see cref="OnScreen"/> lie inside the camera's view and the rest far to its right.
/// </summary>
[MemoryDiagnoser]
public class RenderCollectBenchmark
{
    private EngineHost _host = null!;
    private BenchHost _bench = null!;

    [Params(2000, 10000)]
    public int Renderers { get; set; }

    [Params(100, 2000)]
    public int OnScreen { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchHost(display: new Engine.Platform.FixedDisplay(1280, 720));
        _host = _bench.Host;
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.OrthographicSize = 3.6f; // 100 pixels per unit at 720 pixels high
        var sprite = new Sprite(Texture.Solid(32, 32, Color.White));
        var rng = new Random(1);
        for (int i = 0; i < Renderers; i++)
        {
            var go = new GameObject("s" + i);
            float x = i < OnScreen ? rng.NextSingle() * 12.8f - 6.4f : 100f + rng.NextSingle() * 100f;
            go.Transform.Position = new Vector3(x, rng.NextSingle() * 7.2f - 3.6f, 0f);
            go.AddComponent<SpriteRenderer>().Sprite = sprite;
        }
        _host.Rendering.Collect(1280, 720);
    }

    [Benchmark]
    public int Collect()
    {
        _host.Rendering.Collect(1280, 720);
        return _host.Rendering.Frame.Count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bench.Dispose();
    }
}
