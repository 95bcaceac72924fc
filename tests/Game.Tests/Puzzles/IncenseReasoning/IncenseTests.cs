/*
 * Checks the incense panel and the torn note inside a running game, with a new IncenseAltar per
 * test that is disposed when the test ends. A panel test opens the panel, chooses an action, puts
 * items into the two portraits and asks for the verdict through the Light button or CheckWin. It
 * then reads the panel's status, the bag and the game state. The note test reports pieces by
 * number and finds the last one by walking the hero over it. Clicks and movement need stepped
 * frames to take effect, so their checks follow a Step or StepUntil.
 */
using Engine.Core;
using Engine.UI;
using Tarnwick.BrenholtEngine;
using static Game.Tests.Puzzles.IncenseReasoning.IncenseAltar;

namespace Game.Tests.Puzzles.IncenseReasoning;

public sealed class IncenseTests
{
    [Theory]
    [InlineData("争吵", Weaver, Dyer, true)]
    [InlineData("争吵", Dyer, Weaver, true)]          // any order of the slots
    [InlineData("争吵", Weaver, Weaver, true)]        // the same person in both slots counts
    [InlineData("争吵", Weaver, Woodcutter, false)]   // one wrong person
    [InlineData("争吵", Weaver, 0, false)]            // a slot never filled
    [InlineData("砍树", Weaver, Dyer, false)]         // the wrong action, whatever the slots hold
    [InlineData("做菜", Dyer, Woodcutter, false)]
    public void The_action_and_every_portrait_decide_the_verdict(string action, int first, int second, bool solves)
    {
        using var t = new IncenseAltar();
        t.Open();
        var panel = Panel;
        // The order matters: the first entry is the action shown before anything is chosen, so the
        // 做菜 row picks what already stands there.
        Assert.Equal(["做菜", "争吵", "吃饭", "看戏", "偷琴", "砍树", "偷懒"], panel.actionDropdown!.Options.Select(o => o.Text));
        Assert.Equal("做菜", panel.actionDropdown.CaptionText!.Text);
        Choose(action);
        Assert.Equal(action, panel.actionDropdown.CaptionText.Text);
        if (first != 0) t.Put(0, first);
        if (second != 0) t.Put(1, second);
        // A portrait never filled reads 0, so the comparison also fits the row whose second person
        // is 0.
        Assert.Equal((first, second), (Portrait(0).holdId, Portrait(1).holdId));
        t.Hands.ClickOn("Light");
        t.Step(3);
        // A right answer does three things together: it solves, grants the memory and closes the
        // panel. A wrong one does none of them.
        Assert.Equal(solves, panel.puzzleStatus == PuzzleBase.PuzzleStatus.Solve);
        Assert.Equal(solves, Bag.HasItem(Memory));
        Assert.Equal(!solves, panel.GameObject.ActiveSelf);
        if (solves)
        {
            Assert.True(t.C.Host.StepUntil(() => GameManager.Instance.GameState == GameManager.GameStateEnum.InGamePlay, 60));
            Assert.True(GameObject.Find("IncenseSolved")!.ActiveSelf);
        }
    }

    [Fact]
    public void A_portrait_takes_only_a_chosen_item_and_shows_its_picture_and_can_be_refilled()
    {
        using var t = new IncenseAltar();
        t.Open();
        var portrait = Portrait(0);
        // Neither -1 nor 0 counts as an item, so the portrait keeps the 0 of an empty slot.
        foreach (var none in new[] { -1, 0 }) t.Put(0, none);
        Assert.Equal(0, portrait.holdId);
        t.Put(0, Woodcutter);
        // The second item replaces the first without the portrait being emptied in between.
        t.Put(0, Dyer);
        Assert.Equal(Dyer, portrait.holdId);
        Assert.True(ItemSpritesLoader.itemSprites.TryGetValue(Dyer, out var dyer));
        Assert.Same(dyer, portrait.itemImage!.Sprite);
        // The other way round: a portrait pressed with nothing chosen takes the next token used from the open bag.
        Bag.AddItembyID(Weaver);
        t.Step(2);
        // With -1 nothing is stored yet, but portrait 1 now waits for the next item used.
        t.Put(1, -1);
        GUIManager.Instance!.ShowItemCanvas();
        t.Step(2);
        GameObject.FindObjectsByType<GUIItemButton>().Single(b => b.GetComponent<Item>()!.ItemID == Weaver).Use();
        t.Step(2);
        // Using the token fills the waiting portrait, puts the chosen item back to -1 and closes
        // the bag.
        Assert.Equal((Weaver, -1, false), (Portrait(1).holdId, Bag.aItem, GUIManager.Instance.GetItemCanvasStatus()));
    }

