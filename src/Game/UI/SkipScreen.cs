using System.Collections;
using Engine.Core;
using Engine.Timing;
using Tarnwick.BrenholtEngine;

namespace Orvenai;

/// <summary>A timed splash: fades in, holds, fades out and loads <see cref="NextScene"/>; it reads no input.</summary>
public class SkipScreen : Behaviour
{
    public float IntroFade = 3f, HoldScreen = 0.5f, OutroFade = 3f;
    public string NextScene = "";
    public bool useLoadingScene;

    protected override void Start() => StartCoroutine(Process());

    /// <summary>The splash's timeline, in game time.</summary>
    public virtual IEnumerator Process()
    {
        GUIManager.Instance?.FaderOn(false, IntroFade);
        yield return new WaitForSeconds(IntroFade);
        yield return new WaitForSeconds(HoldScreen);
        GUIManager.Instance?.FaderOn(true, OutroFade);
        yield return new WaitForSeconds(OutroFade);
        if (string.IsNullOrEmpty(NextScene)) yield break;
        if (useLoadingScene) LoadingSceneManager.LoadScene(NextScene);
        else EngineHost.Current.Scenes.LoadSceneAsync(NextScene);
    }

    /// <summary>Does nothing.</summary>
    [SceneCallable]
    public void StopAmb() { }
}
