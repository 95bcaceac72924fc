/*
 * Plays the title's button column and the panels over it with keys, pad and mouse, and checks what
 * closes and what ends up selected. OpenTitle leads to the shown buttons; Press and Tap then hold
 * and release a device input while stepping the host, so the game sees it as a player's press. The
 * cancel tests wait out a full transition afterwards, because a press that also reached the title
 * would show only then, as a changed state. The quit question is tested from the pause menu of the
 * fixture scene instead.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using TestSupport;
using Tarnwick.BrenholtEngine;
using Btn = Tarnwick.BrenholtEngine.StartScreen.StartScreenBtn;

namespace Game.Tests.UI;

/// <summary>The shipped title's button column and the panels opened over it, played with keys, pad and mouse.</summary>
public sealed class TitlePanelTests : IDisposable
{
    private readonly GuiHost _t = new();
    private readonly ScriptedInput _devices = new();

    public TitlePanelTests() => _t.Host.Input.Source = _devices;

    public void Dispose() => _t.Dispose();

    private static StartScreen Title => GameObject.Find("StartScreen")!.GetComponent<StartScreen>()!;

    /// <summary>
    /// The save has to be set up before this call, as the tests with a saved scene do. With pad
    /// set, the any-key press comes from the pad, which matches the device used afterwards.
    /// </summary>
    private void OpenTitle(bool pad = false)
    {
        _t.Load("4-StartScreen");
        _t.StepSeconds(1.2f);
        _t.PressAnyKey(pad);
        Assert.Equal(Btn.ButtonShown, Title.startScreenAnimationStatus);
    }

    public enum Way { Backspace, Escape, RightClick, PadCancel, PadStart }

    /// <summary>
    /// The loop runs twice, first with d true and then with d false, so each way is held for three
    /// steps and released for three. Without the release the input would stay down for the rest of
    /// the test.
    /// </summary>
    private void Press(Way way)
    {
        for (int down = 1; down >= 0; down--)
        {
            bool d = down == 1;
            switch (way)
            {
                case Way.Backspace: _devices.Key(Key.Backspace, d); break;
                case Way.Escape: _devices.Key(Key.Escape, d); break;
                case Way.RightClick: _devices.Next.MouseButtons[1] = d; break;
                case Way.PadCancel: _devices.Button(PadButton.South, d); break;
                case Way.PadStart: _devices.Button(PadButton.Start, d); break;
            }
            _t.Step(3);
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_shown_buttons_stand_one_under_another_without_gaps(bool saved, bool finished)
    {
        // Both settings change which buttons appear: a saved scene adds one and a finished game
        // adds another.
        if (saved) SaveManager.saveData.basePlayScene = "8-交界";
        SaveManager.saveData.fin = finished;
        OpenTitle();
        var shown = Title.baseGroup!.GameObject.GetComponentsInChildren<Button>().Where(b => b.GameObject.ActiveInHierarchy)
            .Select(b => Playthrough.Hands.CentreOf(b)).ToList();
        // Six buttons are always expected, so the four rows give 6, 7, 7 and 8.
        Assert.Equal(6 + (saved ? 1 : 0) + (finished ? 1 : 0), shown.Count);
        var steps = shown.Zip(shown.Skip(1), (a, b) => b.Y - a.Y).ToList();
        // Every distance between neighbours has to equal the first, to one decimal. A hidden
        // button that kept its place would leave one distance larger than the others.
        Assert.All(steps, s => Assert.Equal(steps[0], s, 1));
        // Equal steps could also all be zero, with the buttons stacked on one spot; a positive
        // step rules that out.
        Assert.True(steps[0] > 0f);
        Assert.All(shown, p => Assert.Equal(shown[0].X, p.X, 1));
    }

    [Theory]
    [InlineData(Way.Backspace, "settings")]
    [InlineData(Way.Escape, "settings")]
    [InlineData(Way.RightClick, "settings")]
    [InlineData(Way.PadCancel, "settings")]
    [InlineData(Way.PadStart, "settings")]
    [InlineData(Way.Backspace, "credits")]
    [InlineData(Way.Escape, "credits")]
    [InlineData(Way.RightClick, "credits")]
    [InlineData(Way.PadCancel, "credits")]
    [InlineData(Way.Backspace, "chapter credits")]
    [InlineData(Way.Escape, "contact")]
    [InlineData(Way.PadCancel, "contact")]
    public void Each_panel_opened_from_the_title_closes_with_cancel_and_only_it_goes(Way way, string panel)
    {
        // The title is entered with the same kind of device that will cancel, so the press isn't
        // also a change of input type.
        bool pad = way is Way.PadCancel or Way.PadStart;
        OpenTitle(pad);
        GameObject canvas;
        switch (panel)
        {
            case "settings":
                Title.OpenSettings();
                canvas = Title.settingCanvas!;
                break;
            case "credits":
                Title.OpenCredits();
                canvas = Title.creditsCanvas!;
                break;
            case "contact": // by the title's own Contact button
                Title.baseGroup!.GameObject.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "Contact").OnClick.Invoke();
                canvas = Title.contactCanvas!;
                break;
            default:
                Title.SwitchDLCButton();
                // The chapter's credits are a separate canvas, so the switch must have finished
                // fading before the credits are opened.
                _t.StepSeconds(3.2f);
                Title.OpenCredits();
                canvas = Title.dlcCreditsCanvas!;
                break;
        }
        _t.Step(3);
        Assert.True(canvas.ActiveSelf);
        Press(way);
        Assert.False(canvas.ActiveSelf, $"{way} left the {panel} open.");
        // Long enough for a return to press-any-key to complete, had the same press also gone
        // through to the title.
        _t.StepSeconds(3.2f);
        Assert.Equal(Btn.ButtonShown, Title.startScreenAnimationStatus); // one press closes the panel, nothing more
    }

    [Fact]
    public void Cancel_answers_the_new_game_question_no_and_escape_on_the_bare_buttons_changes_nothing()
    {
        // Without a saved scene a new game loads at once and there would be no question to cancel.
        SaveManager.saveData.basePlayScene = "8-交界";
        OpenTitle();
        var gui = GUIManager.Instance!;
        Press(Way.Escape);
        _t.StepSeconds(3.2f);
        Assert.Equal(Btn.ButtonShown, Title.startScreenAnimationStatus);
        GameObject.Find("BaseButtons")!.GetComponent<UIButtons>()!.NewGame();
        _t.StepSeconds(0.5f);
        Assert.True(gui.InMenuAlertActive());
        Press(Way.Backspace);
        _t.StepSeconds(0.5f);
        Assert.False(gui.InMenuAlertActive());
        // An empty scene name shows that cancelling counted as "No" and no load was begun.
        Assert.Equal("", LoadingSceneManager._sceneToLoad);
        Assert.Equal(Btn.ButtonShown, Title.startScreenAnimationStatus);
        Press(Way.Backspace); // with nothing open: back to press-any-key, as the pad's cancel does
        _t.StepSeconds(3.2f);
        Assert.Equal(Btn.AnyKey, Title.startScreenAnimationStatus);
    }
    private void Tap(Key key)
    {
        _devices.Key(key, true);
        _t.Step(3);
        _devices.Key(key, false);
        _t.Step(3);
    }

    /// <summary>
    /// Null when nothing is selected. An event system must exist, so a scene has to be loaded
    /// first.
    /// </summary>
    private static string? Selected => EventSystem.Current!.CurrentSelectedGameObject?.Name;

    [Fact]
    public void With_keys_the_first_down_in_settings_opened_from_its_button_lands_on_the_first_row()
    {
        OpenTitle();
        // Moves down until Settings is reached, wherever it stands in the column. The limit of 8
        // keeps broken navigation from looping for ever; the check on the settings canvas then
        // fails.
        for (int i = 0; i < 8 && Selected != "Settings"; i++) Tap(Key.DownArrow);
        Tap(Key.Enter);
        Assert.True(Title.settingCanvas!.ActiveSelf);
        Assert.Null(Selected); // the title's button behind the panel is no longer selected
        Tap(Key.DownArrow);
        Assert.Equal("Language", Selected);
        Tap(Key.DownArrow);
        Assert.Equal("ButtonHints", Selected);
    }

    /// <summary>
    /// Left goes to Yes and right to No. Down points to neither side and lands on No, the answer
    /// that changes nothing.
    /// </summary>
    [Theory]
    [InlineData(Key.LeftArrow, "Yes")]
    [InlineData(Key.RightArrow, "No")]
    [InlineData(Key.DownArrow, "No")]
    public void With_keys_the_first_direction_in_the_quit_question_selects_the_side_it_points_to(Key key, string expected)
    {
        _t.Load("GuiFixture");
        // Set by hand because this scene has no press-any-key step to seed the type.
        _t.Input.目前输入类型 = 输入类型.键鼠;
        _t.Step(2);
        _t.Gm.Pause();
        _t.Step(3);
        for (int i = 0; i < 8 && Selected != "Exit"; i++) Tap(Key.DownArrow);
        Tap(Key.Enter);
        _t.StepSeconds(0.5f);
        Assert.True(GUIManager.Instance!.InMenuAlertActive() || GUIManager.Instance.InGameAlertActive(), "The quit question did not show.");
        // The question opens with no answer selected, so the first direction chooses a side
        // instead of moving on from one.
        Assert.Null(Selected);
        Tap(key);
        Assert.Equal(expected, Selected);
    }
}
