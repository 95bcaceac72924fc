/*
 * Drives the GUI and time commands as script text on a script thread, then checks the GUI manager,
 * the input flag and the time scale for what the commands did. Each test loads a scene first,
 * since the commands act on its objects. State carries over between the runs of one test, so a
 * later command is judged by how it changes what an earlier one left.
 */
using Engine.Core;
using Engine.Timing;
using OrvenaiLevelScriptSpace;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.UI;

/// <summary>The screen and time service commands, run by a script thread over the shipped interface.</summary>
public sealed class ScreenCommandTests : IDisposable
{
    private readonly GuiHost _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The key "a" is registered before a thread of that name is created and started at
    /// "InitGroup". The two steps give the thread frames to run in, so a caller can assert straight
    /// after this returns.
    /// </summary>
    private void Run(string lines)
    {
        var registry = new GameObject("Scripts").AddComponent<OrvenaiLevelScript>();
        registry._ScriptKeys.Add("a");
        OrvenaiLevelScript.CreateThread("a", lines, false).StartScripting("InitGroup");
        _t.Step(2);
    }

    [Fact]
    public void The_notebook_in_conversation_mode_is_entered_and_left()
    {
        var gui = _t.Load();
        Run("ShowInConversationBookBtn()");
        Assert.Equal(GUIManager.ConversationBook.OpenBookInConversation, gui.conversationBook);
        Run("RestoreBookBtn()");
        Assert.Equal(GUIManager.ConversationBook.Default, gui.conversationBook);
    }

    [Fact]
    public void The_death_panel_variant_is_picked_by_trigger_and_the_end_panel_switches_input_off()
    {
        var gui = _t.Load();
        Run("SetDeadPanelTrigger(DLC_Memory)");
        var memoryText = gui.DeadPanel!.Transform.Find("MemoryText")!.GameObject;
        Assert.True(memoryText.ActiveSelf);
        Run("OpenFinPanel()");
        Assert.True(gui.DeadPanel.ActiveInHierarchy);
        Assert.False(_t.Input.GetInputActive());
        _t.Step(3);
        Assert.False(memoryText.ActiveSelf); // "Fin" went back to the plain caption
    }

    [Fact]
    public void The_games_time_pause_stops_and_gives_back_the_time_scale()
    {
        _t.Load();
        // Half speed rather than 1, so that resuming has to bring back the earlier scale and not
        // just a normal one.
        _t.Gm.SetTimeScale(0.5f);
        Run("GameTimePause()");
        Assert.True(_t.Gm.Paused);
        Assert.Equal(0f, GameTime.TimeScale);
        Run("GameTimeResume()");
        Assert.False(_t.Gm.Paused);
        Assert.Equal(0.5f, GameTime.TimeScale);
    }
}
