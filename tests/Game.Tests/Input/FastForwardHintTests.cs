/*
 * Raises the input manager's fastButtonEvent by hand, with no key involved, and checks what 快进操作提示
 * does to the save record's fast_forward_tutorial flag and to gui.FastSkillBtn. The button is
 * created hidden and the record filled in before the component is added and stepped once.
 */
using Engine.Core;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Input;

/// <summary>The one-time fast-forward hint over the real save record and GUI facade.</summary>
public sealed class FastForwardHintTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_first_use_marks_the_tutorial_and_shows_the_button_unless_it_was_seen_and_then_the_hint_ends(bool seenBefore, bool buttonShown)
    {
        using var g = new Game.Tests.UI.GuiHost();
        var gui = g.Load();
        var button = new GameObject("FastSkillBtn");
        button.SetActive(false);
        gui.FastSkillBtn = button;
        var story = SaveManager.saveData.m_story;
        story.should_show_fast_forward = true;
        story.fast_forward_tutorial = seenBefore;
        new GameObject("hint").AddComponent<快进操作提示>();
        g.Step();
        g.Input.fastButtonEvent?.Invoke(true);
        Assert.True(story.fast_forward_tutorial);
        Assert.Equal(buttonShown, button.ActiveSelf);
        g.Input.fastButtonEvent?.Invoke(false);
        // The hint has ended: a later press marks and shows nothing.
        story.fast_forward_tutorial = false;
        // Flag and button both go back to their untouched state, so a hint that still listened
        // would show itself by changing either.
        button.SetActive(false);
        g.Input.fastButtonEvent?.Invoke(true);
        Assert.False(story.fast_forward_tutorial);
        Assert.False(button.ActiveSelf);
    }
}
