/*
 * Judges a finished attempt by replaying it backwards against the answer. AddPluck collects the
 * strings until their count equals the answer's, then StartCheckVictory locks input through
 * gameLoopState and hands reversed copies of the lists to the CheckVictory coroutine. That
 * coroutine starts one PlayPair per plucked string; the pairs may overlap and share the Replay and
 * the victory flag. FinishCheckingVictory then either solves the altar or wakes the strings for
 * another attempt.
 */
using System.Collections;
using Engine.Timing;
using Game.Puzzles;
using Tarnwick.BrenholtEngine;

namespace ShrineMusicalStringPuzzle;

public partial class ShrineMusicalStringPuzzleController
{
    /// <summary>The reversed answer, attempt and dial frames the check walks, pair by pair.</summary>
    private sealed class Replay(List<ShrineString> answer, List<ShrineString> attempt, List<Engine.Rendering.Sprite> frames)
    {
        public readonly List<ShrineString> Answer = answer, Attempt = attempt;
        public readonly List<Engine.Rendering.Sprite> Frames = frames;
        /// <summary>
        /// Index of the next pair to replay; each PlayPair claims one and moves it on.
        /// </summary>
        public int Next;
        /// <summary>
        /// Pairs started but not yet compared; the verdict is held until this is back to zero.
        /// </summary>
        public int Pending;
    }

    /// <summary>
    /// The check whose result still counts. ClearAttempt sets it to null, so a pair outliving its
    /// attempt can't change victory.
    /// </summary>
    private Replay? _check;

    /// <summary>A string was plucked: the dial counts it, and the last note of the attempt starts the check.</summary>
    internal void AddPluck(ShrineString s)
    {
        playerSequence.Add(s);
        // The dial frame is zero-based: the third pluck shows frame 2. ShowFrame ignores an index
        // past the strip.
        ShowFrame(playerSequence.Count - 1);
        if (playerSequence.Count == correctSequence.Count) StartCheckVictory();
    }

    /// <summary>Starts the check at once.</summary>
    public override void CheckWin() => StartCheckVictory();

    private void StartCheckVictory()
    {
        ShrineAnimators.Play(RewindZone, "RewindZoneStart");
        if (GameManager.HasInstance) GameManager.Instance.GameState = GameManager.GameStateEnum.InTransit;
        Volume_?.SetActive(true);
        if (shrineParticle is not null && shrineParticle) shrineParticle.isReversing = true;
        ShrineAnimators.Play(musicPlayer, "idle");
        // Assumed won until a pair differs; PlayPair only ever lowers it.
        victory = true;
        gameLoopState = GameLoop.VictoryCheckAnimation;
        SetMusicPlayerZone(false);
        // Copies, because ClearAttempt empties playerSequence when the hero leaves mid-check. The
        // replay then runs on to its end, but with victory already false it finishes as a failed
        // attempt.
        var answer = new List<ShrineString>(correctSequence);
        answer.Reverse();
        var attempt = new List<ShrineString>(playerSequence);
        attempt.Reverse();
        var frames = new List<Engine.Rendering.Sprite>(timerSpritesList);
        frames.Reverse();
        _check = new Replay(answer, attempt, frames);
        StartCoroutine(CheckVictory(_check));
    }

    private IEnumerator CheckVictory(Replay check)
    {
        float before = Delay(checkVictoryDelayInSecond, nameof(checkVictoryDelayInSecond));
        if (before > 0f) yield return new WaitForSeconds(before);
        for (int i = 0; i < check.Attempt.Count; i++)
        {
            float gap = Delay(notePlayDelayInSecond, nameof(notePlayDelayInSecond));
            if (gap > 0f) yield return new WaitForSeconds(gap);
            StartCoroutine(PlayPair(check));
        }
        yield return new WaitForSeconds(1.5f);
        ShowTimer(timerActivatedSprite);
        float rise = Delay(shrineRiseDelayInSecond, nameof(shrineRiseDelayInSecond));
        if (rise > 0f) yield return new WaitForSeconds(rise);
        // The verdict waits for the last pair's comparison, so that no pair can still turn it afterwards.
        while (check.Pending > 0) yield return null;
        FinishCheckingVictory();
    }

