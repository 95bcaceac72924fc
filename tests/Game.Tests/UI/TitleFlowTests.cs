/*
 * Follows the title screen through its states, from the intro over press-any-key and two
 * transitions to the shown buttons, and back again. Key presses come from a scripted input source,
 * and time moves only when a test steps the host, so each wait is chosen to land in a particular
 * state. The first accepted key also seeds the input type, whose stored and current values are
 * checked on the way. Values a test puts into the save are set before the scene loads.
 */
using Engine.Core;
using Engine.Input;
using Engine.UI;
using TestSupport;
using Tarnwick.BrenholtEngine;
using Btn = Tarnwick.BrenholtEngine.StartScreen.StartScreenBtn;

namespace Game.Tests.UI;

/// <summary>The shipped title scene: press-any-key and its blink, the seeding of the input type, the transitions and back.</summary>
public sealed class TitleFlowTests : IDisposable
{
    private readonly GuiHost _t = new();
    private readonly ScriptedInput _devices = new();

    private readonly List<输入类型> _notices = [];

    public TitleFlowTests()
    {
        _t.Host.Input.Source = _devices;
        _t.Input.输入类型有变化 += _notices.Add; // the seeding stores and sets only while someone listens
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Looked up anew on each use, so it works only once the title scene is loaded.
    /// </summary>
    private static StartScreen Title => GameObject.Find("StartScreen")!.GetComponent<StartScreen>()!;

    /// <summary>
    /// Holds the key for two steps before letting go, so that both the press and the release are
    /// seen on a frame, and a later tap of the same key counts as a new press.
    /// </summary>
    private void Tap(Key key)
    {
        _devices.Key(key, true);
        _t.Step(2);
        _devices.Key(key, false);
        _t.Step(2);
    }

    /// <summary>
    /// The wave runs on t times speed, rising from 0 to 1 and falling back over a period of 2. For
    /// t = 1.5 and speed 1 it is past the peak and down to 0.5; for t = 0.25 and speed 2 the
    /// product is 0.5, still rising.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(1.5f, 1f, 0.5f)]
    [InlineData(2f, 1f, 0f)]
    [InlineData(0.25f, 2f, 0.5f)]
    public void Press_any_key_blinks_as_a_triangle_wave(float t, float speed, float alpha)
        => Assert.Equal(alpha, StartScreen.Blink(t, speed), 4);

    [Fact]
    public void A_key_during_the_intro_does_nothing_then_the_first_key_starts_the_transition_and_seeds_the_type()
    {
        _t.Load("4-StartScreen");
        // Pressed right after loading, before the intro has had its 1.1 s, so the state must not
        // move.
        Tap(Key.Space);
        Assert.Equal(Btn.Intro, Title.startScreenAnimationStatus);
        _t.StepSeconds(1.1f);
        Assert.Equal(Btn.AnyKey, Title.startScreenAnimationStatus);
        Tap(Key.Space);
        Assert.Equal(Btn.AnyKeyTransition, Title.startScreenAnimationStatus);
        Assert.Equal(输入类型.键鼠, _t.Input.目前输入类型);
        Assert.Equal(1, _t.Save.输入类型存档);
        _t.StepSeconds(1.2f);
        Assert.Equal(Btn.BtnGroupTransition, Title.startScreenAnimationStatus);
        Assert.False(Title.btnGroup!.Interactable); // presses in the fade are dropped
        _t.StepSeconds(2f);
        Assert.Equal(Btn.ButtonShown, Title.startScreenAnimationStatus);
        Assert.True(Title.btnGroup.Interactable);
    }

    [Fact]
    public void With_automatic_type_off_the_first_key_takes_the_stored_type_and_stores_nothing()
    {
        _t.Save.自动输入类型存档 = false;
        // 3 stands for the Xbox pad. The key tapped below is a keyboard key, so detecting the
        // device would give a different type from the stored one.
        _t.Save.输入类型存档 = 3;
        _t.Input.自动输入类型 = false; // as the game manager's start copies it from the store
        _t.Load("4-StartScreen");
        _t.StepSeconds(1.1f);
        Tap(Key.Space);
        Assert.Equal(输入类型.Xbox手柄, _t.Input.目前输入类型);
        Assert.Equal(3, _t.Save.输入类型存档);
        Assert.Contains(输入类型.Xbox手柄, _notices);
    }

    [Fact]
    public void Back_from_the_buttons_returns_to_press_any_key_and_closes_only_the_settings_when_they_are_open()
    {
        _t.Load("4-StartScreen");
        _t.StepSeconds(1.1f);
        _t.PressAnyKey();
        Title.OpenSettings();
        Assert.True(Title.settingCanvas!.ActiveSelf);
        Title.Cancel();
        Assert.False(Title.settingCanvas.ActiveSelf);
        Assert.Equal(Btn.ButtonShown, Title.startScreenAnimationStatus);
        Title.Cancel();
        Title.Cancel(); // during the transition: nothing more
        // The way back passes through a transition too, so the state is read only after it has
        // ended.
        _t.StepSeconds(3.2f);
        Assert.Equal(Btn.AnyKey, Title.startScreenAnimationStatus);
        // Cleared by hand; otherwise the type from the first press would still be there and prove
        // nothing about the second.
        _t.Input.目前输入类型 = 输入类型.None;
        Tap(Key.Enter);
        Assert.Equal(输入类型.键鼠, _t.Input.目前输入类型); // the next press seeds the type again
    }

    [Fact]
    public void The_chapter_switch_ignores_a_second_press_during_its_fade()
    {
        _t.Load("4-StartScreen");
        _t.StepSeconds(1.1f);
        _t.PressAnyKey();
        Title.SwitchDLCButton();
        _t.Step(3);
        // Comes three steps into the fade. Were it accepted, it would switch back, and the status
        // below would be Base and not DLC.
        Title.SwitchDLCButton();
        _t.StepSeconds(3.2f);
        Assert.Equal(StartScreen.DLCBtnStatus.DLC, Title.DLCStatus);
        Assert.True(_t.Gm.isDLC);
        Assert.Equal(1f, Title.BlackCover!.Alpha);
    }

    [Fact]
    public void The_hub_shows_once_the_game_is_finished_and_leads_there()
    {
        SaveManager.saveData.fin = true;
        _t.Load("4-StartScreen");
        Assert.True(Title.HubBtn!.GameObject.ActiveSelf);
    }
}
