using Desktop.Tests.Support;
using StbImageSharp;

namespace Desktop.Tests.Window;

/// <summary>
/// The lantern court with real keys in the real window: walking in starts the lanterns, and R (the lantern action)
/// at the entrance lines the lantern there, whose tower and scarf have faded away once the line has been drawn.
/// </summary>
public sealed class LanternWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [KeyPressFact]
    public void R_at_the_entrance_lines_its_lantern_and_its_tower_fades_away()
    {
        var data = Path.Combine(_dir, "data");
        var log = Path.Combine(data, "log.txt");
        var capture = Path.Combine(_dir, "capture.png");
        string Shot(string name) => Screenshot.Ask(capture, Path.Combine(_dir, name + ".png"));
        var script = string.Join("; ",
            $"n=0; until grep -qF 'Scene \"LanternHall\" is active.' '{log}' 2>/dev/null; do sleep 0.2; n=$((n+1)); [ $n -gt 200 ] && exit 3; done",
            "sleep 4",                                                   // the level's fade and name
            "xdotool keydown Right; sleep 0.45; xdotool keyup Right; sleep 1.5",
            Shot("before"),
            "xdotool key r; sleep 1.6", Shot("lining"), "sleep 9",
            Shot("after"));
        var (code, output) = DesktopProgram.RunWithScript(TimeSpan.FromSeconds(120), script, "--scene", "LanternHall", "--data-dir", data, "--screenshot", capture);
        Assert.True(code == 0, $"The script stopped with {code}. Output:\n{output}");
        int before = Tower(Load("before")), after = Tower(Load("after"));
        Assert.True(before > 150, $"The entrance's tower is not drawn before the look ({before} pixels).");
        Assert.True(after < before / 4, $"The tower did not fade after the lining: {before} pixels before, {after} after.");
        Assert.True(Light(Load("lining")) > Light(Load("before")), "The look lit no lights.");
    }

    private ImageResult Load(string name) => ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(_dir, name + ".png")), ColorComponents.RedGreenBlueAlpha);

    // The tower's dark red wood and the scarf's gold, every second pixel (the lever's cloth shares the gold).
    private static int Tower(ImageResult image) => Count(image, c => (c.R is > 80 and < 120 && c.G is > 30 and < 55 && c.B is > 28 and < 50)
                                                                     || (c.R > 180 && c.G is > 130 and < 175 && c.B < 80));

    // The lights' bright cores.
    private static int Light(ImageResult image) => Count(image, c => c.R > 240 && c.G > 200 && c.B > 90);

    private static int Count(ImageResult image, Func<(byte R, byte G, byte B), bool> match)
    {
        int n = 0;
        for (int y = 0; y < image.Height; y += 2)
        for (int x = 0; x < image.Width; x += 2)
            if (match(Screenshot.At(image, x, y))) n++;
        return n;
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
