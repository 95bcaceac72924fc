using Desktop.Tests.Support;
using StbImageSharp;

namespace Desktop.Tests.Window;

/// <summary>
/// The village played with the real mouse: a short walk, a click on the key picks it up, the pointer on the bag bar's
/// handle slides the bar down, and the key dragged from its slot onto the locked box opens it on a comb.
/// </summary>
public sealed class BagDragWindowTests : IDisposable
{
    private static readonly (byte, byte, byte) Box = (0x8A, 0x5A, 0x3A), Comb = (0xB0, 0x80, 0x60);
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [KeyPressFact]
    public void A_key_dragged_from_the_bag_bar_onto_the_box_opens_it()
    {
        Directory.CreateDirectory(_dir);
        var capture = Path.Combine(_dir, "capture.png");
        string Shot(string name) => Screenshot.Ask(capture, Path.Combine(_dir, name));
        // A click is held a moment: a press and release within one frame is not seen.
        const string Click = "xdotool mousedown 1; sleep 0.1; xdotool mouseup 1";
        var script = string.Join("; ",
            "sleep 4", Shot("before.png"),
            "xdotool keydown Right; sleep 0.1; xdotool keyup Right; sleep 0.8",
            "xdotool mousemove 652 508; sleep 0.3", Click, "sleep 2",                         // the key, just ahead
            "xdotool keydown Right; sleep 0.06; xdotool keyup Right; sleep 1",               // within reach of the box
            "xdotool mousemove 640 10; sleep 1.2",                                           // the bar's handle: it slides down
            "xdotool mousemove 405 48; sleep 0.3; xdotool mousedown 1; sleep 0.3",           // the key's slot
            "for i in 1 2 3 4 5 6 7 8 9 10; do xdotool mousemove $((405 + i*26)) $((48 + i*46)); sleep 0.05; done",
            "sleep 0.4; xdotool mouseup 1; sleep 1.5", Shot("after.png"));
        var (code, output) = DesktopProgram.RunWithScript(TimeSpan.FromSeconds(120), script,
            "--scene", "13-当前0-调查阿绣", "--data-dir", Path.Combine(_dir, "data"), "--screenshot", capture);
        Assert.True(code == 0, $"The script stopped with {code}. Output:\n{output}");
        Assert.True(Count("before.png", Box) > 100, "No locked box on screen at the start.");
        Assert.Equal(0, Count("after.png", Box));
        Assert.True(Count("after.png", Comb) > 50, "No comb came out of the box.");
    }

    private int Count(string name, (byte, byte, byte) colour)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(_dir, name)), ColorComponents.RedGreenBlueAlpha);
        int n = 0;
        for (int y = image.Height / 2; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                if (Screenshot.Near(Screenshot.At(image, x, y), colour)) n++;
        return n;
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
