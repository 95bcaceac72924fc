/*
 * Plays the altar of strings in a generated level from the first melody to the verdict, and checks
 * replays, previews, leaving and reset. Each test builds its own StringAltar, which loads the
 * level, records the sounds and counts solves. Enter starts the first melody, UntilPluckable waits
 * until the strings wake, Pluck records an attempt, and the last string's pluck starts the check
 * that UntilVerdict waits out. Indices given to Pluck are places in the answer, so 0, 1, 2, 3, 4
 * is the solution.
 */
using Engine.Core;
using ShrineMusicalStringPuzzle;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Puzzles.ShrineMusicalString;

public sealed class ShrineStringTests
{
    /// <summary>
    /// The parameter is an IEnumerable so that Reverse is the LINQ method, which leaves the source
    /// alone; on a List it would be the one that reverses in place and returns nothing.
    /// </summary>
    private static List<string> Reversed(IEnumerable<string> notes) => notes.Reverse().ToList();

    [Fact]
    public void The_melody_is_heard_backwards_and_plucking_its_own_order_solves_the_altar()
    {
        using var a = new StringAltar();
        var answer = Enumerable.Range(0, a.Answer.Count).Select(a.Note).ToList();
        a.Enter();
        Assert.Equal(GameLoop.FirstTimeAnswer, a.Altar.gameLoopState);
        Assert.Same(a.Altar, GameManager.Instance.CurrentPuzzleBase);
        Assert.True(a.Answer.TrueForAll(s => s.unavailable), "A string took plucks during the melody.");
        a.UntilPluckable();
        Assert.Equal(Reversed(answer), a.AnswerNotes());
        // Marks where the sound log stands, so that the later count leaves out the notes of the
        // first melody.
        int before = a.Posts;
        a.Pluck(0, 1, 2, 3);
        Assert.Equal(GameLoop.ClickString, a.Altar.gameLoopState);
        Assert.True(a.Answer[0].unavailable, "A plucked string can be plucked again in the same attempt.");
        a.Pluck(4);
        // The fifth pluck completes the attempt and starts the check by itself, and play is taken
        // from the hero until the verdict.
        Assert.Equal((GameLoop.VictoryCheckAnimation, State.InTransit), (a.Altar.gameLoopState, GameManager.Instance.GameState));
        Assert.True(a.Altar.shrineParticle!.isReversing);
        a.UntilVerdict();
        // The check replays the attempt from its last note, each followed by the note it should have been.
        Assert.Equal(Reversed(answer), a.AnswerNotes(before));
        Assert.Equal((GameLoop.Victory, PuzzleBase.PuzzleStatus.Solve, 1, State.InGamePlay),
                     (a.Altar.gameLoopState, a.Altar.puzzleStatus, a.Solves, GameManager.Instance.GameState));
        Assert.False(a.Altar.shrineParticle.isReversing);
        Assert.True(GameObject.Find("StringDoor") is { ActiveInHierarchy: true }, "The solve did not open the door.");
        Assert.False(a.Altar.musicPlayer!.GameObject.ActiveSelf);
        Assert.True(a.Answer.TrueForAll(s => !s.stringAnimator!.GetComponent<Engine.Rendering.SpriteRenderer>()!.Enabled));
        // After the win the altar is only the current puzzle while the hero stands at it.
        a.Leave();
        Assert.Null(GameManager.Instance.CurrentPuzzleBase);
        a.Enter();
        Assert.Same(a.Altar, GameManager.Instance.CurrentPuzzleBase);
        // Stepping in again after the win does not start the first melody over.
        Assert.Equal(GameLoop.Victory, a.Altar.gameLoopState);
    }

    [Fact]
    public void A_reversed_attempt_fades_its_wrong_glyphs_and_the_strings_wake_again()
    {
        using var a = new StringAltar();
        a.Enter();
        a.UntilPluckable();
        a.Pluck(4, 3, 2, 1, 0);
        // One set per string gathers the animator states met during the check. They are sampled in
        // the wait's condition because a fade may be over by the time the verdict falls.
        var seen = a.Answer.Select(_ => new HashSet<string>()).ToList();
        Assert.True(a.C.Host.StepUntil(() =>
        {
            for (int i = 0; i < a.Answer.Count; i++) seen[i].Add(StringAltar.StateOf(a.Answer[i].zi!.animator));
            return a.Altar.gameLoopState != GameLoop.VictoryCheckAnimation;
        }, 3000));
        // Only the middle string stands where the answer has it.
        Assert.Equal([true, true, false, true, true], seen.Select(s => s.Contains("Fade")).ToArray());
        Assert.Equal((GameLoop.ClickString, 0, State.InGamePlay), (a.Altar.gameLoopState, a.Solves, GameManager.Instance.GameState));
        Assert.True(a.Answer.TrueForAll(s => !s.unavailable), "The strings did not wake for a new attempt.");
        // A failed attempt must leave no plucks behind, or the right order played next would be
        // compared with the old notes still in front of it.
        Assert.Empty(a.Altar.playerSequence);
        a.Pluck(0, 1, 2, 3, 4);
        a.UntilVerdict();
        Assert.Equal(1, a.Solves);
    }

