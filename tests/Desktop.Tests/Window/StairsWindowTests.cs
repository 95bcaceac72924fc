using Desktop.Tests.Support;
using StbImageSharp;

namespace Desktop.Tests.Window;

/// <summary>
/// The temple yard's stairs with real keys in the real window: through the yard's gate left of the start, a few
/// steps right on the upper floor, then Down and Right held together take the hero down the stairs into the
/// cellar, which the camera, kept at the upper floor's height, shows in the lower third of the screen.
/// </summary>
public sealed class StairsWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [KeyPressFact]
    public void Down_and_right_held_take_the_hero_down_the_stairs_into_the_cellar()
    {
        var data = Path.Combine(_dir, "data");
        var log = Path.Combine(data, "log.txt");
        var capture = Path.Combine(_dir, "capture.png");
        string Shot(string name) => Screenshot.Ask(capture, Path.Combine(_dir, name + ".png"));
        var script = string.Join("; ",
            $"n=0; until grep -qF 'Scene \"BehaviourDemo\" is active.' '{log}' 2>/dev/null; do sleep 0.2; n=$((n+1)); [ $n -gt 200 ] && exit 3; done",
            "sleep 4",                                                   // the level's fade and name
            "xdotool keydown Left; sleep 0.35; xdotool keyup Left; sleep 0.5",
            "xdotool key Return; sleep 3.5",                             // into the yard: 2.1 s of fade
            Shot("upper"),
            "xdotool keydown Right; sleep 1.2; xdotool keyup Right; sleep 0.3",
            "xdotool keydown Down keydown Right; sleep 3; xdotool keyup Right keyup Down; sleep 0.5",
            Shot("cellar"));
        var (code, output) = DesktopProgram.RunWithScript(TimeSpan.FromSeconds(120), script, "--scene", "BehaviourDemo", "--data-dir", data, "--screenshot", capture);
        Assert.True(code == 0, $"The script stopped with {code}. Output:\n{output}");
        var upper = Load("upper");
        Assert.True(HeroPixels(upper, 0.35f, 0.6f) > 60, "The hero is not on the upper floor after the gate.");
        var cellar = Load("cellar");
        Assert.True(HeroPixels(cellar, 0.65f, 0.9f) > 60, "The hero is not down in the cellar.");
        Assert.True(HeroPixels(cellar, 0.35f, 0.6f) < 15, "The hero is still on the upper floor.");
    }

    private ImageResult Load(string name) => ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(_dir, name + ".png")), ColorComponents.RedGreenBlueAlpha);

    // Pixels of the hero's dark hair (red over green, blue at least red) in a band of the screen's height
    // (fractions), every second one.
    private static int HeroPixels(ImageResult image, float from, float to)
    {
        int n = 0;
        for (int y = (int)(image.Height * from); y < (int)(image.Height * to); y += 2)
        for (int x = 0; x < image.Width; x += 2)
            if (Screenshot.At(image, x, y) is var c && c.R > 40 && c.R > c.G + 5 && c.B >= c.R && c.B < 80) n++;
        return n;
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
