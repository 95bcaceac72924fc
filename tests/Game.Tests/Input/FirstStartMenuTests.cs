using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Store;
using Engine.UI;
using Game.Tests.UI;
using TestSupport;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Input;

/// <summary>
/// The first start's canvases (agreement, login, title) passed with one device each: the shipped title scene
/// under the shipped login canvas, whose agreement and login panel carry their focus components.
/// </summary>
public sealed class FirstStartMenuTests : IDisposable
{
    public enum Way { Keys, Pad, KeysThenMouse }

    private readonly ScriptedInput _devices = new();
    private readonly GuiHost _t;

    public FirstStartMenuTests()
    {
        _t = new GuiHost(storeChannel: true);
        _t.Host.Input.Source = _devices;
        GameSDKManager.Sdk = new StoreStandIn { Synchronous = true };
    }

    [Theory]
    [InlineData(Way.Keys, false)]
    [InlineData(Way.Pad, false)]
    [InlineData(Way.KeysThenMouse, false)]
    [InlineData(Way.Keys, true)]
    [InlineData(Way.Pad, true)]
    public void Each_canvas_of_the_first_start_is_passed_with_one_device(Way way, bool chapter)
    {
        if (way == Way.Pad) _devices.Pad();
        var keysOrPad = way == Way.Pad ? Way.Pad : Way.Keys;
        _t.Load("4-StartScreen");
        _t.StepSeconds(1.5f);
        var login = GUIManager.Instance!.PindraLogin!;
        var agreement = login.Transform.Find("Agreement")!.GameObject;
        Assert.True(agreement.ActiveSelf);

        Confirm(keysOrPad, "Accept");
        Assert.False(agreement.ActiveSelf);
        if (way == Way.KeysThenMouse) Click(login.Transform.Find("Panel")!.Find("Login")!.GameObject);
        else Confirm(keysOrPad, "Login");
        _t.StepSeconds(1.5f);
        Assert.False(GUIManager.InLoginActive());
        Submit(keysOrPad); // press any key, then the buttons fade in
        _t.StepSeconds(3.2f);

        if (chapter)
        {
            // Down from New game passes over the hidden Continue to the chapter switch.
            if (keysOrPad == Way.Keys) Down(keysOrPad);
            Assert.Equal("NewGame", EventSystem.Current!.CurrentSelectedGameObject?.Name);
            Down(keysOrPad);
            Assert.Equal("Chapter", EventSystem.Current.CurrentSelectedGameObject?.Name);
            Submit(keysOrPad);
            _t.StepSeconds(3.2f); // the groups cross-fade
            Confirm(keysOrPad, "NewChapter");
        }
        else Confirm(keysOrPad, "NewGame");
        _t.StepSeconds(1.2f);
        Assert.Equal(chapter ? "DLC-柳家村-砍树" : "8-交界", LoadingSceneManager._sceneToLoad);
    }

    // On a pad the panel's first button is selected at once; with keys a direction selects it first. Before
    // the first press the input type is undecided, which counts as a pad, so the agreement starts selected.
    private void Confirm(Way way, string button)
    {
        if (way == Way.Keys)
        {
            if (InputManager.Instance!.UsingKeyboardMouse) Assert.Null(EventSystem.Current!.CurrentSelectedGameObject);
            Down(way);
        }
        Assert.Equal(button, EventSystem.Current!.CurrentSelectedGameObject?.Name);
        Submit(way);
    }

    private void Down(Way way)
    {
        if (way == Way.Pad) Press(() => _devices.Button(PadButton.DpadDown, true), () => _devices.Button(PadButton.DpadDown, false));
        else Press(() => _devices.Key(Key.DownArrow, true), () => _devices.Key(Key.DownArrow, false));
    }

    private void Submit(Way way)
    {
        if (way == Way.Pad) Press(() => _devices.Button(PadButton.East, true), () => _devices.Button(PadButton.East, false));
        else Press(() => _devices.Key(Key.Enter, true), () => _devices.Key(Key.Enter, false));
    }

    private void Press(Action down, Action up)
    {
        down();
        _t.Step(2);
        up();
        _t.Step(2);
    }

    private void Click(GameObject target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2f;
        _devices.Next.MousePosition = new Vector2(centre.X, _t.Host.Display.Height - centre.Y);
        _t.Step(2);
        _devices.Next.MouseButtons[0] = true;
        _t.Step(2);
        _devices.Next.MouseButtons[0] = false;
        _t.Step(2);
    }

    public void Dispose() => _t.Dispose();
}
