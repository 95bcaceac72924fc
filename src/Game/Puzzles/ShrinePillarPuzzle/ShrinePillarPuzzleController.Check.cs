/*
 * Runs the shrine's check from the last forger's locking to the verdict. StartCheckVictory puts
 * the game in transit and hands this object to PillarCheck, which calls back through the IShrine
 * members. FinishCheckVictory returns play, then declares victory or takes the shrine apart.
 */
using Tarnwick.BrenholtEngine;
using Game.Puzzles;

namespace ShrinePillarPuzzle;

public partial class ShrinePillarPuzzleController
{
    /// <summary>Once every column is forged, the shrine plays the forging back, one step of <see cref="riseTime"/> per column.</summary>
    internal void StartCheckVictory()
    {
        if (playerPillarList.Count < pillarColumnList.Count)
        {
            gameStatus = GameLoop.Forging;
            return;
        }
        volume?.SetActive(true);
        PlayZone("RewindZoneStart");
        if (shrineParticle is not null && shrineParticle) shrineParticle.isReversing = true;
        GameManager.Instance.GameState = GameManager.GameStateEnum.InTransit;
        gameStatus = GameLoop.VictoryCheck;
        foreach (var f in Forgers()) f.ResetArrows();

        PillarCheck.Run(this, this, pillarColumnList.Count, StepTime);
    }

    bool PillarCheck.IShrine.Checking => gameStatus == GameLoop.VictoryCheck;

    /// <summary>
    /// The record is newest first: three columns forged in the order 2, 1, 0 are listed as 0, 1, 2,
    /// so step k then raises the same column that top step k lowers.
    /// </summary>
    void PillarCheck.IShrine.GroundStepStart(int k) => playerPillarList[k].groundForger?.AssemblyGroundPillar();

    void PillarCheck.IShrine.GroundStepEnd(int k)
    {
        var column = playerPillarList[k];
        // A column not measured as exactly full sinks again; clearing bottomMoved keeps a later
        // top step from measuring it.
        if (column.Complete || column.groundForger is not { } f) return;
        f.bottomMoved = false;
        f.DisassemblyGroundPillar();
    }

    void PillarCheck.IShrine.TopStepStart(int k) => pillarColumnList[k].TopStepStart();

    void PillarCheck.IShrine.TopStepEnd(int k) => pillarColumnList[k].TopStepEnd();

    void PillarCheck.IShrine.FinishCheckVictory() => FinishCheckVictory();

    private void FinishCheckVictory()
    {
        GameManager.Instance.GameState = GameManager.GameStateEnum.InGamePlay;
        if (shrineParticle is not null && shrineParticle) shrineParticle.isReversing = false;
        bool won = pillarColumnList.TrueForAll(static c => c.isComplete);
        if (won)
        {
            PlayZone("RewindZoneDisable");
            gameStatus = GameLoop.Victory;
            victoryEvents.Invoke();
            PostSound(successSFXName, GameObject);
        }
        else
        {
            PlayZone("RewindZoneIdle");
            failCount++;
            BackToStart(false);
        }
        volume?.SetActive(false);
        // BackToStart leaves failCount alone, so with failHintCount 3 the hint fires on the third
        // failure and each later one.
        if (!won && failCount >= failHintCount) failHintEvent.Invoke();
    }
}
