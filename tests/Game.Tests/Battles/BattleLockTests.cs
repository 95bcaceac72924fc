/*
 * Covers rules around the element-crush battle, mostly on an Arena: the static lock flag held by
 * ready cores, the defaults of an AnimationQueuer step, the tentacle's tutorial run and the lesson
 * that shows a drag hint. The battle advances only as frames are stepped, so a test triggers
 * something, calls Step or Until, and then reads flags, states or recorded sounds. Arena.Open does
 * the longer setup of standing the hero in a zone, firing the skill and waiting until the core is
 * ready.
 */
using AnimationQueueSpace;
using DLCBossBattle;
using ElementCrush;
using Game.Tests.Support;
using Engine.Audio;
using Engine.Core;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Battles;

public sealed class BattleLockTests
{
    // The Item and pointer-walk lock holds while any core is ready and only the last one out clears it.
    [Theory]
    [InlineData("two cores closing in turn")]
    [InlineData("a core closed while opening")]
    [InlineData("a scene change mid-battle")]
    public void The_item_and_walk_lock_counts_the_ready_cores(string course)
    {
        using var a = new Arena(zones: [0f, 10f]);
        switch (course)
        {
            case "two cores closing in turn":
                a.Open(0);
                a.Open(1);
                a.Cores[0].Close();
                // Closing takes some frames; the core's object going inactive is the sign that it
                // is through.
                a.Until(() => !a.Cores[0].GameObject.ActiveSelf);
                // Two cores counted in and one has left, so the lock must still hold.
                Assert.True(InputManager._ZuzAdarireFuSkillDisableZR);
                a.Cores[1].Close();
                a.Until(() => !a.Cores[1].GameObject.ActiveSelf);
                Assert.False(InputManager._ZuzAdarireFuSkillDisableZR);
                break;
            case "a core closed while opening":
                a.Open(0);
                a.Cores[1].GameObject.SetActive(true); // opening, not yet ready
                a.Cores[1].Close();
                a.Until(() => !a.Cores[1].GameObject.ActiveSelf);
                Assert.True(InputManager._ZuzAdarireFuSkillDisableZR); // it never counted in, so it counts nothing out
                break;
            case "a scene change mid-battle":
                a.Open(0);
                // The test closes no core here, so the lock has to be released by the scene change
                // itself.
                a.T.LoadScene(GameHost.ChapterScene);
                a.T.Step(2);
                Assert.False(InputManager._ZuzAdarireFuSkillDisableZR);
                break;
        }
    }

    [Fact]
    public void A_step_without_data_plays_the_attack_at_its_start_and_an_unknown_timing_runs_no_action()
    {
        var step = new AnimationQueuer();
        Assert.Equal(("tentacled_attacking", 0f, EventTimming.AtAnimationStart, BossActionType.TeleportToRoof, false), (step.animationName, step.delay, step.timming, step.animationEvent, step.PlaySoundEvent));
        Assert.True(step.RunsAction);
        Assert.False(new AnimationQueuer { timming = (EventTimming)7 }.RunsAction);
        // Zero counts as unknown too. AtAnimationStart therefore is not the enum's zero value, and
        // a new step has to set it explicitly.
        Assert.False(new AnimationQueuer { timming = 0 }.RunsAction);
    }

