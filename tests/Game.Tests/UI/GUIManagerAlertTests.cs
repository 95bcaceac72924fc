/*
 * Checks how menu alerts pause the game, guard their buttons during the fade and give time back on
 * closing. Each test loads the interface through the shared host, shows an alert, steps past the
 * fade and presses a button. Time scale, the manager's paused flag and the dialogue pause are
 * expected to move together.
 */
using Engine.Dialogue;
using Engine.Timing;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.UI;

public sealed class GUIManagerAlertTests : IDisposable
{
    private readonly GuiHost _t = new();

    /// <summary>
    /// Goes through the button's submit handling instead of invoking OnClick, so a button that is
    /// not accepting presses can refuse.
    /// </summary>
    private static void Press(Button b) => b.OnSubmit(new BaseEventData(null));

    [Fact]
    public void A_gameplay_alert_pauses_time_switches_input_off_while_fading_in_and_resumes_on_close()
    {
        var gui = _t.Load();
        _t.Gm.GameState = GameManager.GameStateEnum.InGamePlay;
        int yes = 0;
        gui.alertYes!.OnClick.AddListener(() => yes++);

        gui.ShowAlert("Sure?");
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.True(_t.Gm.Paused);
        Assert.True(DialogueSystem.Current.IsPaused);
        _t.Step();
        Assert.False(_t.Input.GetInputActive());

        // The fade must run on real time, since the alert has just set the time scale to 0.
        _t.StepSeconds(0.25f);
        Assert.True(_t.Input.GetInputActive());
        // The buttons still ignore presses for 0.2 s of real time after the fade-in.
        Press(gui.alertYes);
        Assert.Equal(0, yes);
        _t.StepSeconds(0.25f);
        var g = gui.alertPanel!.GetComponent<CanvasGroup>()!;
        Assert.True(g.Interactable, "group");
        Assert.True(gui.alertYes.IsInteractable(), "button " + gui.alertYes.IsActiveAndEnabled);
        Press(gui.alertYes);
        Assert.Equal(1, yes);

        _t.StepSeconds(0.3f);
        Assert.False(gui.InMenuAlertActive());
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.False(_t.Gm.Paused);
        Assert.False(DialogueSystem.Current.IsPaused);
        // Closing drops the listeners, which is why the next alert cannot raise the count again.
        Assert.Equal(0, gui.alertYes.OnClick.ListenerCount);

        // Without fresh listeners the next alert's buttons only close it.
        gui.ShowAlert("Again?");
        _t.StepSeconds(0.5f);
        Press(gui.alertNo!);
        _t.StepSeconds(0.3f);
        Assert.Equal(1, yes);
        Assert.False(gui.InMenuAlertActive());
    }

    [Fact]
    public void An_alert_over_the_pause_screen_leaves_resuming_to_its_choice_and_resumes_only_once()
    {
        var gui = _t.Load();
        // A scale other than 1 tells restoring the earlier value apart from resetting to normal
        // speed.
        GameTime.TimeScale = 0.5f;
        _t.Gm.PauseGame();
        Assert.True(gui.IsPauseShowing);
        // The choice itself resumes the game here; closing the alert must not pause it again or
        // alter the restored scale.
        gui.alertNo!.OnClick.AddListener(_t.Gm.UnPause);

        gui.ShowAlert("Back to title?");
        _t.StepSeconds(0.5f);
        Press(gui.alertNo);
        _t.StepSeconds(0.3f);

        Assert.False(gui.InMenuAlertActive());
        Assert.Equal(0.5f, GameTime.TimeScale);
        Assert.False(_t.Gm.Paused);
        Assert.False(gui.pauseAgain);
    }

    [Fact]
    public void After_a_pause_without_an_alert_the_next_gameplay_alert_still_resumes_time()
    {
        var gui = _t.Load();
        // A completed pause must leave nothing behind that makes the next alert think it lies over
        // the pause screen.
        _t.Gm.PauseGame();
        _t.Gm.UnPause();

        gui.ShowAlert("Note");
        _t.StepSeconds(0.5f);
        Press(gui.alertYes!);
        _t.StepSeconds(0.3f);

        Assert.Equal(1f, GameTime.TimeScale);
        Assert.False(_t.Gm.Paused);
    }

    [Fact]
    public void An_alert_without_its_text_label_shows_nothing_and_keeps_time_running()
    {
        var gui = _t.Load();
        // With no label the call has to give up before it stops time, or no visible alert would be
        // there to resume it.
        gui.inGameAlertText = null;

        gui.ShowInGameAlert("lost");

        Assert.False(gui.InGameAlertActive());
        Assert.Equal(1f, GameTime.TimeScale);
    }

    public void Dispose() => _t.Dispose();
}
