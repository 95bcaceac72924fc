/*
 * Checks memory features in two shipped levels: the clock's display with the mind and idea panels
 * in one, the death screen in the other. Arrive loads a level and waits for play, Use fires a
 * placed trigger by name, and the outcome is read from the GUI, clock and game managers. Both
 * panels pause the clock when opened, and leaving them returns the game to play without starting
 * it again.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Demo;
using Orvenai;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Demo;

/// <summary>The memory demo level and the chapter's hazard as shipped: the clock's display, the mind and idea panels, the death variant.</summary>
public sealed class MemoryDemoTests : IDisposable
{
    private readonly Support.ContentHost _content = new(Game.GameTypes.Register);

    private void Arrive(string scene)
    {
        Assert.True(_content.Host.Scenes.LoadScene(scene));
        Assert.True(_content.Host.StepUntil(() => GameManager.HasInstance && GameManager.Instance.GameState == State.InGamePlay, 900));
    }

    /// <summary>
    /// Calls the trigger directly, so the hero need not stand at it; a wrong name fails here on the
    /// null.
    /// </summary>
    private static void Use(string trigger) => GameObject.Find(trigger)!.GetComponent<DemoTrigger>()!.Use();

    [Fact]
    public void The_display_follows_the_clock_and_the_clock_stays_stopped_after_leaving_the_mind_or_the_idea()
    {
        Arrive("15-记忆关卡-劝说阿绣");
        var gui = GUIManager.Instance!;
        var clock = MemoryTimeManager.Instance!;
        Assert.True(gui.TimerSplash!.ActiveInHierarchy);
        clock.timer = 12.345f;
        _content.Host.StepFrames(1);
        // Formatted in the current culture because the display is too, so the decimal separator
        // matches on any machine.
        Assert.Equal(12.35.ToString("F2", CultureInfo.CurrentCulture), gui.TimeText!.Text);
        // This memory lasts 60 seconds, so the bar covers 12.345 / 60, about a fifth of its full
        // width.
        Assert.Equal(new Vector2(12.345f / 60f * GUIManager.TimeBarWidth, 15f), gui.timer_bar!.RectTransform.SizeDelta);

        Use("MindTrigger");
        Assert.True(gui.MindPanel!.ActiveSelf);
        Assert.Equal("Axiu", gui.MindPanel.GetComponent<MindPanel>()!.NameTextBox!.Text);
        Assert.Equal((true, State.InPuzzle), (clock.isPaused, GameManager.Instance.GameState));
        gui.MindPanel.Transform.Find("Box")!.Find("Close")!.GameObject.GetComponent<Button>()!.OnSubmit(new BaseEventData(EventSystem.Current!));
        Assert.Equal((false, true, State.InGamePlay), (gui.MindPanel.ActiveSelf, clock.isPaused, GameManager.Instance.GameState));
        // Starts the clock again by hand; otherwise the pause checked after the idea panel could
        // be the one left by the mind panel.
        clock.SetPauseState(false);

        Use("IdeaTrigger");
        Assert.True(gui.ideaPanel!.ActiveSelf);
        gui.ideaPanel.GetComponent<IdeaExtractorController>()!.PuzzleExit();
        Assert.Equal((false, true, State.InGamePlay), (gui.ideaPanel.ActiveSelf, clock.isPaused, GameManager.Instance.GameState));
        Assert.Equal("", _content.Complaints());
    }

    [Fact]
    public void In_the_chapter_the_drop_shows_the_death_screen_of_the_memory()
    {
        Arrive("DLC-柳家村-砍树");
        var hero = GameManager.Instance.Player!;
        // Only the position is set: the death must come from the level itself within the wait
        // below.
        hero.Transform.Position = GameObject.Find("MemoryHazard")!.Transform.Position;
        Assert.True(_content.Host.StepUntil(() => hero.BehaviorState.IsDead, 600), "The hero never died below the drop.");
        var dead = GUIManager.Instance!.DeadPanel!;
        Assert.True(dead.ActiveSelf);
        _content.Host.StepFrames(2);
        Assert.True(dead.Transform.Find("MemoryText")!.GameObject.ActiveSelf, "The memory caption is missing.");
        Assert.True(dead.Transform.Find("ReturnToMemory")!.GameObject.ActiveSelf, "The way back into the memory is missing.");
    }

    public void Dispose() => _content.Dispose();
}
