using StbImageSharp;

namespace Desktop.Tests.Support;

/// <summary>Runs the program for a few frames into a PNG and reads colours back from it, in screen or camera-world places.</summary>
public static class Screenshot
{
    /// <summary>Channels may differ by this much from the expected colour (filtering, blending).</summary>
    public const int Tolerance = 4;

    /// <summary>Runs the program with <paramref name="args"/> for <paramref name="frames"/> frames, saving the last under <paramref name="dir"/>; fails on a bad exit or no file.</summary>
    public static ImageResult Take(string dir, string name, int frames, params string[] args)
    {
        var png = Path.Combine(dir, "shots", name + ".png");
        var (exitCode, output) = DesktopProgram.Run(TimeSpan.FromSeconds(90),
            [.. args, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", png, "--data-dir", Path.Combine(dir, "data")]);
        Assert.True(exitCode == 0, $"The program exited with {exitCode}. Output:\n{output}");
        Assert.True(File.Exists(png), $"No screenshot at {png}. Output:\n{output}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        return image;
    }

    /// <summary>
    /// For a script that plays the program (its process id in $pid, started with "--screenshot <paramref name="capture"/>"
    /// and no frame count): asks the program for a picture of its next frame, waits until the file is there and
    /// names it <paramref name="target"/>. The picture comes from the program's own capture, as every window test's does.
    /// </summary>
    public static string Ask(string capture, string target)
        => $"rm -f '{capture}'; kill -USR1 $pid; n=0; until [ -s '{capture}' ]; do sleep 0.05; n=$((n+1)); [ $n -gt 400 ] && exit 9; done; mv '{capture}' '{target}'";

    /// <summary>The colour at pixel (<paramref name="x"/>, <paramref name="y"/>), y down from the top.</summary>
    public static (byte R, byte G, byte B) At(ImageResult image, int x, int y)
    {
        int i = (y * image.Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    /// <summary>True when every channel is within <see cref="Tolerance"/>.</summary>
    public static bool Near((byte R, byte G, byte B) a, (byte R, byte G, byte B) b)
        => Math.Abs(a.R - b.R) <= Tolerance && Math.Abs(a.G - b.G) <= Tolerance && Math.Abs(a.B - b.B) <= Tolerance;

    /// <summary>Asserts the colour at a place given as fractions of the width and height.</summary>
    public static void AssertPixel(ImageResult image, float fx, float fy, (byte R, byte G, byte B) expected, string what)
    {
        int x = (int)(fx * image.Width), y = (int)(fy * image.Height);
        var actual = At(image, x, y);
        Assert.True(Near(actual, expected), $"{what} at ({x}, {y}): expected {expected}, got {actual}.");
    }

    /// <summary>Asserts the colour at world point (x, y) seen by a camera of half-height <paramref name="halfHeight"/> at (camX, camY).</summary>
    public static void AssertWorldPixel(ImageResult image, float halfHeight, float x, float y, (byte R, byte G, byte B) expected, string what, float camX = 0f, float camY = 0f)
    {
        float sx = image.Width / 2f + (x - camX) * PixelsPerUnit(image, halfHeight);
        float sy = image.Height / 2f - (y - camY) * PixelsPerUnit(image, halfHeight);
        AssertPixel(image, sx / image.Width, sy / image.Height, expected, what);
    }

    /// <summary>Screen pixels per world unit for a camera of half-height <paramref name="halfHeight"/>.</summary>
    public static float PixelsPerUnit(ImageResult image, float halfHeight) => image.Height / (2f * halfHeight);

    /// <summary>How many near-white pixels (light text on a dark screen) the rows from <paramref name="top"/> to <paramref name="bottom"/> hold.</summary>
    public static int LightPixels(ImageResult image, int top, int bottom)
    {
        int count = 0;
        for (int y = top; y < bottom; y++)
            for (int x = 0; x < image.Width; x++)
                if (At(image, x, y) is { R: > 200, G: > 200, B: > 200 }) count++;
        return count;
    }

    /// <summary>The topmost row holding <paramref name="colour"/>, or −1 when it is nowhere in the image.</summary>
    public static int TopmostRow(ImageResult image, (byte R, byte G, byte B) colour)
    {
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                if (Near(At(image, x, y), colour)) return y;
        return -1;
    }
}
