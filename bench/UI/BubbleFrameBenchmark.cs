using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Dialogue;
using Engine.Input;
using Tarnwick.BrenholtEngine;

namespace Bench.UI;

/// <summary>
/// A steady frame of the first demo level with a speech bubble over the hero while he walks (the right arrow
/// held), or with a conversation line typed out and waiting for the continue press.
/// </summary>
[MemoryDiagnoser]
public class BubbleFrameBenchmark
{
    public enum Scene { BubbleOverWalkingHero, LineWaitingForContinue }

    private sealed class HeldKeys : IInputSource
    {
        public Key? Held;

        public void Poll(RawInputState state)
        {
            state.HasKeyboard = true;
            state.HasMouse = true;
            state.Keys[(int)Key.RightArrow] = Held == Key.RightArrow;
            state.Keys[(int)Key.LeftArrow] = Held == Key.LeftArrow;
        }
    }

    [Params(Scene.BubbleOverWalkingHero, Scene.LineWaitingForContinue)]
    public Scene Case { get; set; }

    private const int Frames = 100;
    private const float Step = 1f / 355f;
    private readonly HeldKeys _keys = new();
    private EngineHost _host = null!;
    private CharacterBehavior? _hero;
    private System.Numerics.Vector3 _start;
    private GameBenchHost _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost(input: _keys);
        _host = _game.Host;
        _host.Scenes.LoadScene("8-交界");
        _host.StepFrames(800, Step);
        if (Case == Scene.LineWaitingForContinue)
        {
            DialogueSystem.Current.StartConversation("交界/道士");
            _host.StepFrames(800, Step); // typed out
            return;
        }
        var zone = new GameObject("Bench bubble");
        zone.AddComponent<Engine.Physics.BoxCollider2D>().IsTrigger = true;
        var bubble = zone.AddComponent<DialogueZone>();
        bubble.dialogKey = "demo_mirror"; // the hero's lines, advanced only by a press that never comes
        bubble.StartDialogue();
        _hero = GameManager.Instance.Player;
        _start = _hero!.Transform.Position;
        _keys.Held = Key.RightArrow;
        _host.StepFrames(50, Step);
    }

    // The arrow key stays held (a key change is the input system's cost, not the frame's); each run starts the
    // hero back at the level's start, so he walks the same stretch before the talk zone.
    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        if (Case == Scene.BubbleOverWalkingHero) _hero!.Transform.Position = _start;
        for (int i = 0; i < Frames; i++) _host.Step(Step);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
    }
}
