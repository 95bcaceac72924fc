using Engine.Core;
using Game.Tests.Support;
using ShrinePillarPuzzleEasy;
using Tarnwick.BrenholtEngine;
using GameLoop = ShrinePillarPuzzle.GameLoop;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Puzzles.ShrinePillarEasy;

/// <summary>
/// The generated "PillarCourt" loaded into play, with its easy pillar shrine: presses go to the forgers' own
/// operations, time runs through the frame. Counts the shrine's wins and its checks.
/// </summary>
internal sealed class PillarCourt : IDisposable
{
    public readonly ContentHost C = new(Game.GameTypes.Register);
    public readonly ShrinePillarPuzzleController Shrine;
    public int Victories;

    public PillarCourt(float? riseTime = null, float? forgeTime = null)
    {
        Assert.True(C.Host.Scenes.LoadScene("PillarCourt"));
        Assert.True(C.Host.StepUntil(() => GameManager.HasInstance && GameManager.Instance.GameState == State.InGamePlay, 900));
        Shrine = GameObject.FindFirstObjectByType<ShrinePillarPuzzleController>()!;
        if (riseTime is { } r) Shrine.riseTime = r;
        if (forgeTime is { } f) Shrine.forgeTime = f;
        Shrine.victoryEvents.AddListener(() => Victories++);
    }

    public PillarColumn Column(int i) => Shrine.pillarColumnList[i];

    public GroundForger Forger(int i) => Column(i).groundForger!;

    public int Columns => Shrine.pillarColumnList.Count;

    public int Needed(int i) => (int)Shrine.pillarCount - Column(i).topBlockCount;

    /// <summary>Presses each forger of the plan its number of times, in order, two frames apart, so the forges complete in that order.</summary>
    public void Forge(params (int column, int presses)[] plan)
    {
        foreach (var (column, presses) in plan)
        {
            for (int k = 0; k < presses; k++) Forger(column).StartForging();
            C.Host.StepFrames(2);
        }
    }

    /// <summary>Runs frames through a check to its verdict: won, or everything down and the forgers free again.</summary>
    public void UntilVerdict()
    {
        Assert.True(C.Host.StepUntil(() => Shrine.gameStatus == GameLoop.VictoryCheck, 1200), "The check never started.");
        Assert.True(C.Host.StepUntil(() => Shrine.gameStatus == GameLoop.Victory
                                           || (Shrine.gameStatus == GameLoop.Forging && Enumerable.Range(0, Columns).All(Down)), 2400),
            "The shrine never settled after its check.");
    }

    private bool Down(int i) => !Forger(i).isForged && Forger(i).MaskScale == 0f
                                && Math.Abs(Column(i).topPillar!.LocalPosition.Y - Column(i).originalPillarY) < 1e-4f;

    public void Dispose() => C.Dispose();
}
