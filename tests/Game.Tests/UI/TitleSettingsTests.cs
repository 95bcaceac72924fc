/*
 * Drives the title screen, a level's pause settings and an alert through scripted mouse and pad
 * input, and checks what ends up on screen, in the stored preferences and in the screen state. The
 * test class owns one host and the scripted devices that host reads, and the test framework builds
 * a fresh instance for each case. A test changes the state of the coming frame and then steps the
 * host, because nothing reacts until frames have run. The title tests share one path that opens
 * the settings, and clicks go through a single helper that aims at the target's centre.
 */
using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.UI;
using GameUI;
using Tarnwick.BrenholtEngine;
using TestSupport;

namespace Game.Tests.UI;

/// <summary>
/// The title's settings choose the window mode with two plates and the resolution from a dropdown, by mouse; the
/// choices are stored as the pause settings' carousels store them, and those carousels stay in the levels. Close
/// answers a pad on the release of confirm; the alerts' answers light under the pointer; the credits' portraits
/// open their descriptions.
/// </summary>
public sealed class TitleSettingsTests : IDisposable
{
    private readonly GuiHost _t;
    private readonly ScriptedInput _devices = new();

    /// <summary>
    /// The field initializer of the devices runs before this body, so the host receives the same
    /// object that the tests later change.
    /// </summary>
    public TitleSettingsTests() => _t = new GuiHost(input: _devices);

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Returns the settings canvas only after the title has been let in by a key press and the
    /// opened panel has had three frames to run. Anything the title should see from the start, such
    /// as the window mode or a connected pad, has to be set before this call.
    /// </summary>
    private GameObject OpenTitleSettings()
    {
        _t.Load("4-StartScreen");
        _t.StepSeconds(1.2f);
        _t.PressAnyKey();
        var title = GameObject.Find("StartScreen")!.GetComponent<StartScreen>()!;
        title.OpenSettings();
        _t.Step(3);
        return title.settingCanvas!;
    }

    /// <summary>
    /// Moves, presses and releases as three separate stages of two frames each, so hover, press and
    /// release are each seen by the UI. The centre is read once at the start, so the target must be
    /// laid out already. The pointer stays on the target afterwards.
    /// </summary>
    private void Click(GameObject target)
    {
        var at = Playthrough.Hands.CentreOf(target.GetComponent<RectTransform>()!);
        _devices.Next.MousePosition = at;
        _t.Step(2);
        _devices.Next.MouseButtons[0] = true;
        _t.Step(2);
        _devices.Next.MouseButtons[0] = false;
        _t.Step(2);
    }

    private static Transform Row(GameObject settings, string name) => settings.Transform.Find("Box")!.Find(name)!;

    [Fact]
    public void The_plates_switch_the_window_mode_light_the_chosen_one_and_store_it()
    {
        // Set before the panel opens, so that the Window plate is the one expected to be lit
        // first.
        Screen.FullScreen = false;
        var settings = OpenTitleSettings();
        Assert.False(Row(settings, "DisplayMode").GameObject.ActiveSelf);
        var row = Row(settings, "WindowMode");
        Assert.True(row.GameObject.ActiveInHierarchy);
        // Looks the sprite up afresh on each call, since choosing a plate swaps the sprite.
        string Lit(string plate) => row.Find(plate)!.GameObject.GetComponent<Image>()!.Sprite!.Name;
        Assert.EndsWith("option_on", Lit("Window"));
        Click(row.Find("FullScreen")!.GameObject);
        Assert.True(Screen.FullScreen);
        Assert.Equal(0, PlayerPrefs.GetInt(UIOptions.FullScreenKey)); // what the carousel stores for full screen
        Assert.EndsWith("option_on", Lit("FullScreen"));
        Assert.EndsWith("option_off", Lit("Window"));
        Click(row.Find("Window")!.GameObject);
        Assert.False(Screen.FullScreen);
        // Windowed is stored as 1 and full screen as 0, so the stored number runs opposite to the
        // boolean.
        Assert.Equal(1, PlayerPrefs.GetInt(UIOptions.FullScreenKey));
    }

    [Fact]
    public void The_dropdown_opens_over_the_panel_and_a_picked_resolution_is_set_and_stored()
    {
        var settings = OpenTitleSettings();
        Assert.False(Row(settings, "Resolution").GameObject.ActiveSelf);
        var dropdown = Row(settings, "ResolutionList").Find("Picker")!.GameObject.GetComponent<Dropdown>()!;
        Assert.Equal(["1920×1080@60", "1280×720@60"], dropdown.Options.ConvertAll(o => o.Text));
        Assert.Equal("1920×1080@60", dropdown.CaptionText!.Text);
        Click(dropdown.GameObject);
        // Read only after the click, because the list belongs to the opened state of the dropdown.
        var list = dropdown.ListObject!;
        Assert.NotNull(list);
        var canvas = list.GetComponent<Canvas>()!;
        Assert.Equal(18, canvas.SortingOrder);
        Assert.True(canvas.SortingOrder > settings.GetComponentInParent<Canvas>()!.SortingOrder, "the open list draws under the panel");
        // The entries are found by the option text in their object names; with no match First
        // throws and the test fails here.
        var second = list.GetComponentsInChildren<Toggle>().First(t => t.GameObject.Name.Contains("1280", StringComparison.Ordinal));
        Click(second.GameObject);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal((1280, 720), (Screen.Width, Screen.Height));
        // The stored value is the position in the options, counted from zero: 1280×720@60 is the
        // second entry, hence 1.
        Assert.Equal(1, PlayerPrefs.GetInt(UIOptions.ResolutionKey));
        Assert.Equal("1280×720@60", dropdown.CaptionText.Text);
    }

