using System.Collections.Concurrent;
using System.Text.Json;
using Desktop.Tests.Support;
using StbImageSharp;
using static Desktop.Tests.Support.Screenshot;

namespace Desktop.Tests.Window;

/// <summary>
/// Every level of the build list (the scenes made on the level kit), the developer scenes aside, is started in a
/// window of its own, side by side, and its picture must show a drawn place: a frame that is mostly one colour
/// means a backdrop, the ground or the whole level failed to draw.
/// </summary>
public sealed class LevelLookWindowTests : IDisposable
{
    private static readonly string[] DeveloperScenes =
        ["UIGallery", "RenderGallery", "PhysicsDemo", "CanvasBench", "InputTest", "PlayerTest", "DialogueDemo", "DevDemo"];

    // More of the frame than this in one colour (to a sixteenth a channel) is a blank look.
    private const double MostOfOneColour = 0.6;

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [DisplayFact]
    public void Every_level_draws_more_than_one_colour()
    {
        var levels = Levels();
        Assert.True(levels.Count >= 20, $"Only {levels.Count} levels were found in the build list.");
        var blank = new ConcurrentBag<string>();
        Parallel.ForEach(levels, new ParallelOptions { MaxDegreeOfParallelism = levels.Count }, (level, _, i) =>
        {
            var image = Take(Path.Combine(_dir, i.ToString(System.Globalization.CultureInfo.InvariantCulture)), "level", 400, "--scene", level);
            var (colour, share) = CommonestColour(image);
            if (share > MostOfOneColour) blank.Add($"{level}: {share:P0} of the frame is near {colour}");
        });
        Assert.True(blank.IsEmpty, "Levels drawn mostly in one colour:\n" + string.Join("\n", blank.Order(StringComparer.Ordinal)));
    }

    [Fact]
    public void A_frame_of_one_colour_is_found_and_a_drawn_one_is_not()
    {
        var flat = Picture((x, y) => (40, 52, 74));
        var sky = Picture((x, y) => (40, 52, (byte)(74 + y % 3)));  // noise within a shade is still one colour
        var drawn = Picture((x, y) => y < 40 ? ((byte)(y * 6), (byte)(100 + y), (byte)200) : ((byte)120, (byte)(x * 2), (byte)60));
        Assert.Equal(1.0, CommonestColour(flat).Share);
        Assert.True(CommonestColour(sky).Share > MostOfOneColour);
        Assert.True(CommonestColour(drawn).Share < MostOfOneColour, $"{CommonestColour(drawn).Share}");
    }

    // The scenes of the build list (each path once) whose file is a level: it holds the level kit.
    private static List<string> Levels()
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        using var list = JsonDocument.Parse(File.ReadAllText(Path.Combine(content, "BuildScenes.json")));
        var levels = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var scene in list.RootElement.GetProperty("scenes").EnumerateArray())
        {
            string name = scene.GetProperty("name").GetString()!, path = scene.GetProperty("path").GetString()!;
            var file = Path.Combine(content, path + ".scene.json");
            if (DeveloperScenes.Contains(name) || !seen.Add(path) || !File.Exists(file)) continue;
            if (File.ReadAllText(file).Contains("\"Templates/LevelKit\"", StringComparison.Ordinal)) levels.Add(name);
        }
        return levels;
    }

    // The colour (to a sixteenth a channel) most pixels share, and their share of the frame.
    private static ((byte R, byte G, byte B) Colour, double Share) CommonestColour(ImageResult image)
    {
        var counts = new Dictionary<int, int>();
        for (int i = 0; i < image.Width * image.Height * 4; i += 4)
        {
            int key = (image.Data[i] >> 4) << 8 | (image.Data[i + 1] >> 4) << 4 | image.Data[i + 2] >> 4;
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        var (top, n) = counts.MaxBy(kv => kv.Value);
        return (((byte)((top >> 8) * 16 + 8), (byte)(((top >> 4) & 15) * 16 + 8), (byte)((top & 15) * 16 + 8)), n / (double)(image.Width * image.Height));
    }

    private static ImageResult Picture(Func<int, int, (byte R, byte G, byte B)> colour)
    {
        const int w = 80, h = 80;
        var data = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var (r, g, b) = colour(x, y);
                data[(y * w + x) * 4] = r; data[(y * w + x) * 4 + 1] = g; data[(y * w + x) * 4 + 2] = b; data[(y * w + x) * 4 + 3] = 255;
            }
        return new ImageResult { Width = w, Height = h, Data = data, Comp = ColorComponents.RedGreenBlueAlpha, SourceComp = ColorComponents.RedGreenBlueAlpha };
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
