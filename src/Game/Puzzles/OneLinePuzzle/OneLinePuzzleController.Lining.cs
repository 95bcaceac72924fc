using Engine.Core;
using Engine.Diagnostics;
using Engine.Dialogue;
using Tarnwick.BrenholtEngine;

namespace OneLinePuzzle;

// The stroke's rules: where it may start, which moves extend it, when it is judged and how the board clears.
public partial class OneLinePuzzleController
{
    /// <summary>Starts a stroke on a dot: refused during a conversation or its ending, during a stroke, or outside play.</summary>
    public bool StartLining(Dot dot)
    {
        if (DialogueSystem.Current.IsConversationActive || liningStarted) return false;
        if (GameManager.HasInstance && GameManager.Instance.dialogueEnding) return false;
        if (gameLoopStatus is not (GameLoop.Lining or GameLoop.WrongWay)) return false;
        if (gameLoopStatus == GameLoop.WrongWay) gameLoopStatus = GameLoop.Lining;
        if (!allowedDotList.Contains(dot.index)) return false;
        NewLine(LocalPositionOf(dot));
        playerDotPairList.Clear();
        MakeCurrent(dot);
        liningStarted = true;
        return true;
    }

    /// <summary>
    /// Extends the stroke to a dot. True for any dot the stroke may consider (it is allowed and not the current one),
    /// even when the move is not along an undrawn segment and so leaves the stroke where it is.
    /// </summary>
    public bool ConductLining(Dot dot)
    {
        if (DialogueSystem.Current.IsConversationActive || !liningStarted || currentDot is null) return false;
        if (!allowedDotList.Contains(dot.index) || dot == currentDot) return false;
        if (!ValidateDot(dot)) return true;
        var line = currentLineRenderer;
        if (line is not null && line)
        {
            int n = line.PositionCount;
            line.PositionCount = n + 1;
            line.SetPosition(n, LocalPositionOf(dot));
        }
        playerDotPairList.Add(new DotPairArray(currentDot.index, dot.index));
        var previous = currentDot;
        previous.Lit();
        MakeCurrent(dot);
        if (Count(correctDotPairList, dot.index) == Count(playerDotPairList, dot.index)) CheckVictory();
        return true;
    }

    /// <summary>Whether the segment from the current dot to this one is in the figure exactly once and not drawn yet.</summary>
    public bool ValidateDot(Dot dot)
    {
        if (currentDot is null || !currentDot) return false;
        var pair = new DotPairArray(currentDot.index, dot.index);
        if (playerDotPairList.Exists(pair.SameAs)) return false;
        int inFigure = 0;
        foreach (var p in correctDotPairList)
            if (p.SameAs(pair)) inFigure++;
        return inFigure == 1;
    }

    public override void CheckWin()
    {
        base.CheckWin();
        CheckVictory();
    }

    /// <summary>Judges the drawing: every segment of the figure drawn solves the panel, else the wrong-way hint and a clear board.</summary>
    public void CheckVictory()
    {
        gameLoopStatus = GameLoop.VictoryCheck;
        victory = correctDotPairList.TrueForAll(p => playerDotPairList.Exists(p.SameAs));
        if (victory)
        {
            // A solved panel is drawn again for the pleasure of it: it solves (and raises its events) only once.
            if (puzzleStatus == PuzzleStatus.Solve) gameLoopStatus = GameLoop.Victory;
            else Solve();
            return;
        }
        if (GUIManager.HasInstance) GUIManager.Instance!.SetHint(wrongWayText);
        Reset(true);
    }

    public override void Solve()
    {
        Log.Info($"The figure \"{puzzleID}\" is drawn in one stroke.");
        base.Solve();
        gameLoopStatus = GameLoop.Victory;
    }

    [SceneCallable]
    public override void Reset()
    {
        base.Reset();
        Reset(false);
    }

    /// <summary>Clears the board with the reset sound; after a wrong way the status says so until the next start.</summary>
    public void Reset(bool wrongWay)
    {
        Post(resetSFXName);
        gameLoopStatus = wrongWay ? GameLoop.WrongWay : GameLoop.Lining;
        currentDot = null;
        currentDotIndex = NoDot;
        liningStarted = false;
        DestroyLines();
        playerDotPairList.Clear();
        foreach (var d in allDotList)
            if (d is not null && d) d.PuzzleReset();
    }

    private void MakeCurrent(Dot dot)
    {
        currentDot = dot;
        currentDotIndex = dot.index;
        dot.hitStatus = HitStatus.lit;
        Post(dotSFXName);
    }

    private static int Count(List<DotPairArray> pairs, int index)
    {
        int n = 0;
        foreach (var p in pairs)
            if (p.Touches(index)) n++;
        return n;
    }
}
