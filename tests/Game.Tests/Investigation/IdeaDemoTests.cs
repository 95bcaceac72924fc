using Engine.Core;
using Orvenai;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Investigation;

/// <summary>The shipped memory level's ideas: the peddler's four, given by his script, and the child's single one, placed in the scene.</summary>
public sealed class IdeaDemoTests : IDisposable
{
    private readonly Support.ContentHost _content = new(Game.GameTypes.Register);

    private void Arrive()
    {
        Assert.True(_content.Host.Scenes.LoadScene("15-记忆关卡-劝说阿绣"));
        Assert.True(_content.Host.StepUntil(() => GameManager.HasInstance && GameManager.Instance.GameState == State.InGamePlay, 900));
        Assert.True(_content.Host.StepUntil(() => GameObject.Find("Peddler_Idea") is not null, 120), "The peddler's script made no idea zone.");
        _content.Host.StepFrames(2);
    }

    [Fact]
    public void The_peddlers_zone_opens_his_four_ideas_and_a_held_right_one_gives_its_sense_for_a_charge()
    {
        Arrive();
        var zone = GameObject.Find("Peddler_Idea")!.GetComponent<ItemZone>()!;
        Assert.Equal((ItemZone.ZoneType.idea, ItemZone.CursorType.mind), (zone._zone_type, zone.cursorType));
        GameManager.Instance.Player!.Transform.Position = zone.Transform.Parent!.GetComponent<Item>()!.Loc!.Position;
        zone.Interact();
        var gui = GUIManager.Instance!;
        var panel = gui.ideaPanel!.GetComponent<IdeaExtractorController>()!;
        _content.Host.StepFrames(2);
        var sentences = panel.ideaCollector!.GetComponentsInChildren<IdeaSentence>();
        Assert.Equal((true, 4, 3, State.InPuzzle), (MemoryTimeManager.Instance!.isPaused, sentences.Count, panel.retries, GameManager.Instance.GameState));
        Assert.Equal("The red thread sold fast today", sentences[0].UIText!.Text);

        sentences[0].Focus();
        sentences[0].StartExtracting();
        Assert.True(_content.Host.StepUntil(() => sentences[0].ideaSentenceStatus == IdeaSentence.IdeaSentenceStatus.Gained, 120));
        Assert.Equal((true, 2), (ItemManager.Instance!.HasItem(12), panel.retries));

        panel.PuzzleExit();
        Assert.Equal((false, true, State.InGamePlay), (gui.ideaPanel.ActiveSelf, MemoryTimeManager.Instance.isPaused, GameManager.Instance.GameState));
        // Without keys or a pad, the HUD's freeze button is what runs the memory again.
        GameObject.Find("Freeze")!.GetComponent<Engine.UI.Button>()!.OnClick.Invoke();
        Assert.True(_content.Host.StepUntil(() => !MemoryTimeManager.Instance.isPaused, 120), "The freeze button did not run the memory again.");
        Assert.Equal("", _content.Complaints());
    }

    [Fact]
    public void The_childs_single_idea_is_read_at_the_first_opening_and_offers_nothing_to_choose()
    {
        Arrive();
        var child = GameObject.Find("Child")!.GetComponent<NPCIdea>()!;
        Assert.False(child.isloaded);
        child.OpenNPCIdea();
        _content.Host.StepFrames(2);
        var panel = GUIManager.Instance!.ideaPanel!.GetComponent<IdeaExtractorController>()!;
        var single = panel.ideaCollector!.GetComponentInChildren<SingleIdeaSentence>()!;
        Assert.Equal(("Sister Axiu cried by the well last night", false), (single.UIText!.Text, panel.energyCollector!.ActiveSelf));
    }

    [Fact]
    public void The_idea_command_needs_its_text_and_one_idea_makes_a_zone_without_a_thinking_icon()
    {
        Arrive();
        var child = GameObject.Find("Child")!;
        Assert.Null(OrvenaiLevelScriptSpace.NPCMemory.Idea(OrvenaiLevelScriptSpace.CommandLine.Object("Child.Idea(nobody)")!, child));
        OrvenaiLevelScriptSpace.NPCMemory.Idea(OrvenaiLevelScriptSpace.CommandLine.Object("Child.Idea(child)")!, child)!();
        var zone = GameObject.Find("Child_Idea")!.GetComponent<ItemZone>()!;
        Assert.Equal((ItemZone.ZoneType.idea, ItemZone.CursorType.singleIdea, 1), (zone._zone_type, zone.cursorType, child.GetComponent<NPCIdea>()!.ideas.Count));
    }

    public void Dispose() => _content.Dispose();
}
