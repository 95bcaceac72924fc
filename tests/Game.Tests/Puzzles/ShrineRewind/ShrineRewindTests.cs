/*
 * Takes the rewind shrine through its posts, its altar and its failed passes. OpenPost opens the
 * next post in the shrine's order, an open post activates when the hero comes within its reach,
 * and four active posts start the altar's sequence. RewindPath loads the scene, sets the hero down
 * and records the sounds, and the tests step the host to let time pass. StartRewind takes input
 * from the player, so the tests also check that the finished sequence, Reset and a failed pass
 * each give it back.
 */
using Engine.Audio;
using Engine.CameraFollow;
using Engine.Core;
using Engine.Rendering;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Puzzles.ShrineRewind;

public sealed class ShrineRewindTests
{
    /// <summary>
    /// The hero stays where he is, so posts are missed and the order shows: 0, 3, 1, 2.
    /// </summary>
    [Fact]
    public void Posts_open_in_their_order_a_missed_one_closes_and_a_fifth_opening_does_nothing()
    {
        using var r = new RewindPath();
        r.PlaceHero(0f);
        var opened = new List<int>();
        for (int k = 0; k < 4; k++)
        {
            r.Shrine.OpenPost();
            // Single throws unless exactly one post is on, so it also proves that the post opened
            // before has closed.
            opened.Add(Enumerable.Range(0, 4).Single(n => r.Post(n).isOn));
        }
        Assert.Equal([0, 3, 1, 2], opened);
        Assert.Equal(4, r.Shrine.index_);
        r.Shrine.OpenPost(); // past the order: ignored, the last post stays open
        Assert.Equal(4, r.Shrine.index_);
        Assert.True(r.Post(2).isOn);
        Assert.False(r.Post(1).isOn || r.Post(1).trigger_zone!.Enabled);
    }

    [Fact]
    public void An_open_post_activates_only_when_the_hero_passes_strictly_within_its_reach()
    {
        using var r = new RewindPath();
        // The post moved to 0, so the hero at its reach is exactly 0.2 away.
        r.Post(0).Transform.Position = r.Post(0).Transform.Position with { X = 0f };
        float x = 0f;
        // He stands well outside the reach before the post opens, so that opening it does not
        // activate it.
        r.PlaceHero(x + 1f);
        r.Shrine.OpenPost();
        r.PlaceHero(x + r.Post(0).dist_threshold);
        Assert.False(r.Post(0).isActivated, "A hero exactly at the reach activated the post.");
        // The comparison is strict: a distance equal to dist_threshold fails, and 0.01 less
        // succeeds.
        r.PlaceHero(x + r.Post(0).dist_threshold - 0.01f);
        Assert.True(r.Post(0).isActivated);
        Assert.False(r.Post(0).trigger_zone!.Enabled);
        // Indexed by post number, not by the order of opening.
        Assert.Equal([true, false, false, false], r.Shrine.status);
        // A missed post closes when the next opens; an active one stays.
        r.Shrine.OpenPost();
        Assert.True(r.Post(0).isActivated);
    }