    // One pair: the hero's note, then the note it should have been; the glyph shows whether they match.
    private IEnumerator PlayPair(Replay check)
    {
        // No yield separates this read from the increment below, so overlapping pairs can't claim
        // the same index. Leaving early touches neither counter, so a skipped pair never holds up
        // the verdict.
        int k = check.Next;
        if (k >= check.Attempt.Count || k >= check.Answer.Count || k >= check.Frames.Count) yield break;
        check.Next++;
        check.Pending++;
        ShowTimer(check.Frames[k]);
        var played = check.Attempt[k];
        var right = check.Answer[k];
        played.PlayNote(NoteEffect.Normal);
        float between = Delay(twoNotesPlayDelayInSecond, nameof(twoNotesPlayDelayInSecond));
        if (between > 0f) yield return new WaitForSeconds(between);
        right.PlayNote(NoteEffect.Answer);
        // With answer A, B, C and attempt A, C, B, the pairs run B against C, C against B, then A
        // against A: two fade, one shows, and the attempt fails.
        bool same = played == right;
        if (!same && _check == check) victory = false;
        // Counted down before the glyph plays, so the verdict doesn't wait for that animation.
        check.Pending--;
        played.zi?.Play(same ? "Show" : "Fade");
        float shown = played.zi?.CurrentLength ?? 0f;
        if (shown > 0f) yield return new WaitForSeconds(shown);
        played.zi?.Play("Hide");
    }

    private void FinishCheckingVictory()
    {
        HandBackPlay();
        // Read before ClearAttempt, which resets victory to false.
        bool won = victory;
        ClearAttempt();
        if (won)
        {
            ShrineAnimators.Play(RewindZone, "RewindZoneDisable");
            Solve();
        }
        else
        {
            ShrineAnimators.Play(RewindZone, "RewindZoneIdle");
            RestartPuzzle();
        }
    }

    // The check's hold on the game ends: play again, the shade and the motes' rewind off.
    private void HandBackPlay()
    {
        // Only the transit state is undone, so a different state set during the check is kept.
        if (GameManager.HasInstance && GameManager.Instance.GameState == GameManager.GameStateEnum.InTransit)
            GameManager.Instance.GameState = GameManager.GameStateEnum.InGamePlay;
        Volume_?.SetActive(false);
        if (shrineParticle is not null && shrineParticle) shrineParticle.isReversing = false;
    }

    /// <summary>Solved: the base's status and event, then the altar's own ending.</summary>
    public override void Solve()
    {
        base.Solve();
        Victory();
    }

    private void Victory()
    {
        // This phase makes PuzzleStart and PuzzleStop return early, so stepping up or away no
        // longer wakes or rests the strings.
        gameLoopState = GameLoop.Victory;
        foreach (var s in Strings())
        {
            s.ShowRenderer(false);
            s.zi?.Play("Hide");
        }
        if (timerSpritesList.Count > 0) ShowTimer(timerSpritesList[^1]);
        ShrineAnimators.Play(shirineAnimator, "AltarStringPuzzleFinishAnimation");
        musicPlayer?.GameObject.SetActive(false);
    }

    private void RestartPuzzle()
    {
        ClearAttempt();
        // Plucking needs both this phase and an enabled zone, which MakeAvailable switches back on
        // after each pluck disabled its own.
        gameLoopState = GameLoop.ClickString;
        foreach (var s in Strings()) s.MakeAvailable();
        ShowTimer(timerActivatedSprite);
        ShrineAnimators.Play(shirineAnimator, "AltarStringPuzzleStartAnimation");
        SetMusicPlayerZone(true);
    }
}
