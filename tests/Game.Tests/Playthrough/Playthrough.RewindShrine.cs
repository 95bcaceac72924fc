using Engine.Core;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string RewindShrine = "RewindShrine";

    /// <summary>
    /// From the first level through the hall of pillars, over its hill to the altar of the way back: the path walked
    /// with a pause at each post, the walk back in time lights all four, and the hole the altar opens leads back.
    /// </summary>
    public void SolveTheShrinesRewindAndComeBack()
    {
        WalkIntoTheHall();
        float entrance = GameObject.Find("RewindEntrance")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= entrance - 0.1f), "The hero never reached the way back's door.");
        ArriveIn(RewindShrine);
        WalkThePathAndBack();
        Assert.True(_hands.WalkUntil(+1, () => Scene == "LoadingScreen"), "The hero never went down the altar's hole.");
        ArriveIn(FirstLevel);
    }

    /// <summary>The altar's level started as its own scene, its path walked by a finger.</summary>
    public void SolveTheShrinesRewindByTouch()
    {
        Assert.True(Host.Scenes.LoadScene(RewindShrine));
        Host.StepFrames(2);
        ArriveIn(RewindShrine);
        WalkThePathAndBack();
        TapWalkTo(GameObject.Find("Hole")!.Transform.Position.X);
        ArriveIn(FirstLevel);
    }

    // Along the path left to right, a pause at each post as long as the altar keeps each open on the way back; then up
    // to the altar, which walks the hero back with no input while the posts open, nearest first.
    private void WalkThePathAndBack()
    {
        var shrine = GameObject.FindFirstObjectByType<ShrineRewindPuzzle>()!;
        var posts = shrine.posts.Select(p => p.GetComponent<ShrinePost>()!).OrderBy(p => p.Transform.Position.X).ToList();
        // The hero leaves each post two seconds after he left the one before (the altar's time between openings),
        // so walking back he stands at each while it opens.
        double leave = 0;
        var seen = new List<string>();
        foreach (var post in posts)
        {
            StandAt(post.Transform.Position.X, post.dist_threshold * 0.75f);
            leave = leave == 0 ? Host.Clock.Time + 1.5 : leave + 2.0;
            Assert.True(Host.Clock.Time < leave, $"The hero reached the post at {post.Transform.Position.X} too late to keep the pace.");
            Host.StepUntil(() => Host.Clock.Time >= leave, 600);
        }
        float altar = shrine.EnterDetector!.Transform.Position.X;
        if (_device == Device.Touch)
        {
            // The finger held ahead of the hero until the altar takes his input away.
            for (int frame = 0; frame < 600 && !InputManager.Instance!.IsInputDisabled; frame++)
            {
                _hands.Finger(ScreenOf(new System.Numerics.Vector3(altar + 0.5f, Hero.Transform.Position.Y, 0f)));
                Host.StepFrames(1);
            }
        }
        else Assert.True(_hands.WalkUntil(+1, () => InputManager.Instance!.IsInputDisabled), "Stepping up to the altar did not start the walk back.");
        _hands.Hold(+1, false);
        _hands.Finger(null);
        Assert.True(InputManager.Instance!.IsInputDisabled, "The walk back left the hero his input.");
        int opened = -1;
        Assert.True(Host.StepUntil(() =>
        {
            if (shrine.index_ != opened) seen.Add($"{opened = shrine.index_}@{Hero.Transform.Position.X:0.00}");
            return shrine.hole!.ActiveSelf;
        }, 1200), "The walk back did not light all four posts: " + string.Join(",", posts.Select(p => p.isActivated))
                  + $"; the hero at {Hero.Transform.Position.X}; posts opened (count at the hero's place) {string.Join(" ", seen)}.");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay && !InputManager.Instance.IsInputDisabled, 600),
            "Play never came back after the altar opened.");
    }

    // The hero brought to stand within `within` of x: a finger's tap there (he walks to the tapped point), or walked
    // most of the way and then short pushes once he has stopped.
    private void StandAt(float x, float within)
    {
        bool There() => MathF.Abs(x - Hero.Transform.Position.X) < within;
        if (_device == Device.Touch)
        {
            for (int tap = 0; tap < 3 && !There(); tap++)
            {
                TapOnTheWorld(new System.Numerics.Vector3(x, Hero.Transform.Position.Y, 0f));
                Host.StepUntil(() => There() && MathF.Abs(Hero._normalizedHorizontalSpeed) < 0.01f, 300);
                Host.StepFrames(10);
            }
            Assert.True(There(), $"A tap did not walk the hero to the post at {x}; he stands at {Hero.Transform.Position.X}.");
            return;
        }
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= x - 0.45f), $"The hero never reached the post at {x}.");
        for (int push = 0; push < 12; push++)
        {
            Host.StepFrames(20);
            if (There()) return;
            int dir = x > Hero.Transform.Position.X ? +1 : -1;
            _hands.Hold(dir, true);
            Host.StepFrames(MathF.Abs(x - Hero.Transform.Position.X) > 0.3f ? 3 : 1);
            _hands.Hold(dir, false);
        }
        Host.StepFrames(20);
        Assert.True(There(), $"The hero could not stop at the post at {x}; he stands at {Hero.Transform.Position.X}.");
    }
}
