/*
 * Checks the chapter commands that write and test story progress. Most tests put the save record
 * or a dialogue variable into a known state, run script lines, and read which branch was taken
 * from the text variable went. The record is reached through a static member, so a test that
 * relies on it resets it first.
 */
using Engine.Dialogue;
using OrvenaiLevelScriptSpace;
using Tarnwick.BrenholtEngine;
using Boss = ZuzAdarireStoryStatus.ZuzAdarireBossFight;

namespace Game.Tests.Scripting;

public sealed class ChapterCommandTests
{
    private static string? Went => ScriptStage.Text("went");

    /// <summary>
    /// Added after a condition to show where it led. "on" means the thread simply went on to the
    /// next line, "A" or "B" that it jumped to that group, and null that none of these lines ran.
    /// </summary>
    private const string Groups = "\nwent = \"on\"\n# A\nwent = \"A\"\n# B\nwent = \"B\"";

    [Theory]
    [InlineData("", "检测逆梦提示存档(A)", "A")]
    [InlineData("通过逆梦提示存档()", "检测逆梦提示存档(A)", "on")]
    [InlineData("NightCkpt()", "CheckNightCkpt(A,B)", "A")]
    [InlineData("NightCkpt()\nClearNightCkpt()", "CheckNightCkpt(A,B)", "B")]
    [InlineData("ElementBattleTutorialDone()", "CheckElementBattleTutorialDone()", "on")]
    [InlineData("", "CheckElementBattleTutorialDone()", null)]
    [InlineData("通过湖心亭存档()", "检测通过湖心亭存档(A,B)", "A")]
    public void Chapter_conditions_read_the_record_when_they_run(string set, string test, string? went)
    {
        // The setting lines and the condition share one script, so the condition has to read the
        // record as it runs: read any earlier, NightCkpt() would not yet count.
        using var s = new ScriptStage();
        SaveManager.saveData.liu_story.ResetData();
        s.Script("a", set + "\n" + test + Groups).Start();
        s.Step(2);
        Assert.Equal(went, Went);
    }

    /// <summary>
    /// One below and one above both go to B, so the test is for equality and not for a minimum.
    /// </summary>
    [Theory]
    [InlineData(4, "B")]
    [InlineData(5, "A")]
    [InlineData(6, "B")]
    public void The_soul_gourd_test_wants_exactly_five(int collected, string went)
    {
        using var level = new Game.Tests.UI.Bubbles.BubbleLevel();
        DialogueSystem.Current.Variables.Set(GUIManager.SoulCollectVariable, collected);
        OrvenaiLevelScript.CreateThread("a", "开启葫芦收集()\n葫芦收集()\n关闭葫芦收集()\n检测葫芦收集(A,B)" + Groups, true);
        level.Step(2);
        Assert.Equal(went, Went);
        var reset = OrvenaiLevelScript.CreateThread("b", "重置葫芦收集()\n检测葫芦收集(A, B, C)", true);
        level.Step(2);
        Assert.Equal(0, DialogueSystem.Current.Variables.GetInt(GUIManager.SoulCollectVariable));
        Assert.Single(reset.dispatcher!.Get("InitGroup")!); // three groups: the condition is dropped
    }

    [Fact]
    public void The_second_battle_sets_its_state_without_a_boss_and_the_record_resets_keep_their_own_fields()
    {
        using var s = new ScriptStage();
        var story = SaveManager.saveData.liu_story;
        story.ResetData();
        // Both fields start true so that the last reset can show its reach: it clears tree_burned
        // and leaves box_opened alone.
        story.tree_burned = story.box_opened = true;
        s.Script("a", "鬼娃再战()\n鬼娃战斗()\n鬼娃吐了()\n中场休息障碍()\n全屏刺布景()\n开启藤蔓过道谜题()").Start();
        Assert.Equal(Boss.SecondBattleStarted, story.bossFightState);
        s.Script("b", "砍树通关存档()").Start();
        Assert.Equal(Boss.FirstFightEnd, story.bossFightState);
        s.Script("c", "重置逆梦()").Start();
        Assert.Equal((Boss.BeforeStart, false, true), (story.bossFightState, story.tree_burned, story.box_opened));
    }
}