    [Fact]
    public void The_verdict_waits_for_a_last_pair_that_compares_after_its_time()
    {
        using var a = new StringAltar();
        // The pair's second note comes long after the check's own time for its verdict.
        a.Altar.twoNotesPlayDelayInSecond = 1.5f + a.Altar.shrineRiseDelayInSecond + 2f;
        a.Enter();
        a.UntilPluckable();
        a.Pluck(1, 0, 2, 3, 4); // only the first two are swapped: the last pairs of the replay
        // The replay runs from the last place to the first: places 4, 3 and 2 agree, and the
        // swapped places 1 and 0 are compared last. A verdict given on time alone could come
        // before those mismatches are known.
        a.UntilVerdict();
        Assert.Equal((GameLoop.ClickString, 0), (a.Altar.gameLoopState, a.Solves));
    }

    [Fact]
    public void Leaving_in_the_first_melody_lets_it_finish_and_coming_back_wakes_the_strings_at_once()
    {
        using var a = new StringAltar();
        a.Enter();
        a.C.Host.StepSeconds(1f);
        a.Leave();
        // The state moves on to ClickString as soon as the hero leaves, though the melody still
        // plays and the strings stay unavailable, so the state alone does not tell that they can
        // be plucked.
        Assert.Equal(GameLoop.ClickString, a.Altar.gameLoopState);
        Assert.Null(GameManager.Instance.CurrentPuzzleBase);
        Assert.True(a.C.Host.StepUntil(() => a.AnswerNotes().Count == a.Answer.Count && a.Altar.musicPlayerItem!.EnableMouseInteraction, 900),
            "The first melody stopped when the hero left.");
        Assert.True(a.Answer.TrueForAll(s => s.unavailable), "The melody's end woke the strings with the hero away.");
        // Taken after the whole melody was heard; an unchanged count a second after coming back
        // shows that it is not played again.
        int notes = a.AnswerNotes().Count;
        a.Enter();
        Assert.Equal(GameLoop.ClickString, a.Altar.gameLoopState);
        Assert.True(a.Answer.TrueForAll(s => !s.unavailable));
        a.C.Host.StepSeconds(1f);
        Assert.Equal(notes, a.AnswerNotes().Count);
    }

    [Fact]
    public void The_music_player_plays_again_once_at_a_time_and_leaving_stops_it()
    {
        using var a = new StringAltar();
        a.Enter();
        a.UntilPluckable();
        // Counts from here, as the first melody has already posted every answer note once.
        int from = a.Posts;
        a.Altar.ListenToAnswer(false);
        Assert.Equal(GameLoop.Answer, a.Altar.gameLoopState);
        Assert.False(a.Altar.musicPlayerItem!.EnableMouseInteraction);
        a.Altar.ListenToAnswer(false); // ignored while it plays
        a.Answer[0].Pluck();            // and so are plucks
        Assert.Empty(a.Altar.playerSequence);
        a.C.Host.StepSeconds(0.7f);
        a.Leave();
        Assert.True(a.Altar.musicPlayerItem.EnableMouseInteraction);
        a.C.Host.StepSeconds(4f);
        // At least one note shows that the replay had begun, and at most four of the five that
        // leaving cut it short.
        Assert.InRange(a.AnswerNotes(from).Count, 1, a.Answer.Count - 1);
    }

    [Fact]
    public void Reset_takes_the_altar_back_to_its_start_and_the_next_step_in_plays_the_melody_again()
    {
        using var a = new StringAltar();
        a.Enter();
        a.UntilPluckable();
        a.Pluck(0, 1);
        a.Altar.Reset();
        Assert.Equal((GameLoop.Init, PuzzleBase.PuzzleStatus.Unsolve), (a.Altar.gameLoopState, a.Altar.puzzleStatus));
        Assert.Empty(a.Altar.playerSequence);
        Assert.True(a.Answer.TrueForAll(s => s.unavailable && StringAltar.StateOf(s.stringAnimator) == "Idle"));
        // The hero still stands inside the trigger after the reset, so he has to go out before he
        // can step in anew.
        a.Leave();
        a.Enter();
        Assert.Equal(GameLoop.FirstTimeAnswer, a.Altar.gameLoopState);
        // A reset in the check gives play back.
        a.UntilPluckable();
        // A full attempt puts the game in InTransit with the particle reversing, and the reset has
        // to undo both at once, with no frames stepped in between.
        a.Pluck(0, 1, 2, 3, 4);
        a.Altar.Reset();
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
        Assert.False(a.Altar.shrineParticle!.isReversing);
    }

    [Fact]
    public void A_preview_needs_a_picked_zone_with_a_string_above_it()
    {
        using var a = new StringAltar();
        a.Enter();
        a.UntilPluckable();
        int from = a.Posts;
        // Neither no zone at all nor the music player's own zone belongs to a string, so neither
        // call may post a sound.
        a.Altar.Taste(null);
        a.Altar.Taste(a.Altar.musicPlayerItem);
        Assert.Equal(from, a.Posts);
        a.Altar.Taste(a.Answer[2].itemZone);
        Assert.Equal("Hover", StringAltar.StateOf(a.Answer[2].stringAnimator));
        Assert.Equal(a.Answer[2].hoverSFXName, a.Sound.OfKind(Engine.Audio.AudioCallKind.Post)[^1].Name);
        a.C.Host.StepSeconds(0.6f);
        Assert.Equal("Activated", StringAltar.StateOf(a.Answer[2].stringAnimator));
        a.Altar.DisablePlayerInput();
        a.Answer[2].Pluck();
        // The empty sequence covers two things: the preview was not recorded as a pluck, and the
        // pluck made with input disabled was dropped.
        Assert.Empty(a.Altar.playerSequence);
    }
}
