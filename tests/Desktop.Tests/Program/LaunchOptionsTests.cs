/*
 * Checks the program's command line, mostly by calling LaunchOptions.Parse directly. A rejected
 * line must give null options and a message naming the problem, an accepted one a null error and
 * the parsed values. The help test instead runs the program and reads its exit code and output.
 */
using Desktop.Tests.Support;
using Game.Desktop;

namespace Desktop.Tests.Program;

public sealed class LaunchOptionsTests
{
    /// <summary>
    /// One frame is refused like none at all, since it cannot be split into halves. In the last
    /// case --frames is present without a value, and that error must win over the missing-frames
    /// one.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--report-frame-time" }, "--report-frame-time needs --frames")]
    [InlineData(new[] { "--frames", "1", "--report-frame-time" }, "--report-frame-time needs --frames")]
    [InlineData(new[] { "--report-frame-time", "--frames" }, "'--frames' needs a value")]
    public void Frame_time_report_needs_frames_to_halve(string[] args, string message)
    {
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.Contains(message, error);
    }

    [Fact]
    public void Frame_time_report_is_a_flag_anywhere_among_the_options()
    {
        // The flag stands directly before --scene, so a parser that took a value for it would
        // swallow that option and lose the scene name.
        var o = LaunchOptions.Parse(["--report-frame-time", "--scene", "CanvasBench", "--frames", "600"], out var error);
        Assert.Null(error);
        Assert.True(o!.ReportFrameTime);
        Assert.Equal(("CanvasBench", 600), (o.Scene, o.Frames));
    }

    [Fact]
    public void Mouse_as_touch_is_off_unless_asked_for()
    {
        Assert.False(LaunchOptions.Parse(["--scene", "Demo"], out _)!.MouseAsTouch);
        var o = LaunchOptions.Parse(["--mouse-as-touch", "--scene", "Demo"], out var error);
        Assert.Null(error);
        Assert.True(o!.MouseAsTouch);
        Assert.Equal("Demo", o.Scene);
    }

    /// <summary>
    /// Covers an option followed by another option as well as one that ends the line; both count as
    /// having no value.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--scene", "--data-dir", "x" }, "'--scene' needs a value")]
    [InlineData(new[] { "--data-dir", "--mouse-as-touch" }, "'--data-dir' needs a value")]
    [InlineData(new[] { "--frames", "--screenshot", "a.png" }, "'--frames' needs a value")]
    [InlineData(new[] { "--scene", "Demo", "--store-script" }, "'--store-script' needs a value")]
    public void A_missing_value_is_an_error_naming_the_option_not_the_next_option_taken_as_the_value(string[] args, string message)
    {
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.Contains(message, error);
    }

    [Fact]
    public void Help_prints_the_usage_with_every_option_and_exits_0_before_any_window()
    {
        var (code, stdout, stderr) = DesktopProgram.RunHeadless(TimeSpan.FromSeconds(60), "--help");

        Assert.True(code == 0, $"exit {code}: {stderr}");
        // This list is kept by hand, so a new option is checked in the usage text only once it is
        // added here.
        foreach (var option in new[] { "--scene", "--data-dir", "--mouse-as-touch", "--store-script", "--frames", "--screenshot", "--report-frame-time", "--help" })
            Assert.Contains(option, stdout);
        Assert.Equal("", stderr);
    }
}
