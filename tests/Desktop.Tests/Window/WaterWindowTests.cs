using Desktop.Tests.Support;
using StbImageSharp;
using static Desktop.Tests.Support.Screenshot;

namespace Desktop.Tests.Window;

/// <summary>
/// The Mirror Lake (content/Scenes/EffectsDemo.scene.json) in the real window: below the water line, which
/// stands at the ground's top (three quarters down the screen), the lake shows the hero standing above it
/// upside down, under the same columns, tinted and rippled by the water shader. On arrival the level's start
/// script glitches the world for 2.5 s through the camera's quick glitch.
/// </summary>
public sealed class WaterWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [DisplayFact]
    public void The_lake_mirrors_the_hero_standing_above_it()
    {
        // Past the arrival's 2.5 s glitch (real time; the frame cap is 355 a second), which would slip the picture.
        var image = Take(_dir, "lake", 1100, "--scene", "EffectsDemo");
        int line = image.Height * 3 / 4;
        // The hero's dark hair above the line (red over green, unlike the night sky), and below it the same hair
        // tinted by the water (grey-blue, red and green alike).
        var hero = Box(image, 0, line, c => c.R > 40 && c.R > c.G + 5 && c.B >= c.R && c.B < 80);
        var reflection = Box(image, line, image.Height, c => c.B > c.R + 10 && Math.Abs(c.R - c.G) < 4 && c.R is > 25 and < 60);
        Assert.True(hero.Count > 150, $"No hero above the water line ({hero.Count} pixels).");
        Assert.True(reflection.Count > 150, $"No reflection of the hero below the water line ({reflection.Count} pixels).");
        // Ripples move the picture by a few pixels at most.
        const int slack = 12;
        Assert.InRange(reflection.Left, hero.Left - slack, hero.Left + slack);
        Assert.InRange(reflection.Right, hero.Right - slack, hero.Right + slack);
        // Upside down about the line: the hair's lowest row mirrors to the reflection's highest, the topknot to its lowest.
        Assert.InRange(reflection.Top, 2 * line - hero.Bottom - slack, 2 * line - hero.Bottom + slack);
        Assert.InRange(reflection.Bottom, 2 * line - hero.Top - slack, 2 * line - hero.Top + slack);
    }

    [KeyPressFact]
    public void On_arrival_the_quick_glitch_moves_what_the_calm_lake_shows_and_then_lets_it_be()
    {
        var data = Path.Combine(_dir, "data");
        var log = Path.Combine(data, "log.txt");
        var capture = Path.Combine(_dir, "capture.png");
        string Shot(string name) => Screenshot.Ask(capture, Path.Combine(_dir, name + ".png"));
        var shots = new List<string>();
        for (int i = 0; i < 8; i++)
        {
            shots.Add(Shot("arrival" + i));
            shots.Add("sleep 0.4");
        }
        var script = string.Join("; ", [
            DesktopProgram.WaitForLog(log, "is active.", 40),
            .. shots, "sleep 5", Shot("calm"), "sleep 0.5", Shot("calm2")]);
        var (code, output) = DesktopProgram.RunWithScript(TimeSpan.FromSeconds(120), script, "--scene", "EffectsDemo", "--data-dir", data, "--screenshot", capture);
        Assert.True(code == 0, $"The script stopped with {code}. Output:\n{output}");
        var calm = Load("calm");
        int still = Changed(calm, Load("calm2"));
        int most = 0;
        int seen = 0;
        for (int i = 0; i < 8; i++)
        {
            var shot = Load("arrival" + i);
            if (Math.Abs(Sky(shot) - Sky(calm)) > 2f) continue; // still fading in: darker all over
            seen++;
            most = Math.Max(most, Changed(shot, calm));
        }
        Assert.True(seen > 0, "Every arrival shot was taken during the fade.");
        // The shore between the level's name and the water: blocks slip and colours part while the glitch runs.
        Assert.True(most > 10 * still + 5000, $"The glitch changed at most {most} pixels of the shore; the calm lake changes {still} by itself.");
    }

    private ImageResult Load(string name) => ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(_dir, name + ".png")), ColorComponents.RedGreenBlueAlpha);

    // The mean brightness of a stretch of empty sky (left of the grey block at the top, right of the wall).
    private static float Sky(ImageResult image)
    {
        long sum = 0;
        int n = 0;
        for (int y = 40; y < 150; y++)
            for (int x = 300; x < 560; x++, n++)
            {
                var c = At(image, x, y);
                sum += c.R + c.G + c.B;
            }
        return sum / (3f * n);
    }

    // Pixels of the shore (rows 0.42 to 0.74 of the height) that differ by more than a little.
    private static int Changed(ImageResult a, ImageResult b)
    {
        int n = 0;
        for (int y = (int)(a.Height * 0.42f); y < (int)(a.Height * 0.74f); y++)
            for (int x = 0; x < a.Width; x++)
            {
                var (p, q) = (At(a, x, y), At(b, x, y));
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 24) n++;
            }
        return n;
    }

    private static (int Left, int Right, int Top, int Bottom, int Count) Box(ImageResult image, int rowFrom, int rowTo, Func<(byte R, byte G, byte B), bool> match)
    {
        int left = int.MaxValue, right = -1, top = int.MaxValue, bottom = -1, count = 0;
        for (int y = rowFrom; y < rowTo; y++)
            for (int x = 0; x < image.Width; x++)
            {
                if (!match(At(image, x, y))) continue;
                count++;
                (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
            }
        return (left, right, top, bottom, count);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
