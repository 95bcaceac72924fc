using Engine.Core;
using Engine.Dialogue;
using Engine.Input;
using Engine.Platform;
using Engine.UI;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace GameUI;

/// <summary>
/// The options panel, the title's settings canvas and each level's settings screen: tabs (notebook and item
/// actions page them), rumble and the confirm/cancel swap. Every change applies at once; the store is written
/// when the panel closes.
/// </summary>
public class UIOptions : Behaviour
{
    public static readonly string LanguageKey = "GameLanguage";
    public static readonly string FullScreenKey = "FullScreen";
    public static readonly string ResolutionKey = "Resolution";
    public static readonly string RumbleKey = "RumbleEnable";
    public static readonly string ControllerInvertKey = "ControllerInvertSumbitCancel";

    public Toggle? RumbleToggle, ControllerInvertSumbitCancelToggle;
    public List<Toggle> TabToggles = [];
    public GameObject? LanguageSelector;

    private Controls? controls;

    protected override void Awake()
    {
        controls = new Controls();
        controls.Player.Notebook.Canceled += _ => PreviousToggle();
        controls.Player.Item.Canceled += _ => NextToggle();
        RumbleToggle?.OnValueChanged.AddListener(SetRumbleBool);
        ControllerInvertSumbitCancelToggle?.OnValueChanged.AddListener(SetControllerInvertSumbitCancelBool);
    }

    protected override void OnEnable()
    {
        controls?.Player.Notebook.Enable();
        controls?.Player.Item.Enable();
        OpenInitialize();
        Sound("UI_Menu_setting");
        LanguageSelector?.SetActive(GameObject.Scene.Name == ScreenChoices.TitleScene);
    }

    protected override void OnDisable()
    {
        PlayerPrefs.Save();
        controls?.Player.Notebook.Disable();
        controls?.Player.Item.Disable();
        if (!QuitUtil.isQuitting) Sound("UI_Menu_secondary_exit");
    }

    protected override void OnDestroy() => controls?.Dispose();

    /// <summary>Sets both toggles from the store without raising their handlers.</summary>
    public void OpenInitialize()
    {
        RumbleToggle?.SetIsOnWithoutNotify(GetRumbleBool());
        ControllerInvertSumbitCancelToggle?.SetIsOnWithoutNotify(SaveManager.GetStored(ControllerInvertKey, 0) == 1);
    }

    /// <summary>The tab before the one that is on (wrapping).</summary>
    [SceneCallable]
    public void PreviousToggle()
    {
        if (TabToggles.Count == 0) return;
        int on = TabToggles.FindIndex(t => t is not null && t.IsOn);
        Submit(on <= 0 ? TabToggles.Count - 1 : on - 1);
    }

    /// <summary>The tab after the one that is on (wrapping); the first when none is on.</summary>
    [SceneCallable]
    public void NextToggle()
    {
        if (TabToggles.Count == 0) return;
        int on = TabToggles.FindIndex(t => t is not null && t.IsOn);
        Submit(on < 0 || on + 1 >= TabToggles.Count ? 0 : on + 1);
    }

    /// <summary>The stored rumble setting ("RumbleEnable", 1 stored first when absent).</summary>
    public static bool GetRumbleBool() => SaveManager.GetStored(RumbleKey, 1) == 1;

    /// <summary>Applies and stores rumble; switching it on plays the test pattern, off stops any vibration.</summary>
    public void SetRumbleBool(bool onoff)
    {
        InputManager.RumbleEnable = onoff;
        PlayerPrefs.SetInt(RumbleKey, onoff ? 1 : 0);
        Engine.Audio.AudioSystem.Current.PostEvent(onoff ? "UI_Other_Yes" : "UI_Other_No", GameObject);
        if (onoff) SoundManager.Instance?.Vibrate("Test_Vibration");
        else InputManager.Instance?.VibrateStop();
    }

    /// <summary>Stores and applies the swap of the pad's confirm and cancel.</summary>
    public void SetControllerInvertSumbitCancelBool(bool onoff)
    {
        PlayerPrefs.SetInt(ControllerInvertKey, onoff ? 1 : 0);
        InputManager.Instance?.SetControllerInvertSumbitCancel(onoff);
        Engine.Audio.AudioSystem.Current.PostEvent(onoff ? "UI_Other_Yes" : "UI_Other_No", GameObject);
    }

    /// <summary>
    /// Picks the language from the system language (Japanese, simplified or traditional Chinese, else English),
    /// stores its display name under "GameLanguage", sets the dialogue language and the game manager's code,
    /// and returns the display name.
    /// </summary>
    public static string SetSystemLanguage()
    {
        var (name, code) = EngineHost.Current.App.SystemLanguage switch
        {
            SystemLanguage.Japanese => ("日本語", "jp"),
            SystemLanguage.ChineseSimplified => ("简体中文", "cn"),
            SystemLanguage.ChineseTraditional => ("繁体中文", "tcn"),
            _ => ("English", "en"),
        };
        PlayerPrefs.SetString(LanguageKey, name);
        DialogueSystem.Current.Language = code;
        if (GameManager.Instance is { } gm) gm.lanCode = code;
        return name;
    }

    /// <summary>The stored float (100 stored first when absent).</summary>
    public static float getPlayerPrefFloat(string key)
    {
        if (!PlayerPrefs.HasKey(key)) PlayerPrefs.SetFloat(key, 100f);
        return PlayerPrefs.GetFloat(key, 100f);
    }

    /// <summary>The stored text (the empty text stored first when absent).</summary>
    public static string getPlayerPrefString(string key)
    {
        if (!PlayerPrefs.HasKey(key)) PlayerPrefs.SetString(key, "");
        return PlayerPrefs.GetString(key, "");
    }

    /// <summary>Stores the language only when one is stored already.</summary>
    public static void SetPlayerPrefLanguage(string value)
    {
        if (PlayerPrefs.HasKey(LanguageKey)) PlayerPrefs.SetString(LanguageKey, value);
    }

    private void Submit(int index)
    {
        var t = TabToggles[index];
        t?.OnSubmit(new BaseEventData(EventSystem.Current));
    }

    private static void Sound(string name)
    {
        if (SoundManager.Instance is { } sm) sm.Get(name).Post(sm.GameObject);
    }
}
