using Desktop.Tests.Support;
using StbImageSharp;
using static Desktop.Tests.Support.Screenshot;

namespace Desktop.Tests.Window;

/// <summary>
/// A sprite mirrored by a negative scale is drawn mirrored in the real window, not culled: the hero of the
/// input test level (content/Scenes/InputTest.scene.json) faces left by a negative x scale while A is held.
/// His face, and the hands he holds before him, are on the side he faces: the skin-coloured pixels.
/// </summary>
public sealed class FlippedSpriteWindowTests : IDisposable
{
    private static readonly (byte R, byte G, byte B) Background = (0x1E, 0x2A, 0x3A);
    private static readonly (byte R, byte G, byte B) Wall = (0xA5, 0xA5, 0x8D);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [KeyPressFact]
    public void The_hero_facing_left_is_drawn_mirrored_with_his_face_on_the_left()
    {
        var png = Path.Combine(_dir, "left.png");
        var (exitCode, output) = DesktopProgram.RunHoldingKeys(TimeSpan.FromSeconds(90), ["a"],
            "--scene", "InputTest", "--frames", "400", "--screenshot", png, "--data-dir", Path.Combine(_dir, "data"));
        Assert.True(exitCode == 0, $"The program exited with {exitCode}. Output:\n{output}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);

        var (left, right, face) = Hero(image);
        Assert.True(right > left, "The hero facing left was not drawn at all.");
        Assert.True(face >= 0 && face < (left + right) / 2f, $"The face (column {face}) is not on the left of the hero (columns {left} to {right}): the sprite was not mirrored.");
    }

    // Above the ground (rows 0.4 to 0.8 of the height) only the hero differs from the background and the walls
    // (it may stand against the left one): its leftmost and rightmost columns, and the mean column of its skin
    // (−1 if none).
    private static (int Left, int Right, float Face) Hero(ImageResult image)
    {
        int left = int.MaxValue, right = -1, skinCount = 0;
        long skinSum = 0;
        for (int y = (int)(image.Height * 0.4f); y < (int)(image.Height * 0.8f); y++)
            for (int x = 0; x < image.Width; x++)
            {
                var c = At(image, x, y);
                if (Near(c, Background) || Near(c, Wall)) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                if (c.R > 200 && c.G is > 170 and < 225 && c.B is > 130 and < 195 && c.R > c.G && c.G > c.B)
                {
                    skinSum += x;
                    skinCount++;
                }
            }
        return (left, right, skinCount == 0 ? -1f : (float)skinSum / skinCount);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
