using Engine.Core;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    /// <summary>
    /// On the hill of Axiu's memory, walking right: the four relics, each picked up and put into its altar socket
    /// (the socket asks the bag, the relic is chosen there), venom from both sources, the full bottle used on the
    /// medicine seller, the hair and wine sellers spoken to, so the betting stall leaves; then back up the rise for
    /// a binding charm, which ticks the battle list and goes into the nest's first slot.
    /// </summary>
    public void FollowTheQuestsOnTheHill()
    {
        // The bag arrives nearly full: each relic goes onto the altar before the next is picked up.
        foreach (var (name, id) in new[] { ("RelicYin", 243), ("RelicYang", 233), ("RelicShen", 238), ("RelicHun", 244) })
        {
            PickUp(name, id);
            // With the mouse the last relic goes onto its place on the altar itself, clicked in the world.
            if (_device == Device.KeyboardMouse && id == 244) ClickTheRelicsPlaceOnTheAltar(id);
            else PutTheRelicOnTheAltar(id);
        }
        Assert.True(GameObject.FindFirstObjectByType<ResurrectMagicItemQuest>(true)!.CheckComplete(), "The altar is not revived.");

        foreach (var (source, id) in new[] { ("VenomA", VenomCollect.FirstPortion), ("VenomB", VenomCollect.FullVenom) }) PickUp(source, id);
        UseFromTheBagOn("Yao", VenomCollect.FullVenom);
        Assert.True(Host.StepUntil(() => SaveManager.saveData.ghostMarketQuestTracker.yaoQuestFinished, 60), "The medicine seller took no venom.");
        foreach (var seller in new[] { "Hair", "Jiu" }) TalkToTheSeller(seller);
        Assert.True(Host.StepUntil(() => GameObject.Find("Stall") is null, 30), "The betting stall did not leave.");

        PickUp("QuestDing3", 266);
        PutACharmIntoTheNest();
        Assert.True(GameObject.Find("BattleList")!.Transform.Find("Tick2")!.GameObject.ActiveSelf, "The battle list did not tick the binding charm.");
    }

    private void PutTheRelicOnTheAltar(int id)
    {
        var altar = ZoneOf("Altar");
        int dir = altar.Transform.Position.X > Hero.Transform.Position.X ? +1 : -1;
        Assert.True(_hands.WalkUntil(dir, () => Chosen(altar) && MathF.Abs(altar.Transform.Position.X - Hero.Transform.Position.X) <= 0.45f), "The hero never reached the altar.");
        Choose(altar);
        Interact();
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 300), "The altar did not open its panel.");
        var quest = GameObject.FindFirstObjectByType<ResurrectMagicItemQuest>()!;
        var socket = quest.itemButtons.Single(b => b.itemId == id);
        PressButton(socket.GameObject.Name, "Row");
        Assert.True(Host.StepUntil(() => GUIManager.Instance!.GetItemCanvasStatus(), 60), $"{socket.GameObject.Name} did not ask the bag for its relic.");
        PressButton("Slot" + Array.IndexOf(Bag.itemIdList, id), "PadBag");
        Assert.True(Host.StepUntil(() => !Bag.HasItem(id), 60), $"{socket.GameObject.Name} never took relic {id}.");
        Host.StepFrames(3);
        Assert.True(_device != Device.Pad || Engine.UI.EventSystem.Current?.CurrentSelectedGameObject?.GetComponent<Engine.UI.Selectable>() is { } sel && sel.IsInteractable(),
            $"After the relic the pad holds no selection ({Engine.UI.EventSystem.Current?.CurrentSelectedGameObject?.Name}).");
        _hands.Tap(Press.Cancel);
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 120), "The altar's panel did not hand play back.");
    }

    // A click on the relic's place asks the bag (it opens, the altar's panel stays shut); the relic clicked there
    // is placed and shows on the altar.
    private void ClickTheRelicsPlaceOnTheAltar(int id)
    {
        var altar = ZoneOf("Altar");
        int dir = altar.Transform.Position.X > Hero.Transform.Position.X ? +1 : -1;
        Assert.True(_hands.WalkUntil(dir, () => MathF.Abs(altar.Transform.Position.X - Hero.Transform.Position.X) <= 0.45f), "The hero never reached the altar.");
        var place = GameObject.FindObjectsByType<MagicItemButton>().Single(b => b.itemId == id && b.button is null);
        Host.StepFrames(30); // the camera settles
        _hands.Click(ScreenOf(place.Transform.Position));
        Assert.True(Host.StepUntil(() => GUIManager.Instance!.GetItemCanvasStatus(), 60), "The relic's place did not ask the bag.");
        Assert.NotEqual(State.InPuzzle, GameManager.Instance.GameState);
        PressButton("Slot" + Array.IndexOf(Bag.itemIdList, id), "PadBag");
        Assert.True(Host.StepUntil(() => !Bag.HasItem(id), 60), $"The altar's place never took relic {id} (hint: {GUIManager.Instance!.HintText?.Text}).");
        Assert.True(place.itemRenderer!.Enabled, "The placed relic does not show on the altar.");
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 120), "Play did not come back after the relic.");
    }

    private void TalkToTheSeller(string seller)
    {
        var zone = ZoneOf(seller);
        int dir = zone.Transform.Position.X > Hero.Transform.Position.X ? +1 : -1;
        Assert.True(_hands.WalkUntil(dir, () => Chosen(zone) && MathF.Abs(zone.Transform.Position.X - Hero.Transform.Position.X) <= 0.45f), $"The hero never reached the {seller}.");
        Choose(zone);
        Interact();
        Assert.True(Host.StepUntil(() => !zone.GameObject.ActiveSelf, 60), $"The {seller}'s errand was not done.");
    }

    // With a pad the item button opens the bag and Submit uses the slot; with the mouse the item is dragged onto the zone.
    private void UseFromTheBagOn(string thing, int id)
    {
        var zone = ZoneOf(thing);
        int dir = zone.Transform.Position.X > Hero.Transform.Position.X ? +1 : -1;
        Assert.True(_hands.WalkUntil(dir, () => Chosen(zone) && MathF.Abs(zone.Transform.Position.X - Hero.Transform.Position.X) <= 0.45f), $"The {thing} was never chosen.");
        if (_device == Device.Pad)
        {
            Assert.True(_hands.Set(Press.Item, true));
            Host.StepFrames(3);
            _hands.Set(Press.Item, false);
            Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.ItemCanvas, 60), "The item button did not open the bag.");
            SubmitOnSlot(Array.IndexOf(Bag.itemIdList, id));
        }
        else DragFromTheBar(Array.IndexOf(Bag.itemIdList, id), zone);
        Assert.True(Host.StepUntil(() => !Bag.HasItem(id), 120), $"Item {id} was not used on the {thing}.");
    }

    // The first slot asks the bag (it opens), and the binding charm chosen there goes in.
    private void PutACharmIntoTheNest()
    {
        var nest = GameObject.FindFirstObjectByType<SpiderNestQuest>()!;
        var slot = nest.slots[0].itemZone!;
        int dir = slot.Transform.Position.X > Hero.Transform.Position.X ? +1 : -1;
        Assert.True(_hands.WalkUntil(dir, () => Chosen(slot) && MathF.Abs(slot.Transform.Position.X - Hero.Transform.Position.X) <= 0.3f), "The nest's first slot was never chosen.");
        Choose(slot);
        Interact();
        Assert.True(Host.StepUntil(() => GUIManager.Instance!.GetItemCanvasStatus(), 60), "The empty slot did not open the bag.");
        if (_device == Device.Pad) SubmitOnSlot(Array.IndexOf(Bag.itemIdList, 266));
        else PressButton("Slot" + Array.IndexOf(Bag.itemIdList, 266), "PadBag");
        Assert.True(Host.StepUntil(() => nest.itemIds[0] == 266, 60), $"The slot never took the charm: held {Bag.aItem}, zone {Activated?.GameObject.Name}, state {GameManager.Instance.GameState}.");
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
    }
}
