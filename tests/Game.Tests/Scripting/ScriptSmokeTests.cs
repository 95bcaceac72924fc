/*
 * Runs a group that repeats itself after a 0.1 s wait and expects about ten passes in one second.
 */
using OrvenaiLevelScriptSpace;

namespace Game.Tests.Scripting;

public class ScriptSmokeTests
{
    [Fact]
    public void Counts_in_a_loop()
    {
        using var s = new ScriptStage();
        s.Script("stage", "n = 0\nGoTo(Loop)\n#Loop\nn += 1\n~0.1\nGoTo(Loop)").Start();
        s.Seconds(1f);
        Assert.InRange(ScriptStage.Number("n"), 8f, 11f);
    }
}
