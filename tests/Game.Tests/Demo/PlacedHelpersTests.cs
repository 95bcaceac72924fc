/*
 * Visits shipped scenes and checks that small components placed there do their work with the rest
 * of the game: sounds, skills, cameras, haptics, language and pointer glow. Most tests go through
 * Arrive, which attaches a recording audio sink, loads the scene and waits for play; they then act
 * through scripted devices, by moving the hero or by calling a control's handler. Results are read
 * from scene objects, the managers or the recorded audio calls.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Tarnwick.BrenholtEngine;
using TestSupport;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Demo;

/// <summary>Small helpers where the shipped scenes place them: the answers' sounds, the first fast-forward, the pause screen's silence.</summary>
public sealed class PlacedHelpersTests : IDisposable
{
    private readonly ScriptedInput _devices = new();
    private readonly Support.ContentHost _content;
    private readonly RecordingAudioSink _sounds = new();

    public PlacedHelpersTests() => _content = new(Game.GameTypes.Register, devices: _devices);

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// The sink is attached before the load, so sounds posted while the scene starts are recorded
    /// too; the ghost fire's hum is checked that way. Calls from an earlier arrival in the same
    /// test stay in the record.
    /// </summary>
    private void Arrive(string scene)
    {
        AudioSystem.Of(_content.Host).Sink = _sounds;
        Assert.True(_content.Host.Scenes.LoadScene(scene));
        Assert.True(_content.Host.StepUntil(() => GameManager.HasInstance && GameManager.Instance.GameState == State.InGamePlay, 900));
    }

    /// <summary>
    /// Counts posts with exactly this name, so a sound played twice fails a check for one.
    /// </summary>
    private int Posted(string name) => _sounds.OfKind(AudioCallKind.Post).Count(c => c.Name == name);

    [Theory]
    [InlineData("Yes", "UI_Other_Yes")]
    [InlineData("No", "UI_Other_No")]
    public void The_elders_answers_sound_as_an_alerts_yes_and_no(string answer, string sound)
    {
        Arrive("SceneDemo");
        GameObject.Find("SceneUI")!.Transform.Find("Corner")!.Find(answer)!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(1, Posted(sound));
    }

    [Fact]
    public void Reading_the_letter_teaches_the_hero_to_pass_unseen()
    {
        Arrive("13-当前0-调查阿绣");
        // Checked before the move, so the skill is known to come from the letter and not from the
        // level's start.
        Assert.False(SkillManager.Instance!.CanInvis);
        GameManager.Instance.Player!.Transform.Position = GameObject.Find("Letter")!.Transform.Position;
        Assert.True(_content.Host.StepUntil(() => SkillManager.Instance!.CanInvis, 600));
    }

    [Fact]
    public void The_save_keys_of_the_start_up_stay_through_the_scene_loads_after_it()
    {
        Assert.True(_content.Host.Scenes.LoadScene("Startup"));
        _content.Host.StepFrames(2);
        var keys = GameObject.Find("SaveKeys")!;
        // The start-up scene moves on by itself; the test only waits for another scene to become
        // active.
        Assert.True(_content.Host.StepUntil(() => _content.Host.Scenes.ActiveScene.Name != "Startup", 1200));
        _content.Host.StepFrames(2);
        // Both checks are needed: the first object must survive the load, and the name must still
        // lead to it and not to a second copy.
        Assert.True(keys.IsAlive);
        Assert.Same(keys, GameObject.Find("SaveKeys"));
    }

    [Fact]
    public void The_frozen_memorys_tint_is_drawn_by_the_interfaces_camera_and_the_start_up_notice_by_the_scenes()
    {
        Arrive("MemoryDemo");
        var looks = GameObject.Find("MemoryLooks")!.GetComponent<Canvas>()!;
        Assert.Equal((CanvasRenderMode.ScreenSpaceCamera, GUIManager.Instance!.GetComponent<Camera>()), (looks.RenderMode, looks.WorldCamera));
        Assert.True(_content.Host.Scenes.LoadScene("Startup"));
        _content.Host.StepFrames(2);
        var notice = GameObject.Find("StartupCanvas")!.GetComponent<Canvas>()!;
        // The notice is also held to the "UI" sorting layer, which the tint's check above leaves
        // out.
        Assert.Equal((CanvasRenderMode.ScreenSpaceCamera, Camera.Main, "UI"), (notice.RenderMode, notice.WorldCamera, notice.SortingLayerName));
    }

    [Fact]
    public void The_bell_chimes_and_the_lantern_swishes_as_it_lights()
    {
        Arrive("SceneDemo");
        var corner = GameObject.Find("SceneUI")!.Transform.Find("Corner")!;
        var events = new PointerEventData(EventSystem.Current!);
        // The handler is called directly, so the pointer's place on the screen does not matter.
        corner.Find("Bell")!.GameObject.GetComponent<global::CustomizedButton>()!.OnPointerClick(events);
        Assert.Equal(1, Posted("UI_Other_hint"));
        var lantern = corner.Find("Lantern")!.GameObject;
        lantern.GetComponent<Toggle>()!.IsOn = true; // the click turns the toggle on, then its events run
        lantern.GetComponent<global::CustomToggle>()!.OnPointerClick(events);
        Assert.Equal(1, Posted("czzh_torch_swish"));
    }

    [Fact]
    public void The_first_fast_forward_of_a_memory_brings_the_huds_fast_forward_button_once()
    {
        Arrive("8-交界");
        var story = SaveManager.saveData.m_story;
        story.should_show_fast_forward = true;
        story.fast_forward_tutorial = false;
        Arrive("15-记忆关卡-劝说阿绣"); // the hint reads the story as the level starts
        // Read again after the arrival, so the later checks look at the story object the save
        // manager holds now.
        story = SaveManager.saveData.m_story;
        Assert.True(story.should_show_fast_forward);
        // The game manager stays across levels: the new level's arrival is its transit ending.
        _content.Host.StepUntil(() => GameManager.Instance.GameState == State.InTransit, 60);
        Assert.True(_content.Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 900));
        var gui = GUIManager.Instance!;
        // Hides the button first, so its being shown at the end must come from the key press.
        gui.SetFastSkillBtn(false);
        _devices.Key(Key.F, true);
        _content.Host.StepFrames(2);
        _devices.Key(Key.F, false);
        _content.Host.StepFrames(2);
        Assert.True(story.fast_forward_tutorial);
        Assert.True(gui.FastSkillBtn!.ActiveSelf);
        Assert.Equal("", _content.Complaints());
    }

    [Fact]
    public void While_paused_no_pad_rumbles()
    {
        _devices.Pad();
        Arrive("8-交界");
        // The pad was added before the arrival, so it is already the first in the list.
        var pad = InputSystem.Of(_content.Host).Gamepads[0];
        var pause = GUIManager.Instance!.PauseScreen!;
        pause.SetActive(true);
        // One frame passes after each change, because the pause is taken up during the frame and
        // not by SetActive itself.
        _content.Host.StepFrames(1);
        Assert.True(pad.HapticsPaused);
        pause.SetActive(false);
        _content.Host.StepFrames(1);
        Assert.False(pad.HapticsPaused);
    }

    [Fact]
    public void Beside_the_elder_the_wind_bells_play_and_the_ghost_fire_hums()
    {
        Arrive("SceneDemo");
        // Nothing has been done in the scene yet: the fire's sound must have been posted on the
        // way into play.
        Assert.Contains(_sounds.Calls, c => c.Kind == AudioCallKind.Post && c.Name == "NPC_guihuo_come" && c.ObjectName == "Wisp");
        var hero = GameManager.Instance.Player!;
        hero.Transform.Position = GameObject.Find("Elder")!.Transform.Position;
        Assert.True(_content.Host.StepUntil(() => _sounds.OfKind(AudioCallKind.SetState).Any(c => c.Value == "M02_Windbell"), 120));
    }

    [Theory]
    [InlineData("简体中文", true, false)]
    [InlineData("繁体中文", true, false)]
    [InlineData("English", false, false)]
    [InlineData("日本語", false, true)]
    public void The_gardens_couplet_shows_in_the_chinese_editions_and_its_season_line_in_the_japanese(string language, bool shown, bool season)
    {
        // The language must be stored before the first arrival, since it is read as the game
        // starts.
        Engine.Platform.PlayerPrefs.SetString(GameUI.UIOptions.LanguageKey, language); // the game starts in it
        Arrive("8-交界");
        Assert.True(_content.Host.Scenes.LoadScene("38-交界右侧"));
        _content.Host.StepFrames(5);
        Assert.Equal(GameManager.Instance.lanCode, Engine.Dialogue.DialogueSystem.Of(_content.Host).Language);
        // The pattern is false for a missing object as well as for a hidden one, so both count as
        // not shown. For "日本語" the expected result is no couplet on either side and the season
        // line visible.
        Assert.Equal((shown, shown, season), (GameObject.Find("CoupletLeft") is { ActiveInHierarchy: true },
            GameObject.Find("CoupletRight") is { ActiveInHierarchy: true }, GameObject.Find("SeasonLine") is { ActiveInHierarchy: true }));
    }

    [Fact]
    public void The_pointer_over_a_plant_lights_its_glow_in_play_only()
    {
        Arrive("SceneDemo");
        var plant = GameObject.Find("兰花")!;
        var glow = plant.Transform.Find("Glow")!.GameObject;
        // The plant's place is turned into screen coordinates, as the pointer moves in those; 300
        // units to the side is off the plant.
        var at = Camera.Main!.WorldToScreen(plant.Transform.Position);
        // Starts beside the plant, so the next move is a real entry on to it.
        _devices.Next.MousePosition = at + new System.Numerics.Vector2(300, 0);
        _content.Host.StepFrames(2);
        _devices.Next.MousePosition = at;
        _content.Host.StepFrames(2);
        Assert.True(glow.ActiveSelf);
        _devices.Next.MousePosition = at + new System.Numerics.Vector2(300, 0);
        _content.Host.StepFrames(2);
        Assert.False(glow.ActiveSelf);
        // The state changes while the pointer is away, so coming back is a new entry, this time
        // outside play.
        GameManager.Instance.GameState = State.InPuzzle;
        _devices.Next.MousePosition = at;
        _content.Host.StepFrames(2);
        Assert.False(glow.ActiveSelf);
    }
}
