using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Physics;
using Orvenai;
using OrvenaiLevelScriptSpace;
using Tarnwick.BrenholtEngine;

namespace Bench.Scripting;

/// <summary>
/// One headless frame of the first demo level with 50 characters on memory-timed walks, none or 30 script
/// bubbles over them (click bubbles, which hold their line: a line change starts routines) and the camera following the hero.
/// </summary>
[MemoryDiagnoser]
public class ScriptWalkFrameBenchmark
{
    private const int Frames = 100, Walkers = 50;

    [Params(0, 30)]
    public int Bubbles { get; set; }

    private ScriptBenchHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new ScriptBenchHost();
        _host.Host.StepFrames(300); // past the level's fade-in
        new GameObject("Clock").AddComponent<MemoryTimeManager>();
        var lines = new System.Text.StringBuilder();
        for (int i = 0; i < Walkers; i++)
        {
            var w = new GameObject("Walker" + i);
            w.Transform.Position = new Vector3(-6f + i * 0.2f, 1f, 0f);
            w.AddComponent<BoxCollider2D>().Size = new Vector2(0.4f, 1f);
            var controller = w.AddComponent<BrenholtController>();
            controller.PlatformMask = 1 << Engine.Core.EngineHost.Current.Layers.NameToLayer("Platforms");
            w.AddComponent<AISimpleWalk>();
            lines.Append("Walker").Append(i).Append(".Walk(0.01,walk,1000,idle)\n");
            if (i < Bubbles) lines.Append("StartClickBubbleDialogue(demo_still,1.5,Walker").Append(i).Append(")\n");
        }
        _host.AddScript("walks", lines.ToString(), true);
        OrvenaiLevelScript.InitialiseScriptsExecutors();
        _host.Host.StepFrames(600); // every bubble past its first lines
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (int i = 0; i < Frames; i++) _host.Host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
