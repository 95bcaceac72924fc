namespace Engine.Raylib;

/// <summary>
/// How long the frame loop runs: until the window closes or the game quits, or for a fixed number of frames
/// (then the loop quits the host itself), optionally saving what the last frame drew as a PNG and timing the frames.
/// </summary>
public readonly record struct RunOptions
{
    /// <summary>Frames to run before quitting; 0 runs until the window closes or the game quits.</summary>
    public int Frames { get; init; }

    /// <summary>
    /// Full path of a PNG to write with the last frame's pixels. Without <see cref="Frames"/>, the frame drawn after
    /// each SIGUSR1 is written there instead (through a temporary file, so the picture appears whole): a script
    /// that plays the window takes its pictures through the program's own capture.
    /// </summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// Times the second half of the <see cref="Frames"/> into <see cref="DesktopWindow.MeanFrameMilliseconds"/>; lifts the
    /// frame-rate cap for the whole run, so the figure is what a frame costs rather than the cap's wait.
    /// </summary>
    public bool MeasureFrameTime { get; init; }
}
