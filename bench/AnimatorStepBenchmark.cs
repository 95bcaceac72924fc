/*
 * Times the animator phase by itself. Setup writes a controller and two sprite images to a
 * temporary folder, starts a host on it and spawns 500 animators, which Step500Animators then
 * drives through the shared _host and _system. Each call advances the clock and runs that one
 * phase, so the other phases of a frame stay out of the figure. Setup has to finish first, and
 * Cleanup disposes the host before removing the folder.
 */
using BenchmarkDotNet.Attributes;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Bench;

/// <summary>
/// One animator phase with 500 live animators: looping sprite-frame clips with a transform and a colour track,
/// a speed parameter and a transition tested every frame. Steady state, after every clip has been bound once.
/// </summary>
[MemoryDiagnoser]
public class AnimatorStepBenchmark
{
    private const int Animators = 500;
    private const string OnePixelPng = "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR4nGP4z8DwHwAFAAH/iZk9HQAAAABJRU5ErkJggg==";

    /// <summary>
    /// The EVENTS mark follows the tracks array, and Setup replaces it with the Events text or with
    /// nothing; the JSON is valid either way. No code here sets Running or Tap.
    /// </summary>
    private const string Controller = """
    {
      "parameters": { "Speed": { "type": "float", "default": 1 }, "Running": "bool", "Tap": "trigger" },
      "layers": [ {
        "states": [
          { "name": "idle", "speedParameter": "Speed",
            "clip": { "length": 1, "loop": true,
              "frames": [ { "time": 0, "sprite": "a" }, { "time": 0.25, "sprite": "b" }, { "time": 0.5, "sprite": "a" }, { "time": 0.75, "sprite": "b" } ],
              "tracks": [ { "property": "position.y", "keys": [ [0, 0], [0.5, 0.1], [1, 0] ] },
                          { "property": "color.a", "keys": [ [0, 1], [1, 0.5] ] } ]EVENTS },
            "transitions": [ { "to": "run", "when": [ "Running", "Speed > 0.5" ] } ] },
          { "name": "run", "clip": { "length": 0.5, "loop": true } }
        ],
        "anyState": [ { "to": "idle", "when": [ "Tap" ] } ]
      } ]
    }
    """;

    /// <summary>
    /// The leading comma belongs to this text, so the clip has no dangling comma when the events
    /// are left out.
    /// </summary>
    private const string Events = """
        , "events": [ { "time": 0.3, "method": "Footstep" }, { "time": 0.8, "method": "PlaySfx", "arg": 2 } ]
        """;

    /// <summary>With events, each clip calls two registered methods per loop (about 17 calls a frame in all).</summary>
    [Params(false, true)]
    public bool WithEvents { get; set; }

    private string _root = "";
    private EngineHost _host = null!;
    private AnimatorSystem _system = null!;

    [GlobalSetup]
    public void Setup()
    {
        _root = Path.Combine(Path.GetTempPath(), "mw-bench", Guid.NewGuid().ToString("N"));
        var content = Path.Combine(_root, "content");
        Directory.CreateDirectory(Path.Combine(content, "animators"));
        File.WriteAllText(Path.Combine(content, "animators", "bench.controller.json"), Controller.Replace("EVENTS", WithEvents ? Events : ""));
        foreach (var name in new[] { "a", "b" }) File.WriteAllBytes(Path.Combine(content, name + ".png"), Convert.FromBase64String(OnePixelPng));
        _host = new EngineHost(new HostOptions { ContentRoot = content, DataPath = Path.Combine(_root, "data"), LogToConsole = false, RegisterTypes = r => r.Register<EventSink>() });
        var controller = AnimatorControllers.Of(_host).Load("animators/bench");
        for (int i = 0; i < Animators; i++)
        {
            var go = new GameObject("a" + i);
            go.AddComponent<SpriteRenderer>();
            go.AddComponent<EventSink>();
            var animator = go.AddComponent<Animator>();
            animator.Controller = controller;
            // Spreads the starting points over the clip, from 0 for the first animator to 499 /
            // 500 = 0.998 for the last, so sprite changes and events are shared out among frames
            // instead of falling on the same one.
            animator.Play("idle", 0, i / (float)Animators);
        }
        _system = AnimatorSystem.Of(_host);
        _host.StepFrames(120);
    }

    [Benchmark]
    public void Step500Animators()
    {
        _host.Clock.Advance(1f / 60f);
        _system.Run(FramePhase.Animators);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        // An IOException, such as from a file still in use, is swallowed: a leftover temporary
        // folder should not fail the run.
        try { Directory.Delete(_root, true); } catch (IOException) { }
    }
}