    [Fact]
    public void A_full_bag_keeps_the_panel_unsolved_with_the_full_hint_until_a_slot_is_free()
    {
        using var t = new IncenseAltar();
        t.Open();
        var bag = Bag;
        // Every slot now holds an item; a free slot would hold -1.
        Array.Fill(bag.itemIdList, 3);
        Choose("争吵");
        t.Put(0, Weaver);
        t.Put(1, Dyer);
        Panel.CheckWin();
        t.Step(2);
        Assert.Equal((PuzzleBase.PuzzleStatus.Unsolve, true), (Panel.puzzleStatus, Panel.GameObject.ActiveSelf));
        Assert.Equal(Engine.Dialogue.DialogueSystem.Current.GetText("InventoryFull"), GUIManager.Instance!.HintText!.Text);
        // A bag that already holds the memory needs no room.
        bag.itemIdList[^1] = Memory;
        // The action and the portraits are not set again, so this also shows that the refused
        // check kept them.
        Panel.CheckWin();
        Assert.Equal(PuzzleBase.PuzzleStatus.Solve, Panel.puzzleStatus);
        Assert.False(Panel.GameObject.ActiveSelf);
        // With room, a fresh panel's solve grants the memory.
        bag.itemIdList[0] = -1;
        // Without this removal the last assertion would pass on the memory written into the bag by
        // hand.
        bag.RemoveItemByID(Memory);
        // The panel is already solved here, so it is reset, opened and filled in again before the
        // next check.
        Panel.Reset();
        t.Open();
        Choose("争吵");
        t.Put(0, Weaver);
        t.Put(1, Dyer);
        Panel.CheckWin();
        Assert.True(Bag.HasItem(Memory));
    }

    [Fact]
    public void The_torn_note_is_whole_at_its_last_piece_and_every_find_after_that_fires_again()
    {
        using var t = new IncenseAltar();
        var note = Note;
        int wins = 0;
        note.EventsWhenWin.AddListener(() => wins++);
        Assert.Equal([false, false, false, false], note.PuzzleFound);
        Assert.Equal([true, true, true, true], note.correct_answer);
        // Pieces are numbered 0 to 3, so -1 and 4 lie just outside on either side.
        foreach (var outside in new[] { -1, 4 }) note.FoundPiece(outside);
        note.FoundPiece(2);
        // The repeated 2 must not count as a new piece: four valid calls have found only 2, 3 and
        // 1, so there is no win yet.
        note.FoundPiece(2);
        note.FoundPiece(3);
        note.FoundPiece(1);
        Assert.Equal(0, wins);
        // The last piece, walked over.
        var last = GameObject.Find("NotePiece0")!;
        // The hero is set down short of the piece, and ten frames there must not find it; only the
        // walk may.
        GameManager.Instance.Player!.Transform.Position = new System.Numerics.Vector3(2.4f, 0.6f, 0f);
        t.Step(10);
        Assert.Equal(0, wins);
        Assert.True(t.Hands.WalkUntil(+1, () => !last.ActiveSelf), "Walking over the piece did not find it.");
        Assert.Equal((1, false), (wins, last.ActiveSelf));
        Assert.True(GameObject.Find("NoteWhole")!.ActiveSelf);
        // Piece 0 is already found, yet with the note whole the win event fires again, taking the
        // count from 1 to 2.
        note.FoundPiece(0);
        Assert.Equal(2, wins);
    }

    [Fact]
    public void Cancel_leaves_the_open_panel_and_the_bag_opens_over_it()
    {
        using var t = new IncenseAltar();
        t.Open();
        var gm = GameManager.Instance;
        Assert.Equal((GameManager.GameStateEnum.InPuzzle, (PuzzleBase)Panel), (gm.GameState, gm.CurrentPuzzleBase));
        t.Hands.ClickOn("BagBtn");
        Assert.True(GUIManager.Instance!.GetItemCanvasStatus());
        Assert.Equal(GameManager.GameStateEnum.InPuzzle, gm.GameState);
        // Two taps, because the bag lies open over the panel; only the state after both is
        // checked.
        t.Hands.Tap(Game.Tests.Playthrough.Press.Cancel);
        t.Hands.Tap(Game.Tests.Playthrough.Press.Cancel);
        Assert.True(t.C.Host.StepUntil(() => gm.GameState == GameManager.GameStateEnum.InGamePlay, 60));
        Assert.Equal((false, (PuzzleBase?)null), (Panel.GameObject.ActiveSelf, gm.CurrentPuzzleBase));
    }
}
