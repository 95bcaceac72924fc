/*
 * Runs OpenBookEntry scripts in a live level and checks where the thread goes on. Both tests start
 * a thread from text, step the level so its lines run, then read what they left behind. The first
 * closes the notebook through GUIManager and follows the jump to a group; the second names a
 * script that is not registered, so its thread does not wait.
 */
using Game.Tests.UI.Bubbles;
using OrvenaiLevelScriptSpace;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Scripting;

/// <summary>The notebook commands over the first demo level's real notebook.</summary>
public sealed class BookCommandTests
{
    [Fact]
    public void OpenBookEntry_restarts_its_group_when_the_notebook_closes_and_a_second_close_does_nothing_more()
    {
        using var level = new BubbleLevel();
        var registry = OrvenaiLevelScript.Instance ?? new Engine.Core.GameObject("Scripts").AddComponent<OrvenaiLevelScript>();
        // The command looks its target up among the registered names, so Book has to be listed
        // here for the restart to find it.
        registry._ScriptKeys.Add("Book");
        OrvenaiLevelScript.CreateThread("Book", "OpenBookEntry(1010,After)\n富贵砍树()\n# After\n换了金锁()", true);
        level.Seconds(4f);
        var gui = GUIManager.Instance!;
        Assert.True(gui.noteBook!.GameObject.ActiveSelf);
        var story = SaveManager.saveData.liu_story;
        // Starts from cleared flags, so lock_exchanged can turn true below only through the After
        // group.
        story.ResetData();
        Assert.False(story.tree_chopped);
        var close = Engine.Core.GameObject.FindFirstObjectByType<OrvenaiUI.CloseBook>(true)!;
        Assert.Equal(1, close.closeBookEvent.ListenerCount);
        gui.CloseNotebook();
        level.Seconds(4f);
        Assert.False(gui.noteBook!.GameObject.ActiveSelf);
        Assert.Equal(0, close.closeBookEvent.ListenerCount);
        Assert.False(story.tree_chopped); // its own script restarts at the group, so the rest of the old run is gone
        Assert.True(story.lock_exchanged);
        // Cleared so that a second run of After would show. This time the notebook is opened by
        // hand, with no listener left to restart the group.
        story.lock_exchanged = false;
        gui.OpenNotebook();
        level.Seconds(4f);
        gui.CloseNotebook();
        level.Seconds(4f);
        Assert.False(story.lock_exchanged);
    }

    [Fact]
    public void OpenBookEntry_naming_an_unregistered_script_goes_on_at_once_with_a_log_line()
    {
        using var level = new BubbleLevel();
        OrvenaiLevelScript.CreateThread("Lone", "OpenBookEntry(1010,Nobody,After)\ndone = true", true);
        level.Step(3);
        Assert.True(OrvenaiLevelScript.boolVarDict.ContainsKey("done"));
        Assert.Contains(level.C.Logs, m => m.Text.Contains("no live registered script 'Nobody'"));
    }
}
