namespace Engine.Raylib.Internal;

/// <summary>
/// Mends a left click shorter than a frame. raylib keeps only the button's state after its last event, so a
/// press and release that reach it in one poll show neither pressed nor released; the window system still
/// heard the press. A press heard in one frame and not shown by raylib by the next is played as a click of
/// its own: down that next frame, up the one after.
/// </summary>
internal sealed class ShortClicks
{
    private bool _heard;
    private bool _shown;
    private bool _releaseNext;

    /// <summary>
    /// The button state to report this frame, from raylib's (<paramref name="down"/>, <paramref name="pressed"/>)
    /// and whether the window system heard a press since the last frame.
    /// </summary>
    public bool Step(bool down, bool pressed, bool heardNow)
    {
        if (_releaseNext)
        {
            // The mended click's up frame; a press heard meanwhile waits for the next frame's judgement.
            _releaseNext = false;
            _heard |= heardNow;
            _shown |= down || pressed;
            return down;
        }
        bool report = down;
        if (_heard && !_shown && !down && !pressed)
        {
            report = true;
            _releaseNext = true;
        }
        // raylib may show a press a frame after the window system told us of it, never the other way round.
        _shown = down || pressed;
        _heard = heardNow;
        return report;
    }
}
