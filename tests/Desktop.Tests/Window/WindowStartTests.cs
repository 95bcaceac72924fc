using Desktop.Tests.Support;

namespace Desktop.Tests.Window;

/// <summary>
/// The window's start: every start on a display that is up opens the window, however many start at once, and a
/// start without a window ends with one plain line and exit code 1, never a crash of the graphics library.
/// </summary>
public sealed class WindowStartTests : IDisposable
{
    private const int SideBySide = 16;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    // Each start is the only client of its own X server, the case where closing the display check's connection
    // before raylib made its own let the server reset under the window's connection (about one start in twelve on a busy machine).
    [DisplayFact]
    public async Task Starts_side_by_side_each_open_the_window()
    {
        var runs = await Task.WhenAll(Enumerable.Range(0, SideBySide).Select(i => Task.Run(
            () => DesktopProgram.RunAlongside(TimeSpan.FromSeconds(120), "--frames", "5", "--data-dir", Path.Combine(_dir, $"data{i}")))));

        var failed = runs.Where(r => r.ExitCode != 0).ToList();
        Assert.True(failed.Count == 0, $"{failed.Count} of {SideBySide} starts failed:\n{string.Join("\n---\n", failed.Select(r => $"exit {r.ExitCode}\n{r.Output}"))}");
    }

    [Theory]
    [InlineData("", "", "no display: neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData("DISPLAY", ":59999", "the X display ':59999' cannot be reached")]
    // Past the check, refused by the graphics library itself: it carries on after that and used to crash.
    [InlineData("WAYLAND_DISPLAY", "mw-no-display", "the display 'mw-no-display' cannot be reached")]
    public void A_start_without_a_window_says_why_and_exits_with_1(string variable, string value, string reason)
    {
        var environment = variable.Length > 0 ? new Dictionary<string, string> { [variable] = value } : [];
        var (code, stdout, stderr) = DesktopProgram.RunHeadless(TimeSpan.FromSeconds(60), environment, "--frames", "5", "--data-dir", Path.Combine(_dir, "data"));

        Assert.True(code == 1, $"exit {code}\n{stdout}\n{stderr}");
        Assert.Contains($"No window could be opened: {reason}.", stderr, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
