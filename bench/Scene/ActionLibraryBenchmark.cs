using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.StateGraphs;
using StateGraphActions;
using Tarnwick.BrenholtEngine;

namespace Bench.Scene;

/// <summary>
/// The action demo level in play: the per-frame updates of 50 graphs each held in a waiting action (the item
/// button, a memory wait, the hero held still, a push left), and one entry of a state of 20 one-shot actions.
/// </summary>
[MemoryDiagnoser]
public class ActionLibraryBenchmark
{
    private GameBenchHost _game = null!;
    private readonly List<StateGraphAction> _held = [];
    private StateGraph _oneShots = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost();
        var host = _game.Host;
        host.Scenes.LoadScene("ActionDemo");
        host.StepSeconds(3f);
        for (int i = 0; i < 50; i++)
        {
            StateGraphAction action = (i % 4) switch
            {
                0 => new ButtonEvent { button = SwitchGamePadButton.ZR, eventName = "pressed" },
                1 => new MemoryWait { time = 1e6f, finishEvent = "waited" },
                2 => new PlayerCanMoveEveryFrame { canMove = true },
                _ => new LeftEvent { eventName = "left" },
            };
            _held.Add(action);
            Graph("Held" + i, [action], "Act");
        }
        _oneShots = Graph("OneShots", OneShots(), "Idle");
        host.StepFrames(10);
        foreach (var a in _held) a.OnUpdate(); // first calls warm what they reach
        EnterOneShotState();
    }

    private static StateGraphAction[] OneShots() =>
    [
        new CheckHasItem { itemId = 1, isTrue = "x", isFalse = "y" }, new CheckActiveItem { itemId = 1 }, new SetHUDActive { onoff = true },
        new SetMingxinState { state = true }, new SetSuonaVol(), new CryVolControl(), new SetRoomState(), new SetCaveState(),
        new SetMindState(), new SetMusicState(), new GodMode(), new PlayerCanMove(), new SetInputCanOnlyMove(),
        new SetFastForwardState { state = true }, new EnableMemoryPause { state = true }, new SwitchCameraBoundaries { onoff = true },
        new SetTimeSplash(), new SetShouldShowFastForwardHint(), new SetDialogueCountineModeTrue(), new ChangeGameState { state = GameManager.GameStateEnum.InGamePlay },
    ];

    // One state "Act" holding the actions, entered at the start or on "go"; once all are done the graph waits in "Idle".
    private static StateGraph Graph(string name, StateGraphAction[] actions, string start)
    {
        var graph = new GameObject(name).AddComponent<StateGraph>();
        var data = new StateGraphData { StartState = start };
        var act = new StateGraphState("Act") { Transitions = { ["FINISHED"] = "Idle" } };
        foreach (var a in actions)
        {
            a.Reset();
            act.Actions.Add(a);
        }
        data.States["Act"] = act;
        data.States["Idle"] = new StateGraphState("Idle") { Transitions = { ["go"] = "Act" } };
        graph.Load(data);
        return graph;
    }

    [Benchmark]
    public void Update50HeldActions()
    {
        foreach (var a in _held) a.OnUpdate();
    }

    [Benchmark]
    public void EnterOneShotState() => _oneShots.SendEvent("go");

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();
}
