/*
 * Places speech-bubble zones in a running demo level and checks the bubble, the game manager and
 * the hero's state. A test makes a zone for a row key, changes its fields in the setup callback
 * where needed, advances the fixed clock and reads what is shown. A press or a direct call only
 * starts a transition, so the clock has to run before the next text is checked. The counts of
 * presses and waits rest on the rows: demo_still has three lines, demo_mirror two and demo_once
 * one.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Timing;
using Orvenai;
using Tarnwick.BrenholtEngine;
using static Game.Tests.UI.Bubbles.BubbleLevel;

namespace Game.Tests.UI.Bubbles;

/// <summary>Speech-bubble zones in the first demo level, on the fixed clock: lines, fades, advancing, rest and the hero.</summary>
public sealed class DialogueZoneTests : IDisposable
{
    private const string Line1 = "Don't move. A bee.", Line2 = "...Is it gone?", Line3 = "It's gone. Off you go.";
    private readonly BubbleLevel _level = new();

    [Fact]
    public void A_button_handled_zone_shows_a_line_per_confirm_press_with_its_fades_and_closes_on_the_fourth()
    {
        var zone = Zone("demo_still");
        _level.Step(2); // the trigger enters at the next physics step and the first fade starts
        Assert.Equal(Line1, Shown(zone));
        Assert.True(zone._dialogueBox!.ButtonA!.ActiveSelf);
        Assert.True(Gm.isDialoguePlaying);
        // Eight steps after the zone was placed the first fade must be part way; after sixteen it
        // must be complete.
        _level.Step(6);
        Assert.InRange(Alpha(zone), 0.1f, 0.9f);
        _level.Step(8);
        Assert.Equal(1f, Alpha(zone)); // the fade lands on exactly 1
        foreach (var (press, next) in new[] { (1, Line2), (2, Line3) })
        {
            _level.Hands.Tap(Key.Enter); // through the input manager: the bubble zone takes the press first
            Assert.True(Alpha(zone) < 1f, $"press {press} did not fade the line out");
            _level.Seconds(0.2f);
            Assert.Equal(next, Shown(zone));
            _level.Seconds(0.3f);
            Assert.Equal(1f, Alpha(zone));
        }
        _level.Hands.Tap(Key.Enter);
        _level.Seconds(0.3f);
        Assert.Null(Shown(zone));
        Assert.False(Gm.isDialoguePlaying);
        Assert.False(Hero.BehaviorState.InButtonActivatedZone);
        Assert.Equal(GameManager.GameStateEnum.InGamePlay, Gm.GameState); // the series never changes the state
    }

    [Theory]
    [InlineData(Playthrough.Device.KeyboardMouse, false)]
    [InlineData(Playthrough.Device.KeyboardMouse, true)]
    [InlineData(Playthrough.Device.Pad, false)]
    public void The_confirm_press_or_a_left_click_advances_a_zone_the_hero_walked_into_and_stopped_in(Playthrough.Device device, bool click)
    {
        // A level of its own, because the device is a parameter and the field's level is built
        // without one. Input and clock below must go through this level, not through _level.
        using var level = new BubbleLevel(device);
        var zone = Zone("demo_still", dx: 2.5f);
        Assert.True(level.Hands.WalkUntil(+1, () => zone._playing), "The hero never walked into the zone.");
        level.Seconds(0.3f);
        if (click)
        {
            level.Hands.Point(new Vector2(100f, 100f), left: true, right: false);
            level.Step(3);
            level.Hands.Point(new Vector2(100f, 100f), left: false, right: false);
            level.Step(3);
        }
        else level.Hands.Interact();
        level.Seconds(0.3f);
        Assert.Equal(Line2, Shown(zone));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)] // while a bubble series plays the pointer watch rests
    public void Outside_dialogue_mode_the_pointer_over_the_zone_marks_it_as_the_heros_until_it_leaves(bool bubblePlaying, bool marks)
    {
        var zone = Zone("demo_once", dx: 4f, setup: z => z.isDialogueMode = false);
        _level.Step(2);
        // Set by hand, without a real series, to test the pointer watch's own condition: with
        // true, hovering must not mark the zone.
        Gm.isDialoguePlaying = bubblePlaying;
        var over = Engine.Rendering.Camera.Main!.WorldToScreen(zone.Transform.Position);
        _level.Hands.Point(over, left: false, right: false);
        _level.Step(3);
        Assert.Equal(marks, Hero.BehaviorState.MouseInButtonActivatedZone);
        Assert.Equal(marks, Hero.BehaviorState.ButtonActivatedZone == zone);
        _level.Hands.Point(new Vector2(5f, 5f), left: false, right: false);
        _level.Step(3);
        Assert.False(Hero.BehaviorState.MouseInButtonActivatedZone);
    }

    [Fact]
    public void A_shaking_bubble_jitters_within_its_amount_each_frame_and_keeps_its_depth()
    {
        var box = EngineObject.Instantiate(Engine.Content.Resources.LoadTemplate(DialogueBox.TemplatePath)!).GetComponent<DialogueBox>()!;
        box.Transform.Position = new Vector3(1f, 2f, 0.5f);
        box.shake = true;
        box.shakeAmount = new Vector2(0.1f, 0.2f);
        var last = box.Transform.Position;
        for (int i = 0; i < 20; i++)
        {
            _level.Step();
            // Measured from the previous frame's position, not from the start, so the amount
            // bounds each single move. The 1e-5 allows for float rounding.
            var d = box.Transform.Position - last;
            Assert.InRange(d.X, -0.1f - 1e-5f, 0.1f + 1e-5f);
            Assert.InRange(d.Y, -0.2f - 1e-5f, 0.2f + 1e-5f);
            Assert.Equal(0.5f, box.Transform.Position.Z);
            last = box.Transform.Position;
        }
        // A box that never moved would pass the whole loop, so this asks that it did move.
        Assert.NotEqual(new Vector3(1f, 2f, 0.5f), last);
    }

    [Fact]
    public void Two_presses_within_one_transition_show_the_next_two_lines_in_quick_succession()
    {
        var zone = Zone("demo_still");
        _level.Seconds(0.3f);
        zone.TriggerDialogue();
        _level.Step(3);
        zone.TriggerDialogue();
        _level.Seconds(0.25f);
        Assert.Equal(Line3, Shown(zone));
        // The index is one past the line on screen, so with the third line showing it is 3.
        Assert.Equal(3, zone._currentIndex);
    }

    [Fact]
    public void An_automatic_zone_holds_each_line_three_seconds_on_the_memory_clock_and_ignores_presses()
    {
        var memory = new GameObject("Memory").AddComponent<MemoryTimeManager>();
        Assert.Same(memory, MemoryTimeManager.Instance); // the memory level's first look-up registers it
        var zone = Zone("demo_mirror", setup: z => z.ButtonHandled = false);
        _level.Step(2);
        Assert.False(zone._dialogueBox!.ButtonA!.ActiveSelf);
        _level.Seconds(2f);
        // Neither the direct call nor the key may advance an automatic zone; if either did, the
        // first line would be gone at the next check.
        zone.TriggerDialogue();
        _level.Hands.Tap(Key.Enter);
        memory.TimeScale = 0f; // a memory pause holds the line
        _level.Seconds(5f);
        Assert.Equal("This mirror is so old.", Shown(zone));
        memory.TimeScale = 1f;
        // About 2 s of the line had passed before the pause and the paused 5 s count for nothing,
        // so 1.2 s more makes 3.2 s, just over the hold.
        _level.Seconds(1.2f);
        Assert.Equal("Did my reflection just blink?", Shown(zone));
        GameTime.TimeScale = 10f; // fast-forward: three seconds of the line pass in a third of one
        // 0.35 s at tenfold speed is 3.5 s of game time, which uses up the second line's hold.
        _level.Seconds(0.35f);
        GameTime.TimeScale = 1f;
        _level.Seconds(0.1f);
        Assert.Null(Shown(zone));
    }

    [Fact]
    public void After_its_last_line_a_zone_rests_a_second_with_its_collider_off_then_plays_again_from_line_one()
    {
        var zone = Zone("demo_mirror", setup: z => z.isDialogueMode = false);
        zone.StartDialogue();
        _level.Step(2);
        zone.StartDialogue();
        zone.StartDialogue();
        // Half a second falls inside the one-second rest. With the two steps and the 0.8 s further
        // down, more than 1.3 s have passed and the rest is over.
        _level.Seconds(0.5f);
        Assert.Null(Shown(zone));
        Assert.False(zone.GetComponent<Engine.Physics.Collider2D>()!.Enabled);
        Assert.False(zone.CanShowPrompt());
        zone.StartDialogue(); // resting: ignored
        _level.Step(2);
        Assert.Null(Shown(zone));
        _level.Seconds(0.8f);
        Assert.True(zone.GetComponent<Engine.Physics.Collider2D>()!.Enabled);
        Assert.NotNull(zone.Prompt);
        zone.StartDialogue();
        _level.Step(2);
        Assert.Equal("This mirror is so old.", Shown(zone));
    }

    [Fact]
    public void A_zone_that_plays_once_switches_itself_off_and_clears_the_walk_target()
    {
        int ended = 0;
        var zone = Zone("demo_once", setup: z =>
        {
            z.ActivableMoreThanOnce = false;
            z.endEvent.AddListener(() => ended++);
        });
        _level.Step(2);
        // A target other than (-1, -1), so that the reset to that value can be seen.
        Gm.TargetLoc = new Vector2(3f, 0f);
        zone.TriggerDialogue();
        _level.Seconds(0.3f);
        Assert.False(zone.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(-1f, -1f), Gm.TargetLoc);
        Assert.Equal(1, ended);
        // Switching the object on again must not revive the zone: the replay is blocked by its
        // having played, not only by the inactive object.
        zone.GameObject.SetActive(true);
        zone.StartDialogue();
        _level.Step(2);
        Assert.Null(Shown(zone)); // played through once: never again
    }

    [Theory]
    [InlineData("cn", "别动，有蜂。")]
    [InlineData("tcn", "別動，有蜂。")]
    [InlineData("en", Line1)]
    [InlineData("jp", "動くな、蜂だ。")]
    [InlineData("de", Line1)]
    [InlineData(null, Line1)]
    public void The_line_is_the_column_of_the_game_language_and_English_for_any_other_code(string? code, string text)
    {
        Gm.lanCode = code;
        var zone = Zone("demo_still");
        _level.Step(2);
        Assert.Equal(text, Shown(zone));
    }

    [Fact]
    public void The_bubble_follows_the_speaker_of_the_line_on_screen()
    {
        var anchor = new GameObject("Villager anchor");
        anchor.Transform.Position = new Vector3(40f, 3f, 0f);
        var zone = Zone("demo_still", setup: z =>
        {
            z.DistanceFromTop = 1.5f;
            z.x_offset = 0.2f;
            z.DialoguePos = [anchor];
        });
        _level.Step(2);
        Assert.Equal(new Vector3(40.2f, 4.5f, 0f), zone._dialogueBox!.Transform.Position); // line 1: actor 0
        zone.TriggerDialogue();
        _level.Seconds(0.3f);
        var hero = Hero.Transform;
        hero.Position += new Vector3(0.7f, 0f, 0f); // line 2: the hero, 0.1 lower, wherever he goes
        _level.Step();
        // Read after the step, because he may move during it. His line's height offset is 1.5 -
        // 0.1 = 1.4.
        var p = hero.Position;
        Assert.Equal(new Vector3(p.X + 0.2f, p.Y + 1.4f, 0f), zone._dialogueBox!.Transform.Position);
    }

    [Fact]
    public void A_line_of_an_actor_without_an_anchor_keeps_the_bubble_where_it_was()
    {
        var zone = Zone("demo_still", setup: z => z.DistanceFromTop = 0.5f);
        // Read before the first step, when there is either no box or one still at the origin. The
        // position checked below therefore comes from opening: the middle of the collider's top
        // edge, raised by DistanceFromTop.
        var start = zone._dialogueBox is null ? default : zone._dialogueBox.Transform.Position;
        _level.Step(2);
        var b = zone.GetComponent<Engine.Physics.Collider2D>()!.Bounds;
        Assert.Equal(new Vector3(b.Center.X, b.Max.Y + 0.5f, 0f), zone._dialogueBox!.Transform.Position);
        Assert.Equal(default, start);
    }

    [Fact]
    public void Leaving_the_trigger_mid_series_keeps_the_bubble_but_presses_reach_it_only_after_coming_back()
    {
        var zone = Zone("demo_still");
        _level.Seconds(0.3f);
        var home = Hero.Transform.Position;
        Hero.Transform.Position = home + new Vector3(3.5f, 0f, 0f); // short of the level's own talk zone
        _level.Step(3);
        Assert.False(Hero.BehaviorState.InButtonActivatedZone);
        _level.Hands.Tap(Key.Enter);
        _level.Seconds(0.3f);
        Assert.Equal(Line1, Shown(zone));
        Hero.Transform.Position = home;
        _level.Seconds(0.3f); // entering again is a trigger: the next line
        Assert.Equal(Line2, Shown(zone));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_zone_that_freezes_the_hero_gives_movement_back_only_when_it_lets_him_move_on_end(bool canMove, bool letMove)
    {
        var zone = Zone("demo_once", setup: z =>
        {
            z.CanMoveWhileTalking = canMove;
            z.letPlayerMoveOnEnd = letMove;
        });
        _level.Step(2);
        // Opening the zone already takes movement away. One trigger then ends the single line, and
        // letPlayerMoveOnEnd decides whether movement returns.
        Assert.False(Gm.CanMove);
        zone.TriggerDialogue();
        _level.Seconds(0.3f);
        Assert.Equal(letMove, Gm.CanMove);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.3f, true)]
    public void Walk_then_start_walks_the_hero_to_a_far_zone_and_starts_a_near_one_at_once(float distance, bool startsNow)
    {
        var zone = Zone("demo_once", dx: distance, setup: z => z.isDialogueMode = false, item: true);
        _level.Step();
        zone.TriggerButtonAction();
        _level.Step(2);
        Assert.Equal(startsNow, Shown(zone) is not null);
        // At 0.3 the line opens at once. At 1 the hero has first to come within that same 0.3, in
        // at most 300 steps.
        if (startsNow) return;
        Assert.Same(zone.Transform.Parent!.GameObject.GetComponent<Item>(), Gm.TargetItem);
        Assert.True(_level.C.Host.StepUntil(() => MathF.Abs(Hero.Transform.Position.X - zone.Transform.Position.X) <= 0.3f, 300),
            "The hero never walked to the zone.");
    }

    [Fact]
    public void A_key_without_rows_opens_and_ends_at_once_counting_as_played_and_logs_nothing()
    {
        int ended = 0;
        var zone = Zone("no_such_key", setup: z => z.endEvent.AddListener(() => ended++));
        // Counted after the zone is made and before it opens, so only messages from the opening
        // and ending are judged.
        int logs = _level.C.Logs.Count;
        _level.Step(3);
        Assert.Null(Shown(zone));
        Assert.True(zone._activated);
        Assert.False(zone._activable);
        Assert.Equal(1, ended);
        Assert.False(Gm.isDialoguePlaying);
        Assert.DoesNotContain(_level.C.Logs.Skip(logs), m => m.Level is not Engine.Diagnostics.LogLevel.Log || m.Text.Contains("no_such_key"));
    }

    [Fact]
    public void A_zone_without_a_collider_marks_the_hero_and_drops_its_prompt_but_opens_no_bubble()
    {
        var go = new GameObject("Bare zone");
        var zone = go.AddComponent<DialogueZone>();
        zone.dialogKey = "demo_still";
        Assert.NotNull(zone.Prompt);
        zone.StartDialogue();
        _level.Step(2);
        Assert.Null(zone._dialogueBox);
        Assert.Null(zone.Prompt);
        Assert.Same(zone, Hero.BehaviorState.ButtonActivatedZone);
    }

    [Fact]
    public void A_bubble_without_a_label_counts_and_times_its_lines_without_text()
    {
        var zone = Zone("demo_mirror", setup: z => z.ButtonHandled = false);
        _level.Step(2);
        // Removed once the bubble is open, to show that the timer does not need the label: after
        // 3.5 s the index is 2 for the second line, and after 7 s both holds have passed and the
        // box is gone.
        zone._dialogueBox!.DialogueText = null;
        _level.Seconds(3.5f);
        Assert.Equal(2, zone._currentIndex);
        _level.Seconds(3.5f);
        Assert.Null(zone._dialogueBox);
    }

    public void Dispose() => _level.Dispose();
}
