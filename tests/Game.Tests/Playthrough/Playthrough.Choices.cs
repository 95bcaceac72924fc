using Engine.Core;
using Engine.Dialogue;
using Engine.Input;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Playthrough;

/// <summary>A conversation's choice menu, played with the device in hand: it waits for the player's intent before it takes a choice.</summary>
internal sealed partial class Playthrough
{
    private static SwitchUIMenu Menu => (SwitchUIMenu)((StandardDialogueUI)DialogueSystem.Current.CurrentView!).Menu!;

    /// <summary>
    /// The choices have just shown: confirm alone takes none of them (a press meant for the last line never picks
    /// one), and the conversation waits on the same choices.
    /// </summary>
    public void ConfirmAloneTakesNoChoice()
    {
        var ds = DialogueSystem.Current;
        Assert.Equal(ConversationState.Responses, ds.State);
        var shown = Menu.Shown.ToArray();
        Assert.True(ds.MenuInputBlocked, "The choices took input before the player moved.");
        TheChoicesWaitAndSaySo();
        _hands.Interact();
        Host.StepFrames(5);
        Assert.Equal(ConversationState.Responses, ds.State);
        Assert.Equal(shown, Menu.Shown);
        Assert.True(ds.MenuInputBlocked);
        TheChoicesWaitAndSaySo(); // the press drew no choice as pressed or selected either
    }

    /// <summary>
    /// While the choices wait, none of them is drawn selected (each shows its plain face) and the prompt strip
    /// says, for the device in hand, what wakes them.
    /// </summary>
    private void TheChoicesWaitAndSaySo()
    {
        var ds = DialogueSystem.Current;
        Assert.Null(EventSystem.Current!.CurrentSelectedGameObject);
        foreach (var b in Menu.Buttons)
            Assert.True(b.CurrentSelectionState is SelectionState.Normal or SelectionState.Highlighted,
                $"\"{b.GameObject.Name}\" is drawn {b.CurrentSelectionState} while the choices wait.");
        string key = _device switch { Device.Touch => "ChoiceWakeTouch", Device.Pad => "ChoiceWakePad", _ => "ChoiceWakeKeys" };
        Assert.Equal(ds.GetText(key), GUIManager.Instance!.ButtonUI!.ChoiceWakeShown);
    }

    /// <summary>
    /// Takes the choice at <paramref name="index"/>. Keys and pads: the first direction wakes the menu on its first
    /// choice, then each one moves down, and confirm takes it. The mouse (<paramref name="pointer"/> on keyboard and
    /// mouse): moving it wakes the menu with nothing selected, and a click takes the choice. A finger: the tap.
    /// </summary>
    private void ChooseInTheMenu(int index, bool pointer = false)
    {
        var ds = DialogueSystem.Current;
        Assert.True(Host.StepUntil(() => ds.State == ConversationState.Responses, 120), "The choices never showed.");
        var wanted = Menu.Shown[index];
        var before = ds.CurrentEntry;
        if (ds.MenuInputBlocked) TheChoicesWaitAndSaySo();
        switch (_device)
        {
            case Device.Touch:
                Assert.True(ds.MenuInputBlocked, "The choices took input before the finger came down.");
                _hands.TapOn("Response" + index);
                break;
            case Device.KeyboardMouse when pointer:
                _hands.ClickOn("Response" + index);
                Assert.False(ds.MenuInputBlocked, "Moving the mouse did not wake the choices.");
                break;
            default:
                Tap(Press.Down);
                Assert.False(ds.MenuInputBlocked, "The direction did not wake the choices.");
                Assert.Null(GUIManager.Instance!.ButtonUI!.ChoiceWakeShown);
                Assert.Equal(Menu.Buttons[0].GameObject, EventSystem.Current!.CurrentSelectedGameObject);
                for (int i = 0; i < index; i++) Tap(Press.Down);
                Assert.Equal(Menu.Buttons[index].GameObject, EventSystem.Current!.CurrentSelectedGameObject);
                _hands.Interact();
                break;
        }
        Assert.True(ds.State != ConversationState.Responses || ds.CurrentEntry != before, $"\"{ds.LineText(wanted)}\" was not taken.");
    }

}
