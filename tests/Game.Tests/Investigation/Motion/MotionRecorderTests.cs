/*
 * Drives MotionRecorder through a MotionStage, which holds the hero, his recorder, a MotionManager
 * and a template that copies are spawned from. A test records with RecordWalk or puts a prepared
 * path on the template, calls Spawn, then steps frames and looks at the copy. One frame is one
 * physics step and takes or replays one sample, so the frame counts in the tests are exact.
 * Samples count from 0 and replay steps from 1: step k shows sample k - 1. A recording saved
 * through the manager takes precedence over the template's prepared path.
 */
using System.Numerics;
using Engine.Rendering;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Investigation.Motion;

/// <summary>Recording the hero and replaying forward on a copy: step counts, hesitation windows, the frozen clock, the save record.</summary>
public sealed class MotionRecorderTests : IDisposable
{
    private readonly MotionStage _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Set saveData here before Spawn, because the copy starts out with what the template holds at
    /// that moment.
    /// </summary>
    private MotionRecorder Template => _s.CopyTemplate.GetComponent<MotionRecorder>()!;

    [Fact]
    public void A_recording_of_n_steps_replays_in_n_and_the_copy_is_hidden_in_step_n_plus_1()
    {
        _s.Manager._mode = MotionManager.Mode.record;
        _s.Manager.StartProcess();
        _s.RecordWalk(30);
        _s.Manager.StopRecording();
        _s.Frames(5); // stopped: nothing more is taken
        Assert.Equal(30, _s.HeroRecorder.frameCounter);
        Assert.Equal(30, _s.HeroRecorder.moveHist.Count);
        // RecordWalk gives the hero a speed of -0.5, so the recorder keeps the magnitude and not
        // the sign.
        Assert.Equal([0.5f], _s.HeroRecorder.speedHist.Distinct());
        // Puts the samples into the save data, from which the copy spawned next takes its path.
        _s.Manager.SaveNPCMotionData();

        var copy = _s.Spawn();
        var sprite = copy.GetComponent<SpriteRenderer>()!;
        // Spawn steps no frame itself, so the first pass is replay step 1 and leaves 29 of the 30
        // samples.
        for (int step = 1; step <= 30; step++)
        {
            _s.Frames(1);
            Assert.Equal(30 - step, copy.moveHist.Count);
            Assert.Equal(new Vector3((step - 1) * 0.01f, 1f, 0f), copy.Transform.Position);
            Assert.True(sprite.Enabled && copy.Enabled);
        }
        Assert.Equal(new Vector3(1f, 1f, 0.3f), copy.Transform.LocalScale);
        // Step 31 finds no sample left; that is when the sprite and the recorder go off and the
        // counter returns to 0.
        _s.Frames(1);
        Assert.False(sprite.Enabled);
        Assert.False(copy.Enabled);
        Assert.Equal(0, copy.frameCounter);
        Assert.NotNull(copy.GameObject); // the copy stays in the scene
    }

    /// <summary>
    /// Sample 99 is replayed in step 100. The mark comes on one step later and is off again at step
    /// 150, which makes 49 visible steps.
    /// </summary>
    [Fact]
    public void A_hesitation_at_replay_step_100_opens_the_window_of_steps_101_to_149()
    {
        Template.saveData = MotionStage.Prepared(220, 99);
        var copy = _s.Spawn();
        var mark = copy.HesitateZone!;
        for (int step = 1; step <= 220; step++)
        {
            _s.Frames(1);
            Assert.True(mark.ActiveSelf == step is >= 101 and <= 149, $"step {step}: mark {(mark.ActiveSelf ? "shown" : "hidden")}");
        }
        Assert.Equal(99, copy.hesitation1);
        // -1 means that no second hesitation was found in the path.
        Assert.Equal(-1, copy.hesitation2);
    }

