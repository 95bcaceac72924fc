using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Physics;
using Engine.StateGraphs;
using OrvenaiLevelScriptSpace;
using StateGraphActions;

namespace Bench.Scene;

/// <summary>
/// A frame of the scene-component demo in play with 50 more idle triggers (each with its delayed and exit lists
/// wired) and five graphs waiting on the game's actions: confirm, cancel, a clip that never starts and a bubble.
/// </summary>
[MemoryDiagnoser]
public class SceneDemoFrameBenchmark
{
    private const int Frames = 100;
    private EngineHost _host = null!;
    private GameBenchHost _game = null!;
    private int _ran;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost();
        _host = _game.Host;
        _host.Scenes.LoadScene("SceneDemo");
        _host.StepFrames(800, 1f / 355f);
        for (int i = 0; i < 50; i++)
        {
            var go = new GameObject("IdleTrigger" + i);
            go.Transform.Position = new Vector3(-40f - 2f * i, 20f, 0f);
            var box = go.AddComponent<BoxCollider2D>();
            box.IsTrigger = true;
            var t = go.AddComponent<EventOnTrigger>();
            t.targetTag = "Player";
            t.delay = 1f;
            t.events.AddListener(() => _ran++);
            t.DelayedEvents.AddListener(() => _ran++);
            t.ExitEvents.AddListener(() => _ran++);
        }
        for (int i = 0; i < 5; i++) Waiting(i);
        _host.StepFrames(400, 1f / 355f);
    }

    // A graph whose one state waits on an action that does not finish on its own.
    private static void Waiting(int i)
    {
        StateGraphAction action = (i % 4) switch
        {
            0 => new ConfirmEvent { eventName = "yes" },
            1 => new CancelEvent { eventName = "no" },
            2 => new CharacterPlayAnimation { delay = -1f },
            _ => new StartBubbleDialogue { dialogKey = "scene_elder", bubbleDialogueType = BubbleDialogueType.SequentialLoop, MessageDuration = 1000f },
        };
        if (action is CharacterPlayAnimation play) play.npc = -1;
        var graph = new GameObject("WaitingGraph" + i).AddComponent<StateGraph>();
        var data = new StateGraphData { StartState = "Wait" };
        var state = new StateGraphState("Wait") { Transitions = { ["yes"] = "Wait", ["no"] = "Wait" } };
        state.Actions.Add(action);
        data.States["Wait"] = state;
        graph.Load(data);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (int i = 0; i < Frames; i++) _host.Step(1f / 355f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
    }
}
