/*
 * Covers the start-up loader, the service gate, camera fitting and the option widgets together
 * with the keys they store. Most tests put a value in PlayerPrefs, bring a component to life in
 * the shared test host, act on it and read back the screen, the managers or the store. Stored
 * values and fields have to be set before the component wakes, since that is when it reads them;
 * Carousel and the panel tests keep their objects inactive until then.
 */
using Engine.Core;
using Engine.Platform;
using Engine.UI;
using Game.Tests.Support;
using GameUI;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.UI;

/// <summary>The start-up scene, the options panel's carousels and toggles, and their stored keys.</summary>
public sealed class FrontEndTests : IDisposable
{
    /// <summary>
    /// The callback adds an empty scene named Next to the host's scene folder. File.WriteAllText
    /// creates no directories, so the Scenes folder must exist by the time it runs.
    /// </summary>
    private readonly GameHost _t = new(dir => File.WriteAllText(Path.Combine(dir, "Scenes", "Next.scene.json"), """{"objects":[]}"""));

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// A stored 0 means full screen and 1 means windowed; the null row writes no key and expects
    /// the mode to stay as it was.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_stored_display_mode_applies_at_start(int? stored, bool fullScreen)
    {
        // Starting from windowed makes the row with a stored 0 prove a real change.
        Screen.FullScreen = false;
        if (stored is { } v) PlayerPrefs.SetInt("FullScreen", v);
        GameHost.Add<BootStrapLoading>();
        _t.Step();
        Assert.Equal(fullScreen, Screen.FullScreen);
    }

    [Fact]
    public void A_stored_resolution_outside_the_list_applies_the_first_entry_and_is_stored_as_0()
    {
        // Index 7 lies past the end of the list, so the start-up must fall back to entry 0 and
        // also overwrite the stored index.
        PlayerPrefs.SetInt("Resolution", 7);
        GameHost.Add<BootStrapLoading>();
        _t.Step();
        var first = ResolutionCarousel.ResolutionList[0];
        Assert.Equal((first.Width, first.Height), (Screen.Width, Screen.Height));
        Assert.Equal(0, PlayerPrefs.GetInt("Resolution"));
        Assert.False(Screen.CursorVisible);
    }

    [Theory]
    [InlineData(SystemLanguage.Japanese, "ゲームには")]
    [InlineData(SystemLanguage.ChineseTraditional, "遊戲有")]
    [InlineData(SystemLanguage.Other, "This game saves")] // German, for one
    public void The_notice_follows_the_system_language(SystemLanguage language, string start)
        => Assert.StartsWith(start, new BootStrapLoading().Notice(language));

