using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

/// <summary>The investigation of the village: picking things up, using the key on the box, crafting at the bench.</summary>
internal sealed partial class Playthrough
{
    public const int BoxKey = 51, Comb = 14, Chips = 41, Glue = 42, Nails = 43, LittleBox = 44;

    private static ItemManager Bag => ItemManager.Instance!;

    private static ItemZone ZoneOf(string item) => GameObject.Find(item)!.Transform.GetChild(1).GetComponent<ItemZone>()!;

    private static ItemZone? Activated => Hero.BehaviorState._ActivatedItemZone as ItemZone;

    /// <summary>By the start of the village: the key, the locked box it opens and the comb inside.</summary>
    public void OpenTheBoxByTheStart()
    {
        PickUp("Key", BoxKey);
        UseTheKeyOnTheBox();
        PickUp("Comb", Comb);
    }

    /// <summary>Past the villager, down the hill: the three pieces and the bench.</summary>
    public void CraftDownTheHill()
    {
        PickUp("Chips", Chips);
        PickUp("Glue", Glue);
        PickUp("Nails", Nails);
        CraftTheLittleBox();
    }

    /// <summary>Walks to a thing until it is the chosen zone within reach, interacts, and sees it in the bag.</summary>
    public void PickUp(string item, int id)
    {
        WalkToAndUse(item);
        Assert.True(Host.StepUntil(() => Bag.HasItem(id), 300), $"The {item} never reached the bag.");
    }

    // Walks to a thing until it is the chosen zone within reach, and interacts with it.
    private void WalkToAndUse(string thing)
    {
        var zone = ZoneOf(thing);
        int dir = zone.Transform.Position.X > Hero.Transform.Position.X ? +1 : -1;
        Assert.True(_hands.WalkUntil(dir, () => Chosen(zone) && MathF.Abs(zone.Transform.Position.X - Hero.Transform.Position.X) <= 0.45f),
            $"The hero never stood at the {thing}.");
        Choose(zone);
        Interact();
    }

