using System.Collections;
using Engine.Timing;

namespace ShrinePillarPuzzle;

public partial class ShrinePillarPuzzleController
{
    /// <summary>A press on <paramref name="forger"/>: the forger selected before is locked, even if it locked itself already.</summary>
    internal void SelectForger(GroundForger forger)
    {
        if (currentSelection is not null && currentSelection != forger)
        {
            currentSelection.ForgePillar();
            clickCount++;
        }
        currentSelection = forger;
    }

    /// <summary>
    /// Restarts the selected forger's lock wait. Answers whether the last forger to be worked is now exactly full (it
    /// then refuses more presses, with <see cref="lastPillarFixedCorrect"/>).
    /// </summary>
    internal bool CheckFinishForger(int blocks, int top)
    {
        StopCoroutine(finishForge);
        finishForge = null;
        if (pillarColumnList.Count == clickCount + 1)
        {
            finishForge = StartCoroutine(WaitToComplete());
            return lastPillarFixedCorrect && pillarCount == blocks + top;
        }
        if (timeLimited) finishForge = StartCoroutine(WaitToComplete());
        return false;
    }

    private IEnumerator WaitToComplete()
    {
        if (forgeTime > 0f) yield return new WaitForSeconds(forgeTime);
        else if (!_toldForgeTime)
        {
            _toldForgeTime = true;
            Engine.Diagnostics.Log.Warning($"Shrine '{GameObject.Name}': forgeTime {forgeTime} is not positive; a forger locks at its press.");
        }
        finishForge = null;
        currentSelection?.ForgePillar();
    }

    /// <summary>The column joins the front of the forging record; the dial shows how many are forged.</summary>
    internal void RecordPlayerPillar(PillarColumn column)
    {
        playerPillarList.Insert(0, column);
        ChangeTimer(playerPillarList.Count);
    }
}
