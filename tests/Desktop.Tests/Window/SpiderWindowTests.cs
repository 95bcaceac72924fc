using Desktop.Tests.Support;
using StbImageSharp;

namespace Desktop.Tests.Window;

/// <summary>
/// The spider at the well in the real window, with the keys: the hero walks right into the fight, the opening at the
/// well stages a charge in slow motion under the pipa's cue, and Q (the pipa) ends it; the fight's first hint
/// takes the cue's place.
/// </summary>
public sealed class SpiderWindowTests : IDisposable
{
    private static readonly (byte, byte, byte) CueText = (0xFF, 0xE7, 0xA0);
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [KeyPressFact]
    public void The_pipa_key_ends_the_staged_charge_and_its_cue()
    {
        var data = Path.Combine(_dir, "data");
        var log = Path.Combine(data, "log.txt");
        var capture = Path.Combine(_dir, "capture.png");
        string Shot(string name) => Screenshot.Ask(capture, Path.Combine(_dir, name + ".png"));
        var script = string.Join("; ",
            $"n=0; until grep -qF 'Scene \"SpiderDemo\" is active.' '{log}' 2>/dev/null; do sleep 0.2; n=$((n+1)); [ $n -gt 200 ] && exit 3; done",
            "sleep 4",                                           // the level's fade and name
            "xdotool keydown Right; sleep 1.2; xdotool keyup Right",
            "sleep 3.5", Shot("staged"),                         // the grab, the throw, then the staged charge
            "xdotool keydown q; sleep 0.15; xdotool keyup q",
            "sleep 1.5", Shot("fight"));
        var (code, output) = DesktopProgram.RunWithScript(TimeSpan.FromSeconds(120), script, "--scene", "SpiderDemo", "--data-dir", data, "--screenshot", capture);
        Assert.True(code == 0, $"The script stopped with {code}. Output:\n{output}");
        Assert.True(CuePixels(Load("staged")) > 100, "No pipa cue showed in the staged charge.");
        Assert.Equal(0, CuePixels(Load("fight")));
    }

    private ImageResult Load(string name) => ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(_dir, name + ".png")), ColorComponents.RedGreenBlueAlpha);

    // Pixels of the cue's lettering in the top half of the window, where the cue stands.
    private static int CuePixels(ImageResult image)
    {
        int n = 0;
        for (int y = 0; y < image.Height / 2; y++)
        for (int x = 0; x < image.Width; x++)
            if (Screenshot.Near(Screenshot.At(image, x, y), CueText)) n++;
        return n;
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
