using Engine.Core;
using Game.Tests.Playthrough;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;
using Direction = TileController.Direction;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Puzzles.LoopingMaze;

/// <summary>The generated looping cave loaded into play: the yard with its cave mouth, the corridor high above it.</summary>
internal sealed class LoopingCave(Device device = Device.Pad) : HallFixture("LoopingMaze", device)
{
    public static TileController Maze => GameObject.FindFirstObjectByType<TileController>()!;

    public static GameObject Hero => GameManager.Instance.Player!.GameObject;

    public static LoopTile Tile => Maze.CurrentTile!;

    /// <summary>The corridor tiles there are now (the final one counts).</summary>
    public static List<LoopTile> Tiles => GameObject.FindObjectsByType<LoopTile>();

    /// <summary>Walks into the cave mouth and goes down it; back in play in the corridor's first stretch.</summary>
    public void GoDown()
    {
        var mouth = GameObject.Find("MazeMouth")!.Transform.Position.X;
        Assert.True(Hands.WalkUntil(+1, () => Hero.Transform.Position.X >= mouth - 0.2f), "The hero never reached the cave mouth.");
        C.Host.StepFrames(20);
        this.Press(GameObject.Find("MazeMouth")!.GetComponentInChildren<ItemZone>()!);
        Assert.True(C.Host.StepUntil(() => Hero.Transform.Position.Y > 30f && GameManager.Instance.GameState == State.InGamePlay, 600),
            $"The mouth never took the hero down: he stands at {Hero.Transform.Position}.");
        Assert.True(C.Host.StepUntil(() => Maze.CurrentTile is not null, 60), "The first stretch never started.");
    }

    /// <summary>Walks out of the stretch by one exit and on until the next stretch has taken its place.</summary>
    public void Walk(Direction dir)
    {
        var before = Tile;
        int sign = dir == Direction.Left ? -1 : +1;
        Assert.True(Hands.WalkUntil(sign, () => Maze.CurrentTile != before, 900),
            $"Walking {dir} from {Hero.Transform.Position.X} never built a new stretch.");
        C.Host.StepFrames(2);
    }

    /// <summary>Walks to the zone under <paramref name="thing"/> (in the stretch now shown) and presses it with the device.</summary>
    public void Press(GameObject thing) => this.WalkToAndPress(thing.GetComponentInChildren<ItemZone>()!);

    /// <summary>The side a stretch's decorations stand on: -1 left, +1 right, 0 when it shows none.</summary>
    public static int DecorationSide(LoopTile t)
    {
        float x = 0f;
        if (t.Tree!.ActiveSelf) x += t.Tree.GetComponentInChildren<Engine.Rendering.SpriteRenderer>()!.Transform.Position.X - t.Transform.Position.X;
        if (t.FlowerLeft!.ActiveSelf) x -= 1f;
        if (t.FlowerRight!.ActiveSelf) x += 1f;
        if (t.p!.GameObject.ActiveInHierarchy) x += t.p.VelocityMin.X + t.p.VelocityMax.X;
        return Math.Sign(x);
    }

    /// <summary>Which steles stand, as a string of their numbers ("0", "1", "2" or "").</summary>
    public static string Steles(LoopTile t) => string.Concat(Enumerable.Range(0, t.steles.Count).Where(k => t.steles[k].ActiveSelf));
}
