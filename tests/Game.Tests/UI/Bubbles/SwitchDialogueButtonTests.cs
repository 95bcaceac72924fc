/*
 * Checks that the panel's continue control moves a conversation on by one line for a press and its
 * release, whichever device makes them. ToTwoLinesInARow brings the tour to a line that is
 * followed by another plain line, so a press counted twice would show as the wrong text or state.
 * Tests that need a key held across some event set it through the level's input instead of
 * tapping, and step the clock after each change.
 */
using Engine.Dialogue;
using Engine.Input;
using Game.Tests.Playthrough;
using Tarnwick.BrenholtEngine;
using static Game.Tests.UI.Bubbles.BubbleLevel;

namespace Game.Tests.UI.Bubbles;

/// <summary>The conversation panel's continue control in the first demo level: whole presses only, one line each, nothing while blocked.</summary>
public sealed class SwitchDialogueButtonTests
{
    private const string Tour = "交界/道士";
    /// <summary>
    /// Steps to run after a raw key change, so that the panel has handled it before the next check.
    /// </summary>
    private const int Hold = 3;

    private static DialogueSystem Ds => DialogueSystem.Current;

    private static string Line => Ds.CurrentEntry is { } e ? Ds.LineText(e) : "";

    // The tour's first choice leads to two lines in a row before its menu comes back.
    private static void ToTwoLinesInARow(BubbleLevel level)
    {
        Ds.StartConversation(Tour);
        level.Seconds(1.5f);
        // Leaves the opening line for the menu; Responses is read only after this, when the
        // choices are up.
        Ds.Continue();
        Ds.ChooseResponse(Ds.Responses[0]);
        level.Seconds(1.5f); // typed out
        Assert.Equal("The lightning suits you.", Line);
    }

    private static void Press(BubbleLevel level, Device device)
    {
        switch (device)
        {
            case Device.Pad: level.Hands.Tap(PadButton.East); break;
            case Device.Touch: level.Hands.TapOn("Continue"); break;
            default: level.Hands.Tap(Key.Enter); break;
        }
    }

    [Theory]
    [InlineData(Device.KeyboardMouse)]
    [InlineData(Device.Pad)]
    [InlineData(Device.Touch)]
    public void One_whole_press_advances_exactly_one_line(Device device)
    {
        using var level = new BubbleLevel(device);
        ToTwoLinesInARow(level);
        Press(level, device);
        Assert.Equal("What shall I show you? Choose.", Line);
        Assert.Equal(ConversationState.Line, Ds.State);
    }

    [Fact]
    public void A_mouse_click_advances_exactly_one_line()
    {
        using var level = new BubbleLevel();
        ToTwoLinesInARow(level);
        level.Hands.ClickOn("Continue");
        Assert.Equal("What shall I show you? Choose.", Line);
    }

    [Fact]
    public void The_press_alone_does_nothing_the_release_advances()
    {
        using var level = new BubbleLevel();
        ToTwoLinesInARow(level);
        var input = level.Input;
        input.Key(Key.Enter, true);
        // Held for 20 steps, far longer than Hold, to show that time alone does not turn a press
        // into an advance.
        level.Step(20);
        Assert.Equal("The lightning suits you.", Line);
        input.Key(Key.Enter, false);
        level.Step(Hold);
        Assert.Equal("What shall I show you? Choose.", Line);
    }

    [Fact]
    public void Submit_held_when_the_panel_opens_is_never_heard_and_the_next_press_is()
    {
        using var level = new BubbleLevel();
        // Enter goes down before the conversation exists, so its release belongs to no press the
        // panel saw and must leave the line open. The full tap afterwards ends the one-line
        // conversation.
        level.Input.Key(Key.Enter, true);
        level.Step(Hold);
        Ds.StartConversation("引导/default提示");
        level.Seconds(1.5f); // typed out while held
        level.Input.Key(Key.Enter, false);
        level.Step(Hold);
        Assert.True(Ds.IsConversationActive);
        level.Hands.Tap(Key.Enter);
        Assert.False(Ds.IsConversationActive);
    }

    [Fact]
    public void A_press_while_the_choices_are_up_does_nothing()
    {
        using var level = new BubbleLevel();
        Ds.StartConversation(Tour);
        level.Seconds(1.5f);
        level.Hands.Tap(Key.Enter);
        Assert.Equal(ConversationState.Responses, Ds.State);
        Assert.Null(Engine.Core.GameObject.Find("Continue")); // the control is hidden with its line
    }

    [Fact]
    public void A_press_during_a_pause_does_nothing_also_after_the_pause()
    {
        using var level = new BubbleLevel();
        ToTwoLinesInARow(level);
        Gm.PauseGame();
        level.Step(1);
        Engine.UI.EventSystem.Current?.SetSelectedGameObject(null); // else the pause screen's Resume takes Enter itself
        // Two cases in one pause: a tap that begins and ends inside it, then a press that begins
        // inside and is released after it. Neither may advance the line, and the last tap shows
        // that the control still works.
        level.Hands.Tap(Key.Enter);
        level.Input.Key(Key.Enter, true);
        level.Step(Hold);
        Gm.UnPause();
        level.Step(Hold);
        level.Input.Key(Key.Enter, false); // released after the pause: the press began during it
        level.Step(Hold);
        Assert.Equal("The lightning suits you.", Line);
        level.Hands.Tap(Key.Enter);
        Assert.Equal("What shall I show you? Choose.", Line);
    }
}
