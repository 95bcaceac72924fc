/*
 * Checks the scale puzzle, whose beam tilts by the difference between the weights on the tray and
 * the value of the chosen mark. The handle in use decides the mark values, 1 to 5 on the smaller
 * and 5 to 25 on the larger. A chosen weight is counted at once but joins TuopanWeightList when it
 * lands, so tests call Settle before they read the total or the final tilt. Expected works out the
 * tilt separately for comparison, using the panel's own curve.
 */
using Engine.Core;
using Engine.Dialogue;
using Engine.Input;
using Engine.UI;
using Game.Tests.Playthrough;
using ScalePuzzle;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Puzzles.ScalePuzzle;

public sealed class SteelyardTests
{
    /// <summary>
    /// The difference is scaled so that 15 or more means the full 20 degrees, shaped by the curve;
    /// a light tray gives a negative tilt, a heavy one a positive. 17 against 20 evaluates the
    /// curve at 3 / 15 = 0.2 and tilts negative, while 44 against 1 is capped at 1. Equal sides
    /// return 0 whatever the curve gives at 0.
    /// </summary>
    private static float Expected(ScalePuzzleController p, int total, int value)
    {
        float percent = p.WeightDifferenceCurve.Evaluate(MathF.Min(MathF.Abs(total - value) / 15f, 1f));
        return total < value ? -percent * 20f : total > value ? percent * 20f : 0f;
    }

    private static void Press(WeigherTable t, Button b)
    {
        if (t.Hands.Device == Device.Touch) t.Hands.TapAt(Hands.CentreOf(b));
        else t.Hands.Click(Hands.CentreOf(b));
    }

    private static Button Handle(bool larger) => (larger ? WeigherTable.Panel.dati : WeigherTable.Panel.xiaoti)!.Button!;

    [Fact]
    public void The_empty_tray_starts_tilted_against_the_first_mark()
    {
        using var t = new WeigherTable();
        t.Open();
        var p = WeigherTable.Panel;
        Assert.Equal(EScalePuzzleGameLoop.Wait, p.gameLoopState);
        Assert.Equal([1, 2, 3, 4, 5], p.PositionList.Select(m => m.GetComponent<IDComponent>()!.ID));
        Assert.Equal([6, 11, 3, 19, 14], WeigherTable.Weights.Select(w => w.WeightValue));
        Assert.Same(p.PositionList[0].Transform, p.selectedPositionTransform);
        Assert.False(p.PositionList[0].Interactable);
        Assert.Equal(Expected(p, 0, 1), WeigherTable.Tilt, 0.01f);
        // The sign is checked on its own because a curve that gave 0 at 1 / 15 would make the
        // expected tilt 0 too, and a level beam would then pass the comparison above.
        Assert.True(WeigherTable.Tilt < 0f);
    }

    // Tray contents (indexes on the table) x mark (0 to 4) x handle: the tilt the beam settles at.
    [Theory]
    [InlineData(new[] { 2 }, 2, false, 3)]        // 3 against 3: level
    [InlineData(new[] { 0 }, 4, false, 5)]        // 6 against 5: a little heavy
    [InlineData(new[] { 2 }, 2, true, 15)]        // 3 against 15 on the larger handle
    [InlineData(new[] { 0, 1 }, 3, true, 20)]     // 17 against 20
    [InlineData(new[] { 3, 4, 1 }, 0, false, 1)]  // 44 against 1: the full tilt
    [InlineData(new[] { 3, 4 }, 4, true, 25)]     // 33 against 25
    [InlineData(new int[0], 4, true, 25)]         // nothing against 25: the full tilt the other way
    public void The_beam_tilts_by_how_far_the_tray_lies_from_the_mark(int[] tray, int mark, bool larger, int value)
    {
        using var t = new WeigherTable();
        t.Open();
        var p = WeigherTable.Panel;
        foreach (int i in tray) Press(t, WeigherTable.Weights[i].Button!);
        // Mark 0 is in use from the start and its button cannot be pressed, so a row with mark 0
        // needs no press; the smaller handle is likewise already in use.
        if (mark != 0) Press(t, p.PositionList[mark]);
        if (larger) Press(t, Handle(true));
        t.Settle();
        int total = tray.Sum(i => WeigherTable.Weights[i].WeightValue);
        Assert.Equal(total, p.TuopanWeightList.Sum(w => w.WeightValue));
        // The same mark changes its value with the handle: mark 4 reads 5 on the smaller and 25 on
        // the larger.
        Assert.Equal(value, p.selectedPositionTransform!.GetComponent<IDComponent>()!.ID);
        Assert.Equal(Expected(p, total, value), WeigherTable.Tilt, 0.05f);
        Assert.Same(larger ? p.datiRotationCenter : p.xiaotiRotationCenter, p.currentTi);
        // The handle in use hangs at the hanging point and the beam hangs from the pivot in use.
        Assert.Same(p.currentTi, p.animationController!.Stick!.Parent);
    }