    [Fact]
    public void The_tentacles_tutorial_run_sounds_only_the_step_after_the_dodge_lesson()
    {
        using var a = new Arena();
        var tentacle = new GameObject("Tentacle").AddComponent<AttackTentacle>();
        tentacle.controller = a.Battle;
        tentacle.tentacleAnimator = tentacle.GameObject.AddComponent<Engine.Animation.Animator>();
        // Both steps ask for a sound, so a missing one is the tutorial's doing. Their delays add
        // up to 4 seconds, or 240 frames at 60 a second, far beyond the 10 frames allowed below.
        tentacle.config = new ElementCrushConfig
        {
            tentacleAttacks =
            [
                new AnimationQueuer { PlaySoundEvent = true, SoundEventName = "Sweep_one", delay = 2f },
                new AnimationQueuer { PlaySoundEvent = true, SoundEventName = "Sweep_two", delay = 2f },
            ],
        };
        int lessons = 0;
        tentacle.tutorialEvent.AddListener(() => lessons++);
        tentacle.AttackTutorial();
        a.T.Step(3);
        // The run now stands at the lesson: the event was raised once, the player is frozen and
        // the animator is stopped at speed 0. It goes on only when DodgeTutorialDone is called.
        Assert.Equal((1, State.InFreezePlayer, ElementCrushStatus.Tutorial, 0f), (lessons, GameManager.Instance.GameState, a.Battle.status, tentacle.tentacleAnimator.Speed));
        Assert.DoesNotContain(a.Sound.Calls, c => c.Name.StartsWith("Sweep", StringComparison.Ordinal));

        tentacle.DodgeTutorialDone();
        a.T.Step(2);
        Assert.Equal((State.InGamePlay, ElementCrushStatus.Init), (GameManager.Instance.GameState, a.Battle.status));
        // The delays are not waited: both steps are through within a few frames.
        a.Until(() => tentacle.status == TentacleStatus.Start, frames: 10);
        Assert.Equal(["Sweep_one"], a.Sound.Calls.FindAll(c => c.Kind == AudioCallKind.Post && c.Name.StartsWith("Sweep", StringComparison.Ordinal)).ConvertAll(c => c.Name));

        // A second run skips the lesson and plays silently.
        tentacle.AttackTutorial();
        a.Until(() => tentacle.status == TentacleStatus.Start, frames: 10);
        // The recorder keeps the first run's calls, so a single match over both runs means the
        // second added none.
        Assert.Single(a.Sound.Calls, c => c.Name.StartsWith("Sweep", StringComparison.Ordinal));
    }

    [Fact]
    public void The_drag_hint_shows_for_pointer_and_touch_never_for_a_pad()
    {
        using var a = new Arena();
        var core = a.Cores[0];
        var hint = new GameObject("Hint");
        var lesson = new GameObject("Lesson").AddComponent<TentacleElementTutorial>();
        lesson.elementTarget = core;
        lesson.draggingHint = hint;
        a.T.Step(2);
        // Once started, the lesson keeps its core from changing element; the pause is lifted only
        // when the player has dragged.
        Assert.True(core.typeChangingPause);
        a.Open(0);
        lesson.ConversationDone();
        a.Im.目前输入类型 = 输入类型.Xbox手柄;
        lesson.TutrioalStarted();
        a.T.Step(30);
        // The lesson is running, so it is the pad alone that has kept the hint away for these 30
        // frames.
        Assert.Equal(TutorialState.Started, lesson.tutorialState);
        Assert.False(hint.ActiveSelf);

        // The switch to touch is announced by invoking the callback directly, while the test
        // leaves the input type field set to the pad. The hint must react to the announcement in
        // the middle of the lesson.
        a.Im.输入类型有变化!.Invoke(输入类型.触摸);
        a.Until(() => hint.ActiveSelf, frames: 30);

        lesson.PlayerDragged();
        Assert.Equal(TutorialState.Done, lesson.tutorialState);
        Assert.False(hint.ActiveSelf);
        Assert.False(core.typeChangingPause);
    }

    [Fact]
    public void The_drag_hint_finds_a_matching_orb_among_every_core_s_orbs_without_allocating()
    {
        using var a = new Arena();
        var lesson = new GameObject("Lesson").AddComponent<TentacleElementTutorial>();
        lesson.elementTarget = a.Cores[0]; // closed: it has no orbs of its own
        a.T.Step(2);
        var other = a.Open(1);
        a.Until(() => other.orbList.Count > 0);
        var orb = other.orbList[0];
        // Aims the closed core at an element that an orb of the other core has, so a match is sure
        // to exist.
        a.Cores[0].targetType = orb.elementType;
        // The expected orb is the first match in the engine's own search order, which need not be
        // orbList[0].
        Assert.Same(GameObject.FindObjectsByType<ElementOrb>().Find(o => o.elementType == orb.elementType), lesson.GetSameTypeOrb());
        // Inactive orbs must not be offered. No frame is stepped before they are switched on
        // again, so the battle cannot spawn or move any in between.
        foreach (var o in other.orbList) o.GameObject.SetActive(false);
        Assert.Null(lesson.GetSameTypeOrb());
        foreach (var o in other.orbList) o.GameObject.SetActive(true);

        // A warm-up call outside the measurement, so that one-time costs of the first search are
        // not counted.
        lesson.GetSameTypeOrb();
        // The counter covers this thread only, so work on other threads does not disturb it; fifty
        // calls also expose an allocation that happens only now and then.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int n = 0; n < 50; n++) lesson.GetSameTypeOrb();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
