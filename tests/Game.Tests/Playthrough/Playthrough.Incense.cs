using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    private const int WeaverToken = 420, DyerToken = 421, QuarrelMemory = 423;

    private static IncenseReasoning Incense => GameObject.FindObjectsByType<IncenseReasoning>(true)[0];

    /// <summary>
    /// From the first level to the weaving room, where the weaver's and the dyer's tokens are picked up on the way
    /// to the incense altar (the torn note's pieces found underfoot); the altar's panel takes the quarrel from its
    /// drop-down and, with the mouse, the two tokens from the bag into its portraits, which grants the memory and
    /// burns the tokens. A pad names the action but cannot fill a portrait, so it leaves the tokens lying and its
    /// incense stays unlit. Then back to the first level.
    /// </summary>
    public void SolveTheIncenseAndComeBack()
    {
        WalkToTheWorkshopHall();
        float loomDoor = GameObject.Find("LoomDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= loomDoor - 0.2f), "The hero never reached the weaving room's door.");
        ArriveIn(LoomHall);
        // The journey after the puzzles fills the bag to the last slot with the base game's own pick-ups: the
        // memory won here is set aside when the hero leaves, so the bag goes on as it came in.
        int[] arrivedWith = (int[])Bag.itemIdList.Clone();
        if (_device != Device.Pad) PickUpThePeoplesTokens(); // a pad could not place them
        float altar = GameObject.Find("IncenseAltar")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= altar - 0.3f), "The hero never reached the incense altar.");
        Host.StepFrames(30);
        _hands.Interact();
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "The altar did not open its panel.");
        NameTheQuarrel();
        if (_device == Device.Pad) _hands.Tap(Press.Cancel); // a solved panel closes itself
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "The altar's panel never handed play back.");
        Assert.Null(GameManager.Instance.CurrentPuzzleBase);
        Bag.itemIdList = arrivedWith;
        Bag.UpdateBag();
        PassTheDoorInto(WorkshopHall);
        PassTheDoorInto(Shrine);
        PassTheDoorInto("SceneDemo");
        PassTheDoorInto(FirstLevel);
    }

    /// <summary>The weaving room started as its own scene: the tokens taken by finger, the altar tapped, the panel played by taps.</summary>
    public void SolveTheIncenseByTouch()
    {
        Assert.True(Host.Scenes.LoadScene(LoomHall));
        Host.StepFrames(2);
        ArriveIn(LoomHall);
        PickUpThePeoplesTokens();
        TapInTheWorld("IncenseAltar");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "A tap on the altar did not open its panel.");
        NameTheQuarrel();
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 60), "The solved panel never handed play back.");
    }

    // The weaver's and the dyer's tokens (the woodcutter's is left lying), each walked up to and taken by this device.
    private void PickUpThePeoplesTokens()
    {
        foreach (var (name, id) in new[] { ("WeaverToken", WeaverToken), ("DyerToken", DyerToken) })
        {
            var zone = ZoneOf(name);
            var item = zone.Transform.Parent!.GameObject;
            WalkUpTo(zone);
            if (item.ActiveSelf) ActOn(zone, PointerWay.Mouse);
            Assert.True(Host.StepUntil(() => !item.ActiveSelf && GameManager.Instance.GameState == State.InGamePlay, 300), $"The {name} was never picked up; hero at {Hero.Transform.Position.X}, zone at {zone.Transform.Position.X}, state {GameManager.Instance.GameState}, bag [{string.Join(",", Bag.itemIdList)}], hint '{GUIManager.Instance!.HintText!.Text}', active {item.ActiveSelf}.");
            Assert.True(Bag.HasItem(id), $"The {name} is not in the bag.");
        }
    }

    // The quarrel from the drop-down; with a pointer the weaver and the dyer in the portraits and the incense lit.
    private void NameTheQuarrel()
    {
        var panel = Incense;
        var picker = panel.actionDropdown!;
        Host.StepFrames(3);
        if (_device == Device.Pad)
        {
            Assert.True(Host.StepUntil(() => EventSystem.Current?.CurrentSelectedGameObject == picker.GameObject, 30), "The pad did not start on the drop-down.");
            _hands.Tap(PadButton.East);
            Assert.True(picker.IsExpanded, "Submit did not open the list.");
            _hands.Tap(PadButton.DpadDown);
            _hands.Tap(PadButton.DpadDown);
            _hands.Tap(PadButton.East);
            Assert.Equal(("争吵", false), (picker.CaptionText!.Text, picker.IsExpanded));
            // The portraits take a pointer only: the pad steps past them to the incense, lit with them empty: nothing happens.
            Assert.True(Host.StepUntil(() => EventSystem.Current?.CurrentSelectedGameObject == picker.GameObject, 30), $"The choice did not leave the drop-down selected: {EventSystem.Current?.CurrentSelectedGameObject?.Name}.");
            _hands.Tap(PadButton.DpadDown);
            Assert.Equal("Light", EventSystem.Current?.CurrentSelectedGameObject?.Name);
            _hands.Tap(PadButton.East);
            Assert.Equal((PuzzleBase.PuzzleStatus.Unsolve, true), (panel.puzzleStatus, panel.GameObject.ActiveSelf));
            return;
        }
        PressOn(Hands.CentreOf(picker.GetComponent<RectTransform>()!));
        Assert.True(picker.IsExpanded, "The drop-down did not open.");
        var quarrel = picker.ListObject!.GetComponentsInChildren<Toggle>().Single(o => o.GameObject.Name.EndsWith("争吵", StringComparison.Ordinal));
        PressOn(Hands.CentreOf(quarrel.GetComponent<RectTransform>()!));
        Assert.Equal(("争吵", false), (picker.CaptionText!.Text, picker.IsExpanded));
        for (int i = 0; i < 2; i++) PutInThePortrait(i, i == 0 ? WeaverToken : DyerToken);
        PressOn(Hands.CentreOf(Hands.ButtonNamed("BagBtn")!));
        Assert.False(GUIManager.Instance!.GetItemCanvasStatus(), "The bag did not close.");
        PressInPanel("Light");
        Assert.True(Bag.HasItem(QuarrelMemory), "The memory was not granted.");
        Assert.False(Bag.HasItem(WeaverToken) || Bag.HasItem(DyerToken), "The tokens did not burn with the incense.");
        Assert.Equal((PuzzleBase.PuzzleStatus.Solve, false), (panel.puzzleStatus, panel.GameObject.ActiveSelf));
    }

    // The bag opened over the panel, the token taken up from its slot, then the portrait pressed.
    private void PressOn(Vector2 at)
    {
        PressAt(at);
        Host.StepFrames(2);
    }

    private void PutInThePortrait(int portrait, int id)
    {
        var gui = GUIManager.Instance!;
        if (!gui.GetItemCanvasStatus())
        {
            PressOn(Hands.CentreOf(Hands.ButtonNamed("BagBtn")!));
            Assert.True(gui.GetItemCanvasStatus(), "The bag did not open over the panel.");
        }
        var slot = GameObject.FindObjectsByType<MouseItemButton>().Select(b => b.GetComponent<Item>()!).First(i => i.ItemID == id);
        PressOn(Hands.CentreOf(slot.GetComponent<RectTransform>()!));
        Assert.Equal(id, Bag.aItem);
        PressOn(Hands.CentreOf(Incense.playerChoice[portrait].GetComponent<RectTransform>()!));
        Assert.Equal(id, Incense.playerChoice[portrait].holdId);
    }
}
