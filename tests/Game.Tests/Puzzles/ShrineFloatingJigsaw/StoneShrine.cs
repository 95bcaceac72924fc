using System.Numerics;
using Engine.Core;
using Game.Tests.Support;
using ShrineFloatingJigsawPuzzle;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Puzzles.ShrineFloatingJigsaw;

/// <summary>
/// The generated "StoneShrine" loaded into play, its times shortened: stone uses go to the stones' own operation,
/// time runs through the frame. Counts the shrine's wins.
/// </summary>
internal sealed class StoneShrine : IDisposable
{
    public readonly ContentHost C = new(Game.GameTypes.Register);
    public readonly ShrineFloatingJigsawPuzzleController Shrine;
    public int Victories;

    public StoneShrine(float puzzleTime = 1f, float rotateTime = 0.2f, float moveTime = 0.25f)
    {
        Assert.True(C.Host.Scenes.LoadScene("StoneShrine"));
        Assert.True(C.Host.StepUntil(() => GameManager.HasInstance && GameManager.Instance.GameState == State.InGamePlay, 900));
        Shrine = GameObject.FindFirstObjectByType<ShrineFloatingJigsawPuzzleController>()!;
        (Shrine.puzzleTime, Shrine.rotateTime, Shrine.moveTime) = (puzzleTime, rotateTime, moveTime);
        Shrine.victoryEvents.AddListener(() => Victories++);
    }

    public GroundStone Stone(int i) => Shrine.stoneList[i];

    public TopBlock Block(int i) => Stone(i).topBlock!;

    /// <summary>Uses the stones in turn, a few frames apart.</summary>
    public void Use(params int[] stones)
    {
        foreach (int i in stones)
        {
            Stone(i).RotateTopBlock();
            C.Host.StepFrames(3);
        }
    }

    /// <summary>Runs frames until the flights are over and the shrine has checked: won, or back to turning.</summary>
    public void UntilChecked()
    {
        Assert.True(C.Host.StepUntil(() => Shrine.gameStatus == GameLoop.VictoryCheck, 3000), "The countdown never ended.");
        Assert.True(C.Host.StepUntil(() => Victories > 0 || Shrine.gameStatus == GameLoop.Turning, 3000), "The shrine never checked.");
        C.Host.StepFrames(2);
    }

    public static Vector2 At(TopBlock b) => new(b.Transform.Position.X, b.Transform.Position.Y);

    public static float Angle(TopBlock b) => b.Transform.LocalEulerAngles.Z;

    public void Dispose() => C.Dispose();
}
