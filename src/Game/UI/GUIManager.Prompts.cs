using System.Collections;
using Engine.Core;
using Engine.Timing;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

public partial class GUIManager
{
    private Routine? _togglePromptsCo;

    /// <summary>The HUD prompt strip: the pad buttons of the selected zones and the door chooser.</summary>
    public ButtonUIPrompt? ButtonUI;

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
    private IEnumerator TogglePrompts(bool show) => FadeGroup(Prompts, show);

    // Opacity t / PromptTransition (or its complement) over real time, ending exactly at 1 (or 0).
    private IEnumerator FadeGroup(CanvasGroup? group, bool show)
    {
        if (group is null) yield break;
        float t = 0f;
        while (t < PromptTransition)
        {
            yield return null;
            if (!group) yield break;
            t += GameTime.UnscaledDeltaTime;
            float k = Math.Min(1f, t / PromptTransition);
            group.Alpha = show ? k : 1f - k;
        }
        if (group) group.Alpha = show ? 1f : 0f;
    }
}
