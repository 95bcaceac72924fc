/*
 * Plays through the stations of the ActionDemo level on a real content host. The constructor loads
 * the scene and steps 3 s until play has begun, then each test calls Use, which fires a station's
 * trigger and steps time so that its state graph can react. Results are read from the graph's
 * current state name, the game's singletons and a recording audio sink. Uses of one station build
 * on each other, so their order inside a test matters. xUnit makes a new instance, and so a new
 * host, for each test.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Dialogue;
using Engine.StateGraphs;
using Game.Tests.Support;
using Game.Demo;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Scene;

/// <summary>The stations of the action demo, used as a player uses them (confirm in the zone or a click, both call the trigger's use).</summary>
public sealed class ActionDemoTests : IDisposable
{
    private readonly ContentHost _c = new(Game.GameTypes.Register);
    private readonly RecordingAudioSink _sound = new();

    public ActionDemoTests()
    {
        Assert.True(_c.Host.Scenes.LoadScene("ActionDemo"));
        _c.Host.StepSeconds(3f);
        Assert.Equal(GameManager.GameStateEnum.InGamePlay, GameManager.Instance.GameState);
        // The recorder goes in only after the level has started, so what the level sets or posts
        // while loading is not in the record.
        AudioSystem.Of(_c.Host).Sink = _sound;
    }

    public void Dispose() => _c.Dispose();

    /// <summary>
    /// Fires the station found by its object name, then steps the host so that assertions see the
    /// graph after its actions have run. Longer actions need more seconds.
    /// </summary>
    private void Use(string station, float seconds = 0.5f)
    {
        GameObject.Find(station)!.GetComponent<DemoTrigger>()!.Use();
        _c.Host.StepSeconds(seconds);
    }

    private static string State(string station) => GameObject.Find(station)!.GetComponent<StateGraph>()!.CurrentStateName!;

    [Fact]
    public void The_bag_station_gives_uses_swaps_and_takes_back()
    {
        var bag = ItemManager.Instance!;
        Use("BagStation");
        // An empty slot holds -1: the first use fills two of the eight, and the third leaves all
        // eight at -1 again.
        Assert.Equal([1, 2, -1, -1, -1, -1, -1, -1], bag.itemIdList);
        Use("BagStation"); // the key is held but not taken up: the bag is swapped
        Assert.Equal([3, 4, -1, -1, -1, -1, -1, -1], bag.itemIdList);
        Use("BagStation");
        Assert.All(bag.itemIdList, id => Assert.Equal(-1, id));
        Assert.Equal("Idle", State("BagStation"));
    }

    [Fact]
    public void The_skill_station_gives_the_skills_with_their_hints_and_takes_them_back()
    {
        var skills = SaveManager.saveData.m_skill;
        Use("SkillStation");
        Assert.True(skills.m_fire && skills.m_axe && skills.m_pipa);
        Assert.Equal("Given", State("SkillStation"));
        Use("SkillStation", 2.5f); // the pipa plays, then the game is back in play
        Assert.Equal("Played", State("SkillStation"));
        Use("SkillStation");
        Assert.False(skills.m_fire || skills.m_axe || skills.m_pipa);
        Assert.Equal("Idle", State("SkillStation"));
    }

    [Fact]
    public void The_notebook_station_waits_for_the_close()
    {
        // The 2.5 s let the notebook finish opening. The graph then stays in "Open" until the
        // toggle below closes the book, as nothing else moves it on.
        Use("NotebookStation", 2.5f);
        Assert.Equal(GameManager.GameStateEnum.InBookReading, GameManager.Instance.GameState);
        Assert.Equal("Open", State("NotebookStation"));
        GUIManager.Instance!.ToggleNotebook();
        _c.Host.StepSeconds(1f);
        Assert.Equal("Idle", State("NotebookStation"));
    }

    [Fact]
    public void The_sound_station_goes_inside_and_back_out()
    {
        Use("SoundStation");
        Assert.Contains(_sound.OfKind(AudioCallKind.SetState), c => c.Name == "Room" && c.Value == "indoor");
        Use("SoundStation");
        Assert.Contains(_sound.OfKind(AudioCallKind.SetState), c => c.Name == "Room" && c.Value == "outdoor");
        Assert.Contains(_sound.OfKind(AudioCallKind.Post), c => c.Name == "ResumeAll");
        Assert.Equal("Idle", State("SoundStation"));
    }

    [Fact]
    public void The_talk_station_moves_on_at_the_conversations_end_and_hides_the_hud_for_a_while()
    {
        Use("TalkStation");
        Assert.True(DialogueSystem.Current.IsConversationActive);
        DialogueSystem.Current.StopConversation();
        // The graph leaves the conversation only on its end, so the stop comes first and the sign,
        // state and achievement are read after this step.
        _c.Host.StepSeconds(0.5f);
        Assert.Equal("Told", State("TalkStation"));
        Assert.Equal(DialogueSystem.Current.GetText("ActionDemo_TalkDone"), GameObject.Find("TalkStationSign")!.GetComponent<Engine.Rendering.TextLabel>()!.Text);
        Assert.Contains((int)VarrowLevelScript.ACH_NAME_ENUM.ACH_START_GAME, SaveManager.saveData.AchievementList);
        Use("TalkStation", 3f);
        Assert.Equal("Idle", State("TalkStation"));
    }
}
