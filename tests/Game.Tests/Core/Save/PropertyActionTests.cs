/*
 * Runs a small state graph that writes to and reads from the save record by property path. The
 * graph is written to G.json as the host is made, the constructor loads the level and registers
 * the game data, and the test wakes a StateGraph on it. Results are then read from the record, the
 * graph's variables, the logs and the JSON to be saved.
 */
using System.Text;
using Engine.Core;
using Engine.StateGraphs;
using Game.Core;
using Game.Tests.Support;

namespace Game.Tests.Core;

public sealed class PropertyActionTests : IDisposable
{
    /// <summary>
    /// The first two actions succeed. The next three must be refused: an undeclared field, text
    /// that is no bool, and a path leading on through the bool fin. The last copies xiu_state and,
    /// as it equals Stay, sends "stays", which leads to Stayed.
    /// </summary>
    private readonly GameHost _t = new(d => File.WriteAllText(Path.Combine(d, "G.json"), """
        {"start":"Set","states":[
          {"name":"Set","actions":[
            {"type":"SetProperty","path":"m_story.xiu_state","value":"Stay"},
            {"type":"SetProperty","path":"m_story.xiu_left","variable":"left"},
            {"type":"SetProperty","path":"m_story.no_such_field","value":"1"},
            {"type":"SetProperty","path":"m_story.npc_idea_tutorial","value":"maybe"},
            {"type":"SetProperty","path":"fin.x","value":"true"},
            {"type":"GetProperty","path":"m_story.xiu_state","variable":"copy","compareTo":"Stay","isTrue":"stays","isFalse":"goes"}],
           "transitions":{"stays":"Stayed","goes":"Gone"}},
          {"name":"Stayed","actions":[],"transitions":{}},
          {"name":"Gone","actions":[],"transitions":{}}],
         "variables":{"left":true}}
        """));

    public PropertyActionTests()
    {
        _t.LoadScene(GameHost.LevelScene);
        RecordProperties.RegisterGameData(_t.Host);
    }

    public void Dispose() => _t.Dispose();

    [Fact]
    public void A_graph_writes_nested_save_fields_the_save_then_holds_and_refuses_undeclared_ones()
    {
        var sm = GameHost.Add<SaveManager>();
        var go = new GameObject("g");
        go.SetActive(false);
        var g = go.AddComponent<StateGraph>();
        // Set while the object is inactive, so the path is there when the component wakes.
        g.GraphPath = "G";
        go.SetActive(true);
        _t.Step(2);

        var story = SaveManager.saveData.m_story;
        Assert.Equal((StoryStatus.xiu.Stay, true, false), (story.xiu_state, story.xiu_left, story.npc_idea_tutorial));
        Assert.Equal("Stayed", g.CurrentStateName);
        // An enum reaches a graph variable as its integer.
        Assert.Equal((int)StoryStatus.xiu.Stay, g.Variables.GetInt("copy"));
        foreach (var refused in new[] { "no_such_field", "npc_idea_tutorial", "fin.x" })
            Assert.Single(_t.Logs, m => m.Text.Contains(refused));

        SaveManager.UpdateSaveData();
        var written = Encoding.UTF8.GetString(RecordJsonWriter.ToUtf8(sm.m_data));
        // Spaces are removed so that only the member and its number count, not the layout.
        Assert.Contains("\"xiu_state\":2", written.Replace(" ", ""));
    }
}
