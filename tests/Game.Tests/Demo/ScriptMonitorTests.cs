/*
 * Runs a small level script on a test stage and checks the text the script monitor writes into the
 * label beside it.
 */
using Engine.Rendering;
using Game.Demo;
using Game.Tests.Scripting;
using OrvenaiLevelScriptSpace;

namespace Game.Tests.Demo;

public class ScriptMonitorTests
{
    [Fact]
    public void Shows_threads_and_variables_and_redraws_only_on_change()
    {
        using var s = new ScriptStage();
        var label = Support.GameHost.Add<TextLabel>("Monitor");
        label.GameObject.AddComponent<ScriptMonitor>();
        s.Script("stage", "UseCutsceneTimer()\nn = 1\nPauseScripting()").Start();
        s.Step(2);
        var shown = label.Text;
        Assert.Contains("stage  #InitGroup  Cutscene  waits: pause flag", shown);
        Assert.Contains("n = 1", shown);
        s.Step(5);
        // Compares the reference, not the characters: an equal but rebuilt string would fail,
        // which proves five idle steps caused no redraw.
        Assert.Same(shown, label.Text);
        OrvenaiLevelScript.floatVarDict.AddOrReplace("n", 2);
        s.Step();
        Assert.Contains("n = 2", label.Text);
    }
}