    [Fact]
    public void A_scene_that_loads_at_once_still_waits_out_the_five_seconds_and_the_fade()
    {
        var boot = GameHost.Add<BootStrapLoading>();
        boot._sceneToLoad = "Level-A";
        // At 4.9 s the load has been started, as the operation shows, but the scene must not have
        // switched yet.
        _t.Host.StepSeconds(4.9f);
        Assert.NotEqual("Level-A", EngineHost.Current.Scenes.ActiveScene.Name);
        Assert.NotNull(boot.asyncOperation);
        // The total is now 6.1 s, beyond the 5 + 0.2 + 0.5 = 5.7 s the sequence takes.
        _t.Host.StepSeconds(1.2f); // 5 s, the 0.2 s fade out and the 0.5 s hold
        Assert.Equal("Level-A", EngineHost.Current.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_start_up_gate_waits_for_all_five_services()
    {
        var gate = GameHost.Add<Initialise>();
        int raised = 0;
        gate.InitialiseEvent.AddListener(() => raised++);
        // Only four services are added below, so the host already provides the fifth; that one
        // alone must not open the gate.
        _t.Step(3);
        Assert.Equal(0, raised);
        GameHost.Add<InputManager>();
        GameHost.Add<SoundManager>();
        GameHost.Add<MasterData.CsvManager>();
        GameHost.Add<SaveManager>();
        // Three further steps with a count of 1 show that the event is raised once, not on every
        // frame.
        _t.Step(3);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void A_screen_size_change_refits_each_enabled_camera_once()
    {
        var cam = GameHost.Add<Engine.Rendering.Camera>("Cam");
        var fit = cam.GameObject.AddComponent<CameraResizer>();
        fit.camera = cam;
        fit.Enabled = false;
        fit.Enabled = true; // enabling again must not subscribe twice
        int calls = 0;
        GameManager.onResolutionChange += () => calls++;
        GameManager.lastScreenWidth = 2000;
        GameManager.lastScreenHeight = 1000;
        // Raised by hand after the sizes are written, because the handlers work from
        // lastScreenWidth and lastScreenHeight.
        GameManager.onResolutionChange!();
        Assert.Equal(1, calls);
        // At 1000 high a 16:9 picture is 1777.8 wide, and 1777.8 / 2000 = 0.8889.
        Assert.Equal(0.8888889f, cam.Viewport.Width, 4); // pillarboxed to 16:9
    }

    /// <summary>
    /// One row is 16:9 and the other 5:4, so an equal result shows that the size does not depend on
    /// the aspect ratio.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1.08f)]
    [InlineData(1280, 1024, 1.08f)]
    public void The_interface_camera_keeps_its_size(int w, int h, float size)
        => Assert.Equal(size, SetOrthographicCameraSize.SizeFor(w, h), 4);

    /// <summary>
    /// The object stays inactive while the label and options are filled in, so the carousel finds
    /// them when it wakes and can pick its starting index from the stored value.
    /// </summary>
    private static T Carousel<T>(params string[] options) where T : OptionCarousel, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.SetActive(false);
        var c = go.AddComponent<T>();
        c.OptionLabel = go.AddComponent<RichTextLabel>();
        c.Options.AddRange(options);
        go.SetActive(true);
        return c;
    }

    [Fact]
    public void The_language_carousel_wraps_both_ways_and_stores_the_display_name()
    {
        PlayerPrefs.SetString("GameLanguage", "English");
        var c = Carousel<SwitchCarousel>("简体中文", "繁体中文", "English", "日本語");
        // English is entry 2 of four. Two steps on go 2 → 3 → 0, Previous wraps from 0 back to 3,
        // and the move to the left ends on 2 again.
        Assert.Equal(2, c._index);
        c.Next();
        c.Next();
        Assert.Equal(0, c._index);
        Assert.Equal("cn", GameManager.Instance.lanCode);
        c.Previous();
        Assert.Equal("日本語", PlayerPrefs.GetString("GameLanguage"));
        Assert.Equal("日本語", c.OptionLabel!.Text);
        c.OnMove(new AxisEventData(null) { MoveDir = MoveDirection.Left });
        Assert.Equal("English", PlayerPrefs.GetString("GameLanguage"));
    }

    [Fact]
    public void A_language_missing_from_the_options_leaves_the_carousel_before_the_first()
    {
        PlayerPrefs.SetString("GameLanguage", "Deutsch");
        var c = Carousel<SwitchCarousel>("简体中文", "繁体中文", "English", "日本語");
        // With the index at -1 the first Next lands on 0, so no option is skipped.
        Assert.Equal(-1, c._index);
        c.Next();
        Assert.Equal("简体中文", PlayerPrefs.GetString("GameLanguage"));
    }

    [Fact]
    public void A_fixed_prompt_style_sets_and_stores_the_type_and_automatic_only_stores_the_flag()
    {
        var im = GameHost.Add<InputManager>();
        var sm = GameHost.Add<SaveManager>();
        var seen = new List<输入类型>();
        im.输入类型有变化 += seen.Add;
        var c = Carousel<ButtonHintCarousel>();
        Assert.True(ButtonHintCarousel.IsOn);
        // Sets the index directly and reports the change, which reaches entry 3 without passing
        // through the styles before it.
        c._index = 3;
        c.OnIndexChange();
        Assert.Equal(输入类型.Xbox手柄, im.目前输入类型);
        Assert.Equal(3, sm.输入类型存档);
        Assert.False(sm.自动输入类型存档);
        Assert.Equal([输入类型.Xbox手柄], seen);
        // Entry 0 is the automatic style: it raises the stored flag and leaves the current type as
        // the last fixed choice set it.
        c._index = 0;
        c.OnIndexChange();
        Assert.True(sm.自动输入类型存档);
        Assert.Equal(输入类型.Xbox手柄, im.目前输入类型);
        c.GameObject.SetActive(false);
        Assert.False(ButtonHintCarousel.IsOn);
    }

    [Fact]
    public void The_resolution_carousel_starts_on_the_current_resolution_and_choosing_sets_and_stores_it()
    {
        // No options are passed in; the carousel fills its own list from the resolutions of the
        // display.
        var c = Carousel<ResolutionCarousel>();
        Assert.Equal(["1920×1080@60", "1280×720@60"], c.Options);
        Assert.Equal(0, c._index); // the test display is 1920 × 1080
        c.Next();
        Assert.Equal((1280, 720), (Screen.Width, Screen.Height));
        Assert.Equal(1, PlayerPrefs.GetInt("Resolution"));
    }

    [Theory]
    [InlineData(1280, 720, 60, "1280×720@60")]
    [InlineData(1280, 720, 0, "1280×720")] // a display that reports no rate (a virtual screen)
    [InlineData(2560, 1440, 144, "2560×1440@144")]
    public void A_resolution_label_shows_the_rate_only_when_the_screen_knows_it(int w, int h, int rate, string label)
        => Assert.Equal(label, ResolutionCarousel.Label(new Resolution(w, h, rate)));

    [Fact]
    public void Rumble_and_the_swap_are_stored_and_the_stored_rumble_holds_after_a_restart()
    {
        GameHost.Add<InputManager>();
        var panel = new GameObject("Options");
        // Kept inactive until the toggle is assigned, so that waking the panel can set it from the
        // store.
        panel.SetActive(false);
        var options = panel.AddComponent<UIOptions>();
        options.RumbleToggle = panel.AddComponent<Toggle>();
        panel.SetActive(true);
        Assert.True(options.RumbleToggle.IsOn); // absent: on, and stored
        options.RumbleToggle.IsOn = false;
        Assert.False(InputManager.RumbleEnable);
        options.SetControllerInvertSumbitCancelBool(true);
        Assert.True(InputManager.Instance!.ControllerSumbitCancelInverted);
        panel.SetActive(false); // closing writes the store

        // No options panel is opened after the restart, so the rumble value can only come from the
        // stored key.
        _t.Restart();
        _t.Step();
        Assert.False(InputManager.RumbleEnable); // the game manager applies it at start
        Assert.Equal(0, PlayerPrefs.GetInt("RumbleEnable"));
        Assert.Equal(1, PlayerPrefs.GetInt("ControllerInvertSumbitCancel"));
    }

    [Fact]
    public void The_account_row_hides_itself_on_desktop_and_shows_on_a_phone()
    {
        foreach (var (platform, shown) in new[] { (RuntimePlatform.Desktop, false), (RuntimePlatform.Android, true) })
        {
            // Platform and store setting are in place before the holder wakes, because waking
            // decides whether the row shows. The setting is the same in both passes, so the
            // platform alone makes the difference.
            EngineHost.Current.App.Platform = platform;
            EngineHost.Current.Settings.Set("StoreChannelBuild", true);
            var row = new GameObject("Account" + platform);
            var holder = new GameObject("Logout" + platform);
            holder.SetActive(false);
            var logout = holder.AddComponent<PindraLogout>();
            logout.logOutOption = row;
            logout.accountLabel = row.AddComponent<RichTextLabel>();
            holder.SetActive(true);
            Assert.Equal(shown, row.ActiveSelf);
            if (shown) Assert.Equal("未登录", logout.accountLabel.Text);
        }
    }
}
