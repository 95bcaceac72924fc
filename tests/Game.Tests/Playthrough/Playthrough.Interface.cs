using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    /// <summary>
    /// The shrine started as its own scene: a press on what the interface draws is the interface's. The altar
    /// clicked or tapped opens the seal board; a press on the board's backing leaves it open, Leave closes it;
    /// then a keycap of the prompt strip and the HUD's bag button. The hero, by the drop, never takes a step.
    /// </summary>
    public void PressTheInterfaceAndStandStill()
    {
        Assert.True(Host.Scenes.LoadScene(Shrine));
        Host.StepFrames(2);
        ArriveIn(Shrine);
        Host.StepFrames(60); // the camera settles on the hero
        PressAt(Camera.Main!.WorldToScreen(GameObject.Find("Altar")!.Transform.Position + new Vector3(0f, 0.8f, 0f)));
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "The altar did not open the seal.");
        Host.StepFrames(30); // a walk the altar's click began ends at the altar
        float x = Hero.Transform.Position.X;

        var panel = Board.GameObject;
        var backing = Hands.CentreOf(GameObject.Find("Dim")!.GetComponent<RectTransform>()!) with { Y = Host.Display.Height * 0.75f };
        PressAt(backing with { X = Host.Display.Width * 0.9f });
        Assert.True(panel.ActiveSelf, "A press on the board's backing closed it.");
        StandsAt(x, "the board's backing");

        PressAt(Hands.CentreOf(GameObject.Find("Leave")!.GetComponent<Button>()!));
        Assert.True(Host.StepUntil(() => !panel.ActiveSelf && GameManager.Instance.GameState == State.InGamePlay, 60), "Leave did not close the board.");
        StandsAt(x, "Leave");

        // Keycaps show only for keys and pads: touch takes them out of the strip.
        bool keycap = false;
        foreach (var prompt in GameObject.FindObjectsByType<ButtonHintListener>())
        {
            if (!prompt.GameObject.ActiveInHierarchy || prompt.GetComponent<Image>() is not { Enabled: true, Sprite: { } sprite } || sprite.Name == "blank") continue;
            PressAt(Hands.CentreOf(prompt.GetComponent<RectTransform>()!));
            StandsAt(x, $"the keycap {prompt.GameObject.Name} of the prompt strip");
            keycap = true;
            break;
        }
        Assert.True(keycap || _device == Device.Touch, "The prompt strip showed no keycap.");

        var bag = GameObject.Find("BagBtn")!.GetComponent<Button>()!;
        PressAt(Hands.CentreOf(bag));
        StandsAt(x, "the HUD's bag button");
        var gui = GUIManager.Instance!;
        if (gui.GetItemCanvasStatus()) PressAt(Hands.CentreOf(bag));
        Assert.True(Host.StepUntil(() => !gui.GetItemCanvasStatus() && GameManager.Instance.GameState == State.InGamePlay, 60), "The bag button did not close the bag.");
        StandsAt(x, "the HUD's bag button, closing the bag");
    }

    // A short click or tap, as this device makes it.
    private void PressAt(Vector2 at)
    {
        if (_device == Device.Touch) _hands.TapAt(at);
        else _hands.Click(at);
    }

    private void StandsAt(float x, string pressed)
    {
        Host.StepFrames(40);
        Assert.True(MathF.Abs(Hero.Transform.Position.X - x) < 0.02f && GameManager.Instance.TargetLoc.X == -1f,
            $"A press on {pressed} walked the hero from {x} to {Hero.Transform.Position.X}.");
    }
}
