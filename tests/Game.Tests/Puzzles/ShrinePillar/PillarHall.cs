using Engine.Core;
using Game.Tests.Support;
using ShrinePillarPuzzle;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Puzzles.ShrinePillar;

/// <summary>
/// The generated "ShrineHall" loaded into play, with its pillar shrine: presses go to the forgers' own operations,
/// time runs through the frame. Counts what the shrine's event lists fire.
/// </summary>
internal sealed class PillarHall : IDisposable
{
    public readonly ContentHost C = new(Game.GameTypes.Register);
    public readonly ShrinePillarPuzzleController Shrine;
    public int Victories, Hints, Demos;

    public PillarHall(float? riseTime = null, float? forgeTime = null)
    {
        Assert.True(C.Host.Scenes.LoadScene("ShrineHall"));
        C.Host.StepSeconds(2f);
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
        Shrine = GameObject.FindFirstObjectByType<ShrinePillarPuzzleController>()!;
        if (riseTime is { } r) Shrine.riseTime = r;
        if (forgeTime is { } f) Shrine.forgeTime = f;
        Shrine.victoryEvents.AddListener(() => Victories++);
        Shrine.failHintEvent.AddListener(() => Hints++);
        Shrine.demoEvent.AddListener(() => Demos++);
    }

    public PillarColumn Column(int i) => Shrine.pillarColumnList[i];

    public GroundForger Forger(int i) => Column(i).groundForger!;

    public int Columns => Shrine.pillarColumnList.Count;

    /// <summary>The blocks column <paramref name="i"/> needs forged to be exactly full.</summary>
    public int Needed(int i) => (int)Shrine.pillarCount - Column(i).topBlockCount;

    /// <summary>Takes the shrine apart as the hall's trigger does and waits until the buttons can be pressed.</summary>
    public void Start()
    {
        Shrine.PuzzleStart();
        Settle();
    }

    /// <summary>Runs frames until no check runs and every forger is free again (or the shrine is won).</summary>
    public void Settle()
    {
        Assert.True(C.Host.StepUntil(() => Shrine.gameStatus == GameLoop.Victory
                                           || (Shrine.gameStatus == GameLoop.Forging && Shrine.playerPillarList.Count == 0
                                               && Enumerable.Range(0, Columns).All(Down)),
            2400), "The shrine never settled.");
        C.Host.StepFrames(2);
    }

    // Column i taken apart: its forger free, both its pillars back where they were placed.
    private bool Down(int i) => !Forger(i).isForged && Forger(i).buttonObject!.EnableMouseInteraction
                                && Math.Abs(Forger(i).forgedPillar!.LocalPosition.Y - Forger(i).originalPillarY) < 1e-4f
                                && Math.Abs(Column(i).topPillar!.LocalPosition.Y - Column(i).originalPillarY) < 1e-4f;

    /// <summary>Presses each forger of the plan its number of times, in order; the last locks by its own wait.</summary>
    public void Forge(params (int column, int presses)[] plan)
    {
        foreach (var (column, presses) in plan)
            for (int k = 0; k < presses; k++) Forger(column).StartForging();
    }

    /// <summary>Runs frames until the check has taken its verdict (play handed back).</summary>
    public void UntilVerdict()
    {
        int verdicts = Verdicts;
        Assert.True(C.Host.StepUntil(() => Verdicts > verdicts, 1800), "The check never took its verdict.");
    }

    private int Verdicts => Victories + Shrine.failCount;

    public static string StateOf(Engine.Animation.Animator? a) => a!.GetCurrentStateInfo(0).Name;

    public void Dispose() => C.Dispose();
}
