using System.Collections;
using Engine.Core;
using Engine.Timing;

namespace Tarnwick.BrenholtEngine;

public partial class GUIManager
{
    private Routine? _togglePromptsCo;

    /// <summary>Fades the prompt strip in over <see cref="PromptTransition"/> real seconds.</summary>
    public void ShowPrompts()
    {
        StopCoroutine(_togglePromptsCo);
        _togglePromptsCo = StartCoroutine(TogglePrompts(true));
    }

    /// <summary>Fades the prompt strip out over <see cref="PromptTransition"/> real seconds; nothing while quitting or once the scene is unloaded.</summary>
    public void HidePrompts()
    {
        if (QuitUtil.isQuitting || GameObject.Scene is not { IsLoaded: true }) return;
        StopCoroutine(_togglePromptsCo);
        _togglePromptsCo = StartCoroutine(TogglePrompts(false));
    }

    // The curve starts from its own end, not from the strip's opacity of the moment: a hide right after a
    // show jumps to nearly opaque and fades from there.
    private IEnumerator TogglePrompts(bool show)
    {
        if (Prompts is null) yield break;
        float t = 0f;
        while (t < PromptTransition)
        {
            yield return null;
            if (!Prompts) yield break;
            t += GameTime.UnscaledDeltaTime;
            float k = Math.Min(1f, t / PromptTransition);
            Prompts.Alpha = show ? k : 1f - k;
        }
        if (Prompts) Prompts.Alpha = show ? 1f : 0f;
    }
}