    [Fact]
    public void A_toggle_rows_mark_stands_while_the_pointer_rests_on_it()
    {
        var settings = OpenTitleSettings();
        var rumble = Row(settings, "Rumble");
        var mark = rumble.Find("Mark")!.GameObject;
        // Aims at the centre of the whole row rather than at the mark, since the row is what
        // reacts to the pointer.
        var at = Playthrough.Hands.CentreOf(rumble.GameObject.GetComponent<RectTransform>()!);
        _devices.Next.MousePosition = at;
        _t.Step(2);
        Assert.True(mark.ActiveSelf);
        _devices.Next.MousePosition = at + new Vector2(0, 400);
        _t.Step(2);
        Assert.False(mark.ActiveSelf);
    }

    [Fact]
    public void On_a_pad_Close_shuts_the_settings_only_when_confirm_is_let_go()
    {
        // The pad is connected before the title loads, so the panel is opened with it already
        // present.
        _devices.Pad();
        var settings = OpenTitleSettings();
        // Close is selected explicitly, so confirm goes to it whatever the panel selects on
        // opening.
        SetUISelectOnEnable.SetSelectedObject(settings.Transform.Find("Box")!.Find("Close")!.GameObject);
        _t.Step(2);
        _devices.Button(Engine.Input.PadButton.East, true);
        _t.Step(3);
        // The button has been down for three frames by now, so a Close that answered the press
        // would already have shut the panel.
        Assert.True(settings.ActiveSelf);
        _devices.Button(Engine.Input.PadButton.East, false);
        _t.Step(3);
        Assert.False(settings.ActiveSelf);
    }

    [Fact]
    public void An_alerts_answer_lights_under_the_pointer_and_darkens_while_pressed()
    {
        var gui = _t.Load();
        _t.Step(2);
        gui.ShowAlert("?");
        _t.StepSeconds(0.5f);
        var yes = gui.alertYes!.GameObject;
        // Keeps what follows the last slash of the sprite's name. Without a slash LastIndexOf
        // gives -1, the range starts at 0 and the whole name is kept.
        string Plate() => yes.GetComponent<Image>()!.Sprite!.Name[(yes.GetComponent<Image>()!.Sprite!.Name.LastIndexOf('/') + 1)..];
        var at = Playthrough.Hands.CentreOf(yes.GetComponent<RectTransform>()!);
        _devices.Next.MousePosition = at;
        _t.Step(2);
        Assert.Equal("answer_hover", Plate());
        _devices.Next.MouseButtons[0] = true;
        _t.Step(2);
        Assert.Equal("answer_press", Plate());
        _devices.Next.MouseButtons[0] = false;
        _t.Step(2);
        // The pointer has not moved off the answer, yet after the release the plate is expected to
        // be normal again, not hovered.
        Assert.Equal("answer_normal", Plate());
    }

    [Theory]
    [InlineData("English", "After the rain she never came home")]
    [InlineData("日本語", "雨の日から")]
    public void A_chosen_portrait_of_the_credits_opens_its_description_beside_it_in_the_players_language(string language, string words)
    {
        // Stored before the scene loads, so the title starts up in that language.
        PlayerPrefs.SetString(UIOptions.LanguageKey, language);
        _t.Load("4-StartScreen");
        _t.StepSeconds(1.2f);
        _t.PressAnyKey();
        var title = GameObject.Find("StartScreen")!.GetComponent<StartScreen>()!;
        title.OpenCredits();
        _t.Step(3);
        var row = title.creditsCanvas!.Transform.Find("Cast")!.Find("Viewport")!.Find("Row")!;
        Assert.Equal(new Vector2(3000f, 700f), row.GameObject.GetComponent<RectTransform>()!.SizeDelta);
        var axiu = row.Find("Profile1")!.GameObject;
        Click(axiu);
        Click(row.Find("Profile1")!.GameObject); // a second choice replaces the panel, never adds one
        var details = GameObject.FindGameObjectsWithTag("ProfileDetails");
        Assert.Single(details);
        // The panel is placed directly after its portrait among the row's children: a portrait at
        // index 2 would have it at 3. Both indices are read after the clicks, as inserting the
        // panel shifts later siblings.
        Assert.Equal(axiu.Transform.GetSiblingIndex() + 1, details[0].Transform.GetSiblingIndex());
        Assert.Contains(words, details[0].Transform.GetChild(1).GameObject.GetComponent<RichTextLabel>()!.Text, StringComparison.Ordinal);
        Assert.EndsWith("Figure", details[0].Transform.GetChild(0).GameObject.GetComponent<Image>()!.Sprite!.Name);
        // Choosing another portrait must move the description next to that one, so the index is
        // checked against the new portrait.
        Click(row.Find("Profile0")!.GameObject);
        Assert.Equal(row.Find("Profile0")!.GetSiblingIndex() + 1, GameObject.FindGameObjectsWithTag("ProfileDetails")[0].Transform.GetSiblingIndex());
    }

    [Fact]
    public void A_levels_pause_settings_keep_the_carousels()
    {
        var gui = _t.Load();
        _t.Step(2);
        _t.Gm.Pause();
        _t.Step(3);
        gui.SetSettings(true);
        _t.Step(2);
        var settings = gui.SettingScreen!;
        // The first two flags are the carousels, the last two the title's plates and dropdown.
        // Comparing them as one tuple shows all four states when the test fails.
        Assert.Equal((true, true, false, false), (Row(settings, "DisplayMode").GameObject.ActiveSelf, Row(settings, "Resolution").GameObject.ActiveSelf,
            Row(settings, "WindowMode").GameObject.ActiveSelf, Row(settings, "ResolutionList").GameObject.ActiveSelf));
    }
}
