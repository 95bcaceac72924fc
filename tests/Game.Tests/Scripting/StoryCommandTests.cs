/*
 * Checks the story commands that set flags in the saved story and the tests that branch on them.
 * The flags live in static save data, so both tests reset it before their script runs.
 */
using OrvenaiLevelScriptSpace;
using Tarnwick.BrenholtEngine;
using Boss = ZuzAdarireStoryStatus.ZuzAdarireBossFight;

namespace Game.Tests.Scripting;

public sealed class StoryCommandTests
{
    private static string? Text(string name) => ScriptStage.Text(name);

    /// <summary>
    /// With no target for the outcome, a test that takes names falls through to "on". With no
    /// targets at all, a false flag drops the next line, so went stays unset and reads as
    /// "skipped".
    /// </summary>
    public static TheoryData<string, string, string> Branches => new()
    {
        // the setting lines, the test, where the thread went
        { "", "检测没换金锁(A,B)", "A" },
        { "换了金锁()", "检测没换金锁(A,B)", "B" },
        { "劝鬼娃()", "检测劝鬼娃(A,B)", "A" },
        { "劝鬼娃()", "检测开始boss战斗(A,B)", "B" },
        { "开始boss战斗()", "检测开始boss战斗(A)", "A" },
        { "", "检测富贵砍树(A)", "on" },
        { "富贵砍树()", "检测富贵砍树()", "on" },
        { "", "检测富贵砍树()", "skipped" },
        { "劝降()", "检测劝降(A,B)", "A" },
    };

    [Theory]
    [MemberData(nameof(Branches))]
    public void A_story_test_reads_the_flag_when_it_runs(string set, string test, string went)
    {
        using var s = new ScriptStage();
        SaveManager.saveData.liu_story.ResetData();
        // A and B overwrite went, so its last value tells the path.
        s.Script("a", $"{set}\n{test}\nwent = \"on\"\nwent2 = 1\n# A\nwent = \"A\"\n# B\nwent = \"B\"").Start();
        s.Step(2);
        string result = Text("went") ?? "skipped";
        Assert.Equal(went, result);
    }

    [Fact]
    public void The_boss_commands_set_the_states_their_names_differ_from()
    {
        using var s = new ScriptStage();
        var story = SaveManager.saveData.liu_story;
        story.ResetData();
        s.Script("a", "劝鬼娃()").Start();
        Assert.Equal(Boss.FirstFightEnd, story.bossFightState);
        // Entries without a command give null, while repeated requests for one entry return the
        // same object.
        Assert.Null(GameDataScript.SaveRecord(RecordEntry.没换金锁, true));
        Assert.Null(GameDataScript.SwitchRecord((RecordEntry)16));
        Assert.Same(GameDataScript.SwitchRecord(RecordEntry.换了金锁), GameDataScript.SwitchRecord(RecordEntry.换了金锁));
    }
}
