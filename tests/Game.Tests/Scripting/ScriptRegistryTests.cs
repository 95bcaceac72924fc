/*
 * Covers the registry and the static thread list behind it: which entries become threads, how
 * names resolve to objects and components, and how threads are loaded, stopped and destroyed.
 * Names gives the thread names in list order, so most checks compare that order after a step.
 * Scripts come either from the registry's parallel lists or from text files that WriteScript
 * places in the stage's content folder.
 */
using Engine.Content;
using Engine.Core;
using OrvenaiLevelScriptSpace;

namespace Game.Tests.Scripting;

public class ScriptRegistryTests
{
    private static List<string> Names() => OrvenaiLevelScript.threadList.ConvertAll(t => t.scriptName);

    /// <summary>
    /// CreateDirectory also returns a folder that already exists, so several scripts can be written
    /// one after another.
    /// </summary>
    private static void WriteScript(string content, string name, string text) => File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(content, "LevelScripts")).FullName, name + ".txt"), text);

    [Fact]
    public void Threads_are_made_for_the_indexes_that_have_a_name_a_text_and_a_start_flag()
    {
        using var s = new ScriptStage();
        var r = s.Registry;
        // The three lists are matched by index and have 5, 4 and 3 entries. Index 1 has a null
        // text, index 3 no flag and index 4 neither text nor flag, which leaves a and b. An empty
        // text still counts as a text.
        r._ScriptKeys.AddRange(["a", "noText", "b", "noFlag", "noValue"]);
        r._ScriptValues.AddRange([new TextAsset("n += 1", "a"), null, new TextAsset("", "b"), new TextAsset("", "c")]);
        r._ScriptValuesStarts.AddRange([true, true, false]);
        s.Start();
        Assert.Equal(["a", "b"], Names());
        Assert.Equal([true, false], OrvenaiLevelScript.threadList.ConvertAll(t => t.executeOnStart));
        Assert.Equal(2, r.Transform.ChildCount);
        Assert.DoesNotContain(s.Host.Logs, m => m.Text.Contains("noText") || m.Text.Contains("noFlag") || m.Level is Engine.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void Name_lookup_goes_from_the_hero_to_the_registry_names_to_the_scene()
    {
        using var s = new ScriptStage();
        var r = s.Registry;
        var named = ScriptStage.Object("Named object");
        var inScene = ScriptStage.Object("Scene");
        var alsoAComponent = ScriptStage.Object("Lamp");
        r._objKeys.AddRange(["alias", "Scene", "gone"]);
        // "Scene" has a null value, and "gone" has no value at all.
        r._objValues.AddRange([named, null]);
        r._behaviourKeys.AddRange(["Lamp", "Spinner"]);
        r._behaviourValues.Add(alsoAComponent.AddComponent<Game.Demo.Spinner>());
        Assert.Same(named, OrvenaiLevelScript.GetTargetObjectFromString("alias"));
        Assert.Same(inScene, OrvenaiLevelScript.GetTargetObjectFromString("Scene")); // an empty entry goes on to the scene
        Assert.Null(OrvenaiLevelScript.GetTargetObjectFromString("Lamp")); // a component name never reaches the scene
        Assert.Null(OrvenaiLevelScript.GetTargetObjectFromString(" alias"));
        Assert.Null(OrvenaiLevelScript.GetTargetObjectFromString("Player")); // no hero in this scene
        Assert.Same(r._behaviourValues[0], OrvenaiLevelScript.GetTargetBehaviourFromString("Lamp"));
        Assert.Null(OrvenaiLevelScript.GetTargetBehaviourFromString("Spinner"));
        Assert.Null(OrvenaiLevelScript.GetTargetBehaviourFromString("Scene"));
    }

    [Fact]
    public void Loading_from_resources_starts_copies_under_one_name_and_only_registered_names_are_called()
    {
        using var s = new ScriptStage(content =>
        {
            // The file adds 1 where the registered Cave sets 0, so the final count of 2 shows that
            // both loads took the file and that the other lines added nothing.
            WriteScript(content, "Cave", "cave += 1");
            WriteScript(content, "Extra", "extra = 1\nGoTo(Hold)\n#Hold\nPauseScripting()");
        });
        s.Script("Cave", "cave = 0", start: false).Script("Cave2", "", start: false)
         .Script("stage", "cave = 0\nLoadNewScript(Cave)\nLoadNewScript(Cave)\nCheckAndLoadScript(Cave)\nCheckAndLoadScript(Extra)\nCheckAndLoadScript(../Cave)\nScript(Extra)\nScriptGoTo(Extra,Hold)");
        s.Start();
        Assert.Equal(["Cave", "Cave2", "stage", "Cave Copy 2", "Cave Copy 2", "Extra"], Names());
        Assert.Equal((2f, 1f), (ScriptStage.Number("cave"), ScriptStage.Number("extra")));
        // One call stops both copies, as they share the name.
        OrvenaiLevelScript.StopScripting("Cave Copy 2");
        OrvenaiLevelScript.StopScripting("Extra");
        Assert.Equal(["Cave", "Cave2", "stage"], Names());
    }

    [Fact]
    public void ResetVariable_clears_the_variables_and_no_thread_survives_the_frame()
    {
        using var s = new ScriptStage();
        // The thread "other" only waits, and shows that the reset also reaches threads besides the
        // caller.
        s.Script("other", "PauseScripting()").Script("stage", "n = 1\nResetVariable()\nafter = 2\nPauseAndResumeAfter(0.1)\nlater = 3").Start();
        Assert.Empty(OrvenaiLevelScript.threadList);
        Assert.Equal(2f, ScriptStage.Number("after")); // the caller goes on until its next wait
        // 20 frames outlast the 0.1 s wait, about 6 frames, so "later" would be set if the thread
        // were still alive.
        s.Step(20);
        Assert.Null(GameObject.Find("stage"));
        Assert.Null(GameObject.Find("other"));
        Assert.True(float.IsNaN(ScriptStage.Number("later")));
    }

    [Fact]
    public void A_script_that_begins_with_a_header_has_an_empty_first_group_whose_run_ends_at_once()
    {
        using var s = new ScriptStage();
        s.Script("caller", "ScriptThenContinue(callee)\nafter = 1").Script("callee", "#InitGroup\nnever = 1", start: false).Start();
        // The name occurs twice: the empty group made by the reader, then the one from the header.
        // The call runs the first, which is why "never" stays unset and the caller goes on.
        Assert.Equal(["InitGroup", "InitGroup"], s.Thread("callee").dispatcher!.commandPairs._Keys_);
        s.Step(2);
        // Equals treats NaN as equal to itself, so the tuple can expect an unset variable.
        Assert.Equal((1f, float.NaN), (ScriptStage.Number("after"), ScriptStage.Number("never")));
    }

    [Fact]
    public void The_rest_of_the_thread_manager_follows_the_same_rules()
    {
        using var s = new ScriptStage();
        s.Script("a", "a += 1\nPauseScripting()", start: false).Script("b", "b = 1", start: false).Start();
        // Gives "a += 1" a known base, so a value of 1 means exactly one run.
        OrvenaiLevelScript.floatVarDict.Add("a", 0);
        Assert.Equal(["a"], OrvenaiLevelScript.Execute(["a", "unregistered"]).ConvertAll(t => t.scriptName));
        Assert.Equal(1f, ScriptStage.Number("a"));

        OrvenaiLevelScript.LoadLevelScript("a", parallel: false); // a thread of that name exists
        OrvenaiLevelScript.LoadLevelScript("a", parallel: true);
        // The thread takes its name from the last part of the asset's path.
        OrvenaiLevelScript.LoadLevelScript(new TextAsset("c = 1", "LevelScripts/c"));
        Assert.Equal(["a", "b", "a", "c"], Names());
        Assert.False(OrvenaiLevelScript.threadList[3].executeOnStart); // made, not started

        var loaded = OrvenaiLevelScript.LoadLevelScriptsFromResources([new TextAsset("d = 1", "LevelScripts/d")], false);
        Assert.Null(loaded[0].Transform.Parent); // at the scene root
        // No frame was stepped since the load, so this script ran inside the call.
        Assert.Equal(1f, ScriptStage.Number("d"));

        // Removes the first thread called "a" and leaves the parallel one.
        OrvenaiLevelScript.DestroyExecutor("a");
        OrvenaiLevelScript.DestroyExecutor("d"); // not registered: kept
        Assert.Equal(["b", "a", "c", "d"], Names());

        OrvenaiLevelScript.PauseAllThreads();
        Assert.All(OrvenaiLevelScript.threadList, t => Assert.True(t.pauseScripting));
        var keep = OrvenaiLevelScript.threadList[0];
        OrvenaiLevelScript.DestoryAllThreads();
        // Puts one entry back after the list was cleared, to see that the following frame does not
        // remove it.
        OrvenaiLevelScript.AddThread(keep);
        s.Step();
        Assert.Single(OrvenaiLevelScript.threadList);
        Assert.NotNull(GameObject.Find("b")); // the component went, its object stays

        OrvenaiLevelScript.SetMemoryStartTime(12);
        Assert.Equal(12f, s.Registry.scriptStartTime);
    }
}
