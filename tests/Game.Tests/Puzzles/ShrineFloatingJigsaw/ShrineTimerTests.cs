/*
 * Checks which sprite the shrine's timer shows while it counts down, counts back up or plays a
 * share of its strip. Each test takes the timer from a fresh StoneShrine, starts a run and steps
 * frames, noting each change of strip index.
 */
using Engine.Core;

namespace Game.Tests.Puzzles.ShrineFloatingJigsaw;

public sealed class ShrineTimerTests
{
    /// <summary>
    /// Gives -1 for a sprite outside the strip, as the empty and activated faces are; the countdown
    /// test skips those.
    /// </summary>
    private static int Frame(ShrineTimer t) => t.timerSpritesList.IndexOf(t.timerRenderer!.Sprite!);

    [Fact]
    public void The_countdown_steps_through_every_frame_to_the_empty_face_and_back_up_to_the_activated_one()
    {
        using var s = new StoneShrine();
        var t = s.Shrine.shrineTimer!;
        int n = t.timerSpritesList.Count;
        var seen = new List<int>();
        t.StartFullToEmptyCountDown(n * 0.1f);
        Assert.True(s.C.Host.StepUntil(() =>
        {
            int f = Frame(t);
            if (f >= 0 && (seen.Count == 0 || seen[^1] != f)) seen.Add(f);
            return t.timerRenderer!.Sprite == t.emptySprite;
        }, 600));
        Assert.Equal(Enumerable.Range(0, n), seen);
        t.StartEmptyToFullCountDown(n * 0.1f);
        Assert.Equal(n - 1, Frame(t));
        Assert.True(s.C.Host.StepUntil(() => t.timerRenderer!.Sprite == t.timerActivatedSprite, 600));
    }

    /// <summary>
    /// Each fraction is scaled by the 8 frames, rounded and limited: 0.99 gives 7.92, rounds to 8
    /// and is held at 7, while 1.2 gives 9.6 and is held at 8.
    /// </summary>
    [Theory]
    [InlineData(0.3125f, 0.6875f, 2, 6)]   // 2.5 and 5.5 of 8: halves to the even frame
    [InlineData(0.99f, 1.2f, 7, 8)]        // past the strip: the first frame is the last one, the end the strip's length
    [InlineData(0.5f, 0.25f, 4, 4)]        // an end before the start plays nothing
    public void Progress_plays_its_share_of_the_strip_kept_within_it(float from, float to, int first, int end)
    {
        using var s = new StoneShrine();
        var t = s.Shrine.shrineTimer!;
        Assert.Equal(8, t.timerSpritesList.Count);
        t.StartFullToEmptyCountDown(10f); // a count ran: the progress shows its first frame at once
        var seen = new List<int>();
        t.Progress(from, to, 0.8f);
        Assert.Equal(first, t.spriteIndex);
        Assert.Equal(first, Frame(t));
        s.C.Host.StepFrames(1);
        for (int k = 0; k < 80; k++)
        {
            int f = Frame(t);
            if (seen.Count == 0 || seen[^1] != f) seen.Add(f);
            s.C.Host.StepFrames(1);
        }
        // The end is exclusive, so 2 to 6 shows 2, 3, 4, 5; a skipped or repeated frame breaks the
        // match.
        Assert.Equal(end > first ? Enumerable.Range(first, end - first) : [first], seen);
        t.StopProgress();
        // Stopping goes back to the first frame of the share, not the last one shown.
        Assert.Equal(first, Frame(t));
        Assert.NotNull(t.timerRoutine);
    }
}
