/*
 * Runs the game for 40 frames on one level and checks the timing and memory figures it prints to
 * its output. Each generated regex picks out one report line, and Figure asserts that the line was
 * found before parsing its first number.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Desktop.Tests.Support;

namespace Desktop.Tests.Window;

/// <summary>The frame report splits a level's frame into the engine's step and the backend's drawing, both inside the frame, and counts the heap and the uploaded textures.</summary>
public sealed partial class FrameTimeWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [DisplayFact]
    public void The_report_gives_the_engines_step_and_the_drawing_of_the_same_frames()
    {
        var (code, output) = DesktopProgram.Run(TimeSpan.FromSeconds(90), "--scene", "8-交界", "--frames", "40", "--report-frame-time", "--data-dir", _dir);
        Assert.True(code == 0, $"The program exited with {code}. Output:\n{output}");
        var frame = Figure(FrameLine().Match(output), output);
        var split = EngineLine().Match(output);
        // Figure must come first: it asserts the match, whereas parsing the empty Groups[2] of a
        // failed match would throw a FormatException without showing the output.
        double engine = Figure(split, output), present = double.Parse(split.Groups[2].Value, CultureInfo.InvariantCulture);
        Assert.True(engine > 0 && present > 0, $"Both parts are timed: {output}");
        // The parts may sum to less than the frame: 5 + 9 passes against 16, 5 + 12 fails.
        Assert.True(engine + present <= frame, $"The parts lie within the frame: {output}");
        var memory = MemoryLine().Match(output);
        Assert.True(Figure(memory, output) > 0 && int.Parse(memory.Groups[2].Value, CultureInfo.InvariantCulture) > 0, $"The heap and the level's textures are counted: {output}");
        // The engine's count holds every uploaded one, and textures not drawn this frame besides.
        Assert.True(int.Parse(memory.Groups[4].Value, CultureInfo.InvariantCulture) >= int.Parse(memory.Groups[2].Value, CultureInfo.InvariantCulture), $"The engine counts its textures: {output}");
    }

    private static double Figure(Match m, string output)
    {
        Assert.True(m.Success, $"No such line in the output:\n{output}");
        return double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Multiline lets ^ match at any line start, so the report is found among other output.
    /// </summary>
    [GeneratedRegex(@"^frame-time-ms ([0-9.]+)", RegexOptions.Multiline)]
    private static partial Regex FrameLine();

    [GeneratedRegex(@"^engine-ms ([0-9.]+) present-ms ([0-9.]+)", RegexOptions.Multiline)]
    private static partial Regex EngineLine();

    /// <summary>
    /// The test reads groups 1, 2 and 4 by position, so reordering the fields means changing those
    /// indices.
    /// </summary>
    [GeneratedRegex(@"^managed-heap-kib ([0-9]+) gpu-textures ([0-9]+) gpu-texture-kib ([0-9]+) engine-textures ([0-9]+) engine-texture-kib ([0-9]+)", RegexOptions.Multiline)]
    private static partial Regex MemoryLine();

    public void Dispose()
    {
        // A missing folder raises DirectoryNotFoundException, an IOException, so cleanup cannot
        // fail the test over it.
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
