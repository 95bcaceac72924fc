using Desktop.Tests.Support;
using StbImageSharp;

namespace Desktop.Tests.Window;

/// <summary>
/// The looping cave with the real mouse and keys in the real window: a click on the cave mouth the hero stands at
/// takes him down into the corridor, whose first stretch has its tree right of him, on the side of its way on;
/// walking out by the right arch builds the next stretch, whose tree stands on the left.
/// </summary>
public sealed class LoopingMazeWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [KeyPressFact]
    public void The_mouth_clicked_leads_down_and_walking_out_of_a_stretch_builds_the_next_with_its_tree_on_its_way_on()
    {
        var data = Path.Combine(_dir, "data");
        var log = Path.Combine(data, "log.txt");
        var capture = Path.Combine(_dir, "capture.png");
        string Shot(string name) => Screenshot.Ask(capture, Path.Combine(_dir, name + ".png"));
        var script = string.Join("; ",
            "w=$(xdotool search --name Mindwalk | head -1)",
            $"n=0; until grep -qF 'Scene \"LoopingMaze\" is active.' '{log}' 2>/dev/null; do sleep 0.2; n=$((n+1)); [ $n -gt 200 ] && exit 3; done",
            "sleep 4",                                                   // the level's fade and name
            "xdotool keydown Right; sleep 0.55; xdotool keyup Right; sleep 1",
            "xdotool mousemove --window $w 640 490; sleep 0.3; xdotool mousedown 1; sleep 0.12; xdotool mouseup 1",
            "sleep 4", "xdotool mousemove --window $w 640 100", Shot("corridor"),
            "xdotool keydown Right; sleep 1.2; xdotool keyup Right; sleep 1.5",
            Shot("next"));
        var (code, output) = DesktopProgram.RunWithScript(TimeSpan.FromSeconds(120), script, "--scene", "LoopingMaze", "--data-dir", data, "--screenshot", capture);
        Assert.True(code == 0, $"The script stopped with {code}. Output:\n{output}");
        var corridor = Load("corridor");
        Assert.True(Canopy(corridor, 0.5f, 1f) > 200 && Canopy(corridor, 0f, 0.5f) < 20,
            $"The first stretch's tree is not right of the hero: {Canopy(corridor, 0f, 0.5f)} canopy pixels left, {Canopy(corridor, 0.5f, 1f)} right.");
        var next = Load("next");
        Assert.True(Canopy(next, 0f, 0.5f) > 200 && Canopy(next, 0.5f, 1f) < 20,
            $"The next stretch's tree is not left of the hero: {Canopy(next, 0f, 0.5f)} canopy pixels left, {Canopy(next, 0.5f, 1f)} right.");
    }

    private ImageResult Load(string name) => ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(_dir, name + ".png")), ColorComponents.RedGreenBlueAlpha);

    // Pixels of the pale green canopy in a band of the screen's width (fractions), every second one.
    private static int Canopy(ImageResult image, float from, float to)
    {
        int n = 0;
        for (int y = 0; y < image.Height; y += 2)
        for (int x = (int)(image.Width * from); x < (int)(image.Width * to); x += 2)
            if (Screenshot.At(image, x, y) is var c && c.G > 150 && c.G > c.R + 15 && c.B > 120 && c.G > c.B) n++;
        return n;
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
