using BenchmarkDotNet.Attributes;
using DrawerKlotskiPuzzle;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace Bench.Puzzles;

/// <summary>
/// The cellar's drawer panel with a plate held and pushed left and right by the arrow keys every frame (the same
/// push vector the stick gives): with one frame between pushes, each frame probes the plate's neighbours, moves it
/// a cell and checks the drawers.
/// </summary>
[MemoryDiagnoser]
public class DrawerPushBenchmark
{
    private const int Frames = 100;
    private readonly SwingingArrows _keys = new();
    private EngineHost _host = null!;
    private GameBenchHost _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost(input: _keys);
        _host = _game.Host;
        _host.Scenes.LoadScene("CellarHall");
        _host.StepFrames(800, 1f / 355f);
        InputManager.Instance!.目前输入类型 = 输入类型.键鼠;
        var panel = GameObject.FindObjectsByType<DrawerKlotskiPuzzleController>(true)[0];
        panel.repeatFrame = 1;
        panel.GameObject.SetActive(true);
        _host.StepFrames(10, 1f / 355f);
        var post = panel.coverBlocks.Single(b => b.GameObject.Name == "Post");
        EventSystem.Current!.SetSelectedGameObject(post.GameObject);
        panel.PickBlock();
        _keys.On = true;
        _host.StepFrames(20, 1f / 355f);
        if (!ReferenceEquals(panel.currentSelected, post) || panel.gameLoopState != GameLoop.MoveCoverBlock)
            throw new InvalidOperationException("The post is not held on a board in play.");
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

    /// <summary>A keyboard whose left and right arrows, once on, are held on alternate polls.</summary>
    private sealed class SwingingArrows : IInputSource
    {
        private int _polls;

        public bool On { get; set; }

        public void Poll(RawInputState state)
        {
            state.HasKeyboard = true;
            state.HasMouse = true;
            bool left = On && (_polls++ & 1) == 0;
            state.Keys[(int)Key.LeftArrow] = left;
            state.Keys[(int)Key.RightArrow] = On && !left;
        }
    }
}