    /// <summary>
    /// The first pass earns the activation by way of the four posts, the second calls
    /// ShrineActivation directly; the same checks then apply to both. Each pass loads its own
    /// scene, so sounds and states do not carry over.
    /// </summary>
    [Fact]
    public void All_four_active_shake_open_the_altar_for_six_seconds_and_the_debug_panels_call_does_the_same()
    {
        foreach (bool direct in new[] { false, true })
        {
            using var r = new RewindPath();
            var camera = Camera.Main!.GetComponent<CameraFollow2D>()!;
            if (direct) r.Shrine.ShrineActivation();
            else
            {
                r.Shrine.p!.Enabled = false; // the hero is set down at each post here, not walked back
                r.Shrine.StartRewind();
                Assert.False(r.InputOn);
                for (int k = 0; k < 4; k++)
                {
                    r.Shrine.OpenPost();
                    // OpenPost has already moved index_ on, so the open post is looked up with the
                    // loop's own counter.
                    var post = r.Post(r.Shrine.order[k]);
                    r.PlaceHero(post.Transform.Position.X);
                    Assert.True(post.isActivated, $"post {r.Shrine.order[k]} at {post.Transform.Position.X}, hero at {r.Hero.Transform.Position.X}, open {post.isOn} zone {post.trigger_zone!.Enabled}");
                }
            }
            Assert.Equal(State.InTransit, GameManager.Instance.GameState);
            Assert.True(camera.IsShaking);
            Assert.False(r.Shrine.GetComponent<SpriteRenderer>()!.Enabled);
            Assert.False(r.Shrine.p!.Enabled);
            r.C.Host.StepSeconds(2.2f);
            Assert.True(r.Shrine.hole!.ActiveSelf);
            Assert.True(r.Shrine.posts.TrueForAll(p => !p.ActiveSelf));
            Assert.False(r.Shrine.particle!.ActiveSelf);
            // Measured from the activation: the altar is open at 2.2 seconds, at 5.7 the game is
            // still in transit, and at 6.2 control is back. That puts the end between the last
            // two.
            r.C.Host.StepSeconds(3.5f);
            Assert.Equal(State.InTransit, GameManager.Instance.GameState);
            r.C.Host.StepSeconds(0.5f);
            Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
            Assert.False(camera.IsShaking);
            Assert.True(r.InputOn);
            Assert.False(GameManager.Instance.isReversing);
            Assert.True(r.Hero.BehaviorParameters.UseDefaultMecanim);
            Assert.Single(r.Sound.OfKind(AudioCallKind.Post), c => c.Name == r.Shrine.GateRiseSFXName);
        }
    }

    /// <summary>
    /// Stops a pass halfway, with the counter running and one post open. No frame is stepped after
    /// Reset, so its effects must be there when it returns.
    /// </summary>
    [Fact]
    public void Reset_while_counting_stops_its_sound_at_once_and_gives_control_back()
    {
        using var r = new RewindPath();
        r.Shrine.StartRewind();
        r.Shrine.StartCounting();
        r.Shrine.OpenPost();
        r.Shrine.Reset();
        var stop = Assert.Single(r.Sound.Calls, c => c.Kind == AudioCallKind.Stop && c.Name == r.Shrine.CounterSFXName);
        // The number recorded with the stop is 0, which the test takes as stopping without delay.
        Assert.Equal(0f, stop.Number);
        Assert.True(r.InputOn);
        Assert.Equal(0, r.Shrine.index_);
        Assert.True(Enumerable.Range(0, 4).All(n => !r.Post(n).isOn && !r.Post(n).isActivated));
        Assert.True(r.Hero.BehaviorParameters.UseDefaultMecanim);
        Assert.True(r.Shrine.EnterDetector!.GetComponent<Engine.Physics.BoxCollider2D>()!.Enabled);
    }

    /// <summary>
    /// The test does not open posts itself here: after StartRewind the scene's own graph does.
    /// </summary>
    [Fact]
    public void A_pass_that_misses_its_posts_ends_in_the_graphs_reset()
    {
        using var r = new RewindPath();
        r.PlaceHero(0.5f); // away from every post: the walk back has nothing recorded
        r.Shrine.StartRewind();
        Assert.False(r.InputOn);
        // Waited for before the input, because the reset puts index_ back to 0 and would hide that
        // the posts had been opened.
        Assert.True(r.C.Host.StepUntil(() => r.Shrine.index_ == 4, 900), "The graph never opened the posts.");
        Assert.True(r.C.Host.StepUntil(() => r.InputOn, 600), "The graph's failed pass never gave control back.");
        Assert.Equal(0, r.Shrine.index_);
        Assert.False(GameManager.Instance.isReversing);
        Assert.False(r.Shrine.hole!.ActiveSelf);
    }

    /// <summary>
    /// At 0.5 away the trigger must still be waiting; at 0.05 it fires and disables itself, which
    /// is what keeps it from speaking again.
    /// </summary>
    [Fact]
    public void The_paths_whisper_speaks_once_when_the_hero_first_passes_it()
    {
        using var r = new RewindPath();
        var near = GameObject.Find("Whisper")!.GetComponentInChildren<shrine_post_auto_trigger>()!;
        r.PlaceHero(near.Transform.Position.X + 0.5f);
        Assert.True(near.Enabled);
        r.PlaceHero(near.Transform.Position.X + 0.05f);
        Assert.False(near.Enabled);
        Assert.Equal(Engine.Dialogue.DialogueSystem.Current.GetText("RewindPathHint"), GUIManager.Instance!.HintText!.Text);
    }
}
