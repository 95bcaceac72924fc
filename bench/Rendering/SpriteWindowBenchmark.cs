using System.Diagnostics;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Bench.Rendering;

/// <summary>
/// The same picture drawn two ways in one window and one process: raw Raylib-cs drawing one 32×32 texture
/// <see cref="N"/> times, and the engine drawing the same <see cref="N"/> through sprite renderers at the same
/// pixels. Each case also prints its split: the raw draw loop, and the engine's step before submission.
/// Needs a display: run under xvfb-run.
/// </summary>
[Config(typeof(WindowJobConfig))]
[MemoryDiagnoser]
public class SpriteWindowBenchmark
{
    private WindowBench _bench = null!;
    private Texture2D _raw;
    private (int X, int Y)[] _places = [];
    private long _loopTicks;
    private int _rawFrames;

    [Params(100, 2000, 10000)]
    public int N { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _bench = new WindowBench();
        var texture = Pattern();
        var image = RL.GenImageColor(32, 32, Raylib_cs.Color.White);
        _raw = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.UpdateTexture(_raw, texture.Pixels);
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.OrthographicSize = 3.6f; // 100 pixels per world unit, as sprites are drawn
        cam.BackgroundColor = Engine.Maths.Color.Black;
        var sprite = new Sprite(texture);
        var rng = new Random(1);
        _places = new (int, int)[N];
        for (int i = 0; i < N; i++)
        {
            var (x, y) = _places[i] = (rng.Next(0, 1280 - 32), rng.Next(0, 720 - 32));
            var go = new GameObject("s" + i);
            go.Transform.Position = new Vector3((x + 16 - 640) / 100f, (360 - y - 16) / 100f, 0f);
            go.AddComponent<SpriteRenderer>().Sprite = sprite;
        }
        for (int i = 0; i < 3; i++)
        {
            RawFrame();
            EngineFrame();
        }
        Console.WriteLine($"// N={N}: raw and engine pictures identical: {SamePicture()}");
        _bench.ResetTimes();
        _loopTicks = 0;
        _rawFrames = 0;
        _pairs = 0;
    }

    [Benchmark(Baseline = true)]
    public void RawFrame()
    {
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        long t = Stopwatch.GetTimestamp();
        foreach (var (x, y) in _places) RL.DrawTexture(_raw, x, y, Raylib_cs.Color.White);
        _loopTicks += Stopwatch.GetTimestamp() - t;
        _rawFrames++;
        RL.EndDrawing();
    }

    [Benchmark]
    public void EngineFrame() => _bench.EngineFrame();

    // The interleaved case's spans, frame by frame: load on the shared machine then hits both sides alike.
    private const int Kept = 1 << 14;
    private readonly long[] _rawSpan = new long[Kept], _engineSpan = new long[Kept], _rawWhole = new long[Kept], _engineWhole = new long[Kept];
    private int _pairs;

    /// <summary>
    /// One raw frame, then one engine frame, timed over the same span on both sides: from the start of the frame
    /// through the clear and every draw to the moment before the buffers swap (the CPU cost), and the whole frame
    /// with the swap. The cleanup prints the medians and the median of the pairs' ratios.
    /// </summary>
    [Benchmark]
    public void Interleaved()
    {
        int k = _pairs++ & (Kept - 1);
        long t0 = Stopwatch.GetTimestamp();
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        foreach (var (x, y) in _places) RL.DrawTexture(_raw, x, y, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        long t1 = Stopwatch.GetTimestamp();
        RL.EndDrawing();
        long t2 = Stopwatch.GetTimestamp();
        RL.BeginDrawing();
        _bench.Host.Step(1f / 60f);
        Rlgl.DrawRenderBatchActive();
        long t3 = Stopwatch.GetTimestamp();
        RL.EndDrawing();
        long t4 = Stopwatch.GetTimestamp();
        (_rawSpan[k], _rawWhole[k], _engineSpan[k], _engineWhole[k]) = (t1 - t0, t2 - t0, t3 - t2, t4 - t2);
    }

    private void PrintInterleaved()
    {
        int n = Math.Min(_pairs, Kept);
        if (n == 0) return;
        var ratio = new double[n];
        var wholeRatio = new double[n];
        for (int i = 0; i < n; i++)
        {
            ratio[i] = (double)_engineSpan[i] / _rawSpan[i];
            wholeRatio[i] = (double)_engineWhole[i] / _rawWhole[i];
        }
        Console.WriteLine($"// interleaved N={N}, {n} pairs: CPU raw {Median(_rawSpan, n):F3} ms, engine {Median(_engineSpan, n):F3} ms, ratio {Median(ratio):F2}; " +
                          $"whole frame raw {Median(_rawWhole, n):F3} ms, engine {Median(_engineWhole, n):F3} ms, ratio {Median(wholeRatio):F2}");
    }

    private static double Median(long[] ticks, int n) => WindowBench.Ms((long)Median(Array.ConvertAll(ticks[..n], t => (double)t)), 1);

    private static double Median(double[] values)
    {
        Array.Sort(values);
        int n = values.Length;
        return n % 2 == 1 ? values[n / 2] : (values[n / 2 - 1] + values[n / 2]) / 2;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        PrintInterleaved();
        if (_rawFrames > 0) Console.WriteLine($"// split N={N}: raw draw loop {WindowBench.Ms(_loopTicks, _rawFrames):F3} ms/frame");
        if (_bench.Frames > 0)
        {
            double step = WindowBench.Ms(_bench.StepTicks, _bench.Frames), present = WindowBench.Ms(_bench.PresentTicks, _bench.Frames);
            Console.WriteLine($"// split N={N}: engine step before submission {step - present:F3} ms/frame, submission {present:F3} ms/frame");
        }
        RL.UnloadTexture(_raw);
        _bench.Dispose();
    }

    // Both ways draw one frame and read their back buffer before it is shown.
    private bool SamePicture()
    {
        var raw = Capture(() =>
        {
            RL.ClearBackground(Raylib_cs.Color.Black);
            foreach (var (x, y) in _places) RL.DrawTexture(_raw, x, y, Raylib_cs.Color.White);
        });
        var engine = Capture(() => _bench.Host.Step(1f / 60f));
        return raw.AsSpan().SequenceEqual(engine);
    }

    private static byte[] Capture(Action draw)
    {
        RL.BeginDrawing();
        draw();
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        byte[] pixels;
        unsafe
        {
            pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        RL.UnloadImage(image);
        RL.EndDrawing();
        return pixels;
    }

    // A texture with no two equal neighbours, so any sampling difference would show in a screenshot.
    private static Texture Pattern()
    {
        var t = new Texture(32, 32);
        for (int i = 0; i < 32 * 32; i++)
        {
            t.Pixels[i * 4] = (byte)(i * 7);
            t.Pixels[i * 4 + 1] = (byte)(i * 13);
            t.Pixels[i * 4 + 2] = (byte)(255 - i);
            t.Pixels[i * 4 + 3] = 255;
        }
        t.Filter = Engine.Rendering.TextureFilter.Point;
        return t;
    }
}