    [Fact]
    public void A_fourth_weight_is_refused_and_weights_in_flight_count()
    {
        using var t = new WeigherTable();
        t.Open();
        var p = WeigherTable.Panel;
        for (int i = 0; i < 3; i++) p.onSelectWeight(WeigherTable.Weights[i]); // all three still flying
        // The count takes a place on the tray as soon as a weight is chosen, while the list waits
        // for the landing. Judging the limit by the list would let a fourth weight in while three
        // are flying.
        Assert.Equal((3, 0), (p.tuopanCount, p.TuopanWeightList.Count));
        Assert.False(WeigherTable.Weights[0].Button!.Interactable); // a moving weight is not pressable
        Press(t, WeigherTable.Weights[3].Button!);
        Assert.Equal(DialogueSystem.Current.GetText("Cannotholdanymore"), GUIManager.Instance!.HintText!.Text);
        Assert.False(WeigherTable.Weights[3].isInTuopan);
        t.Settle();
        Assert.Equal((3, 3), (p.tuopanCount, p.TuopanWeightList.Count));
        Assert.Same(p.tuopanTrans, WeigherTable.Weights[0].ImageCenterPoint!.Parent);
    }

    [Fact]
    public void X_returns_every_landed_weight_but_leaves_one_in_flight()
    {
        using var t = new WeigherTable(Device.Pad);
        t.Open();
        var p = WeigherTable.Panel;
        t.Hands.Tap(PadButton.North); // an empty tray: nothing
        Assert.Equal(0, p.tuopanCount);
        p.onSelectWeight(WeigherTable.Weights[0]);
        p.onSelectWeight(WeigherTable.Weights[1]);
        t.Settle();
        p.onSelectWeight(WeigherTable.Weights[2]);
        t.Hands.Tap(PadButton.North);
        t.Settle();
        // The first two weights, 6 and 11, had landed and went back; the 3 was still flying when
        // the button was pressed, so it lands afterwards and is the one left.
        Assert.Equal([3], p.TuopanWeightList.Select(w => w.WeightValue));
        Assert.Equal(1, p.tuopanCount);
        Assert.All(WeigherTable.Weights.Take(2), w => Assert.Same(w.Transform, w.ImageCenterPoint!.Parent));
        Assert.Equal(Expected(p, 3, 1), WeigherTable.Tilt, 0.05f);
    }

    [Fact]
    public void The_pad_slides_the_counterpoise_round_and_switches_handles()
    {
        using var t = new WeigherTable(Device.Pad);
        t.Open();
        var p = WeigherTable.Panel;
        Assert.Same(WeigherTable.Weights[0].Button!.GameObject, EventSystem.Current?.CurrentSelectedGameObject);
        // One step left from mark 0 wraps round to mark 4, and the step right after it wraps back
        // to 0.
        t.Hands.Tap(PadButton.DpadLeft);
        Assert.Equal((4, p.PositionList[4].Transform), (p.positionMarkPointer, p.selectedPositionTransform));
        t.Hands.Tap(PadButton.DpadRight);
        Assert.Equal((0, p.PositionList[0].Transform), (p.positionMarkPointer, p.selectedPositionTransform));
        t.Hands.Tap(PadButton.DpadUp);
        Assert.Same(p.datiRotationCenter, p.currentTi);
        Assert.Equal(DialogueSystem.Current.GetText("LeverScaleSwitchedtoLargerScaleUnit"), GUIManager.Instance!.HintText!.Text);
        // The larger handle multiplies the mark values by five on the same five marks, so a mark
        // chosen earlier stays chosen and just weighs more.
        Assert.Equal([5, 10, 15, 20, 25], p.PositionList.Select(m => m.GetComponent<IDComponent>()!.ID));
        t.Hands.Tap(PadButton.DpadDown);
        Assert.Same(p.xiaotiRotationCenter, p.currentTi);
        Assert.Equal([1, 2, 3, 4, 5], p.PositionList.Select(m => m.GetComponent<IDComponent>()!.ID));
        // Submit presses the selected weight.
        t.Hands.Tap(PadButton.East);
        Assert.Equal(1, p.tuopanCount);
    }

