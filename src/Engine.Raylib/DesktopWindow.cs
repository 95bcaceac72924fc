using System.Diagnostics;
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Platform;
using Engine.Raylib.Internal;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The desktop window and its devices: a resizable raylib window with the display, renderer and input
/// source a host is built with, and the frame loop that drives the host. Audio is not opened here.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    private readonly RaylibDisplay _display;
    private readonly RaylibInput _input;
    private readonly RaylibRenderer _renderer = new();
    private bool _disposed;

    /// <summary>Opens the window; throws <see cref="InvalidOperationException"/> when no window can be had (no display).</summary>
    public DesktopWindow(WindowOptions options)
    {
        if (!DisplayProbe.TryConnect(out var reason, out var probe)) throw new InvalidOperationException($"No window could be opened: {reason}.");
        try
        {
            RaylibLog.Watch(opening: true);
            RL.SetTraceLogLevel(TraceLogLevel.Warning);
            // No vsync hint at first: the frame loop caps the rate itself, and turns vsync on when the game asks.
            RL.SetConfigFlags(ConfigFlags.ResizableWindow);
            RL.InitWindow(Math.Max(1, options.Width), Math.Max(1, options.Height), options.Title);
        }
        finally
        {
            DisplayProbe.Release(probe);
            RaylibLog.Watch(opening: false);
        }
        if (!RL.IsWindowReady()) throw new InvalidOperationException("No window could be opened (is there a display?).");
        RL.SetWindowMinSize(320, 180);
        // Escape belongs to the game (pause), not to raylib's close shortcut.
        RL.SetExitKey(KeyboardKey.Null);
        _display = new RaylibDisplay();
        Input = _input = new RaylibInput(options.MouseAsTouch);
    }

    /// <summary>The window as a display (size, full screen, modes, cursor).</summary>
    public IDisplay Display => _display;

    /// <summary>Draws the host's collected frames into the window.</summary>
    public IRenderBackend Renderer => _renderer;

    /// <summary>Keyboard, mouse (or the mouse as a touch screen) and gamepads.</summary>
    public IInputSource Input { get; }

    /// <summary>Mean real time per frame, in milliseconds, over the second half of the last run that measured it (<see cref="RunOptions.MeasureFrameTime"/>); NaN before.</summary>
    public double MeanFrameMilliseconds { get; private set; } = double.NaN;

    /// <summary>Of <see cref="MeanFrameMilliseconds"/>, the host's step without the backend's drawing of the collected frame; NaN before.</summary>
    public double MeanEngineMilliseconds { get; private set; } = double.NaN;

    /// <summary>The textures the window keeps uploaded for drawing now, and their bytes (four a pixel): what the engine holds beside its own pixels.</summary>
    public (int Count, long Bytes) GpuTextures => _renderer.HeldTextures;

    /// <summary>Of <see cref="MeanFrameMilliseconds"/>, the backend's drawing of the collected frame (its submission to raylib); NaN before.</summary>
    public double MeanPresentMilliseconds { get; private set; } = double.NaN;

    /// <summary>
    /// Runs frames until the window closes, the game quits, or <see cref="RunOptions.Frames"/> have run. Each
    /// frame steps the host by the real time since the last one, capped at the host's target frame rate.
    /// Closing the window or running out of frames quits the host. False if a requested screenshot failed.
    /// </summary>
    public bool Run(EngineHost host, RunOptions options = default)
    {
        int cap = int.MinValue;
        bool vsync = false;
        int frames = 0;
        bool ok = true;
        int measured = options.MeasureFrameTime ? options.Frames / 2 : 0;
        long measureStart = 0, stepTicks = 0, presentStart = 0;
        int shotsAsked = 0, shotsTaken = 0;
        using var shotSignal = options.Frames == 0 && options.ScreenshotPath is not null && !OperatingSystem.IsWindows()
            ? PosixSignalRegistration.Create(UserSignal1, c =>
            {
                c.Cancel = true; // the signal's own default would end the process
                Interlocked.Increment(ref shotsAsked);
            })
            : null;
        // A scene asked for before the loop activates at the teardown of the host's first frame: run that frame
        // unseen, so the first frame shown already draws the scene instead of an empty window.
        if (host.Clock.FrameCount == 0 && !host.App.QuitRequested) StepUnseen(host, 1f / Math.Max(host.App.TargetFrameRate, 60));
        long last = Stopwatch.GetTimestamp();
        while (!host.App.QuitRequested)
        {
            if (RL.WindowShouldClose())
            {
                host.Quit();
                break;
            }
            if (host.App.TargetFrameRate != cap)
            {
                cap = host.App.TargetFrameRate;
                RL.SetTargetFPS(measured > 0 ? 0 : Math.Max(0, cap));
            }
            bool wantVSync = host.App.VSync && measured == 0;
            if (wantVSync != vsync)
            {
                vsync = wantVSync;
                if (vsync) RL.SetWindowState(ConfigFlags.VSyncHint);
                else RL.ClearWindowState(ConfigFlags.VSyncHint);
            }
            long now = Stopwatch.GetTimestamp();
            float dt = frames == 0 ? 1f / Math.Max(cap, 60) : (float)Stopwatch.GetElapsedTime(last, now).TotalSeconds;
            last = now;
            if (measured > 0 && frames == options.Frames - measured)
            {
                measureStart = now;
                presentStart = _renderer.PresentTicks;
            }

            _display.Refresh();
            RL.BeginDrawing();
            long stepStart = Stopwatch.GetTimestamp();
            host.Step(dt);
            if (measureStart != 0) stepTicks += Stopwatch.GetTimestamp() - stepStart;
            frames++;
            bool done = options.Frames > 0 && frames >= options.Frames;
            if (done && options.ScreenshotPath is { } path) ok = ScreenCapture.Save(path);
            if (Volatile.Read(ref shotsAsked) != shotsTaken && options.ScreenshotPath is { } asked)
            {
                shotsTaken = Volatile.Read(ref shotsAsked);
                ok &= SaveWhole(asked);
            }
            RL.EndDrawing();
            if (done)
            {
                if (measured > 0)
                {
                    MeanFrameMilliseconds = Stopwatch.GetElapsedTime(measureStart).TotalMilliseconds / measured;
                    long present = _renderer.PresentTicks - presentStart;
                    MeanEngineMilliseconds = TicksToMilliseconds(stepTicks - present) / measured;
                    MeanPresentMilliseconds = TicksToMilliseconds(present) / measured;
                }
                host.Quit();
                break;
            }
        }
        return ok;
    }

    private static double TicksToMilliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    // SIGUSR1's number on Linux; the runtime takes raw signal numbers cast to its enumeration.
    private const PosixSignal UserSignal1 = (PosixSignal)10;

    // Written beside the target and moved over it, so a script waiting for the file never reads half a picture.
    private static bool SaveWhole(string path)
    {
        var temp = path + ".part";
        if (!ScreenCapture.Save(temp)) return false;
        try
        {
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The screenshot could not be moved to '{path}': {e.Message}");
            return false;
        }
    }

    private void StepUnseen(EngineHost host, float dt)
    {
        var renderer = host.Renderer;
        host.Renderer = null;
        try
        {
            _display.Refresh();
            host.Step(dt);
        }
        finally
        {
            host.Renderer = renderer;
        }
    }

    /// <summary>Releases the GPU textures and closes the window.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _renderer.Dispose();
        _input.Dispose();
        RL.CloseWindow();
    }
}
