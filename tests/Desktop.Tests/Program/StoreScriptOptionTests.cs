using Desktop.Tests.Support;

namespace Desktop.Tests.Program;

/// <summary>The program plays the store outcome a script names, so each outcome can be tried in the window.</summary>
public sealed class StoreScriptOptionTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [DisplayFact]
    public void A_store_script_given_on_the_command_line_answers_the_store_calls()
    {
        Directory.CreateDirectory(_dir);
        var script = Path.Combine(_dir, "init-fails.json");
        File.WriteAllText(script, """{"init": {"kind": "Fail", "code": 9, "message": "scripted", "delayMs": 0}}""");

        var (code, output) = DesktopProgram.Run(TimeSpan.FromSeconds(90),
            "--store-script", script, "--frames", "600", "--data-dir", Path.Combine(_dir, "data"));

        // A failed initialisation quits the game.
        Assert.True(code == 0, $"exit {code}. Output:\n{output}");
        Assert.Contains("[Qelto]SDK 初始化失败: code=9, message=scripted", output);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
