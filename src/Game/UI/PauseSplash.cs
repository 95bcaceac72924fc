using Engine.Core;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The pause screen: settings, resume, and the confirmed choices level selection, restart, return to the
/// memory level, back to the title and exit. While it shows, audio and the dialogue package are paused, menu
/// navigation is on and the device screen may sleep.
/// </summary>
public class PauseSplash : Behaviour
{
    public Button? SettingBtn, ResumeBtn, LevelSelectorBtn, RestartLevelBtn, StartScreenBtn, ExitBtn;

    /// <summary>The chapter's way back into its memory level, hidden until a script offers it.</summary>
    public GameObject? ReturnToMemoryButton;

    /// <summary>The settings screen object.</summary>
    public GameObject? SettingCanvas;

    /// <summary>The event system's navigation setting while the screen is hidden.</summary>
    public bool previousSendNav;

    public string levelSelectText => ScreenChoices.Text("levelSelectText");
    public string restartText => ScreenChoices.Text("restartText");
    public string returnToLiuMemoryText => ScreenChoices.Text("returnToLiuMemoryText");
    public string titleScreenText => ScreenChoices.Text("titleScreenText");
    public string exitTitle => ScreenChoices.Text("exitTitle");

    /// <summary>The save record.</summary>
    public GameData gameData => SaveManager.saveData;

    protected override void Awake()
    {
        SettingBtn?.OnClick.AddListener(Settings);
        ResumeBtn?.OnClick.AddListener(ResumeGame);
        LevelSelectorBtn?.OnClick.AddListener(SelectLevel);
        RestartLevelBtn?.OnClick.AddListener(RestartLevel);
        ReturnToMemoryButton?.GetComponent<Button>()?.OnClick.AddListener(ReturnToLiuMemory);
        StartScreenBtn?.OnClick.AddListener(ReturnToStartLevel);
        ExitBtn?.OnClick.AddListener(ExitGame);
    }

    protected override void Start()
    {
        bool offered = GameManager.HasInstance && !GameManager.Instance.isDLC && gameData.fin;
        LevelSelectorBtn?.GameObject.SetActive(offered);
    }

    protected override void OnEnable()
    {
        if (EventSystem.Current is { } es)
        {
            previousSendNav = es.SendNavigationEvents;
            es.SendNavigationEvents = true;
        }
        if (SoundManager.Instance is { } sound) sound.Get("PauseAll").Post(sound.GameObject);
        Engine.Dialogue.DialogueSystem.Current.Pause();
        EngineHost.Current.App.KeepScreenAwake = false;
    }

    protected override void OnDisable()
    {
        if (QuitUtil.isQuitting) return;
        if (EventSystem.Current is { } es) es.SendNavigationEvents = previousSendNav;
        if (SoundManager.Instance is { } sound) sound.Get("ResumeAll").Post(sound.GameObject);
        Engine.Dialogue.DialogueSystem.Current.Unpause();
        EngineHost.Current.App.KeepScreenAwake = true;
    }

    /// <summary>Shows the return-to-memory button.</summary>
    public void ShowLiuMemoryBtn() => ReturnToMemoryButton?.SetActive(true);

    /// <summary>Opens the settings screen.</summary>
    [SceneCallable]
    public void Settings() => SettingCanvas?.SetActive(true);

    /// <summary>Resumes the game, which hides this screen.</summary>
    [SceneCallable]
    public void ResumeGame() => GameManager.Instance.Pause();

    /// <summary>Asks, then goes to the hub.</summary>
    [SceneCallable]
    public void SelectLevel() => Ask("levelSelectText", static () => ScreenChoices.StopAmbAndGo(ScreenChoices.HubScene));

    /// <summary>Asks, then goes to the chapter's memory level.</summary>
    [SceneCallable]
    public void ReturnToLiuMemory() => Ask("returnToLiuMemoryText", static () => ScreenChoices.StopAmbAndGo(ScreenChoices.LiuMemoryScene));

    /// <summary>Asks, then restarts from the last save.</summary>
    [SceneCallable]
    public void RestartLevel() => Ask("restartText", PressRestart);

    /// <summary>Asks, then goes back to the title at the speed the pause saved.</summary>
    [SceneCallable]
    public void ReturnToStartLevel() => Ask("titleScreenText", () =>
    {
        GameManager.Instance.ResetTimeScale();
        StartMenu();
    });

    /// <summary>Asks, then quits.</summary>
    [SceneCallable]
    public void ExitGame() => Ask("exitTitle", ExitButton);

    /// <summary>
    /// The restart: targets cleared, bag emptied, the level told to restore the save, ambient emitters stopped,
    /// then the scene again with a fade (the lake pavilion goes to the tree-felling scene).
    /// </summary>
    public void PressRestart()
    {
        ScreenChoices.ClearTargets();
        ScreenChoices.EmptyBag();
        if (SaveManager.Instance is { } sm) sm.isUsingSave = true;
        LevelManager.StopAmbientEmitters();
        var scene = ScreenChoices.ActiveScene;
        if (ScreenChoices.RestartSceneOf(scene) != scene) ScreenChoices.GotoLevel(ScreenChoices.RestartSceneOf(scene), true);
        else LevelManager.Instance?.RestartLevel();
    }

    /// <summary>Back to the title: targets cleared, bag emptied, emitters stopped, a 0.5 s fade, then the title with the level's fade.</summary>
    public void StartMenu()
    {
        ScreenChoices.ClearTargets();
        ScreenChoices.EmptyBag();
        LevelManager.StopAmbientEmitters();
        GUIManager.Instance?.FaderOn(true, 0.5f);
        ScreenChoices.GotoLevel(ScreenChoices.TitleScene, true);
    }

    /// <summary>Quits the application.</summary>
    public void ExitButton() => EngineHost.Current.App.Quit();

    /// <summary>Sets one saved checkpoint to 0: a level code of the base story or "m1" to "m4"; any other code changes nothing.</summary>
    public void ClearCkpt(string levelCode)
    {
        var d = gameData;
        switch (levelCode)
        {
            case "m1": d.m_story.m1_ckpt = 0; return;
            case "m2": d.m_story.m2_ckpt = 0; return;
            case "m3": d.m_story.m3_ckpt = 0; return;
            case "m4": d.m_story.m4_ckpt = 0; return;
        }
        d.level_ckpt.TrySet(levelCode, 0);
    }

    // The screen hides while its alert asks; No resumes the game, which the pause kept stopped.
    private void Ask(string key, Action yes)
    {
        if (GUIManager.Instance is not { } gui) return;
        gui.alertYes?.OnClick.AddListener(yes);
        gui.alertNo?.OnClick.AddListener(GameManager.Instance.UnPause);
        GameObject.SetActive(false);
        gui.ShowAlert(ScreenChoices.Text(key));
    }
}
