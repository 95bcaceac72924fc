using Desktop.Tests.Support;
using StbImageSharp;

namespace Desktop.Tests.Window;

/// <summary>
/// The notebook in the real window: the hero walks past the letter and the footprints (clues unlock), the real Tab
/// key opens the book at the last clue, on its second page, and the A key turns back to the first page.
/// </summary>
public sealed class NotebookWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [KeyPressFact]
    public void Tab_opens_the_book_and_a_key_turns_its_page()
    {
        var data = Path.Combine(_dir, "data");
        var log = Path.Combine(data, "log.txt");
        var capture = Path.Combine(_dir, "capture.png");
        string Shot(string name) => Screenshot.Ask(capture, Path.Combine(_dir, name + ".png"));
        var script = string.Join("; ",
            DesktopProgram.WaitForLog(log, "is active.", 40),
            "sleep 3", "xdotool keydown Right", "sleep 1.5", "xdotool keyup Right", "sleep 2.5", // the clues, the delayed one too
            "xdotool key Tab", "sleep 3", Shot("open"),
            "xdotool key a", "sleep 1", Shot("turned"),
            "xdotool key Tab", "sleep 1.5");
        var (code, output) = DesktopProgram.RunWithScript(TimeSpan.FromSeconds(120), script, "--scene", "13-当前0-调查阿绣", "--data-dir", data, "--screenshot", capture);
        Assert.True(code == 0, $"The script stopped with {code}. Output:\n{output}");
        var open = Load("open");
        var turned = Load("turned");
        // The index page (the book's left half) shows other rows and another page name; the detail side stays.
        Assert.True(Differs(open, turned, 0.2f, 0.45f), "The A key did not turn the page.");
        Assert.False(Differs(open, turned, 0.6f, 0.85f), "The detail side changed with the page.");
        Assert.False(Differs(open, Load("open"), 0.2f, 0.45f));
    }

    private ImageResult Load(string name) => ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(_dir, name + ".png")), ColorComponents.RedGreenBlueAlpha);

    // Whether any pixel differs between two shots in a band of the screen's width (fractions), over its middle height.
    private static bool Differs(ImageResult a, ImageResult b, float from, float to)
    {
        for (int y = (int)(a.Height * 0.25f); y < (int)(a.Height * 0.75f); y += 2)
        for (int x = (int)(a.Width * from); x < (int)(a.Width * to); x += 2)
            if (!Screenshot.Near(Screenshot.At(a, x, y), Screenshot.At(b, x, y))) return true;
        return false;
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
