using Engine.Core;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string AnimalStoneMaze = "AnimalStoneMaze";

    /// <summary>
    /// From the first level into the passage hall and through the looping cave's yard to the caves of stones: down
    /// their mouth, through each hall's door whose stone is the rhyme's next beast, out by the daylight the last cave
    /// shows, and over the hill by the yard's door back to the first level.
    /// </summary>
    public void SolveTheAnimalStoneMazeAndComeBack()
    {
        WalkIntoThePassageHall();
        float cave = GameObject.Find("LoopMazeDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(-1, () => Hero.Transform.Position.X <= cave + 0.2f), "The hero never reached the looping cave's door.");
        ArriveIn(LoopingMaze);
        PassTheDoorInto(AnimalStoneMaze);
        WalkTheStoneCaves();
        PassTheDoorInto(FirstLevel);
    }

    /// <summary>The caves of stones started as their own scene, their doors tapped, left by the yard's door to the looping cave.</summary>
    public void SolveTheAnimalStoneMazeByTouch()
    {
        Assert.True(Host.Scenes.LoadScene(AnimalStoneMaze));
        Host.StepFrames(2);
        ArriveIn(AnimalStoneMaze);
        WalkTheStoneCaves();
        TapWalkTo(GameObject.Find("StoneMazeBack")!.Transform.Position.X);
        ArriveIn(LoopingMaze);
    }

    // Down the mouth, each hall's right door taken, then out by the way the solved caves open.
    private void WalkTheStoneCaves()
    {
        var maze = GameObject.FindFirstObjectByType<MazeController>()!;
        GoThroughTheCave(GameObject.Find("StoneMazeMouth")!.GetComponentInChildren<ItemZone>()!);
        for (int i = 0; i < maze.levels; i++)
        {
            var door = maze.caveEntrances.Where(d => d.level == i).First(d => d.animalStone == maze.answer[i]);
            GoThroughTheCave(door.GetComponentInChildren<ItemZone>()!);
        }
        Assert.Equal(PuzzleBase.PuzzleStatus.Solve, maze.puzzleStatus);
        var wayOut = GameObject.FindObjectsByType<ItemZone>().First(z => z.Transform.Parent!.GameObject.Name == "WayOn");
        GoThroughTheCave(wayOut);
        Assert.True(Hero.Transform.Position.Y < 5f, $"The way out of the caves left the hero at {Hero.Transform.Position}.");
    }

    // A zone that takes the hero elsewhere in the level: stood at and pressed, then waited out until play is back.
    private void GoThroughTheCave(ItemZone zone)
    {
        float from = Hero.Transform.Position.Y;
        StandBy(zone);
        PressZone(zone, ButtonFace);
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay && MathF.Abs(Hero.Transform.Position.Y - from) > 10f, 600),
            $"{zone.Transform.Parent!.GameObject.Name} never took the hero anywhere; he stands at {Hero.Transform.Position}.");
        Host.StepFrames(30);
    }
}