    /// <summary>
    /// Turns to the locked box and uses the key from the bag on it: with a pad the item button opens the bag and Submit
    /// uses the key's slot; with the mouse the key is dragged from the bag bar onto the box. The box opens on a comb.
    /// </summary>
    public void UseTheKeyOnTheBox()
    {
        var box = ZoneOf("Box");
        int dir = box.Transform.Position.X > Hero.Transform.Position.X ? +1 : -1;
        Assert.True(_hands.WalkUntil(dir, () => Chosen(box) && MathF.Abs(box.Transform.Position.X - Hero.Transform.Position.X) <= 0.45f),
            "The box was never chosen.");
        if (_device == Device.Pad)
        {
            Assert.True(_hands.Set(Game.Tests.Playthrough.Press.Item, true));
            Host.StepFrames(3);
            _hands.Set(Game.Tests.Playthrough.Press.Item, false);
            Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.ItemCanvas, 60), "The item button did not open the bag.");
            SubmitOnSlot(Array.IndexOf(Bag.itemIdList, BoxKey));
        }
        else DragFromTheBar(Array.IndexOf(Bag.itemIdList, BoxKey), box);
        Assert.True(Host.StepUntil(() => !Bag.HasItem(BoxKey) && GameObject.Find("Comb") is not null, 120),
            $"The key did not open the box: held {Bag.aItem}, walk target {GameManager.Instance.TargetLoc}, hero at {Hero.Transform.Position.X}, zone {Activated?.GameObject.Name}, state {GameManager.Instance.GameState}.");
        Assert.False(GameObject.Find("Box")!.Transform.GetChild(0).GameObject.ActiveSelf, "The box is still shut.");
    }

    /// <summary>At the bench: the crafting panel, the three pieces put in from the bag, Craft; the little box joins the bag.</summary>
    public void CraftTheLittleBox()
    {
        var bench = ZoneOf("Workbench");
        Assert.True(_hands.WalkUntil(+1, () => Chosen(bench) && MathF.Abs(bench.Transform.Position.X - Hero.Transform.Position.X) <= 0.45f),
            "The hero never reached the bench.");
        Choose(bench);
        Interact();
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 300), "The bench did not open the crafting panel.");
        for (int slot = 0; slot < 3; slot++)
        {
            int id = new[] { Chips, Glue, Nails }[slot];
            PressButton($"Slot{slot}", "Row");
            Assert.True(Host.StepUntil(() => GUIManager.Instance!.GetItemCanvasStatus(), 60), "The slot did not ask the bag for an item.");
            PressButton("Slot" + Array.IndexOf(Bag.itemIdList, id), "PadBag");
            Assert.True(Host.StepUntil(() => Bag.craftItemList[slot] == id, 60), $"Crafting slot {slot} never took item {id}.");
        }
        PressButton("Craft");
        Assert.True(Host.StepUntil(() => Bag.HasItem(LittleBox), 300), "Crafting made nothing.");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 120), "The crafting panel did not hand play back.");
    }

    // Whether the device's detector has chosen the zone: the pad's in front of the hero, the pointer's under the mouse.
    private bool Chosen(ItemZone zone)
    {
        if (_device == Device.KeyboardMouse) PointAt(zone);
        return Activated == zone;
    }

    // The camera may still be following the hero: the pointer is kept on the zone until the detector has it.
    private void Choose(ItemZone zone)
    {
        for (int i = 0; i < 30 && Activated != zone; i++)
        {
            if (_device == Device.KeyboardMouse) PointAt(zone);
            Host.StepFrames(1);
        }
        Assert.Same(zone, Activated);
    }

    // Interacting: Submit on a pad, a click with the mouse (the keys' Enter works too).
    private void Interact()
    {
        if (_device != Device.KeyboardMouse)
        {
            _hands.Interact();
            return;
        }
        var at = ScreenOf(Activated!.Transform.Position + new Vector3(0f, 0.4f, 0f));
        _hands.Point(at, left: true, right: false);
        Host.StepFrames(2);
        _hands.Point(at, left: false, right: false);
        Host.StepFrames(2);
    }

    private void PointAt(ItemZone zone) => _hands.Point(ScreenOf(zone.Transform.Position + new Vector3(0f, 0.4f, 0f)), false, false);

    private static Vector2 ScreenOf(Vector3 world) => Camera.Main!.WorldToScreen(world);

    // The pad in the open bag: from the first slot right to the slot, then Submit.
    private void SubmitOnSlot(int slot)
    {
        Assert.True(slot >= 0);
        Host.StepFrames(2);
        for (int i = 0; i < slot; i++) _hands.Tap(Engine.Input.PadButton.DpadRight);
        _hands.Tap(Engine.Input.PadButton.East);
    }

    // A panel button: Submit on the pad once it is selected by moving right from the first, a click with the mouse.
    private void PressButton(string button, string? under = null)
    {
        var b = FindButton(button, under);
        if (_device == Device.Pad)
        {
            Assert.True(Host.StepUntil(() => Engine.UI.EventSystem.Current?.CurrentSelectedGameObject is not null, 60), "Nothing is selected.");
            var goal = Hands.CentreOf(b);
            for (int i = 0; i < 8 && Engine.UI.EventSystem.Current!.CurrentSelectedGameObject is { } selected && selected != b.GameObject; i++)
            {
                var d = goal - Hands.CentreOf(selected.GetComponent<Engine.UI.RectTransform>()!);
                _hands.Tap(MathF.Abs(d.Y) > 10f ? (d.Y > 0 ? Engine.Input.PadButton.DpadDown : Engine.Input.PadButton.DpadUp)
                                                : (d.X > 0 ? Engine.Input.PadButton.DpadRight : Engine.Input.PadButton.DpadLeft));
            }
            Assert.True(b.GameObject == Engine.UI.EventSystem.Current!.CurrentSelectedGameObject,
                $"{Engine.UI.EventSystem.Current.CurrentSelectedGameObject?.Transform.Parent?.GameObject.Name}/{Engine.UI.EventSystem.Current.CurrentSelectedGameObject?.Name} is selected, not {under}/{button}.");
            _hands.Tap(Engine.Input.PadButton.East);
            return;
        }
        var at = Hands.CentreOf(b);
        _hands.Point(at, false, false);
        Host.StepFrames(2);
        _hands.Point(at, true, false);
        Host.StepFrames(2);
        _hands.Point(at, false, false);
        Host.StepFrames(2);
    }

    private static Engine.UI.Button FindButton(string name, string? under)
    {
        foreach (var b in GameObject.FindObjectsByType<Engine.UI.Button>())
            if (b.GameObject.Name == name && b.GameObject.ActiveInHierarchy && (under is null || b.Transform.Parent?.GameObject.Name == under)) return b;
        throw new Xunit.Sdk.XunitException($"No button \"{name}\" is on screen.");
    }

    // The mouse over the bag bar's handle (it slides down), a press on the slot, the drag to the zone, the release there.
    private void DragFromTheBar(int slot, ItemZone onto)
    {
        var handle = GameObject.Find("Handle")!.GetComponent<Engine.UI.RectTransform>()!;
        _hands.Point(Hands.CentreOf(handle), false, false);
        Assert.True(Host.StepUntil(() => GameObject.Find("MouseBagBar")!.GetComponent<CanvasEvents>()!.State == CanvasEvents.StateEnum.Showing, 30));
        Host.StepFrames(40);
        var slotButton = FindButton("Slot" + slot, "MouseBag");
        var from = Hands.CentreOf(slotButton);
        _hands.Point(from, false, false);
        Host.StepFrames(2);
        _hands.Point(from, true, false);
        Host.StepFrames(2);
        Assert.Equal(Bag.itemIdList[slot], Bag.aItem);
        var to = ScreenOf(onto.Transform.Position + new Vector3(0f, 0.4f, 0f));
        for (int i = 1; i <= 10; i++)
        {
            _hands.Point(Vector2.Lerp(from, to, i / 10f), true, false);
            Host.StepFrames(1);
        }
        Host.StepFrames(2);
        _hands.Point(to, false, false);
        Host.StepFrames(2);
    }
}
