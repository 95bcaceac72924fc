using System.Numerics;
using Engine.Core;
using Engine.Dialogue;
using Engine.Rendering;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    private static Vector2 WindowSize => new(EngineHost.Current.Display.Width, EngineHost.Current.Display.Height);

    // The glyph the HUD's confirm prompt shows now.
    private static string ConfirmGlyph() => GameObject.Find("Prompt_A")!.GetComponent<Image>()!.Sprite?.Name ?? "";

    /// <summary>
    /// The HUD prompts show this device's own glyphs: the Enter key for keyboard and mouse, nothing for touch,
    /// and for a pad each family's face button in turn; swapping confirm and cancel redraws them in the same frame.
    /// </summary>
    public void PromptsShowTheGlyphsOfTheDeviceInHand()
    {
        switch (_device)
        {
            case Device.KeyboardMouse:
                Assert.Equal("KB_A", ConfirmGlyph());
                break;
            case Device.Touch:
                Assert.Equal("blank", ConfirmGlyph());
                break;
            case Device.Pad:
                Assert.Equal("XB_A", ConfirmGlyph());
                foreach (var (name, glyph, id) in new[] { ("DualSenseGamepad", "PS", 21), ("SwitchProControllerGamepad", "SW", 22), ("XInputGamepad", "XB", 23) })
                {
                    _hands.PickUpPad(name, id);
                    Assert.Equal(glyph + "_A", ConfirmGlyph());
                    InputManager.Instance!.SetControllerInvertSumbitCancel(true);
                    Assert.Equal(glyph + "_B", ConfirmGlyph());
                    InputManager.Instance.SetControllerInvertSumbitCancel(false);
                    Assert.Equal(glyph + "_A", ConfirmGlyph());
                }
                Host.StepFrames(2);
                break;
        }
    }

    /// <summary>
    /// With the mouse alone or a finger: the button or the finger held right of the hero, he follows it through the
    /// door, where it lets go. A bubble zone that holds him on the way (the bee) ends the follow: the pointer lets go,
    /// waits for him to be let go, and holds again.
    /// </summary>
    public void FollowThePointerThroughTheDoorInto(string next)
    {
        static bool Held() => !GameManager.Instance.CanMove && GameManager.Instance.GameState == GameManager.GameStateEnum.InGamePlay;
        var ahead = new Vector2(WindowSize.X * 0.9f, WindowSize.Y * 0.5f);
        void Hold(bool down)
        {
            if (_device is Device.Touch) _hands.Finger(down ? ahead : null);
            else _hands.Point(ahead, left: down, right: false);
        }
        bool through = false;
        for (int hold = 0; hold < 4 && !through; hold++)
        {
            Hold(true);
            through = Host.StepUntil(() => Scene == "LoadingScreen" || Held(), 2400) && Scene == "LoadingScreen";
            Hold(false);
            if (!through) Assert.True(Host.StepUntil(() => GameManager.Instance.CanMove, 900), "A bubble zone never let the hero go.");
        }
        Assert.True(through, $"The hero did not follow the pointer through the door; he stands at {Hero.Transform.Position.X}.");
        ArriveIn(next);
        Assert.Equal(next, SaveManager.GetSceneName());
    }

    /// <summary>A tap on the stone beside the start uses its zone: the hero steps to it and is moved on past the talk zone's left.</summary>
    public void TapTheStoneAndUseIt()
    {
        var zone = GameObject.Find("TapStone")!.GetComponentInChildren<ItemZone>()!;
        var target = GameObject.Find("TapStoneTarget")!.Transform.Position.X;
        _hands.TapAt(ScreenOf(zone.Transform.Position));
        Assert.True(Host.StepUntil(() => MathF.Abs(Hero.Transform.Position.X - target) < 0.05f, 600),
            $"The tapped stone did not move the hero; he stands at {Hero.Transform.Position.X}.");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == GameManager.GameStateEnum.InGamePlay, 600), "The stone never handed the hero back.");
    }

    /// <summary>
    /// A tap on the ground by the villager: the hero walks there and, in the talk zone, the talk starts; its lines
    /// go on with taps on Continue and on the first choice each time, to the end.
    /// </summary>
    public void TapTowardsTheVillagerAndTalk()
    {
        var ds = DialogueSystem.Current;
        var villager = GameObject.Find("Villager")!.Transform.Position;
        // Clear of the villager's own zone: a tap within 0.3 of it would pick the zone instead of the ground.
        _hands.TapAt(ScreenOf(new Vector3(villager.X - 1.5f, 0.5f, 0f)));
        // The greeting's bubbles come first. A tap on a zone while the hero stands in the button-handled bubble zone
        // goes to the bubbles: each tap on the villager shows the next line, and their end starts the talk.
        var greeting = GameObject.Find("TalkZone")!.GetComponent<DialogueZone>()!;
        Assert.True(Host.StepUntil(() => greeting._playing, 900), $"The greeting never began; the hero stands at {Hero.Transform.Position.X}.");
        for (int i = 0; i < 6 && !ds.IsConversationActive; i++)
        {
            Host.StepFrames(LineFrames);
            _hands.TapAt(ScreenOf(villager));
        }
        Assert.True(Host.StepUntil(() => ds.IsConversationActive, 900), $"The talk never started; the hero stands at {Hero.Transform.Position.X}.");
        for (int i = 0; i < 60 && ds.IsConversationActive; i++)
            if (ds.State == ConversationState.Responses) ChooseInTheMenu(0);
            else if (!_hands.TapWhicheverShows("Continue")) Host.StepFrames(5);
        Assert.False(ds.IsConversationActive, "Taps never brought the talk to its end.");
        Assert.True(ds.Variables.GetBool(AskedVariable));
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == GameManager.GameStateEnum.InGamePlay, 120), "The talk did not hand the hero back.");
    }
}
