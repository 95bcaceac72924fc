using Desktop.Tests.Support;
using StbImageSharp;

namespace Desktop.Tests.Window;

/// <summary>
/// Two copies of the game on one data folder: the second says on screen and in its own log that the folder is in
/// use and writes neither save nor preferences; once the first is killed, its lock no longer blocks a start.
/// </summary>
public sealed class SecondCopyWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [KeyPressFact]
    public void A_second_copy_on_the_folder_says_it_is_in_use_and_writes_nothing_and_a_killed_copy_blocks_nothing()
    {
        var data = Path.Combine(_dir, "data");
        var save = Path.Combine(data, "game_save_0.es3");
        var shot = Path.Combine(_dir, "second.png");
        string Copy(string args, string output) => $"dotnet '{DesktopProgram.Dll}' {args} --data-dir '{data}' > '{output}' 2>&1";
        var script = string.Join("; ",
            DesktopProgram.WaitForLog(Path.Combine(data, "log.txt"), "is active.", 40),
            $"cp '{save}' '{_dir}/save.before'",
            Copy($"--frames 30 --screenshot '{shot}'", $"{_dir}/second.out") + " || exit 4",
            $"cmp -s '{save}' '{_dir}/save.before' || exit 5",
            $"[ ! -e '{Path.Combine(data, "prefs.json")}' ] || exit 6",
            // Killed, the copy has let its folder go once it is a zombie (or gone): its locks end with it.
            "kill -9 $pid; n=0; until [ \"$(cut -d' ' -f3 /proc/$pid/stat 2>/dev/null)\" = Z ] || [ ! -e /proc/$pid ]; do sleep 0.05; n=$((n+1)); [ $n -gt 400 ] && exit 8; done",
            Copy("--frames 10", $"{_dir}/third.out") + " || exit 7");
        var (code, output) = DesktopProgram.RunWithScript(TimeSpan.FromSeconds(120), script, "--frames", "100000", "--data-dir", data);
        Assert.True(code == 0, $"The script stopped with {code}. Output:\n{output}");

        Assert.Contains("is in use by another copy of the game", File.ReadAllText(Path.Combine(data, "log.second-copy.txt")));
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        Assert.True(Screenshot.LightPixels(image, 290, 360) > 200, "The second copy did not say on screen that the folder is in use.");
        Assert.DoesNotContain("in use", File.ReadAllText(Path.Combine(_dir, "third.out")));
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
