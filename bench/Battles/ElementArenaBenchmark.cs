using System.Numerics;
using BenchmarkDotNet.Attributes;
using Bench.Puzzles;
using ElementCrush;
using Engine.Core;
using Engine.Rendering;
using Tarnwick.BrenholtEngine;

namespace Bench.Battles;

/// <summary>
/// The element arena in full swing: both cores open with their ten orbs, one orb dragged under a resting mouse,
/// the tentacle on its attack steps and the drag hint running; each frame the cores cycle, spawn and test the
/// stick, the orbs hover and shimmer, and the level runs behind.
/// </summary>
[MemoryDiagnoser]
public class ElementArenaBenchmark
{
    private const int Frames = 100;
    private readonly HeldPointer _pointer = new();
    private EngineHost _host = null!;
    private AttackTentacle _tentacle = null!;
    private GameBenchHost _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost(input: _pointer);
        _host = _game.Host;
        _host.Scenes.LoadScene("DLC-元素之战");
        _host.StepFrames(800, 1f / 355f);
        InputManager.Instance!.目前输入类型 = 输入类型.键鼠;
        var battle = GameObject.FindFirstObjectByType<ElementCrushController>()!;
        var zones = battle.coreList._Keys_.ToList();
        var cores = battle.coreList._Values_.ToList();
        foreach (var z in zones) z.TutorialEnd(); // the lesson's talk is over
        foreach (var z in zones) z.SetAttack();
        _host.StepFrames(800, 1f / 355f);
        if (!cores.TrueForAll(c => c.isInitialised && c.orbList.Count >= 3))
            throw new InvalidOperationException($"The cores are not open with their orbs ({string.Join(", ", cores.Select(c => c.orbList.Count))}).");
        Console.WriteLine($"// orbs on the arcs: {cores.Sum(c => c.orbList.Count)}");
        var lesson = GameObject.FindFirstObjectByType<TentacleElementTutorial>()!;
        lesson.tutorialState = TutorialState.WaitToStart;
        lesson.ConversationDone();
        lesson.TutrioalStarted();
        _tentacle = GameObject.FindFirstObjectByType<AttackTentacle>()!;
        // The arena's steps, then one more strike whose long wait keeps the tentacle in its attack for the whole run
        // (a new round starts a new routine: a few hundred bytes every few seconds, outside the steady state).
        _tentacle.config = new ElementCrushConfig
        {
            tentacleAttackInterval = 0.2f,
            tentacleAttacks = [.. _tentacle.config.tentacleAttacks, new AnimationQueueSpace.AnimationQueuer { animationName = "tentacled_attacking", delay = 1e5f }],
        };
        _tentacle.PrepareToAttack();
        // The mouse rests beside the first core, within the fading radius but clear of the core, with an orb dragged there.
        var core = cores[0];
        _pointer.At = Camera.Main!.WorldToScreen(core.Transform.Position + new Vector3(-0.6f, -0.7f, 0f));
        battle.StartDragging(core.orbList[0]);
        _host.StepFrames(400, 1f / 355f);
        if (battle.currentElementOrb is not { status: MoveStatus.Targeting }) throw new InvalidOperationException("No orb is dragged.");
        if (lesson.hintCoroutine is null) throw new InvalidOperationException("The drag hint is not running.");
        if (_tentacle.status != TentacleStatus.Attack) throw new InvalidOperationException("The tentacle is not attacking.");
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (int i = 0; i < Frames; i++)
        {
            _host.Step(1f / 355f);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
    }
}
