using Engine.Core;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string AnimalStoneMaze = "AnimalStoneMaze";

    /// <summary>
    /// From the first level into the passage hall and through the looping cave's yard to the caves of stones: down
    /// their mouth, through each hall's door whose stone is the rhyme's next beast, and home to the first level by the
    /// daylight the last cave shows.
    /// </summary>
    public void SolveTheAnimalStoneMazeAndComeBack()
    {
        WalkIntoThePassageHall();
        float cave = GameObject.Find("LoopMazeDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(-1, () => Hero.Transform.Position.X <= cave + 0.2f), "The hero never reached the looping cave's door.");
        ArriveIn(LoopingMaze);
        WalkIntoTheStoneCaves();
        WalkTheStoneCaves();
        Assert.True(_hands.WalkUntil(+1, () => Scene == "LoadingScreen"), "The daylight never led home.");
        ArriveIn(FirstLevel);
    }

    /// <summary>The caves of stones started as their own scene, their doors tapped, and home by the daylight.</summary>
    public void SolveTheAnimalStoneMazeByTouch()
    {
        Assert.True(Host.Scenes.LoadScene(AnimalStoneMaze));
        Host.StepFrames(2);
        ArriveIn(AnimalStoneMaze);
        WalkTheStoneCaves();
        TapWalkTo(GameObject.Find("WayOn")!.Transform.Position.X);
        ArriveIn(FirstLevel);
    }

    // From the looping cave's yard up its hill to the door into the caves of stones, stood in a second.
    private void WalkIntoTheStoneCaves()
    {
        float door = GameObject.Find("StoneMazeDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= door - 0.2f), "The hero never reached the door to the caves of stones.");
        ArriveIn(AnimalStoneMaze);
    }

    // Down the mouth, each hall's right door taken: the last cave shows its daylight.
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
        Assert.True(GameObject.Find("WayOn") is { ActiveInHierarchy: true }, "The solved caves show no daylight.");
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
