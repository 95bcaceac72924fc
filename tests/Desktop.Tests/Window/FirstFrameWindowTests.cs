/*
 * Runs the program for a single frame on the start scene and compares three points of the
 * screenshot with the colours expected there.
 */
using Desktop.Tests.Support;
using static Desktop.Tests.Support.Screenshot;

namespace Desktop.Tests.Window;

/// <summary>The program's very first frame on screen already shows the first scene, not an empty window.</summary>
public sealed class FirstFrameWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [DisplayFact]
    public void The_first_frame_drawn_shows_the_first_scene()
    {
        var image = Take(_dir, "first", 1, "--scene", "4-StartScreen");
        // Positions are fractions of the window, measured from the top left; the float literals
        // matter, since 10 / 1280 in integers would be 0.
        AssertPixel(image, 10f / 1280, 10f / 720, (12, 12, 18), "the scene's background, top left");
        AssertPixel(image, 300f / 1280, 250f / 720, (42, 42, 54), "the agreement panel");
        AssertPixel(image, 0.5f, 420f / 720, (232, 182, 56), "the accept button, selected (amber) before any key");
    }

    public void Dispose()
    {
        // A folder that is missing or still in use does not fail the test.
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
