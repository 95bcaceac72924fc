using System.Collections;
using Engine.Core;
using Engine.Platform;
using Engine.Timing;
using Engine.UI;
using GameUI;
using Tarnwick.Tools;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The start-up scene: applies the stored full-screen and resolution options, hides the cursor, shows the
/// auto-save notice in the system language and loads the next scene in the background, never showing it
/// before <see cref="LeastLoadTime"/> seconds have passed.
/// </summary>
public class BootStrapLoading : Behaviour
{
    public string text_cn = "游戏有自动存档功能，出现下面图示时，请勿退出游戏或关闭电源。";
    public string text_tcn = "遊戲有自動保存功能，出現下面圖示時，請勿退出遊戲或關閉電源。";
    public string text_en = "This game saves data automatically at certain points. Please do not turn off your game when you see this icon.";
    public string text_jp = "ゲームには自動保存機能があります。 このアイコンが表示されたら、ゲームを終了したり、電源を切ったりしないでください。";

    /// <summary>Compares the offered resolutions.</summary>
    public readonly ResolutionEqualityComparer resolutionEqualityComparer = new();

    public RichTextLabel? LoadingText;
    public CanvasGroup? LoadingAnimation;
    public float StartFadeDuration = 0.2f;
    public float LeastLoadTime = 5f;
    public float ExitFadeDuration = 0.2f;
    public float LoadCompleteDelay = 0.5f;

    /// <summary>The running load, while it runs.</summary>
    [NonSerializedData] public SceneOperation? asyncOperation;

    /// <summary>The next scene; empty leaves this scene showing.</summary>
    public string _sceneToLoad = "";

    public static readonly string LoadingScreenSceneName = "LoadingScreen";

    /// <summary>The stored full-screen option (0 full screen); 0 stored first when absent.</summary>
    public static int 全屏存档
    {
        get => SaveManager.GetStored(UIOptions.FullScreenKey, 0);
        set => PlayerPrefs.SetInt(UIOptions.FullScreenKey, value);
    }

    /// <summary>The stored resolution index; 0 stored first when absent.</summary>
    public static int 分辨率存档
    {
        get => SaveManager.GetStored(UIOptions.ResolutionKey, 0);
        set => PlayerPrefs.SetInt(UIOptions.ResolutionKey, value);
    }

    protected override void Start()
    {
        if (PlayerPrefs.HasKey(UIOptions.FullScreenKey)) Screen.FullScreen = 全屏存档 == 0;
        if (PlayerPrefs.HasKey(UIOptions.ResolutionKey)) ApplyStoredResolution();
        Screen.CursorVisible = false;
        if (GameManager.HasInstance && GameManager.Instance.GetComponent<CursorReveal>() is null) GameManager.Instance.GameObject.AddComponent<CursorReveal>();
        if (LoadingText is not null)
        {
            var app = EngineHost.Current.App;
            LoadingText.Text = app.DataFolderInUse ? FolderInUseNotice(app.SystemLanguage) : Notice(app.SystemLanguage);
        }
        if (!string.IsNullOrEmpty(_sceneToLoad)) StartCoroutine(LoadAsynchronously());
    }

    /// <summary>The notice for a system language: Japanese, simplified or traditional Chinese, else English.</summary>
    public string Notice(SystemLanguage language) => language switch
    {
        SystemLanguage.Japanese => text_jp,
        SystemLanguage.ChineseSimplified => text_cn,
        SystemLanguage.ChineseTraditional => text_tcn,
        _ => text_en,
    };

    /// <summary>
    /// In place of the autosave notice when another copy of the game holds the data folder: nothing this copy does
    /// is kept. Written here, as the notice is, because the text tables and the language choice come later.
    /// </summary>
    public static string FolderInUseNotice(SystemLanguage language) => language switch
    {
        SystemLanguage.Japanese => "別のゲームがこのセーブフォルダを使用中です。このゲームでの進行と設定は保存されません。",
        SystemLanguage.ChineseSimplified => "另一个正在运行的游戏正在使用此存档文件夹。本次游戏的进度和设置不会被保存。",
        SystemLanguage.ChineseTraditional => "另一個正在執行的遊戲正在使用此存檔資料夾。本次遊戲的進度和設定不會被儲存。",
        _ => "Another copy of the game is using this save folder. Progress and settings in this copy will not be saved.",
    };

    /// <summary>The background load: fade the picture in, load, wait out the least time and 0.9, fade out, then activate.</summary>
    public virtual IEnumerator LoadAsynchronously()
    {
        LoadingSetup();
        asyncOperation = EngineHost.Current.Scenes.LoadSceneAsync(_sceneToLoad);
        if (asyncOperation is null) yield break;
        asyncOperation.AllowSceneActivation = false;
        float elapsed = 0f;
        while (elapsed < LeastLoadTime)
        {
            elapsed += GameTime.DeltaTime;
            yield return null;
        }
        while (asyncOperation.Progress < 0.9f) yield return null;
        yield return LoadingComplete();
        asyncOperation.AllowSceneActivation = true;
    }

    /// <summary>The loading picture fades in from clear.</summary>
    public virtual void LoadingSetup()
    {
        if (LoadingAnimation is null) return;
        LoadingAnimation.Alpha = 0f;
        StartCoroutine(TWFade.FadeCanvasGroup(LoadingAnimation, StartFadeDuration, 1f));
    }

    /// <summary>The loading picture fades out, then a short hold.</summary>
    public virtual IEnumerator LoadingComplete()
    {
        if (LoadingAnimation is not null) StartCoroutine(TWFade.FadeCanvasGroup(LoadingAnimation, ExitFadeDuration, 0f));
        yield return new WaitForSeconds(ExitFadeDuration);
        yield return new WaitForSeconds(LoadCompleteDelay);
    }

    // An index outside the offered list falls back to the first entry, which is then stored.
    private static void ApplyStoredResolution()
    {
        var list = ResolutionCarousel.ResolutionList;
        int i = 分辨率存档;
        if (i < 0 || i >= list.Count)
        {
            if (list.Count > 0) Screen.SetResolution(list[0].Width, list[0].Height, Screen.FullScreen, list[0].RefreshRate);
            分辨率存档 = 0;
            return;
        }
        Screen.SetResolution(list[i].Width, list[i].Height, Screen.FullScreen, list[i].RefreshRate);
    }
}
