/*
 * Checks several small components that react to the input type, the platform or the canvas focus.
 * Each test case gets its own InputWorld with an EventSystem that has run one frame, then adds the
 * component under test to a new object. Some effects are asserted right after a call and others
 * after a step, and that difference is part of what is tested: the walk-only switch and the
 * dialogue keeper act at once, while forced selection and the platform switch are given a frame.
 */
using Engine.Core;
using Engine.Platform;
using Engine.UI;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Input;

/// <summary>The small input components: the mouse-mode responder, the walk-only switch, forced selection, on-screen virtual buttons, platform switches and the dialogue focus keeper.</summary>
public sealed class SmallInputComponentTests : IDisposable
{
    private readonly InputWorld _w = new();

    public SmallInputComponentTests()
    {
        // Stepped once before the test body, so EventSystem.Current is ready when the buttons
        // select themselves.
        new GameObject("EventSystem").AddComponent<EventSystem>();
        _w.Step();
    }

    public void Dispose() => _w.Dispose();

    [Fact]
    public void The_mouse_responder_follows_the_type_stands_aside_for_the_option_and_follows_pointer_mode_with_the_cursor()
    {
        var go = new GameObject("mouse hint");
        go.AddComponent<MouseInputTypeListener>();
        _w.Step();
        Families.Use(_w, 输入类型.Switch手柄);
        Assert.False(go.ActiveSelf);
        Families.Use(_w, 输入类型.键鼠);
        Assert.True(go.ActiveSelf);
        // With this option on, a change of type leaves the object as it was: it was shown for the
        // keyboard and stays shown for the pad, which would otherwise hide it.
        GameUI.ButtonHintCarousel.IsOn = true;
        Families.Use(_w, 输入类型.Xbox手柄);
        Assert.True(go.ActiveSelf);
        GameUI.ButtonHintCarousel.IsOn = false;
        // Pointer mode is announced by hand while the family is still Xbox. False hides the object
        // and locks the cursor, true does the reverse, so pointer mode wins over the pad type
        // here.
        _w.Input.鼠标?.Invoke(false);
        Assert.False(go.ActiveSelf);
        Assert.True(EngineHost.Current.Display.CursorLocked);
        _w.Input.鼠标?.Invoke(true);
        Assert.True(go.ActiveSelf);
        Assert.False(EngineHost.Current.Display.CursorLocked);
        // A finger hides the mouse's responder but keeps the cursor free: a mouse standing in for touch still moves.
        Families.Use(_w, 输入类型.触摸);
        Assert.False(go.ActiveSelf);
        Assert.False(EngineHost.Current.Display.CursorLocked);
        Families.Use(_w, 输入类型.Xbox手柄);
        Assert.True(EngineHost.Current.Display.CursorLocked);
        Families.Use(_w, 输入类型.键鼠);
        _w.Input.鼠标?.Invoke(true);
        Assert.False(EngineHost.Current.Display.CursorLocked);
    }

    [Fact]
    public void The_walk_only_switch_holds_while_enabled_and_an_on_screen_button_presses_a_virtual_button()
    {
        var go = new GameObject("walk only");
        go.AddComponent<OnDisableEnableInputManager>();
        // Asserted without a step: enabling sets the flag and disabling clears it, both within the
        // call.
        Assert.True(_w.Input.CanOnlyMove);
        go.SetActive(false);
        Assert.False(_w.Input.CanOnlyMove);

        var handler = new GameObject("on-screen pad").AddComponent<Orvenai.ButtonHandler>();
        handler.SetButtonDown(SwitchGamePadButton.X);
        // The press is visible in the frame it is made and counts as held after the next step. On
        // release, the up signal and the end of the hold show in the same frame.
        Assert.True(InputManager.GetScriptButtonDown(SwitchGamePadButton.X));
        _w.Step();
        Assert.True(InputManager.GetScriptButton(SwitchGamePadButton.X));
        handler.SetButtonUp(SwitchGamePadButton.X);
        Assert.True(InputManager.GetScriptButtonUp(SwitchGamePadButton.X));
        Assert.False(InputManager.GetScriptButton(SwitchGamePadButton.X));
    }

    /// <summary>
    /// With ForceSelectNone the selection is emptied although a button is assigned, and the empty
    /// name stands for no selection.
    /// </summary>
    [Theory]
    [InlineData(false, "pinned")]
    [InlineData(true, "")]
    public void Forced_selection_pins_the_pad_selection_while_its_group_has_focus(bool none, string expected)
    {
        Families.Use(_w, 输入类型.Xbox手柄);
        var group = new GameObject("panel").AddComponent<CanvasGroup>();
        var pinned = new GameObject("pinned");
        pinned.Transform.SetParent(group.Transform, false);
        var other = new GameObject("other");
        other.Transform.SetParent(group.Transform, false);
        var force = group.GameObject.AddComponent<ForceSelect>();
        force.canvasGroup = group;
        force.selectable = pinned.AddComponent<Button>();
        force.ForceSelectNone = none;
        // Another button is selected first, so the step has something to override.
        other.AddComponent<Button>().Select();
        _w.Step();
        Assert.Equal(expected, EventSystem.Current!.CurrentSelectedGameObject?.Name ?? "");
        // A group that isn't interactable loses its hold, so the same selection now survives the
        // frame.
        group.Interactable = false;
        other.GetComponent<Button>()!.Select();
        _w.Step();
        Assert.Equal("other", EventSystem.Current.CurrentSelectedGameObject?.Name);
    }

    /// <summary>
    /// The test sets no platform list, so the component's default applies. Enable true keeps the
    /// object on Switch and hides it on Desktop, and false turns this round, so the object stays on
    /// Desktop.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Switch, true, true)]
    [InlineData(RuntimePlatform.Desktop, true, false)]
    [InlineData(RuntimePlatform.Desktop, false, true)]
    public void A_platform_switch_keeps_its_object_only_where_the_list_says(RuntimePlatform platform, bool enable, bool active)
    {
        // Set before the component exists, so the first frame already sees the wanted platform.
        EngineHost.Current.App.Platform = platform;
        var go = new GameObject("switch only");
        go.AddComponent<PlatformSwitchControl>().Enable = enable;
        _w.Step();
        Assert.Equal(active, go.ActiveSelf);
    }

    [Fact]
    public void The_dialogue_focus_keeper_takes_the_focus_only_when_told_and_closes_back_to_the_holder()
    {
        var under = new GameObject("under").AddComponent<CanvasGroup>();
        GameManager.SetFocusCanvas(under);
        var ui = new GameObject("dialogue");
        var group = ui.AddComponent<CanvasGroup>();
        var keeper = ui.AddComponent<SetUISelectOnEnableForDialogueUI>();
        keeper.FocusCanvasGroup = group;
        // The keeper is enabled and has its group, yet the focus hasn't moved. It waits for Init,
        // unlike SetUISelectOnEnable, which acts when its panel opens.
        Assert.Same(under, GameManager.GetFocusCanvas());
        keeper.Init();
        Assert.Same(group, GameManager.GetFocusCanvas());
        Assert.False(under.Interactable);
        keeper.Close();
        Assert.Same(under, GameManager.GetFocusCanvas());
        Assert.True(under.Interactable);
        // Closing hands the focus back and also shuts the dialogue's own group, so it can't take
        // input while its object is still active.
        Assert.False(group.Interactable);
    }
}