    /// <summary>
    /// A replay on the hero has no window as a copy does: samples 2 and 3 hesitate, and the mark
    /// shows in just those two frames. No manager is involved, so the test sets hasStart itself.
    /// </summary>
    [Fact]
    public void A_replay_on_the_hero_moves_him_and_shows_the_mark_exactly_at_hesitation_samples()
    {
        var recorder = new Engine.Core.GameObject("OnHero").AddComponent<MotionRecorder>();
        recorder.saveData = MotionStage.Prepared(6, 2, 3);
        recorder.HesitateZone = new Engine.Core.GameObject("Mark");
        recorder.hasStart = true;
        var shown = new List<bool>();
        for (int i = 0; i < 6; i++)
        {
            _s.Frames(1);
            shown.Add(recorder.HesitateZone.ActiveSelf);
            Assert.Equal(new Vector3(-i * 0.05f, 2f, 0f), _s.Hero.Transform.Position);
        }
        Assert.Equal([false, false, true, true, false, false], shown);
        Assert.Equal(new Vector3(-1f, 1f, 0.3f), _s.Hero.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, recorder.Transform.Position); // its own object stays
    }

    [Fact]
    public void Recording_goes_on_with_the_new_hero_after_the_old_one_is_gone()
    {
        _s.Manager.RecordPlayerData();
        _s.RecordWalk(2);
        Engine.Core.EngineObject.Destroy(_s.Hero.GameObject);
        // A frame runs while the old hero is gone and no new one is set; the recorder has to get
        // through it and still record afterwards.
        _s.Frames(1);
        var next = new Engine.Core.GameObject("Hero") { Tag = "Player" }.AddComponent<CharacterBehavior>();
        next.Transform.Position = new Vector3(7f, 1f, 0f);
        GameManager.Instance.Player = next;
        _s.Frames(1);
        Assert.Equal(new Vector3(7f, 1f, 0f), _s.HeroRecorder.moveHist.Last());
    }

    /// <summary>
    /// The hesitation is replayed in step 21, so its window would last until step 70, but the path
    /// ends at step 30. The step that hides the copy must take the mark along.
    /// </summary>
    [Fact]
    public void A_replay_that_ends_inside_a_window_takes_the_mark_away_with_the_copy()
    {
        Template.saveData = MotionStage.Prepared(30, 20);
        var copy = _s.Spawn();
        _s.Frames(30);
        Assert.True(copy.HesitateZone!.ActiveSelf);
        _s.Frames(1);
        Assert.False(copy.HesitateZone.ActiveSelf);
    }

    [Fact]
    public void Frozen_memory_time_stops_recording_and_forward_replay_and_holds_the_window()
    {
        _s.Manager.RecordPlayerData();
        _s.RecordWalk(10);
        _s.Level.Clock.SetPauseState(true);
        // Starts at x = 5 so that the hero really moves while the clock is frozen; still no sample
        // may be added to the ten.
        _s.RecordWalk(10, from: 5f);
        Assert.Equal(10, _s.HeroRecorder.moveHist.Count);
        _s.Level.Clock.SetPauseState(false);

        Template.saveData = MotionStage.Prepared(100, 20);
        var copy = _s.Spawn();
        // Sample 20 is replayed in step 21, so the mark is due from step 22 to step 70. After 25
        // steps it is on and 75 samples remain; the 100 frozen frames change neither, and 45 more
        // reach step 70.
        _s.Frames(25);
        Assert.True(copy.HesitateZone!.ActiveSelf);
        var at = copy.Transform.Position;
        _s.Level.Clock.SetPauseState(true);
        _s.Frames(100);
        Assert.Equal(at, copy.Transform.Position);
        Assert.Equal(75, copy.moveHist.Count);
        Assert.True(copy.HesitateZone.ActiveSelf);
        _s.Level.Clock.SetPauseState(false);
        _s.Frames(45);
        Assert.True(copy.HesitateZone.ActiveSelf);
        _s.Frames(1);
        Assert.False(copy.HesitateZone.ActiveSelf); // 50 steps after its hesitation, the frozen ones not counted
    }

