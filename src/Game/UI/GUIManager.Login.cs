using System.Collections;
using Engine.Core;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

public partial class GUIManager
{
    /// <summary>Resource key of the store login canvas template.</summary>
    public const string LoginCanvasTemplateKey = "GUI/LoginCanvas";

    private const float LoginFadeSeconds = 0.3f;

    /// <summary>The store login canvas, made on first use, and its canvas group.</summary>
    public GameObject? PindraLogin;
    public CanvasGroup? PindraLoginCanvasGroup;

    private Routine? _loginFade;

    /// <summary>True when a facade is remembered and its login canvas is active in the hierarchy; input is ignored meanwhile.</summary>
    public static bool InLoginActive() => HasInstance && Instance!.PindraLogin is { ActiveInHierarchy: true };

    /// <summary>Shows the store login canvas with a 0.3 s real-time fade, making it first when needed; nothing while it already shows.</summary>
    public void ShowPindraLogin()
    {
        if (PindraLogin is null || !PindraLogin)
        {
            PindraLogin = MakeLoginCanvas();
            if (PindraLogin.GetComponent<Canvas>() is { } canvas) canvas.WorldCamera = GetComponent<Camera>();
            PindraLoginCanvasGroup = PindraLogin.GetComponent<CanvasGroup>() ?? PindraLogin.AddComponent<CanvasGroup>();
        }
        var group = PindraLoginCanvasGroup!;
        if (PindraLogin.ActiveSelf && group.Alpha > 0f) return;
        PindraLogin.SetActive(true);
        group.Alpha = 0f;
        StartLoginFade(PindraLogin, group, show: true);
    }

    /// <summary>Fades the login canvas out over 0.3 real seconds, then deactivates it; nothing when it was never made.</summary>
    public void HidePindraLogin()
    {
        if (PindraLogin is null || !PindraLogin || PindraLoginCanvasGroup is null) return;
        PindraLoginCanvasGroup.Alpha = 1f;
        StartLoginFade(PindraLogin, PindraLoginCanvasGroup, show: false);
    }

    // One fade at a time: a show during a hide (or the reverse) takes over from where the opacity is.
    private void StartLoginFade(GameObject canvas, CanvasGroup group, bool show)
    {
        StopCoroutine(_loginFade);
        _loginFade = StartCoroutine(FadeLogin(canvas, group, show));
    }

    private GameObject MakeLoginCanvas()
    {
        // The start-up object holds the template; a content set without one falls back to the resource key.
        var template = InstanceStatic.ScenePrefabInstantiater.Instance?.LoginCanvasPrefab ?? Resources.LoadTemplate(LoginCanvasTemplateKey);
        if (template is not null) return Instantiate(template, Transform);
        Log.Warning($"No login canvas template at '{LoginCanvasTemplateKey}'; an empty canvas stands in.");
        var go = new GameObject("LoginCanvas");
        go.Transform.SetParent(Transform, false);
        go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>();
        go.AddComponent<CanvasGroup>();
        return go;
    }

    // A routine on the facade in real time, so it moves under the pause; it ends when the canvas is gone.
    private IEnumerator FadeLogin(GameObject canvas, CanvasGroup group, bool show)
    {
        float t = 0f;
        while (t < LoginFadeSeconds)
        {
            yield return null;
            if (!canvas) yield break;
            t += GameTime.UnscaledDeltaTime;
            group.Alpha = show ? t / LoginFadeSeconds : 1f - t / LoginFadeSeconds;
        }
        group.Alpha = show ? 1f : 0f;
        if (!show) canvas.SetActive(false);
    }
}
