/*
 * Checks PlayerMotionRecorder, which samples a path while recording and plays it backwards once
 * SetRecoding(false) is called. The constructor starts the recorder on top of a MotionStage and
 * empties it, so each test begins with no samples. When the samples run out, one more frame
 * finishes the walk-back and disables the recorder; on the hero, that frame also turns him, nudges
 * him and gives control back.
 */
using System.Numerics;
using Engine.Core;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Investigation.Motion;

/// <summary>The walk-back: the hero's path played backwards, then the hero facing left, nudged right, in control again.</summary>
public sealed class WalkBackTests : IDisposable
{
    private readonly MotionStage _s = new();
    private readonly PlayerMotionRecorder _back;

    public WalkBackTests()
    {
        _back = new GameObject("WalkBack").AddComponent<PlayerMotionRecorder>();
        _back.SetRecoding(true);
        _s.Frames(1);
        _back.Reset(); // the frame that started it took a sample
    }

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// The walk covers x = 2.00 to 2.19, so step 1 shows 2.19 and step 20 shows 2.00. Step 21 adds
    /// the nudge of 0.1, giving 2.1.
    /// </summary>
    [Fact]
    public void The_walk_back_retraces_the_path_newest_first_and_hands_control_back_facing_left()
    {
        _s.RecordWalk(20, from: 2f);
        Assert.Equal(20, _back.moveHist.Count);
        GameManager.Instance.FreezeCharacter();
        _s.Level.Clock.SetPauseState(true); // the walk-back does not wait for memory time
        _back.SetRecoding(false);
        for (int step = 1; step <= 20; step++)
        {
            _s.Frames(1);
            Assert.Equal(new Vector3(2f + (20 - step) * 0.01f, 1f, 0f), _s.Hero.Transform.Position);
            Assert.False(GameManager.Instance.CanMove);
        }
        // Using up the last sample does not finish the walk-back; the recorder needs to stay
        // enabled for the closing frame.
        Assert.True(_back.Enabled);
        _s.Frames(1);
        Assert.Equal(2.1f, _s.Hero.Transform.Position.X, 5);
        Assert.Equal(-1f, _s.Hero.Transform.LocalScale.X);
        Assert.True(GameManager.Instance.CanMove);
        Assert.Equal(new Vector2(-1, -1), GameManager.Instance.TargetLoc);
        Assert.False(_back.Enabled);
        Assert.Empty(_back.moveHist);

        _s.Frames(5); // disabled: no more steps, the hero stays put
        Assert.Equal(2.1f, _s.Hero.Transform.Position.X, 5);
    }

    [Fact]
    public void Enabling_again_starts_a_new_path_and_a_recorder_off_the_hero_follows_its_own_object()
    {
        _s.RecordWalk(5);
        _back.SetEnabled(false);
        _back.SetEnabled(true);
        Assert.Empty(_back.moveHist);

        _back.onPlayer = false;
        _back.offset_x = 0.1f;
        for (int i = 0; i < 3; i++)
        {
            _back.Transform.Position = new Vector3(i, 0, 0);
            _s.Frames(1);
        }
        // RecordWalk set the hero's speed to -0.5, so ones here show that it is not his speed
        // being sampled.
        Assert.Equal([1f, 1f, 1f], _back.speedHist);
        var hero = _s.Hero.Transform.Position;
        _back.SetRecoding(false);
        _s.Frames(3);
        // Three samples at x = 0, 1 and 2 played backwards end on the oldest, the origin.
        Assert.Equal(Vector3.Zero, _back.Transform.Position);
        Assert.Equal(new Vector3(1f, 1f, 0.3f), _back.Transform.LocalScale);
        _s.Frames(1);
        Assert.Equal(hero, _s.Hero.Transform.Position); // no nudge off the hero
        Assert.False(_back.Enabled);
    }
}
