/*
 * Follows the focus through a first start in the shipped start scene and checks that the selected
 * button stands out. The first test walks from agreement to sign-in to title menu, invoking
 * whichever button is selected, so every stage depends on the one before having handed the focus
 * on. The second compares the tints of one title button.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.Store;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.UI;

/// <summary>The canvases of a first start, as shipped, each take the focus and select their button on a pad.</summary>
public sealed class FirstStartFocusTests : IDisposable
{
    private readonly GuiHost _t = new(storeChannel: true);

    /// <summary>
    /// Looked up anew on every read, so each use sees the current selection; null when there is no
    /// event system or nothing is selected.
    /// </summary>
    private static GameObject? Selected => EventSystem.Current?.CurrentSelectedGameObject;

    [Fact]
    public void On_a_pad_the_agreement_then_sign_in_then_the_title_menu_each_hold_the_focus_with_their_button_selected()
    {
        GameSDKManager.Sdk = new StoreStandIn { Synchronous = true };
        GameSDKManager.InitSDK();
        var gui = _t.Load("4-StartScreen");
        _t.StepSeconds(2f); // past the title's intro: the menu waits behind the login canvas
        Assert.True(GUIManager.InLoginActive());
        var login = gui.PindraLogin!;
        var agreement = login.Transform.Find("Agreement")!.GameObject;
        var panel = login.Transform.Find("Panel")!.GameObject;
        Assert.True(agreement.ActiveInHierarchy);
        Assert.Equal("Accept", Selected?.Name);
        Assert.True(Selected!.GetComponent<Button>()!.IsInteractable());
        Assert.Same(agreement.GetComponent<CanvasGroup>(), GameManager.GetFocusCanvas());
        Assert.False(panel.GetComponent<CanvasGroup>()!.Interactable); // sign-in waits behind the agreement

        Selected!.GetComponent<Button>()!.OnClick.Invoke();
        _t.Step(2);
        Assert.False(agreement.ActiveSelf);
        Assert.Equal("Login", Selected?.Name);
        Assert.True(Selected!.GetComponent<Button>()!.IsInteractable());
        // The same group was not interactable while the agreement was up; accepting is what opens
        // it.
        Assert.True(panel.GetComponent<CanvasGroup>()!.Interactable);

        Selected!.GetComponent<Button>()!.OnClick.Invoke();
        _t.StepSeconds(1f);
        Assert.False(GUIManager.InLoginActive());
        _t.PressAnyKey(pad: true);
        Assert.Equal("NewGame", Selected?.Name);
        Assert.True(Selected!.GetComponent<Button>()!.IsInteractable());
        Assert.Equal("BaseGroup", GameManager.GetFocusCanvas()?.GameObject.Name);
    }

    [Fact]
    public void A_selected_button_is_tinted_far_from_its_plain_look()
    {
        _t.Load("4-StartScreen");
        var button = GameObject.Find("TitleCanvas")!.Transform.Find("BtnGroup")!.Find("BaseGroup")!.Find("Buttons")!.Find("NewGame")!.GameObject.GetComponent<Button>()!;
        var face = button.GetComponent<Image>()!.Color;
        // A tint multiplies the face colour channel by channel, so the two tints are compared as
        // shown, not as stored.
        Color Shown(Color tint) => new(face.R * tint.R, face.G * tint.G, face.B * tint.B, face.A * tint.A);
        var (plain, selected) = (Shown(button.Colors.NormalColor), Shown(button.Colors.SelectedColor));
        // Sums the red, green and blue differences and leaves alpha out. A white face tinted 1 in
        // one state and 0.8 in the other would give 3 × 0.2 = 0.6 and pass.
        var distance = MathF.Abs(plain.R - selected.R) + MathF.Abs(plain.G - selected.G) + MathF.Abs(plain.B - selected.B);
        Assert.True(distance > 0.5f, $"selected {selected} is too close to plain {plain}");
    }

    public void Dispose() => _t.Dispose();
}
