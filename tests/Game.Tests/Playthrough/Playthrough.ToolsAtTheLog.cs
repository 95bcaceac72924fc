using System.Numerics;
using Engine.Core;
using Engine.UI;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

/// <summary>How each hand uses the HUD's fire on the log, with the village started as its own scene.</summary>
public enum ToolUse { KeysThenClick, FingerTap, FingerDrag }

internal sealed partial class Playthrough
{
    /// <summary>
    /// The village with fire earned and the hero by the log: keys take the fire up in the open bag and a click
    /// on the log uses it; a finger taps the fire button (the log before the hero takes it) or drags the fire
    /// from the button onto the log. The log burns away.
    /// </summary>
    public void UseTheFireOnTheLog(ToolUse how)
    {
        Assert.True(Host.Scenes.LoadScene(SecondLevel));
        Host.StepFrames(2);
        ArriveIn(SecondLevel);
        var gui = GUIManager.Instance!;
        SkillManager.Instance!.EnableFire();
        var fire = gui.FireBtn!;
        Assert.True(Host.StepUntil(() => fire.ActiveInHierarchy, 60), "Fire earned showed no button.");
        var log = ZoneOf("Log");
        Hero.Transform.Position = new Vector3(log.Transform.Position.X, log.Transform.Position.Y + 0.3f, 0f);
        Host.StepFrames(60);
        var button = Hands.CentreOf(fire.GetComponent<Button>()!);
        switch (how)
        {
            case ToolUse.KeysThenClick:
                _hands.Click(Hands.CentreOf(GameObject.Find("BagBtn")!.GetComponent<Button>()!));
                Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.ItemCanvas, 60), "The bag button did not open the bag.");
                var events = EventSystem.Current!;
                Tap(Press.Up); // the first direction wakes the keys' selection on the first slot
                Tap(Press.Up);
                for (int i = 0; i < 4 && events.CurrentSelectedGameObject != fire; i++) Tap(Press.Left);
                Assert.Same(fire, events.CurrentSelectedGameObject);
                _hands.Interact();
                // Taken up: the bag makes way for the pointer, which carries the fire to the log.
                Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay && !gui.GetItemCanvasStatus(), 30),
                    "Taking the fire up left the bag open.");
                Assert.Equal(Fire, Bag.aItem);
                Assert.True(log.GameObject.ActiveInHierarchy, "Enter used the fire as well as taking it up.");
                Choose(log);
                Interact();
                break;
            case ToolUse.FingerTap:
                // The log tapped first is the zone chosen (a look at it, "a log lies here"); the fire tapped on the HUD is used on it.
                _hands.TapAt(ScreenOf(log.Transform.Position + new Vector3(0f, 0.4f, 0f)));
                Assert.True(Host.StepUntil(() => InputManager.Instance!.currentItemZonePointer == log && GameManager.Instance.GameState == State.InGamePlay, 300),
                    "A tap did not choose the log.");
                _hands.TapAt(button);
                break;
            case ToolUse.FingerDrag:
                var over = ScreenOf(log.Transform.Position + new Vector3(0f, 0.4f, 0f));
                _hands.Finger(button);
                Host.StepFrames(3);
                Assert.Equal(Fire, Bag.aItem);
                for (int i = 1; i <= 10; i++)
                {
                    _hands.Finger(Vector2.Lerp(button, over, i / 10f));
                    Host.StepFrames(1);
                }
                _hands.Finger(null);
                break;
        }
        Assert.True(Host.StepUntil(() => !log.GameObject.ActiveInHierarchy, 90), $"The fire did not reach the log ({how}).");
        var nothing = Engine.Dialogue.DialogueSystem.Current.GetText(ItemZone.NoItemInterreaction);
        Assert.False(gui.HintText?.Text == nothing && gui.HintBg?.GetComponent<Engine.UI.CanvasGroup>() is { Alpha: > 0f }, $"\"{nothing}\" showed as the fire burned the log.");
        Assert.Equal(-1, Bag.aItem);
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 90), "Play did not come back after the fire.");
    }
}
