using BenchmarkDotNet.Attributes;
using DrawerKlotskiPuzzle;
using Engine.Input;
using Engine.UI;

namespace Bench.Puzzles;

/// <summary>
/// The cellar's drawer panel with a plate held and pushed left and right by the arrow keys every frame (the same
/// push vector the stick gives): with one frame between pushes, each frame probes the plate's neighbours, moves it
/// a cell and checks the drawers.
/// </summary>
public class DrawerPushBenchmark : HallBenchmark
{
    private readonly SwingingArrows _keys = new();

    [GlobalSetup]
    public void Setup()
    {
        Load("CellarHall", _keys);
        var panel = First<DrawerKlotskiPuzzleController>();
        panel.repeatFrame = 1;
        Open(panel);
        var post = panel.coverBlocks.Single(b => b.GameObject.Name == "Post");
        EventSystem.Current!.SetSelectedGameObject(post.GameObject);
        panel.PickBlock();
        _keys.On = true;
        Host.StepFrames(20, Step);
        if (!ReferenceEquals(panel.currentSelected, post) || panel.gameLoopState != GameLoop.MoveCoverBlock)
            throw new InvalidOperationException("The post is not held on a board in play.");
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
