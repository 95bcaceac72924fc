using System.Collections;
using Engine.Core;
using Engine.Timing;
using Game.Puzzles;
using Tarnwick.BrenholtEngine;

namespace ShrineMusicalStringPuzzle;

public partial class ShrineMusicalStringPuzzleController
{
    /// <summary>The hero steps up to the altar: the first time the melody plays, later the strings wake at once.</summary>
    internal void PlayerEnter()
    {
        if (GameManager.HasInstance) GameManager.Instance.CurrentPuzzleBase = this;
        if (gameLoopState == GameLoop.Init) ListenToAnswer(true);
        else PuzzleStart();
    }

    /// <summary>The hero walks away: the attempt is dropped and the altar stops being the current puzzle.</summary>
    internal void PlayerLeave()
    {
        if (gameLoopState > GameLoop.Init) PuzzleStop();
        ClearCurrent();
    }

    /// <summary>
    /// The melody, backwards: the answer's notes from the last to the first. The altar's first replay (<paramref
    /// name="first"/>) plays on if the hero leaves; a replay asked of the music player is stopped by leaving.
    /// </summary>
    [SceneCallable]
    public void ListenToAnswer(bool first)
    {
        if (gameLoopState > GameLoop.ClickString) return;
        ShrineAnimators.Play(musicPlayer, "play");
        SetMusicPlayerZone(false);
        if (first)
        {
            ShrineAnimators.Play(RewindZone, "RewindZoneIdle");
            StartCoroutine(PlayAnswer(true));
        }
        else AnswerCo = StartCoroutine(PlayAnswer(false));
    }

    private IEnumerator PlayAnswer(bool first)
    {
        gameLoopState = first ? GameLoop.FirstTimeAnswer : GameLoop.Answer;
        for (int i = correctSequence.Count - 1; i >= 0; i--)
        {
            if (correctSequence[i] is { } s && s) s.PlayNote(NoteEffect.Answer);
            float gap = Delay(answerNotePlayDelayInSecond, nameof(answerNotePlayDelayInSecond));
            if (gap > 0f) yield return new WaitForSeconds(gap);
        }
        ShrineAnimators.Play(musicPlayer, "idle");
        if (first && gameLoopState == GameLoop.FirstTimeAnswer)
        {
            gameLoopState = GameLoop.ClickString;
            PuzzleStart();
        }
        else if (!first && gameLoopState == GameLoop.Answer) gameLoopState = GameLoop.ClickString;
        SetMusicPlayerZone(true);
        AnswerCo = null;
    }

    /// <summary>The strings wake for an attempt.</summary>
    [SceneCallable]
    public void PuzzleStart()
    {
        if (gameLoopState > GameLoop.ClickString) return;
        ShrineAnimators.Play(RewindZone, "RewindZoneIdle");
        ShowTimer(timerActivatedSprite);
        foreach (var s in Strings()) s.MakeAvailable();
        gameLoopState = GameLoop.ClickString;
        if (GameManager.HasInstance) GameManager.Instance.CurrentPuzzleBase = this;
    }

    /// <summary>The strings go to rest and the attempt is dropped; a replay of the music player stops.</summary>
    [SceneCallable]
    public void PuzzleStop()
    {
        if (gameLoopState is GameLoop.Init or GameLoop.Victory) return;
        ShrineAnimators.Play(RewindZone, "RewindZoneDisable");
        if (AnswerCo is not null)
        {
            StopCoroutine(AnswerCo);
            AnswerCo = null;
            SetMusicPlayerZone(true);
        }
        if (gameLoopState is GameLoop.FirstTimeAnswer or GameLoop.Answer) gameLoopState = GameLoop.ClickString;
        ClearAttempt();
        ShowTimer(timerIdleSprite);
        foreach (var s in Strings()) s.Rest();
        ClearCurrent();
        ShrineAnimators.Play(shirineAnimator, "AltarStringPuzzleStartAnimation");
    }

    /// <summary>Back to the start: the next step up to the altar plays the melody again.</summary>
    public override void Reset()
    {
        StopAllCoroutines();
        AnswerCo = null;
        if (gameLoopState == GameLoop.VictoryCheckAnimation) HandBackPlay();
        ShowTimer(timerIdleSprite);
        gameLoopState = GameLoop.Init;
        ClearAttempt();
        foreach (var s in Strings()) s.Rest();
        SetMusicPlayerZone(true);
        ShrineAnimators.Play(shirineAnimator, "AltarStringPuzzleStartAnimation");
        base.Reset();
    }

    private void ClearAttempt()
    {
        playerSequence.Clear();
        victory = false;
        _check = null;
    }

    private void ClearCurrent()
    {
        if (GameManager.HasInstance && GameManager.Instance.CurrentPuzzleBase == this) GameManager.Instance.CurrentPuzzleBase = null;
    }
}
