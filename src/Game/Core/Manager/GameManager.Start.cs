using Engine.Core;
using Engine.Diagnostics;
using Engine.Dialogue;
using Engine.Platform;
using Engine.Timing;
using GameUI;
using MasterData;

namespace Tarnwick.BrenholtEngine;

public partial class GameManager
{
    protected override void Start()
    {
        if (initialized) return;
        ItemSpritesLoader.Init();
        // Both chapters' databases are loaded once, so a level started without the title has its variables declared.
        var dialogue = DialogueSystem.Current;
        if (baseDB is not null) dialogue.AddDatabase(baseDB);
        if (dlcDB is not null) dialogue.AddDatabase(dlcDB);
        var app = EngineHost.Current.App;
        app.TargetFrameRate = TargetFrameRate;
        app.KeepScreenAwake = true;
        GameMode = GameModeEnum.Normal;
        TargetItem = null;
        CheckDLCLoad();
        SetLanguage();
        // The stored rumble setting holds from the start, not only once the options are opened.
        InputManager.RumbleEnable = UIOptions.GetRumbleBool();
        // So does the button-prompt choice: a fixed type is not overridden by the device detection.
        if (InputManager.Instance is { } input && SaveManager.Instance is { } save) input.自动输入类型 = save.自动输入类型存档;
        ItemManager.ClearBag();
        EngineHost.Current.Scenes.ActiveSceneChanged += ActiveSceneChanged;
        // A text shown for the first time rasterises a few glyphs a frame; the scenes' own texts are ready from their load.
        Engine.Text.GlyphWarmer.Of(EngineHost.Current).FrameGlyphBudget = FrameGlyphBudget;
        WarmSceneGlyphs(EngineHost.Current.Scenes.ActiveScene);
        initialized = true;
        lastScreenWidth = Screen.Width;
        lastScreenHeight = Screen.Height;
        onResolutionChange += CheckDisplayAllowedRotation;
        CheckDisplayAllowedRotation();
        if (GameSDKManager.StoreChannelBuild)
        {
            GameSDKManager.AgeRestricted += OnAuthenticationFailure;
            GameSDKManager.NetworkError += OnAuthenticationFailure;
            GameSDKManager.ComplianceFailed += OnAuthenticationFailure;
            GameSDKManager.CompliancePassed += OnAuthenticationSuccess;
            GameSDKManager.InitSDK();
        }
    }

    protected override void Update()
    {
        // The window's size, which the backend reads once a frame; the monitor is not asked here.
        int width = Screen.Width, height = Screen.Height;
        if (width == lastScreenWidth && height == lastScreenHeight) return;
        lastScreenWidth = width;
        lastScreenHeight = height;
        onResolutionChange?.Invoke();
    }

    protected override void OnDisable()
    {
        if (QuitUtil.isQuitting) return;
        EngineHost.Current.Scenes.ActiveSceneChanged -= ActiveSceneChanged;
    }

    /// <summary>Reloads the chapter's three tables: the "_dlc" ones when the active scene's name contains "DLC".</summary>
    public void CheckDLCLoad()
    {
        if (Scenes.ActiveScene.Name.Contains("DLC", StringComparison.Ordinal))
        {
            // A chapter scene reached without the title (a direct start) is still the chapter.
            isDLC = true;
            LoadDLCData();
        }
        else LoadCSVData();
    }

    /// <summary>Reloads the base game's bubble, item and reaction tables.</summary>
    public void LoadCSVData()
    {
        LoadTable<BubbleDialogueMaster>("bubble_dialogue");
        LoadTable<ItemMaster>("item");
        LoadTable<ItemInteractiveMaster>("item_interactive");
    }

    /// <summary>Reloads the chapter's tables into the same row types.</summary>
    public void LoadDLCData()
    {
        LoadTable<BubbleDialogueMaster>("bubble_dialogue_dlc");
        LoadTable<ItemMaster>("item_dlc");
        LoadTable<ItemInteractiveMaster>("item_interactive_dlc");
    }

    // A broken table keeps its previous rows and must not stop the other tables or the caller's later steps.
    private static void LoadTable<T>(string fileName) where T : CsvDataBase, new()
    {
        if (CsvManager.Instance is { } csv) csv.TryLoadCsv<T>(fileName, true);
        else Log.Warning($"No CSV manager; table '{fileName}' not loaded.");
    }

    /// <summary>The language from the stored setting (or, with none stored, from the system language).</summary>
    public void SetLanguage()
    {
        if (!PlayerPrefs.HasKey("GameLanguage"))
        {
            UIOptions.SetSystemLanguage();
            return;
        }
        var code = PlayerPrefs.GetString("GameLanguage") switch
        {
            "简体中文" => "cn",
            "繁体中文" => "tcn",
            "English" => "en",
            "日本語" => "jp",
            _ => "en",
        };
        DialogueSystem.Current.Language = code;
        lanCode = code;
    }

    /// <summary>Forwards to the options' choice of language by the system language.</summary>
    public void SetSystemLanguage() => UIOptions.SetSystemLanguage();

    /// <summary>New glyphs one frame may rasterise; about 60 µs each, so a frame's share stays near a quarter of a millisecond.</summary>
    public const int FrameGlyphBudget = 4;

    private static void WarmSceneGlyphs(Scene scene)
    {
        Engine.Dialogue.SceneTextWarmup.Warm(scene);
        DialogueZone.WarmLines(scene);
    }

    private void ActiveSceneChanged(Scene previous, Scene next)
    {
        WarmSceneGlyphs(next);
        SetFocusCanvas(null);
        CheckDLCLoad();
        var dialogue = DialogueSystem.Current;
        dialogue.ContinueMode = ContinueButtonMode.Always;
        dialogue.CurrentView?.OverrideContinueMode(ContinueButtonMode.Always);
        dialogue.StopConversation();
        if (Paused)
        {
            GameTime.TimeScale = _savedTimeScale;
            Paused = false;
            dialogue.Unpause();
            // Resuming here also gives the dialogue its input monitors back, as every other resume does.
            dialogue.SetInputMonitors(true);
        }
        if (InputManager.Instance is { } input)
        {
            input.IsInputDisabled = false;
            input.ForgetHero();
        }
        InputManager.ResetZuzAdarireFuSkillDisableZR();
        Engine.Input.InputSystem.Current.ResetHaptics();
    }
}
