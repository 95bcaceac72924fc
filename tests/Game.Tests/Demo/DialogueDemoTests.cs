/*
 * Plays the shipped dialogue demo as one long session: the talk with its two menus, the linked
 * conversation, then the language and flag buttons. The steps build on each other, since each
 * OnContinue or choice moves the one running conversation on. The numbers of calls therefore
 * follow the shipped dialogue, and adding or removing a line there means changing them here.
 */
using Engine.Core;
using Engine.Dialogue;
using Engine.StateGraphs;
using Engine.UI;

namespace Game.Tests.Demo;

/// <summary>The dialogue demo as shipped: talk, both choices, the script, the command, the linked conversation, languages and the flag.</summary>
public sealed class DialogueDemoTests : IDisposable
{
    private readonly TestSupport.ScriptedInput _keys = new();
    private readonly Support.ContentHost _content;

    public DialogueDemoTests() => _content = new(Game.GameTypes.Register, devices: _keys);

    /// <summary>
    /// Submits the button directly, so neither a pointer position nor the current selection
    /// matters.
    /// </summary>
    private static void Click(string path) => GameObject.Find(path)!.GetComponent<Button>()!.OnSubmit(new BaseEventData(EventSystem.Current!));

    // A tap of down, as a player wakes the choices before taking one.
    private void WakeTheChoices()
    {
        // The key is held and released for two frames each, so that the game sees a whole tap and
        // the next one counts as new.
        _keys.Key(Engine.Input.Key.DownArrow, true);
        _content.Host.StepFrames(2);
        _keys.Key(Engine.Input.Key.DownArrow, false);
        _content.Host.StepFrames(2);
    }

    [Fact]
    public void The_demo_talks_through_its_choices_and_its_buttons_work()
    {
        Assert.True(_content.Host.Scenes.LoadScene("DialogueDemo"));
        _content.Host.StepFrames(2);
        var ds = DialogueSystem.Current;
        var ui = Assert.IsType<StandardDialogueUI>(ds.CurrentView);
        Assert.Equal("LanternOn", GameObject.Find("VillagerStateSign")!.GetComponent<Engine.Rendering.TextLabel>()!.Text);

        Click("Talk");
        Assert.Equal("DialogueDemo/村民", ds.ActiveConversation!.Title);
        Assert.True(ui.ContinueButton!.IsSelected);
        ui.OnContinue();
        ui.OnContinue();
        var menu = ui.Menu!;
        Assert.Single(menu.Shown);
        WakeTheChoices();
        Assert.True(menu.Buttons[0].IsSelected);
        Click(menu.Buttons[0].GameObject.Name);
        Assert.Equal(1, ds.Variables.GetInt("SoulCollect"));
        // Passes whether the lantern cannot be found or is found but inactive.
        Assert.False(GameObject.Find("Lantern") is { ActiveInHierarchy: true });
        // Four lines lie between the first choice and the second menu.
        for (int i = 0; i < 4; i++) ui.OnContinue();
        Assert.Equal(2, menu.Shown.Count);
        WakeTheChoices();
        // Index 1 is the second choice, which leads into a separate conversation, so the active
        // title changes.
        menu.Choose(1);
        Assert.Equal("DialogueDemo/村民/告别", ds.ActiveConversation!.Title);
        ui.OnContinue();
        ui.OnContinue();
        Assert.False(ds.IsConversationActive);

        Click("Language");
        Assert.Equal("言語：日本語", GameObject.Find("Language")!.GetComponentInChildren<TextGraphic>()!.Text);
        Click("SetFlag");
        // Gives the label time to show the new flag value.
        _content.Host.StepFrames(20);
        Assert.True(SaveManager.saveData.m_story.npc_idea_tutorial);
        Assert.Equal("m_story.npc_idea_tutorial = True", GameObject.Find("Flag")!.GetComponent<TextGraphic>()!.Text);
        // The villager's state changes only some time after the flag is set; the sign read
        // "LanternOn" at the start.
        _content.Host.StepFrames(130);
        Assert.Equal("LanternOff", GameObject.Find("VillagerStateSign")!.GetComponent<Engine.Rendering.TextLabel>()!.Text);
        Assert.Equal("", _content.Complaints());
    }

    public void Dispose() => _content.Dispose();
}
