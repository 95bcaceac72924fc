/*
 * Checks the HUD buttons of a running level through scripted devices and not by calling the
 * manager alone. NotebookScene supplies the level, the notebook and the devices; a test sets keys,
 * pointer or fingers, steps frames so the input is read, and then looks at the HUD objects found
 * by path. Input set without a following step has no effect yet, so the order of set, step and
 * read matters throughout.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Input;
using Game.Tests.Investigation;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.UI;

/// <summary>The HUD's bag and notebook buttons in a shipped level: the unread dot, the badges of the device in use, the names under the pointer.</summary>
public sealed class HudButtonsTests : IDisposable
{
    private readonly NotebookScene _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Walks down from the HUD one name at a time, so "NotebookIcon/NewDot" is the NewDot child of
    /// NotebookIcon. A wrong name makes the test fail with a null reference.
    /// </summary>
    private static GameObject Hud(string path)
    {
        var t = GUIManager.Instance!.HUD!.Transform;
        foreach (var name in path.Split('/')) t = t.Find(name)!;
        return t.GameObject;
    }

    [Fact]
    public void The_notebook_buttons_dot_lights_with_a_new_entry_and_goes_out_when_it_is_read_while_the_hud_stays()
    {
        var dot = Hud("NotebookIcon/NewDot");
        Assert.False(dot.ActiveSelf);
        _s.Book.UnlockEntry(1004, -1f);
        // Two entries are unlocked so that reading the first can be told apart from reading the
        // last: the dot goes out only when none is unread.
        _s.Book.UnlockEntry(1005, -1f);
        _s.Step(1);
        Assert.True(dot.ActiveInHierarchy);
        _s.Book.KnowNewEntry(1004);
        Assert.True(dot.ActiveSelf); // one is still unread
        _s.Book.KnowNewEntry(1005);
        Assert.False(dot.ActiveSelf);
    }

    public static TheoryData<输入类型, string, string, bool> Badges() => new()
    {
        // device, the notebook's pad badge, the bag's, the key badge and the mouse's arrow show
        { 输入类型.键鼠, "", "", true },
        { 输入类型.Xbox手柄, "XB_ZL", "XB_ZR", false },
        { 输入类型.PlayStation手柄, "PS_ZL", "PS_ZR", false },
        { 输入类型.Switch手柄, "SW_ZL", "SW_ZR", false },
        { 输入类型.触摸, "", "", false },
    };

    [Theory]
    [MemberData(nameof(Badges))]
    public void The_buttons_badges_and_the_pointer_arrow_follow_the_device_and_a_finger_leaves_the_cursor_free(输入类型 device, string notebook, string bag, bool keys)
    {
        // Gives the last part of the sprite's name, or an empty string when the image is missing,
        // disabled or has no sprite. A name without a slash is returned whole, since LastIndexOf
        // then gives -1 and the cut starts at 0.
        string Shown(string path) => Hud(path).GetComponent<Image>() is { Enabled: true, Sprite: { } s } ? s.Name[(s.Name.LastIndexOf('/') + 1)..] : "";
        // From another family first, so every badge has to turn.
        Families.Use(_s.Devices, () => _s.Step(1), device == 输入类型.Xbox手柄 ? 输入类型.键鼠 : 输入类型.Xbox手柄);
        Families.Use(_s.Devices, () => _s.Step(1), device);
        Assert.Equal((notebook, bag, keys), (Shown("NotebookIcon/PadBadge"), Shown("BagBtn/PadBadge"), Hud("NotebookIcon/KeyBadge/Glyph").ActiveSelf));
        var arrow = Hud("PointerHud/PointerIcon");
        Assert.Equal(keys, arrow.ActiveInHierarchy);
        // The cursor is locked for the three pads only, which are the rows with a notebook badge;
        // mouse and touch leave it free.
        Assert.Equal(notebook != "", EngineHost.Current.Display.CursorLocked);
    }

    [Fact]
    public void A_tap_on_the_pipas_button_plays_it()
    {
        SkillManager.Instance!.EnablePipa(false);
        Families.Use(_s.Devices, () => _s.Step(1), 输入类型.触摸);
        _s.Step(2);
        var pipa = GUIManager.Instance!.PipaSkill!;
        Assert.True(pipa.ActiveInHierarchy);
        var at = Playthrough.Hands.CentreOf(pipa.GetComponent<RectTransform>()!);
        // A tap takes two steps: one frame with the finger down on the button's centre and one
        // with it lifted.
        _s.Devices.Fingers((1, at.X, at.Y));
        _s.Step(1);
        _s.Devices.Fingers();
        _s.Step(1);
        // The skill was enabled above, so its being unavailable now shows that the tap reached it.
        Assert.False(SkillManager.Instance.CanPipa); // played: cooling down
    }

    [Fact]
    public void A_touch_handed_to_the_touch_controls_presses_and_releases_the_virtual_confirm()
    {
        var controls = GUIManager.Instance!.MobileCanvas!.GetComponent<TouchButton>()!;
        var touch = Engine.Input.InputSystem.Of(_s.Host).EnhancedTouch;
        touch.Enable();
        var held = new List<bool>();
        // Passes on the frame's touches and then records whether the virtual confirm is held, so
        // it must run once after each step.
        void Hand()
        {
            foreach (var t in touch.ActiveTouches) controls.HandleTouch(t);
            held.Add(InputManager.GetScriptButton(SwitchGamePadButton.A));
        }
        _s.Devices.Fingers((1, 100f, 100f));
        _s.Step(1);
        Hand();
        _s.Devices.Fingers();
        _s.Step(1);
        Hand();
        // Held while the finger is down, released in the frame after it lifts; a confirm that
        // stuck would give true twice.
        Assert.Equal([true, false], held);
    }

    [Fact]
    public void The_pointer_resting_on_a_hud_button_shows_its_name()
    {
        Families.Use(_s.Devices, () => _s.Step(1), 输入类型.键鼠);
        var tip = Hud("NotebookIcon/Tip");
        var at = Playthrough.Hands.CentreOf(Hud("NotebookIcon").GetComponent<RectTransform>()!);
        // The pointer starts 300 units off the button, so the name is first seen hidden and its
        // appearance can only come from the move onto the button.
        _s.Devices.Next.MousePosition = at + new System.Numerics.Vector2(0, 300);
        _s.Step(2);
        Assert.False(tip.ActiveSelf);
        _s.Devices.Next.MousePosition = at;
        _s.Step(2);
        Assert.True(tip.ActiveSelf);
        Assert.Equal("Notebook", tip.Transform.Find("Text")!.GameObject.GetComponent<RichTextLabel>()!.Text);
        _s.Devices.Next.MousePosition = at + new System.Numerics.Vector2(0, 300);
        _s.Step(2);
        Assert.False(tip.ActiveSelf);
    }
}
