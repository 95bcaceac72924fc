using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>Fades an element out while any canvas group above it is not interactable and back in when it is, on real time.</summary>
public class TransparentOnDisableGroup : Behaviour, ICanvasGroupChangedHandler
{
    public CanvasGroup? canvasGroup;

    /// <summary>Seconds of a fade in or out (real time).</summary>
    public float fadeDuration = 0.2f;

    /// <summary>The alpha when fully shown.</summary>
    public float endAlpha = 1f;

    public Routine? fadeCo;

    /// <summary>Whether every group was interactable at the last change seen.</summary>
    public bool canvasGroupInteractable;

    protected override void OnEnable()
    {
        if (!GameObject.ActiveInHierarchy || AnyGroupBlocks(activeOnly: true)) return;
        Restart(Appear());
    }

    public void OnCanvasGroupChanged()
    {
        bool blocked = AnyGroupBlocks(activeOnly: false);
        if (!blocked == canvasGroupInteractable || !GameObject.ActiveInHierarchy) return;
        Restart(blocked ? Fade() : Appear());
        canvasGroupInteractable = !blocked;
    }

    // With activeOnly, groups on inactive objects are not looked at; otherwise a disabled group blocks too.
    private bool AnyGroupBlocks(bool activeOnly)
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (activeOnly && !t.GameObject.ActiveInHierarchy) continue;
            foreach (var g in t.GameObject.GetComponents<CanvasGroup>())
                if (!g.Interactable || (!activeOnly && !g.IsActiveAndEnabled)) return true;
        }
        return false;
    }

    private void Restart(IEnumerator routine)
    {
        StopCoroutine(fadeCo);
        fadeCo = StartCoroutine(routine);
    }

    private IEnumerator Appear() => Run(t => t * endAlpha, endAlpha);

    private IEnumerator Fade() => Run(t => (1f - t) * endAlpha, 0f);

    // The alpha comes from the routine's own timer, so an interrupted fade starts from its own beginning.
    private IEnumerator Run(Func<float, float> alphaAt, float end)
    {
        if (canvasGroup is null) yield break;
        if (fadeDuration <= 0f) Log.Warning($"{GameObject.Name}: a fade of {fadeDuration} s ends at once.");
        for (float t = 0f; t < fadeDuration; t += GameTime.UnscaledDeltaTime)
        {
            canvasGroup.Alpha = alphaAt(t / fadeDuration);
            yield return Wait.EndOfFrame;
        }
        canvasGroup.Alpha = end;
        fadeCo = null;
    }
}
