/*
 * Plays the mask-painting panel in the loaded hall through mouse, finger and pad, and checks the
 * brush, the mask and the game state after each step. Each test builds its own MaskTable, which
 * opens the panel, then dips the brush in pools and paints pattern pieces. The controller's
 * brushColorStack carries the mixture from the dips to the painting, and a wash empties it, so
 * nearly every expectation depends on what was dipped since the last wash. Expected colours and
 * winning mixtures are read from the level's own tone table and patterns, not written out here.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Maths;
using Game.Tests.Playthrough;
using OperaMasquePuzzle;
using Tarnwick.BrenholtEngine;
using static OperaMasquePuzzle.MasqueColorBase;

namespace Game.Tests.Puzzles.OperaMasquePuzzle;

public sealed class OperaMasqueTests
{
    /// <summary>
    /// Finds the table row whose colours form the given set and returns its mixed colour; a set
    /// with no row makes First throw, so ruined mixtures are compared with ruinedColor instead.
    /// </summary>
    private static Color Tone(params MasqueColorBase[] set) =>
        MaskTable.Panel.colorTones.First(t => ColorTone.SameSet(t.colorStack, set)).color;

    // Dips by clicks on the pools, and what the brush holds then: its colours in order, its colour (null: ruined),
    // how many dips sounded, and the indicators' colours (a base's pool colour, G grey, _ empty).
    public static TheoryData<MasqueColorBase[], MasqueColorBase[], MasqueColorBase[]?, int, string> Dips => new()
    {
        { [Red, Yellow], [Red, Yellow], [Red, Yellow], 2, "Red,Yellow,G" },
        { [Yellow, Red], [Yellow, Red], [Red, Yellow], 2, "Yellow,Red,G" },
        // A pool already on the brush adds nothing.
        { [Red, Red], [Red], [Red], 1, "Red,G,_" },
        // Three colours have no row of the table: mud.
        { [Red, Cyan, Yellow], [Red, Cyan, Yellow], null, 3, "Red,Cyan,Yellow" },
        // A fourth colour on a full brush: mud, no sound, the third indicator shows the new pool, the mixture stays.
        { [Red, Yellow, White, Cyan], [Red, Yellow, White], null, 3, "Red,Yellow,Cyan" },
    };

    /// <summary>
    /// Each case starts with a clean brush. The stack is compared in dip order, while the colour is
    /// looked up by set, so Red then Yellow and Yellow then Red expect one colour but different
    /// indicators.
    /// </summary>
    [Theory]
    [MemberData(nameof(Dips))]
    public void Dipping_mixes_the_pools_through_the_table_up_to_the_indicators(MasqueColorBase[] dips, MasqueColorBase[] stack, MasqueColorBase[]? tone, int sounds, string indicators)
    {
        using var t = new MaskTable();
        var p = MaskTable.Panel;
        // The cases are written for three indicators; a level with another limit fails here
        // instead of with a puzzling mismatch below.
        Assert.Equal(3, p.maxColors);
        t.Dip(dips);
        Assert.Equal(stack, p.brushColorStack);
        Assert.Equal(tone is null ? p.ruinedColor : Tone(tone), MaskTable.Brush.brush!.Color);
        Assert.Equal(sounds, t.Posted(p.toneSFXName));
        // Grey and full transparency are tested before the pools, since neither has a pool to
        // match. None is passed over so that no pool is looked up for it, and a colour that
        // belongs to no pool throws.
        string Name(Color c) => c == MaskTable.Brush.grey ? "G" : c.A == 0f ? "_" : Enum.GetValues<MasqueColorBase>().First(b => b != None && MaskTable.Pool(b).GetPaletteColor() == c).ToString();
        Assert.Equal(indicators, string.Join(",", MaskTable.Brush.indicators.Select(i => Name(i.Color))));
    }

    [Fact]
    public void A_pattern_is_right_for_its_set_in_any_order_and_wrong_again_when_painted_over()
    {
        using var t = new MaskTable();
        var p = MaskTable.Panel;
        var forehead = MaskTable.Pattern("Forehead");
        // A clean brush paints nothing and makes no sound.
        t.PaintWithClicks("Forehead");
        // The piece must still be white and the count zero, which also gives the sound count below
        // its starting point.
        Assert.Equal((0, Color.White), (t.Posted(p.changeColorSFXName), forehead.masqueBlock[0].Color));

        t.Dip(Yellow, Red);
        t.PaintWithClicks("Forehead");
        // Dipped Yellow then Red, judged against the level's set and coloured by the Red and
        // Yellow row: the order of dipping does not matter.
        Assert.Equal((true, Tone(Red, Yellow), 1), (forehead.CheckColor(), forehead.masqueBlock[0].Color, t.Posted(p.changeColorSFXName)));
        // No wash comes in between, so Cyan joins the Yellow and Red still on the brush. Three
        // colours have no row, and painting over the forehead turns it to the ruined colour and
        // takes its correctness away.
        t.Dip(Cyan);
        t.PaintWithClicks("Forehead");
        Assert.False(forehead.colorCorrect);
        Assert.Equal(p.ruinedColor, forehead.masqueBlock[0].Color);
        Assert.Equal(PuzzleBase.PuzzleStatus.Unsolve, p.puzzleStatus);
    }

    [Fact]
    public void A_muddy_mixture_that_is_a_patterns_set_still_counts()
    {
        using var t = new MaskTable();
        var cheeks = MaskTable.Pattern("Cheeks");
        // The wanted set is replaced by three colours in another order than the dips below. The
        // pattern is judged by the colours on the brush, not by the colour shown, so it is right
        // although every piece looks ruined.
        cheeks.correctColorStack = [Yellow, Cyan, Red];
        t.Dip(Red, Cyan, Yellow);
        t.PaintWithClicks("Cheeks");
        Assert.True(cheeks.colorCorrect);
        Assert.All(cheeks.masqueBlock, b => Assert.Equal(MaskTable.Panel.ruinedColor, b.Color));
    }

    /// <summary>
    /// Paints the patterns one after another, each from a washed brush, and counts solveEvent to
    /// show that the win is raised once.
    /// </summary>
    [Fact]
    public void The_last_pattern_painted_right_solves_at_once_and_the_brush_paints_no_more()
    {
        using var t = new MaskTable();
        var p = MaskTable.Panel;
        int solves = 0;
        p.solveEvent.AddListener(() => solves++);
        foreach (var (name, set) in Recipes(p))
        {
            // Checked before each pattern, so the puzzle cannot have been solved by anything short
            // of the last one.
            Assert.Equal(PuzzleBase.PuzzleStatus.Unsolve, p.puzzleStatus);
            p.Clean();
            // The wash has to finish before the next dip, because pools are ignored while it runs.
            t.C.Host.StepSeconds(1f);
            t.Dip(set);
            t.PaintWithClicks(name);
        }
        Assert.Equal((PuzzleBase.PuzzleStatus.Solve, false, 1), (p.puzzleStatus, p.painting, solves));
        Assert.True(GameObject.Find("Solved") is { ActiveSelf: true });
        var colour = MaskTable.Pattern("Forehead").masqueBlock[0].Color;
        // With painting off after the win, neither the dip nor the clicks may change the piece,
        // whose colour was noted just before.
        t.Dip(Cyan);
        t.PaintWithClicks("Forehead");
        Assert.Equal(colour, MaskTable.Pattern("Forehead").masqueBlock[0].Color);
        // A reset brings the mask back to white but neither washes nor starts painting again.
        p.Reset();
        Assert.All(p.masques, m => Assert.Equal((false, Color.White), (m.colorCorrect, m.masqueBlock[0].Color)));
        Assert.False(p.painting);
    }

    [Fact]
    public void The_wash_empties_the_brush_hides_it_and_holds_the_game_until_its_clip_ends()
    {
        using var t = new MaskTable();
        var p = MaskTable.Panel;
        t.Dip(Red, Yellow);
        // One frame's press must show the whole start of the wash: empty stack, original brush
        // colour, hidden brush, painting off and the game in transit.
        t.Hands.Tap(Key.R); // X resets: the mask, the brush and a wash
        Assert.Empty(p.brushColorStack);
        Assert.Equal(p.brushOriginalColor, MaskTable.Brush.brush!.Color);
        Assert.Equal((false, GameManager.GameStateEnum.InTransit), (p.painting, GameManager.Instance.GameState));
        Assert.False(MaskTable.Brush.GameObject.ActiveSelf);
        float clip = p.animationLengths[p.cleanAnimationClipName];
        // A clip with no length would leave no wash to interrupt, and the checks that follow would
        // prove nothing.
        Assert.True(clip > 0f);
        // X and the wash control during the wash do nothing: no second wash.
        t.Hands.Tap(Key.R);
        p.Clean();
        t.Dip(Red);
        Assert.Empty(p.brushColorStack);
        // Waits on the painting flag instead of a fixed time, with a limit so that a wash that
        // never ends fails the test.
        Assert.True(t.C.Host.StepUntil(() => p.painting, 120), "The wash never ended.");
        Assert.Equal(GameManager.GameStateEnum.InPuzzle, GameManager.Instance.GameState);
        Assert.True(MaskTable.Brush.GameObject.ActiveSelf);
        t.Dip(Red);
        Assert.Equal([Red], p.brushColorStack);
    }

    [Fact]
    public void A_wash_without_its_clip_is_over_at_once_and_says_so_once()
    {
        using var t = new MaskTable();
        var p = MaskTable.Panel;
        // With a name that matches no clip there is no length to wait for, so a single frame after
        // Clean must find painting back on. Two rounds are run to show that the warning is logged
        // only the first time.
        p.cleanAnimationClipName = "no such clip";
        for (int i = 0; i < 2; i++)
        {
            t.Dip(Red);
            p.Clean();
            t.Step();
            Assert.Equal((true, GameManager.GameStateEnum.InPuzzle), (p.painting, GameManager.Instance.GameState));
            Assert.Empty(p.brushColorStack);
        }
        Assert.Single(t.C.Logs, m => m.Level == Engine.Diagnostics.LogLevel.Warning && m.Text.Contains("wash clip"));
    }

    [Fact]
    public void Closing_gives_the_cursor_back_and_reopening_empties_the_brush()
    {
        using var t = new MaskTable();
        var p = MaskTable.Panel;
        var gui = GUIManager.Instance!;
        // The cursor is hidden while the pointer carries the brush over the panel; this is the
        // state that closing has to undo.
        t.Hands.Point(MaskTable.ScreenOf(MaskTable.Pattern("Forehead")), false, false);
        t.Step(2);
        Assert.True(gui.CursorIsHidden());
        t.Dip(Red, Yellow);
        var colour = MaskTable.Brush.brush!.Color;
        t.Hands.Tap(Press.Cancel);
        t.Step(2);
        Assert.False(p.GameObject.ActiveSelf);
        Assert.False(gui.CursorIsHidden());
        Assert.False(p.painting);
        Assert.Equal(GameManager.GameStateEnum.InGamePlay, GameManager.Instance.GameState);
        t.Open();
        Assert.Empty(p.brushColorStack);
        Assert.True(p.painting);
        // Reopening empties the stack but leaves the brush picture in the Red and Yellow mixture
        // it had at closing.
        Assert.Equal(colour, MaskTable.Brush.brush.Color);

        // Taken down in the middle of a wash, the panel comes back with its brush shown and painting.
        p.Clean();
        Assert.False(MaskTable.Brush.GameObject.ActiveSelf);
        p.GameObject.SetActive(false);
        t.Open();
        Assert.True(MaskTable.Brush.GameObject.ActiveSelf);
        // Runs on for a second, so that anything left over from the interrupted wash would have
        // time to switch painting off again.
        t.C.Host.StepSeconds(1f);
        Assert.True(p.painting);
    }

    [Fact]
    public void A_finger_drags_the_brush_by_its_moves_but_not_by_a_jump_and_a_tap_dips()
    {
        using var t = new MaskTable(Device.Touch);
        // The mouse is taken away and the input type set by hand before the first touch, so that
        // the panel follows the finger and not a pointer.
        t.Input.Next.HasMouse = false;
        InputManager.Instance!.目前输入类型 = 输入类型.触摸;
        var brush = MaskTable.Brush;
        var start = brush.BrushWorld;
        var p = MaskTable.Panel;
        // Worked out anew on each call, so it gives the brush's present place in screen pixels,
        // the unit the finger moves in.
        Vector2 Screen() => p.WorldToScreen(brush.BrushWorld);
        var from = Screen();
        var at = new Vector2(640, 400);
        t.Hands.Finger(at);
        t.Step();
        // Four moves of (10, -5) add up to (40, -20). The brush shifts by that amount from where
        // it was and does not go to the finger.
        for (int i = 1; i <= 4; i++)
        {
            t.Hands.Finger(at + new Vector2(10 * i, -5 * i));
            t.Step();
        }
        Assert.True(p.touching);
        Assert.Equal(from.X + 40, Screen().X, 0);
        Assert.Equal(from.Y - 20, Screen().Y, 0);
        var before = Screen();
        t.Hands.Finger(at + new Vector2(140, 0)); // 100 pixels in one frame: a jump
        t.Step();
        // The finger went from 40 to 140 across in one frame; the brush must stay where it was
        // instead of following.
        Assert.Equal(before.X, Screen().X, 0);
        t.Hands.Finger(null);
        t.Step();
        Assert.NotEqual(start, brush.BrushWorld);

        t.Hands.TapAt(MaskTable.ScreenOf(MaskTable.Pool(Cyan)));
        t.Hands.TapAt(MaskTable.ScreenOf(MaskTable.Pool(Yellow)));
        Assert.Equal([Cyan, Yellow], p.brushColorStack);
        // Dragged onto a brow in short moves, then a tap off the pools: the brush paints what it touches.
        var brow = MaskTable.Pattern("Brows").masqueBlock[0];
        var finger = new Vector2(Engine.Platform.Screen.Width * 0.08f, Engine.Platform.Screen.Height * 0.3f); // beside the plate
        t.Hands.Finger(finger);
        t.Step();
        // Steers by the gap between brush and brow, measured again each frame. Steps are capped at
        // 30 pixels to stay well under the 100-pixel jump refused above, and 40 rounds bound the
        // loop if the brush never arrives.
        for (int i = 0; i < 40 && Vector2.Distance(Screen(), MaskTable.ScreenOf(brow)) > 1f; i++)
        {
            var step = MaskTable.ScreenOf(brow) - Screen();
            if (step.Length() > 30f) step = Vector2.Normalize(step) * 30f;
            finger += step;
            t.Hands.Finger(finger);
            t.Step();
        }
        t.Hands.Finger(null);
        t.Step();
        // The tap lands far from the brow, yet the brow is painted: the paint goes where the brush
        // is, not where the finger taps.
        t.Hands.TapAt(new Vector2(Engine.Platform.Screen.Width * 0.08f, Engine.Platform.Screen.Height * 0.6f));
        Assert.Equal(Tone(Cyan, Yellow), brow.Color);
    }

    [Fact]
    public void A_pad_holds_the_brush_over_the_selection_dips_with_submit_on_a_pool_and_paints_with_submit()
    {
        using var t = new MaskTable(Device.Pad);
        var p = MaskTable.Panel;
        var events = Engine.UI.EventSystem.Current!;
        Assert.Same(p.FirstSelect, events.CurrentSelectedGameObject);
        Assert.False(p.touching);
        // Selects a piece or pool, gives the brush one frame to reach it, and checks that it did
        // before submitting, since the submit acts where the brush stands.
        void SubmitOn(Component c)
        {
            events.SetSelectedGameObject(c.GameObject);
            t.Step();
            Assert.True(Vector3.Distance(c.Transform.Position, MaskTable.Brush.BrushWorld) < 1e-3f, $"The brush is not on {c.GameObject.Name}.");
            t.Hands.Tap(Press.Confirm);
        }
        SubmitOn(MaskTable.Pool(Cyan));
        SubmitOn(MaskTable.Pool(Yellow));
        Assert.Equal([Cyan, Yellow], p.brushColorStack);
        foreach (var piece in MaskTable.Pattern("Brows").masqueBlock) SubmitOn(piece);
        Assert.True(MaskTable.Pattern("Brows").colorCorrect);
    }

    /// <summary>
    /// Plays the whole puzzle by the panel's own controls, wash button included, to show that the
    /// level can be won with each device.
    /// </summary>
    [Theory]
    [InlineData(Device.KeyboardMouse)]
    [InlineData(Device.Pad)]
    public void Searched_dip_sets_through_the_mixing_table_paint_every_pattern_right(Device device)
    {
        using var t = new MaskTable(device);
        var p = MaskTable.Panel;
        var events = Engine.UI.EventSystem.Current!;
        void Press(Component c)
        {
            if (device == Device.Pad)
            {
                events.SetSelectedGameObject(c.GameObject);
                t.Step();
                // The enum is written with its namespace because the local function Press hides
                // its short name here.
                t.Hands.Tap(Playthrough.Press.Confirm);
            }
            else t.ClickAt(MaskTable.ScreenOf(c));
        }
        foreach (var (name, set) in Recipes(p))
        {
            Press(GameObject.Find("WashButton")!.Transform);
            // A running routine proves that the button itself started the wash; without this, the
            // wait below could pass at once on a press that did nothing.
            Assert.NotNull(p.cleanRoutine);
            Assert.True(t.C.Host.StepUntil(() => p.painting && p.cleanRoutine is null, 120), "The wash never ended.");
            foreach (var c in set) Press(MaskTable.Pool(c));
            foreach (var piece in MaskTable.Pattern(name).masqueBlock) Press(piece);
        }
        Assert.Equal(PuzzleBase.PuzzleStatus.Solve, p.puzzleStatus);
    }

    /// <summary>For each pattern, the smallest set of pools (at most the brush's colours) whose dips make its set.</summary>
    private static List<(string, MasqueColorBase[])> Recipes(OperaMasqueController p)
    {
        var pools = GameObject.FindObjectsByType<Palette>(true).Select(x => x.colorBase).Distinct().ToArray();
        var found = new List<(string, MasqueColorBase[])>();
        foreach (var m in p.masques)
        {
            MasqueColorBase[]? best = null;
            // Each bit of mask picks one pool, so counting up tries every non-empty combination:
            // with pools Red, Cyan, Yellow, mask 5 (binary 101) gives Red and Yellow.
            for (int mask = 1; mask < 1 << pools.Length; mask++)
            {
                var set = pools.Where((_, i) => (mask >> i & 1) == 1).ToArray();
                if (set.Length > p.maxColors || !ColorTone.SameSet(set, m.correctColorStack)) continue;
                // Only a strictly smaller set replaces the best, so among sets of equal size the
                // first one found stays.
                if (best is null || set.Length < best.Length) best = set;
            }
            // Fails by the pattern's name when no mixture within the brush's limit fits, so an
            // unwinnable level is reported here and not as a failed win later.
            Assert.True(best is not null, $"No dips make the set of {m.GameObject.Name}.");
            found.Add((m.GameObject.Name, best!));
        }
        return found;
    }
}
