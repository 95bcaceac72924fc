using Engine.Core;
using Engine.Rendering;
using Engine.Tween;
using Game.Puzzles;
using GameLoop = ShrinePillarPuzzle.GameLoop;

namespace ShrinePillarPuzzleEasy;

/// <summary>
/// The easy shrine of pillars: each forger keeps its own time, and its forged pillar is revealed by a growing mask.
/// The goal and the check are the pillar shrine's: every column exactly <see cref="pillarCount"/> blocks, the forges
/// played back most recent first against the columns in order, so only forges completed from the last column to the
/// first can win. Sets no game state, plays no sound; the result leaves through <see cref="victoryEvents"/>.
/// </summary>
public class ShrinePillarPuzzleController : Behaviour, PillarCheck.IShrine
{
    public Sprite? cellSprite;
    public Sprite? cellMaskSprite;
    public List<PillarColumn> pillarColumnList = [];
    public float forgeTime;
    public float pillarCount;
    public float riseTime;
    public ShrinePillarPuzzleEvent victoryEvents = new();
    public float normal = 1f;
    public float activate = 0.5f;
    public GameLoop gameStatus;
    public List<PillarColumn> playerPillarList = [];

    private PositiveDurations? _durations;

    protected override void Awake()
    {
        gameStatus = GameLoop.Init;
        foreach (var column in pillarColumnList)
            if (column is not null && column) column.puzzleController = this;
        gameStatus = GameLoop.Forging;
        _durations = new PositiveDurations($"Easy shrine '{GameObject.Name}'");
    }

    /// <summary>The height of one block: the cell sprite's.</summary>
    internal float BlockHeight => cellSprite?.WorldSize.Y ?? 0f;

    internal float StepTime => _durations!.Of(riseTime, nameof(riseTime));

    internal float ForgeTime => _durations!.Of(forgeTime, nameof(forgeTime));

    /// <summary>A forge completed: the column joins the front of the record, and the check runs once all are in.</summary>
    internal void RecordPlayerPillar(PillarColumn column)
    {
        playerPillarList.Insert(0, column);
        StartCheckVictory();
    }

    private void StartCheckVictory()
    {
        if (playerPillarList.Count < pillarColumnList.Count)
        {
            gameStatus = GameLoop.Forging;
            return;
        }
        gameStatus = GameLoop.VictoryCheck;
        PillarCheck.Run(this, this, pillarColumnList.Count, StepTime);
    }

    bool PillarCheck.IShrine.Checking => gameStatus == GameLoop.VictoryCheck;

    void PillarCheck.IShrine.GroundStepStart(int k) => playerPillarList[k].groundForger?.AssemblyGroundPillar();

    void PillarCheck.IShrine.GroundStepEnd(int k)
    {
        var column = playerPillarList[k];
        if (!column.Complete) column.groundForger?.DisassemblyGroundPillar();
    }

    void PillarCheck.IShrine.TopStepStart(int k) => pillarColumnList[k].TopStepStart();

    void PillarCheck.IShrine.TopStepEnd(int k) => pillarColumnList[k].TopStepEnd();

    void PillarCheck.IShrine.FinishCheckVictory()
    {
        if (pillarColumnList.TrueForAll(static c => c.isComplete))
        {
            victoryEvents.Invoke();
            gameStatus = GameLoop.Victory;
        }
        else BackToStart();
    }

    // A failed check: everything comes down and the forgers take presses again.
    private void BackToStart()
    {
        playerPillarList.Clear();
        gameStatus = GameLoop.Forging;
        KillShrineTweens();
        foreach (var column in pillarColumnList) column.BackToStart();
    }

    /// <summary>At once: nothing forged, the top pillars where they were placed, every mask closed.</summary>
    [SceneCallable]
    public void Reset()
    {
        playerPillarList.Clear();
        gameStatus = GameLoop.Forging;
        KillShrineTweens();
        foreach (var column in pillarColumnList) column.ResetColumn();
    }

    /// <summary>
    /// Stops the shrine's own moves and schedule. Only the shrine's: a kill of every tween of the game would also
    /// freeze fades, alerts and HUD moves that are not the shrine's half-way.
    /// </summary>
    private void KillShrineTweens()
    {
        Tweens.Kill(this);
        foreach (var column in pillarColumnList)
        {
            if (column?.topPillar is { } top && top) Tweens.Kill(top);
            if (column?.groundForger?.groundPillarMaskObject is { } mask && mask) Tweens.Kill(mask.Transform);
        }
    }
}
