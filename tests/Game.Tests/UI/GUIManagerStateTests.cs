/*
 * Checks what GUIManager does when the game state changes, and the faders and screens that go with
 * it. The tests mostly assign GameManager.GameState, whose change reaches the interface, and then
 * read the HUD, bag, bars or cursor. The outcome depends on the state being left as well as the
 * one entered, so a test first walks through the states it needs and sets up the objects only
 * afterwards. Fades and bars need stepped time.
 */
using Engine.Core;
using Engine.Maths;
using Engine.Timing;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.UI;

public sealed class GUIManagerStateTests : IDisposable
{
    private readonly GuiHost _t = new();

    [Theory]
    [InlineData(State.ItemCanvas, true)]
    [InlineData(State.InDialogue, false)]
    public void Gameplay_after_the_bag_keeps_the_cursor_and_bag_but_after_other_states_resets_them(State from, bool kept)
    {
        var gui = _t.Load();
        _t.Gm.GameState = State.InGamePlay;
        _t.Gm.GameState = from;
        // Bag and cursor are set after the state under test was entered, so only the coming change
        // to gameplay can alter them. Coming from ItemCanvas the cursor's alpha stays 0; from
        // InDialogue it returns to 1 and the bag closes.
        gui.ItemCanvas!.SetActive(true);
        gui.cursorItemIconImage!.Color = new Color(1f, 1f, 1f, 0f);

        _t.Gm.GameState = State.InGamePlay;

        Assert.Equal(kept, gui.GetItemCanvasStatus());
        Assert.Equal(kept ? 0f : 1f, gui.cursorItemIconImage.Color.A);
        Assert.True(gui.HUD!.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_bag_state_closes_the_bag_through_a_nested_change_to_gameplay()
    {
        var gui = _t.Load();
        var seen = new List<(State, State)>();
        _t.Gm.setStateCallBack += (a, b) => seen.Add((a, b));
        _t.Gm.GameState = State.InGamePlay;
        _t.Gm.GameState = State.ItemCanvas;
        gui.ItemCanvas!.SetActive(true);
        // Drops the changes made while setting up, so the list holds only what the next assignment
        // causes.
        seen.Clear();

        _t.Gm.GameState = State.InDialogue;

        Assert.False(gui.GetItemCanvasStatus());
        // Closing the bag itself sets the state to InGamePlay, so one assignment reports this
        // extra change. The HUD must still end hidden, as the dialogue wants it.
        Assert.Contains((State.ItemCanvas, State.InGamePlay), seen);
        Assert.False(gui.HUD!.ActiveSelf);
    }

    [Theory]
    [InlineData(State.InTransit, true)]
    [InlineData(State.InGamePlay, false)]
    public void A_puzzle_shows_the_HUD_only_right_after_a_transit(State before, bool shown)
    {
        var gui = _t.Load();
        _t.Gm.GameState = before;
        // Hidden after the earlier state was entered, so an active HUD can only come from the
        // change to InPuzzle.
        gui.SetHUDActive(false);

        _t.Gm.GameState = State.InPuzzle;

        Assert.Equal(shown, gui.HUD!.ActiveSelf);
        Assert.False(gui.SkillBtns!.ActiveSelf);
    }

    [Fact]
    public void Cut_scenes_draw_the_bars_in_over_game_time_and_gameplay_draws_them_out()
    {
        var gui = _t.Load();
        var top = gui.topCuter!;
        // The resting place is read from the scene, not assumed, and the bar has to return to it.
        float rest = top.AnchoredPosition.Y;

        _t.Gm.GameState = State.InCutScene;
        Assert.True(gui.InCutScene);
        _t.StepSeconds(0.8f);
        Assert.Equal(-75f, top.AnchoredPosition.Y, 3);

        _t.Gm.GameState = State.InGamePlay;
        Assert.False(gui.InCutScene);
        _t.StepSeconds(0.8f);
        Assert.Equal(rest, top.AnchoredPosition.Y, 3);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void FaderOn_always_starts_from_the_far_end(bool state, float already)
    {
        var gui = _t.Load();
        // The fader already stands at its target, which would make a fade from the current alpha
        // invisible.
        gui.Fader!.Color = new Color(0f, 0f, 0f, already);

        gui.FaderOn(state, 1f);
        _t.Step();

        // Compared to one decimal, because one frame of a one-second fade has already moved the
        // alpha by about 0.017.
        Assert.Equal(state ? 0f : 1f, gui.Fader.Color.A, 1);
        _t.StepSeconds(1.1f);
        Assert.Equal(state ? 1f : 0f, gui.Fader.Color.A);
    }

    [Fact]
    public void Hiding_the_pause_screen_under_open_settings_closes_only_the_settings()
    {
        var gui = _t.Load();
        gui.SetPause(true);
        gui.SetSettings(true);

        // With settings on top, the call closes that layer only and the pause screen stays;
        // OpenDeadPanel below then closes the pause screen as well.
        gui.SetPause(false);
        Assert.False(gui.GetSettings());
        Assert.True(gui.IsPauseShowing);

        gui.OpenDeadPanel();
        Assert.False(gui.IsPauseShowing);
        Assert.True(gui.DeadPanel!.ActiveSelf);
        Assert.False(_t.Input.GetInputActive());
    }

    [Fact]
    public void The_login_canvas_is_not_reported_before_the_facade_was_looked_up()
    {
        // Load skips its usual GUIManager.Instance lookup here, so InLoginActive reports false
        // although the login canvas was shown; the lookup below changes the answer.
        var gui = _t.Load(lookUp: false);
        gui.ShowPindraLogin();
        Assert.False(GUIManager.InLoginActive());

        Assert.Same(gui, GUIManager.Instance);
        Assert.True(GUIManager.InLoginActive());
        _t.StepSeconds(0.4f);
        Assert.Equal(1f, gui.PindraLoginCanvasGroup!.Alpha);

        // Real time: the fades move while the game is paused.
        GameTime.TimeScale = 0f;
        gui.HidePindraLogin();
        _t.StepSeconds(0.4f);
        Assert.Equal(0f, gui.PindraLoginCanvasGroup.Alpha);
        Assert.False(GUIManager.InLoginActive());
    }

    public void Dispose() => _t.Dispose();
}
