using System.Diagnostics;
using Engine.Core;
using Engine.Raylib;
using Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Bench.Rendering;

/// <summary>
/// A real 1280×720 window (under Xvfb on a headless machine) and a host drawing into it, for the benchmarks
/// that compare with raw raylib. Present is timed on its own, so a frame's engine step before submission is
/// the step's time less the present's.
/// </summary>
internal sealed class WindowBench : IDisposable
{
    private readonly string _dir;
    private readonly TimedBackend _backend;

    public WindowBench(string? contentRoot = null, Action<Engine.Content.TypeRegistry>? register = null)
    {
        Window = new DesktopWindow(new WindowOptions("bench", 1280, 720));
        RL.SetTargetFPS(0);
        _dir = Path.Combine(Path.GetTempPath(), "mw-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dir);
        _backend = new TimedBackend(Window.Renderer);
        Host = new EngineHost(new HostOptions { ContentRoot = contentRoot ?? _dir, DataPath = _dir, Seed = 1, LogToConsole = false, Display = Window.Display, Renderer = _backend,
            RegisterTypes = register });
    }

    public DesktopWindow Window { get; }
    public EngineHost Host { get; }

    public long StepTicks { get; private set; }
    public long PresentTicks => _backend.Ticks;
    public int Frames { get; private set; }

    /// <summary>One engine frame into the window: the host's step (collect and present) between begin and end of drawing.</summary>
    public void EngineFrame()
    {
        RL.BeginDrawing();
        long t = Stopwatch.GetTimestamp();
        Host.Step(1f / 60f);
        StepTicks += Stopwatch.GetTimestamp() - t;
        Frames++;
        RL.EndDrawing();
    }

    public void ResetTimes()
    {
        StepTicks = 0;
        Frames = 0;
        _backend.Ticks = 0;
    }

    public static double Ms(long ticks, int frames) => frames == 0 ? double.NaN : ticks * 1000.0 / Stopwatch.Frequency / frames;

    public void Dispose()
    {
        Host.Dispose();
        Window.Dispose();
        Directory.Delete(_dir, true);
    }

    private sealed class TimedBackend(IRenderBackend inner) : IRenderBackend
    {
        public long Ticks;

        public void Present(RenderFrame frame)
        {
            long t = Stopwatch.GetTimestamp();
            inner.Present(frame);
            Ticks += Stopwatch.GetTimestamp() - t;
        }
    }
}
