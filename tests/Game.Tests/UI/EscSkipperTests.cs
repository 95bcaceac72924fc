/*
 * Drives the skipper by calling its press, release and confirm methods directly and letting host
 * time pass between them. The states run from BlackScreen through PressedAny, WaitPress and
 * Pressing to Done, with ways back on release and on idling. Skipper builds the component and a
 * log of its done event for each test.
 */
using Engine.Core;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;
using S = Tarnwick.BrenholtEngine.EscSkipper.SkipperStateEnum;

namespace Game.Tests.UI;

public sealed class EscSkipperTests : IDisposable
{
    private readonly GameHost _t = new();

    public void Dispose() => _t.Dispose();

    private EscSkipper Skipper(out List<string> done)
    {
        var s = GameHost.Add<EscSkipper>();
        var log = new List<string>();
        s.doneEvent.AddListener(() => log.Add("done"));
        done = log;
        _t.Step();
        return s;
    }

    private void Seconds(float s) => _t.Host.StepSeconds(s);

    [Fact]
    public void Presses_in_the_first_six_seconds_are_ignored_then_one_shows_the_prompt()
    {
        var s = Skipper(out _);
        Assert.Equal(S.BlackScreen, s.SkipperState);
        // Stops just short of six seconds. The press is dropped, not kept: at 6.1 s the state is
        // PressedAny, not WaitPress.
        Seconds(5.8f);
        s.PressCancel();
        Assert.Equal(S.BlackScreen, s.SkipperState);
        Seconds(0.3f);
        Assert.Equal(S.PressedAny, s.SkipperState);
        s.PressCancel();
        Assert.Equal(S.WaitPress, s.SkipperState);
    }

    [Fact]
    public void A_hold_released_early_waits_again_and_the_prompt_hides_after_five_idle_seconds()
    {
        var s = Skipper(out var done);
        Seconds(6.1f);
        s.PressCancel();
        s.PressCancel();
        Assert.Equal(S.Pressing, s.SkipperState);
        Seconds(6f); // a hold never hides
        Assert.Equal(S.Pressing, s.SkipperState);
        s.ReleaseCancel();
        Assert.Equal(S.WaitPress, s.SkipperState);
        // The idle time counts from the release: 4.8 s still waits, 5.1 s has hidden the prompt.
        Seconds(4.8f);
        Assert.Equal(S.WaitPress, s.SkipperState);
        Seconds(0.3f);
        Assert.Equal(S.PressedAny, s.SkipperState);
        s.ReleaseCancel();
        Assert.Equal(S.PressedAny, s.SkipperState);
        Assert.Empty(done);
    }

    [Fact]
    public void The_end_of_the_hold_confirms_once_and_later_input_does_nothing()
    {
        var s = Skipper(out var done);
        Seconds(6.1f);
        s.PressCancel();
        s.PressCancel();
        s.ExecuteEvent();
        // The second call must add no second "done" to the log.
        s.ExecuteEvent();
        s.PressCancel();
        s.ReleaseCancel();
        Seconds(6f);
        Assert.Equal(S.Done, s.SkipperState);
        Assert.Equal(["done"], done);
    }
}
