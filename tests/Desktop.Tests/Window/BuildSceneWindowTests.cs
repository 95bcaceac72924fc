using System.Text.Json;
using Desktop.Tests.Support;
using StbImageSharp;
using static Desktop.Tests.Support.Screenshot;

namespace Desktop.Tests.Window;

/// <summary>
/// Starts the real program on each scene of the build and looks at what it drew once the scene has settled (its
/// fade from black is over): a scene that leaves its whole window black, or one flat colour, has lost its camera,
/// its canvas or its fade.
/// </summary>
public sealed class BuildSceneWindowTests(BuildSceneWindowTests.Shots shots) : IClassFixture<BuildSceneWindowTests.Shots>, IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Every build scene's picture, asked for as soon as the class starts (a theory's cases run one after another),
    /// each run on a display and a data folder of its own; each case waits for its own.
    /// </summary>
    public sealed class Shots : IDisposable
    {
        private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));
        private readonly Dictionary<string, Task<ImageResult>> _shots = [];

        public Shots()
        {
            int i = 0;
            foreach (var scene in SceneNames())
            {
                var dir = Path.Combine(_dir, (i++).ToString(System.Globalization.CultureInfo.InvariantCulture));
                // The splash fades in from black over its first second, on real time: its picture waits past that.
                int frames = scene == "Splash" ? 450 : 180;
                _shots[scene] = Task.Run(() => Take(dir, "scene", frames, "--scene", scene));
            }
        }

        public Task<ImageResult> Of(string scene) => _shots[scene];

        public void Dispose()
        {
            try { Task.WaitAll([.. _shots.Values]); } catch (AggregateException) { }
            try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    public static TheoryData<string> BuildScenes() => new(SceneNames());

    private static List<string> SceneNames()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "BuildScenes.json")));
        var names = new List<string>();
        foreach (var scene in doc.RootElement.GetProperty("scenes").EnumerateArray())
        {
            var name = scene.GetProperty("name").GetString()!;
            // The loading scene is a passage: started with no scene to load it keeps its black fader on by design.
            if (name != "LoadingScreen") names.Add(name);
        }
        return names;
    }

    [DisplayTheory]
    [MemberData(nameof(BuildScenes))]
    public async Task Each_build_scene_draws_more_than_a_black_window(string scene)
    {
        var image = await shots.Of(scene);
        var (lit, colours) = Spread(image);
        Assert.True(lit > 0.01 && colours >= 3, $"\"{scene}\" drew {lit:P1} of its pixels above black in {colours} colours.");
    }

    [DisplayFact]
    public void The_completed_garden_shows_its_sky_and_its_caption()
    {
        // 1,100 frames: past the level's fade from black, which runs on time (the frame cap is 355 a second). The
        // sky is the village's, blue at the top and warming towards the hills (above the sign); the caption is the
        // garden's sign, in the light text colour above the start.
        var image = Take(_dir, "garden", 1100, "--scene", "38-交界右侧");
        var (top, lower) = (At(image, image.Width / 2, (int)(image.Height * 0.04f)), At(image, image.Width / 2, (int)(image.Height * 0.35f)));
        Assert.True(top.B > top.R + 20 && top.B - top.R > lower.B - lower.R + 10,
            $"The garden's sky is {top} at the top and {lower} lower down, not a blue warming towards the hills.");
        Assert.True(Count(image, (0xF4, 0xF1, 0xDE)) > 200, "The garden's caption is not drawn.");
    }

    // The share of pixels brighter than black, and how many colours the picture holds (counted up to 16).
    private static (double Lit, int Colours) Spread(ImageResult image)
    {
        int lit = 0;
        var colours = new HashSet<(byte, byte, byte)>();
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                var c = At(image, x, y);
                if (Math.Max(c.R, Math.Max(c.G, c.B)) > 8) lit++;
                if (colours.Count < 16) colours.Add(c);
            }
        return (lit / (double)(image.Width * image.Height), colours.Count);
    }

    private static int Count(ImageResult image, (byte R, byte G, byte B) colour)
    {
        int n = 0;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                if (Near(At(image, x, y), colour)) n++;
        return n;
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
