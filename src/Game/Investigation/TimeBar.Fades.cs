using System.Collections;
using Engine.Core;
using Engine.Timing;
using Game.Core;
using Tarnwick.BrenholtEngine;

namespace Orvenai;

public partial class TimeBar
{
    protected override void OnEnable()
    {
        EnableDelegate();
        bool inPlay = GameManager.HasInstance && GameManager.Instance.GameState == GameManager.GameStateEnum.InGamePlay;
        // Shown in play is clickable in play: a bar a script shows mid-play takes clicks without waiting for a state change.
        if (canvasGroup is not null) canvasGroup.Interactable = inPlay;
        if (inPlay) Restart(FadeIn());
        else if (canvasGroup is not null) canvasGroup.Alpha = 0f;
    }

    protected override void OnDisable()
    {
        if (!QuitUtil.isQuitting) DisableDelegate();
    }

    /// <summary>Adds the game-state listener.</summary>
    public void EnableDelegate()
    {
        if (GameManager.HasInstance) GameManager.Instance.setStateCallBack += SetGameStateCallBack;
    }

    /// <summary>Removes the game-state listener.</summary>
    public void DisableDelegate()
    {
        if (GameManager.HasInstance) GameManager.Instance.setStateCallBack -= SetGameStateCallBack;
    }

    /// <summary>Shown and clickable in play; faded out and not clickable in every other state.</summary>
    public void SetGameStateCallBack(GameManager.GameStateEnum oldState, GameManager.GameStateEnum newState)
    {
        if (newState == GameManager.GameStateEnum.InGamePlay)
        {
            if (canvasGroup is not null) canvasGroup.Interactable = true;
            Restart(FadeIn());
            return;
        }
        if (canvasGroup is not null) canvasGroup.Interactable = false;
        if (!GameObject.ActiveInHierarchy) return;
        Restart(FadeOut());
    }

    private void Restart(IEnumerator fade)
    {
        StopCoroutine(FadeCoroutine);
        FadeCoroutine = StartCoroutine(fade);
    }

    // Both fades run on real time, so fast-forward and the game's pause leave their speed alone.
    private IEnumerator FadeIn()
    {
        if (canvasGroup is not { } group) yield break;
        group.Alpha = 0f;
        yield return Wait.EndOfFrame;
        for (float i = 0f; i < fadeTime; i += GameTime.UnscaledDeltaTime)
        {
            group.Alpha = i / fadeTime;
            yield return Wait.EndOfFrame;
        }
        group.Alpha = 1f;
        FadeCoroutine = null;
    }

    private IEnumerator FadeOut()
    {
        if (canvasGroup is not { } group || group.Alpha == 0f) yield break;
        group.Alpha = 1f;
        yield return Wait.EndOfFrame;
        for (float i = 0f; i < fadeTime; i += GameTime.UnscaledDeltaTime)
        {
            group.Alpha = 1f - i / fadeTime;
            yield return Wait.EndOfFrame;
        }
        group.Alpha = 0f;
        FadeCoroutine = null;
    }
}
