using Desktop.Tests.Support;
using StbImageSharp;
using static Desktop.Tests.Support.Screenshot;

namespace Desktop.Tests.Window;

/// <summary>
/// A sprite mirrored by a negative scale is drawn mirrored in the real window, not culled: the hero of the
/// input test level (content/Scenes/InputTest.scene.json) faces left by a negative x scale while A is held.
/// Its yellow beak is on the side it faces.
/// </summary>
public sealed class FlippedSpriteWindowTests : IDisposable
{
    private static readonly (byte R, byte G, byte B) Background = (0x1E, 0x2A, 0x3A);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [KeyPressFact]
    public void The_hero_facing_left_is_drawn_mirrored_with_its_beak_on_the_left()
    {
        var png = Path.Combine(_dir, "left.png");
        var (exitCode, output) = DesktopProgram.RunHoldingKeys(TimeSpan.FromSeconds(90), ["a"],
            "--scene", "InputTest", "--frames", "400", "--screenshot", png, "--data-dir", Path.Combine(_dir, "data"));
        Assert.True(exitCode == 0, $"The program exited with {exitCode}. Output:\n{output}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);

        var (left, right, beak) = Hero(image);
        Assert.True(right > left, "The hero facing left was not drawn at all.");
        Assert.True(beak >= 0 && beak < (left + right) / 2f, $"The beak (column {beak}) is not on the left of the hero (columns {left} to {right}): the sprite was not mirrored.");
    }

    // Between the walls (which end at columns 64 and 1216) and above the ground (rows 0.4 to 0.8 of the height)
    // only the hero differs from the background: its leftmost and rightmost columns, and the mean column of its
    // yellow beak (−1 if none). A slow start may let the hero reach the left wall, its beak just right of it.
    private static (int Left, int Right, float Beak) Hero(ImageResult image)
    {
        int left = int.MaxValue, right = -1, beakCount = 0;
        long beakSum = 0;
        for (int y = (int)(image.Height * 0.4f); y < (int)(image.Height * 0.8f); y++)
            for (int x = 66; x < image.Width - 66; x++)
            {
                var c = At(image, x, y);
                if (Near(c, Background)) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                if (c.R > 200 && c.G > 150 && c.B < 100)
                {
                    beakSum += x;
                    beakCount++;
                }
            }
        return (left, right, beakCount == 0 ? -1f : (float)beakSum / beakCount);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
