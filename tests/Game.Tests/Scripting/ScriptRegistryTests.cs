using Engine.Content;
using Engine.Core;
using Game.Tests.Support;
using OrvenaiLevelScriptSpace;

namespace Game.Tests.Scripting;

public class ScriptRegistryTests
{
    [Fact]
    public void Starting_the_scripts_again_in_a_scene_replaces_its_threads_instead_of_doubling_them()
    {
        using var g = new GameHost();
        Assert.False(OrvenaiLevelScript.hasInstance);
        var registry = GameHost.Add<OrvenaiLevelScript>();
        registry._ScriptKeys.AddRange(["intro", "broken", "npc"]);
        registry._ScriptValues.AddRange([new TextAsset("InitGroup\nwait 1", "a"), null, new TextAsset("say hi", "b")]);
        registry._ScriptValuesStarts.AddRange([true, true, false]);
        Assert.True(OrvenaiLevelScript.hasInstance);

        OrvenaiLevelScript.InitialiseScriptsExecutors();
        OrvenaiLevelScript.InitialiseScriptsExecutors(); // a restore in the same scene starts them again
        g.Step();

        var threads = OrvenaiLevelScript.threadList;
        Assert.Equal(["intro", "npc"], threads.ConvertAll(t => t.scriptName));
        Assert.Equal([true, false], threads.ConvertAll(t => t.autoStart));
        Assert.Equal(2, registry.Transform.ChildCount);
        Assert.Contains(g.Logs, m => m.Text.Contains("'broken' has no text"));
    }
}