    [Fact]
    public void Saved_hesitations_mark_their_samples_and_unassigned_or_past_the_end_ones_mark_none()
    {
        _s.Manager.RecordPlayerData();
        _s.RecordWalk(4);
        // A hesitation is noted at the current sample count, so it marks the sample taken next: 4
        // after four samples, then 6 after two more.
        _s.HeroRecorder.AssignHesitationFrame(0);
        _s.HeroRecorder.AssignHesitationFrame(7); // no such index: nothing
        _s.RecordWalk(2);
        _s.HeroRecorder.AssignHesitationFrame(1);
        _s.RecordWalk(1);
        _s.Manager.SaveNPCMotionData();
        Assert.Equal([false, false, false, false, true, false, true], SaveManager.saveData.motionData.hesitateHist);
        Assert.True(SaveManager.saveData.motionData.hasPlayerMotion);

        // Seven samples have indexes 0 to 6, so 7 lies just past the end.
        _s.HeroRecorder.hesitation1 = 7;
        _s.HeroRecorder.hesitation2 = -1;
        _s.HeroRecorder.Reset();
        _s.RecordWalk(7);
        _s.Manager.SaveNPCMotionData();
        Assert.DoesNotContain(true, SaveManager.saveData.motionData.hesitateHist);
    }

    /// <summary>
    /// The prepared path starts at x = 0, y = 2 and the recording at x = 3, y = 1, so the first
    /// position tells which was followed. Five samples left of six confirms it.
    /// </summary>
    [Fact]
    public void A_saved_recording_is_followed_after_a_restart_instead_of_the_prepared_path()
    {
        _s.Manager.RecordPlayerData();
        _s.RecordWalk(6, from: 3f);
        _s.Manager.SaveNPCMotionData();
        SaveManager.UpdateSaveData();

        _s.Restart();
        Assert.True(SaveManager.saveData.motionData.hasPlayerMotion);
        _s.CopyTemplate.GetComponent<MotionRecorder>()!.saveData = MotionStage.Prepared(40);
        var copy = _s.Spawn();
        _s.Frames(1);
        Assert.Equal(new Vector3(3f, 1f, 0f), copy.Transform.Position);
        Assert.Equal(5, copy.moveHist.Count);
    }

    /// <summary>
    /// The last value in each row is the smallest of its four lengths.
    /// </summary>
    public static TheoryData<bool, int[], int> UnequalHistories => new()
    {
        // the prepared asset: positions, facings, speeds, hesitations
        { false, [5, 3, 4, 2], 2 },
        { false, [0, 3, 3, 3], 0 },
        // the save record as an old file's migration leaves it: speeds alone
        { true, [0, 0, 3, 0], 0 },
        { true, [4, 4, 4, 3], 3 },
    };

    [Theory]
    [MemberData(nameof(UnequalHistories))]
    public void Unequal_histories_are_cut_to_the_shortest_and_the_replay_ends_after_it(bool inSave, int[] lengths, int replayed)
    {
        var d = new MotionRecorderData();
        d.moveHist.AddRange(Enumerable.Range(0, lengths[0]).Select(i => new Vector3(i, 0, 0)));
        d.directionHist.AddRange(Enumerable.Repeat(1f, lengths[1]));
        d.speedHist.AddRange(Enumerable.Repeat(1f, lengths[2]));
        d.hesitateHist.AddRange(Enumerable.Repeat(true, lengths[3]));
        if (inSave)
        {
            var m = SaveManager.saveData.motionData;
            (m.hasPlayerMotion, m.moveHist, m.directionHist, m.speedHist, m.hesitateHist) = (true, d.moveHist, d.directionHist, d.speedHist, d.hesitateHist);
            // A decoy of 50 samples: a copy that followed it instead of the save would still be
            // enabled when the test expects the end.
            Template.saveData = MotionStage.Prepared(50);
        }
        else Template.saveData = d;

        var copy = _s.Spawn();
        // With 0 this steps nothing, and the next frame already ends the replay.
        _s.Frames(replayed);
        Assert.True(copy.Enabled);
        _s.Frames(1);
        Assert.False(copy.Enabled);
        Assert.False(copy.GetComponent<SpriteRenderer>()!.Enabled);
    }
}
