using System.Collections;
using Engine.Core;
using Engine.Timing;
using Engine.UI;

namespace GuessHighLowGame;

/// <summary>A caption or picture of the gamble that fades in when opened and out (then hides) when closed.</summary>
public class GuessHighLowLocaliseObject : Behaviour
{
    public float firstFadeTime = 1.5f;
    public float fadeTime = 0.5f;
    private Routine? _fade;
    private float? _pendingFade;
    private CanvasGroup? _group;

    private CanvasGroup? Group => _group ??= GetComponent<CanvasGroup>();

    /// <summary>Shows the object, fading in over <see cref="fadeTime"/>.</summary>
    [SceneCallable]
    public void Open() => FadeIn(fadeTime);

    /// <summary>Shows the object, fading in over the longer <see cref="firstFadeTime"/>.</summary>
    [SceneCallable]
    public void FirstOpen() => FadeIn(firstFadeTime);

    /// <summary>Fades the object out over <see cref="fadeTime"/>, then hides it.</summary>
    [SceneCallable]
    public void Close()
    {
        StopFade();
        if (!GameObject.ActiveInHierarchy) return; // an inactive object runs no routine and is already hidden
        _fade = StartCoroutine(Fade(false, fadeTime));
    }

    private void FadeIn(float duration)
    {
        GameObject.SetActive(true);
        StopFade();
        SetAlpha(0f);
        // Opened by its panel while the panel itself is still coming up: the fade starts once this object is enabled.
        if (IsActiveAndEnabled) _fade = StartCoroutine(Fade(true, duration));
        else _pendingFade = duration;
    }

    protected override void OnEnable()
    {
        if (_pendingFade is not { } duration) return;
        _pendingFade = null;
        _fade = StartCoroutine(Fade(true, duration));
    }

    private IEnumerator Fade(bool opening, float duration)
    {
        SetAlpha(opening ? 0f : 1f);
        float elapsed = 0f;
        while (duration > 0f && elapsed < duration)
        {
            yield return null;
            elapsed += GameTime.DeltaTime;
            float t = Math.Min(elapsed / duration, 1f);
            SetAlpha(opening ? t : 1f - t);
        }
        SetAlpha(opening ? 1f : 0f);
        _fade = null;
        if (!opening) GameObject.SetActive(false);
    }

    private void StopFade()
    {
        _pendingFade = null;
        StopCoroutine(_fade);
        _fade = null;
    }

    private void SetAlpha(float a)
    {
        if (Group is { } g) g.Alpha = a;
    }

    // Hidden whenever it is switched off, so the next opening starts from nothing.
    protected override void OnDisable()
    {
        if (QuitUtil.isQuitting) return;
        StopFade();
        SetAlpha(0f);
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
    }
}
