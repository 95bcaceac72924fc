using Engine.Core;
using Tarnwick.BrenholtEngine;
using Direction = TileController.Direction;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string LoopingMaze = "LoopingMaze";

    /// <summary>
    /// From the first level through the shrine and the workshop hall into the passage hall, whose door left of the
    /// start leads to the looping cave: down its mouth, nine stretches walked the way their tree, flowers and lights
    /// point, out through the sunlit gate to the yard, and over the hill by its door back to the first level.
    /// </summary>
    public void SolveTheLoopingMazeAndComeBack()
    {
        WalkIntoThePassageHall();
        float cave = GameObject.Find("LoopMazeDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(-1, () => Hero.Transform.Position.X <= cave + 0.2f), "The hero never reached the looping cave's door.");
        ArriveIn(LoopingMaze);
        WalkTheLoopingMaze();
        PassTheDoorInto(FirstLevel);
    }

    /// <summary>The looping cave started as its own scene, walked by finger, and left by the yard's door to the passage hall.</summary>
    public void SolveTheLoopingMazeByTouch()
    {
        Assert.True(Host.Scenes.LoadScene(LoopingMaze));
        Host.StepFrames(2);
        ArriveIn(LoopingMaze);
        WalkTheLoopingMaze();
        TapWalkTo(GameObject.Find("MazeBack")!.Transform.Position.X);
        ArriveIn(PassageHall);
    }

    // Down the mouth, each level's right way walked until the next stretch stands, then out by the final gate.
    private void WalkTheLoopingMaze()
    {
        var maze = GameObject.FindFirstObjectByType<TileController>()!;
        var mouth = GameObject.Find("MazeMouth")!.GetComponentInChildren<ItemZone>()!;
        StandBy(mouth);
        PressZone(mouth, ButtonFace);
        Assert.True(Host.StepUntil(() => Hero.Transform.Position.Y > 30f && GameManager.Instance.GameState == State.InGamePlay, 600),
            $"The cave mouth never took the hero down; he stands at {Hero.Transform.Position}.");
        Assert.True(Host.StepUntil(() => maze.CurrentTile is not null, 60), "The corridor's first stretch never started.");
        foreach (var way in maze.levels)
        {
            var tile = maze.CurrentTile!;
            int dir = way == Direction.Left ? -1 : +1;
            if (_hands.CanWalk)
                Assert.True(_hands.WalkUntil(dir, () => maze.CurrentTile != tile, 900), $"Walking {way} never built the next stretch.");
            else
            {
                TapWalkTo(tile.Transform.Position.X + dir * 7.2f);
                Assert.True(maze.CurrentTile != tile, $"The finger walked {way} but no new stretch stands.");
            }
        }
        Assert.Equal((8, 0), (maze.CurrentLevel, maze.WrongCount));
        var gate = maze.CurrentTile!.GetComponentInChildren<ItemZone>()!;
        StandBy(gate);
        PressZone(gate, ButtonFace);
        var entry = maze.Entry!.Position;
        Assert.True(Host.StepUntil(() => MathF.Abs(Hero.Transform.Position.X - entry.X) < 0.5f && Hero.Transform.Position.Y < 3f, 120),
            $"The sunlit gate never led back to the yard; the hero stands at {Hero.Transform.Position}.");
        Host.StepFrames(60);
    }
}
