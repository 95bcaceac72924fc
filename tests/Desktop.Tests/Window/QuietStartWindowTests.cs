/*
 * Runs the program for 30 frames in a throwaway data folder, then judges its captured output line
 * by line, so the exit code is checked before the log text.
 */
using Desktop.Tests.Support;

namespace Desktop.Tests.Window;

/// <summary>A machine without sound starts the window quietly: one warning of ours, none of the audio library's lines.</summary>
public sealed class QuietStartWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [NoSoundDeviceFact]
    public void Without_a_sound_device_the_start_logs_one_warning_and_nothing_of_the_audio_library()
    {
        var (code, output) = DesktopProgram.Run(TimeSpan.FromSeconds(90), "--scene", "Demo", "--frames", "30", "--data-dir", Path.Combine(_dir, "data"));

        Assert.True(code == 0, $"exit {code}. Output:\n{output}");
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Single fails on no match as well as on two, so a lost warning is caught like a repeated
        // one. The ordinal "AUDIO:" below cannot match this line's lowercase "audio".
        Assert.Single(lines, l => l.Contains("No audio device", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.StartsWith("ALSA lib", StringComparison.Ordinal) || l.Contains("AUDIO:", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
