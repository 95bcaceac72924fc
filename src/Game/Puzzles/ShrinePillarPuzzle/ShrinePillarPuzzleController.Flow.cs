using Tarnwick.BrenholtEngine;
using Engine.Core;
using Engine.Tween;

namespace ShrinePillarPuzzle;

public partial class ShrinePillarPuzzleController
{
    /// <summary>The lever's demonstration: the shrine comes apart column by column, then <see cref="demoEvent"/> fires.</summary>
    [SceneCallable]
    public void PuzzleDemo()
    {
        KillShrineTweens();
        ChangeTimer(0);
        foreach (var f in Forgers()) f.buttonStatus = GroundForger.ButtonStatus.Idle;
        var chain = Tweens.Sequence().SetTarget(this);
        foreach (var column in pillarColumnList) chain.Append(column.BackToStart(false));
        chain.AppendCallback(demoEvent.Invoke);
        started = true;
    }

    /// <summary>The hero steps up to the shrine: the zone wakes and, unless the demonstration did it, the shrine comes apart.</summary>
    [SceneCallable]
    public void PuzzleStart()
    {
        PlayZone("RewindZoneIdle");
        if (started) return;
        started = true;
        KillShrineTweens();
        ChangeTimer(0);
        foreach (var f in Forgers()) f.buttonStatus = GroundForger.ButtonStatus.Idle;
        foreach (var column in pillarColumnList) column.BackToStart(false);
    }

    /// <summary>The hero walks away: the shrine stands assembled again (after a win it stays as it is).</summary>
    [SceneCallable]
    public void ExitPuzzle()
    {
        if (gameStatus == GameLoop.Victory) return;
        PlayZone("RewindZoneDisable");
        started = false;
        KillShrineTweens();
        StopCoroutine(finishForge);
        finishForge = null;
        foreach (var f in Forgers()) f.buttonStatus = GroundForger.ButtonStatus.Used;
        BackToStart(true);
        volume?.SetActive(false);
        var gm = GameManager.Instance;
        gm.TargetLoc = new System.Numerics.Vector2(-1f, -1f);
        gm.TargetItem = null;
        GUIManager.Instance?.ResetCursor();
    }

    /// <summary>At once: nothing forged, top pillars where they were placed; the selection, clicks, start and failures stay.</summary>
    [SceneCallable]
    public void Reset()
    {
        KillShrineTweens();
        playerPillarList.Clear();
        gameStatus = GameLoop.Forging;
        foreach (var column in pillarColumnList) column.ResetColumn();
    }

    /// <summary>Every column back to the start together (<paramref name="exit"/>: assembled; else taken apart); returns the joint move.</summary>
    internal TweenSequence BackToStart(bool exit)
    {
        playerPillarList.Clear();
        currentSelection = null;
        clickCount = 0;
        if (exit) ShowTimer(timerIdleSprite); else ChangeTimer(0);
        gameStatus = GameLoop.Forging;
        var joint = Tweens.Sequence().SetTarget(this);
        foreach (var column in pillarColumnList) joint.Join(column.BackToStart(exit));
        return joint;
    }

    /// <summary>
    /// Stops the shrine's own moves and schedules. Only the shrine's: a kill of every tween of the game would also
    /// freeze fades, alerts and HUD moves that are not the shrine's half-way.
    /// </summary>
    private void KillShrineTweens()
    {
        Tweens.Kill(this);
        if (gameStatus == GameLoop.VictoryCheck)
        {
            // A check cut short hands play back as its verdict would have.
            GameManager.Instance.GameState = GameManager.GameStateEnum.InGamePlay;
            if (shrineParticle is not null && shrineParticle) shrineParticle.isReversing = false;
            volume?.SetActive(false);
        }
        foreach (var column in pillarColumnList)
        {
            if (column?.topPillar is { } top && top) Tweens.Kill(top);
            if (column?.groundForger?.forgedPillar is { } forged && forged) Tweens.Kill(forged);
        }
    }
}