    [Fact]
    public void Pressing_the_handle_in_use_does_nothing()
    {
        using var t = new WeigherTable(Device.Touch);
        t.Open();
        var p = WeigherTable.Panel;
        t.Settle();
        // Opening the panel may have made sounds of its own, so the record is emptied once
        // everything is at rest; whatever is in it later comes from the press.
        t.Sound.Calls.Clear();
        float tilt = WeigherTable.Tilt;
        Press(t, Handle(false));
        t.Settle();
        Assert.Empty(t.Sound.Calls);
        Assert.Same(p.xiaotiRotationCenter, p.currentTi);
        Assert.Equal(tilt, WeigherTable.Tilt, 0.001f);
    }

    [Fact]
    public void Closing_keeps_the_weights_the_counterpoise_the_handle_and_the_tilt()
    {
        using var t = new WeigherTable();
        t.Open();
        var p = WeigherTable.Panel;
        Press(t, WeigherTable.Weights[1].Button!);
        Press(t, p.PositionList[2]);
        Press(t, Handle(true));
        t.Settle();
        float tilt = WeigherTable.Tilt;
        // Press has to be qualified here, because inside this class the bare name means the helper
        // method above.
        t.Hands.Tap(Playthrough.Press.Cancel);
        Assert.False(p.GameObject.ActiveSelf);
        Assert.Equal(GameManager.GameStateEnum.InGamePlay, GameManager.Instance.GameState);
        t.Open();
        t.Settle();
        // Weight 1 is 11, and mark 2 reads 3 on the smaller handle but 15 on the larger, so the 15
        // shows that both the mark and the handle were kept.
        Assert.Equal((1, 11, 15), (p.tuopanCount, p.TuopanWeightList[0].WeightValue, p.selectedPositionTransform!.GetComponent<IDComponent>()!.ID));
        Assert.Same(p.datiRotationCenter, p.currentTi);
        Assert.Equal(tilt, WeigherTable.Tilt, 0.01f);
        Assert.Equal(5, WeigherTable.Weights.Count);
    }

    [Fact]
    public void A_pool_makes_nothing_of_a_kind_its_template_lacks_and_clearing_keeps_or_destroys_the_copies()
    {
        using var t = new WeigherTable();
        t.Open();
        var pool = WeigherTable.Panel.positionPooling!;
        // The pool's template carries an IDComponent but no Weight. Asking for a Weight returns
        // null and must not leave a half-made copy behind, which the count of 5 below confirms.
        Assert.Null(pool.GetNoUseOneOrCreateOne<Weight>(true));
        Assert.Null(pool.GetActiveList<Weight>());
        Assert.Null(pool.GetUsingOneFormIndex<Weight>(0));
        // Five copies have indexes 0 to 4, so 5 is the first one past the end and gives null
        // instead of throwing.
        Assert.Null(pool.GetUsingOneFormIndex<IDComponent>(5));
        Assert.Equal(5, pool.PoolingList.Count);
        pool.Clear(false);
        // Clearing with false switches the copies off but keeps them in the list for reuse;
        // clearing with true, further down, empties the list.
        Assert.Equal((5, 0), (pool.PoolingList.Count, pool.GetActiveList<IDComponent>()!.Count));
        var again = pool.GetNoUseOneOrCreateOne<IDComponent>(true);
        Assert.Same(pool.PoolingList[0], again!.Transform); // the first switched-off copy comes back
        pool.Clear(true);
        t.Step();
        Assert.Empty(pool.PoolingList);
    }

    [Fact]
    public void Without_a_positive_full_tilt_difference_any_difference_tilts_fully()
    {
        using var t = new WeigherTable();
        var p = WeigherTable.Panel;
        // Set before opening, so that the first tilt is already worked out with it. The empty tray
        // against mark 1 differs by just 1, yet the beam must go to the full tilt on the light
        // side.
        p.MaxWeightDifference = 0;
        t.Open();
        Assert.Equal(-p.WeightDifferenceCurve.Evaluate(1f) * 20f, WeigherTable.Tilt, 0.01f);
        Assert.Contains(t.C.Logs, m => m.Text.Contains("full-tilt difference of 0"));
    }

    [Fact]
    public void Nothing_answers_while_the_panel_has_lost_the_focus()
    {
        using var t = new WeigherTable(Device.Pad);
        t.Open();
        var p = WeigherTable.Panel;
        p.FocusCanvasGroup!.Interactable = false; // a conversation or another panel covers it
        t.Hands.Tap(PadButton.DpadRight);
        t.Hands.Tap(PadButton.DpadUp);
        p.onSelectWeight(WeigherTable.Weights[0]);
        // The two direct calls go past the buttons and the pad, so the refusal has to come from
        // the panel's own methods and not just from input being switched off.
        p.changeToDati();
        Assert.Equal((0, 0, p.xiaotiRotationCenter), (p.positionMarkPointer, p.tuopanCount, p.currentTi));
        Assert.Same(p.PositionList[0].Transform, p.selectedPositionTransform);
    }
}
