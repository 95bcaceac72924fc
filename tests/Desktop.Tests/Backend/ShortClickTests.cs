using Engine.Raylib.Internal;

namespace Desktop.Tests.Backend;

/// <summary>A click raylib lost inside one poll, as the window system heard it, played over the next two frames.</summary>
public sealed class ShortClickTests
{
    // Each frame: raylib's down and pressed, whether the window system heard a press; then what is reported.
    public static TheoryData<string, (bool Down, bool Pressed, bool Heard)[], bool[]> Cases() => new()
    {
        { "lost in one poll: down the next frame, up the one after", [(false, false, true), (false, false, false), (false, false, false), (false, false, false)], [false, true, false, false] },
        { "a held click raylib saw in the same frame", [(true, true, true), (true, false, false), (false, false, false), (false, false, false)], [true, true, false, false] },
        { "heard a frame before raylib shows it", [(false, false, true), (true, true, false), (false, false, false), (false, false, false)], [false, true, false, false] },
        { "raylib saw only the press of a short one", [(false, false, true), (false, true, false), (false, false, false)], [false, false, false] },
        { "two lost clicks in a row", [(false, false, true), (false, false, true), (false, false, false), (false, false, false)], [false, true, false, true] },
        { "nothing heard", [(false, false, false), (true, true, false), (false, false, false)], [false, true, false] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_press_raylib_missed_becomes_a_click(string why, (bool Down, bool Pressed, bool Heard)[] frames, bool[] reported)
    {
        var clicks = new ShortClicks();
        var got = frames.Select(f => clicks.Step(f.Down, f.Pressed, f.Heard)).ToArray();
        Assert.True(reported.SequenceEqual(got), $"{why}: reported {string.Join(", ", got)}.");
    }
}
