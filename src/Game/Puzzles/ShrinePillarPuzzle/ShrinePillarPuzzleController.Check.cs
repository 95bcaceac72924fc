using Tarnwick.BrenholtEngine;
using Engine.Tween;

namespace ShrinePillarPuzzle;

public partial class ShrinePillarPuzzleController
{
    /// <summary>
    /// Once every column is forged, the shrine plays the forging back. The check is one schedule of steps of
    /// <see cref="riseTime"/>: at each instant the ground chain acts (the step ending, then the next starting) before
    /// the top chain does, so a column is measured only when its forged pillar rises in the same step as its top
    /// pillar comes down.
    /// </summary>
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

        int n = pillarColumnList.Count;
        float step = StepTime;
        var schedule = Tweens.Sequence().SetTarget(this).AppendInterval(step * n);
        for (int k = 0; k <= n; k++)
        {
            int instant = k;
            schedule.InsertCallback(step * k, () => CheckInstant(instant, n));
        }
    }

    private void CheckInstant(int k, int n)
    {
        if (gameStatus != GameLoop.VictoryCheck) return;
        if (k > 0) GroundStepEnd(playerPillarList[k - 1]);
        if (k < n) playerPillarList[k].groundForger?.AssemblyGroundPillar();
        if (k > 0) pillarColumnList[k - 1].TopStepEnd();
        if (k < n) pillarColumnList[k].TopStepStart();
        // The verdict comes when the ground chain ends, after the last star has shown in the same instant.
        if (k == n) FinishCheckVictory();
    }

    private static void GroundStepEnd(PillarColumn column)
    {
        if (column.Complete || column.groundForger is not { } f) return;
        f.bottomMoved = false;
        f.DisassemblyGroundPillar();
    }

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
        if (!won && failCount >= failHintCount) failHintEvent.Invoke();
    }
}
