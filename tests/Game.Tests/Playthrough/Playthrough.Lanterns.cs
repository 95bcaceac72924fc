using Engine.Core;
using Engine.Input;
using ParalaxingPuzzle;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string LanternHall = "LanternHall";

    /// <summary>
    /// From the first level through the passage hall, the looping cave's yard and the caves of stones' yard to the
    /// lantern court: into the court (its first look lines the lantern there), the lever that lifts the veil, then the
    /// lantern action at each other lantern's spot; the gate opens and the far door leads back to the first level.
    /// Keys look with R, a pad with its north button; touch has no way to look, so the court gets no touch step.
    /// </summary>
    public void SolveTheLanternsAndComeBack()
    {
        WalkIntoThePassageHall();
        float cave = GameObject.Find("LoopMazeDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(-1, () => Hero.Transform.Position.X <= cave + 0.2f), "The hero never reached the looping cave's door.");
        ArriveIn(LoopingMaze);
        WalkIntoTheStoneCaves();
        PassTheDoorInto(LanternHall);
        Assert.True(_hands.WalkUntil(+1, () => GameObject.FindFirstObjectByType<ParalaxingPuzzleController>() is not null), "Walking in never started the lanterns.");
        var lanterns = GameObject.FindFirstObjectByType<ParalaxingPuzzleController>()!;
        LookAtTheLanterns(lanterns, 3);
        var lever = GameObject.Find("VeilLever")!.GetComponentInChildren<ItemZone>()!;
        StandBy(lever);
        PressZone(lever, ButtonFace);
        Assert.True(Host.StepUntil(() => lanterns.dynamicStatus[1], 120), "The lever did not lift the veil.");
        foreach (int z in new[] { 0, 1, 2 })
        {
            float spot = lanterns.zones[z].Transform.Position.X;
            Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= spot - 0.1f), $"The hero never reached lantern {z}'s spot.");
            Host.StepFrames(20);
            LookAtTheLanterns(lanterns, z);
        }
        Assert.Equal(PuzzleBase.PuzzleStatus.Solve, lanterns.puzzleStatus);
        PassTheDoorInto(FirstLevel);
    }

    // The lantern action with this device, then the period waited out: the lantern of zone `z` is lined.
    private void LookAtTheLanterns(ParalaxingPuzzleController lanterns, int z)
    {
        if (_device == Device.Pad) _hands.Tap(PadButton.North);
        else _hands.Tap(Key.R);
        Assert.True(lanterns.status[z], $"The look did not line lantern {z}; the hero stands at {Hero.Transform.Position.X}.");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 1200), "Play never came back after the look.");
    }
}
