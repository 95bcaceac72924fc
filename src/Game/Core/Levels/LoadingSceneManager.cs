using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Engine.UI;
using Tarnwick.Tools;

namespace Tarnwick.BrenholtEngine;

/// <summary>The loading scene: fades in, loads the requested scene in the background, then fades out and lets it activate.</summary>
public class LoadingSceneManager : Behaviour
{
    /// <summary>The loading scene's name.</summary>
    public const string LoadingScreenSceneName = "LoadingScreen";

    private static readonly HostLocal<string> s_sceneToLoad = new("");

    public TextGraphic? LoadingText;
    public CanvasGroup? LoadingProgressBar, LoadingAnimation, LoadingCompleteAnimation;
    public float StartFadeDuration = 0.2f;
    public float ProgressBarSpeed = 2f;
    public float ExitFadeDuration = 0.2f;
    public float LoadCompleteDelay = 0.5f;

    private SceneOperation? _operation;

    /// <summary>The scene the loading scene will load.</summary>
    public static string _sceneToLoad { get => s_sceneToLoad.Value; set => s_sceneToLoad.Value = value; }

    /// <summary>Loads <paramref name="sceneName"/> through the loading scene; a name the build does not know changes nothing.</summary>
    public static void LoadScene(string sceneName)
    {
        var scenes = EngineHost.Current.Scenes;
        if (scenes.BuildIndexOf(sceneName) < 0)
        {
            Log.Error($"Scene '{sceneName}' is not in the build's scene list; nothing is loaded.");
            return;
        }
        _sceneToLoad = sceneName;
        scenes.LoadScene(LoadingScreenSceneName);
    }

    protected override void Start()
    {
        if (string.IsNullOrEmpty(_sceneToLoad)) return;
        StartCoroutine(LoadAsynchronously());
    }

    protected virtual IEnumerator LoadAsynchronously()
    {
        LoadingSetup();
        _operation = Scenes.LoadSceneAsync(_sceneToLoad);
        if (_operation is null) yield break;
        _operation.Priority = 1;
        _operation.AllowSceneActivation = false;
        while (_operation.Progress < 0.9f) yield return null;
        LoadingComplete();
        yield return new WaitForSeconds(LoadCompleteDelay);
        GUIManager.Instance?.FaderOn(true, ExitFadeDuration);
        yield return new WaitForSeconds(ExitFadeDuration);
        _operation.AllowSceneActivation = true;
    }

    protected virtual void LoadingSetup()
    {
        if (GUIManager.Instance is { } gui)
        {
            gui.GameObject.SetActive(true);
            if (gui.Fader is { } fader) fader.Color = new Engine.Maths.Color(0f, 0f, 0f, 1f);
            gui.FaderOn(false, ExitFadeDuration);
        }
        // The interface text table holds "Loading" in every language ("载入中" in Chinese, "Loading" in English).
        if (LoadingText is not null) LoadingText.Text = Engine.Dialogue.DialogueSystem.Current.GetText("Loading");
    }

    protected virtual void LoadingComplete()
    {
        if (LoadingProgressBar is not null) StartCoroutine(TWFade.FadeCanvasGroup(LoadingProgressBar, 0.1f, 0f));
        if (LoadingAnimation is not null) StartCoroutine(TWFade.FadeCanvasGroup(LoadingAnimation, 0.1f, 0f));
        if (LoadingCompleteAnimation is not null) StartCoroutine(TWFade.FadeCanvasGroup(LoadingCompleteAnimation, 0.1f, 1f));
    }
}
