using System.Collections;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

public partial class GUIManager
{
    /// <summary>Stored for the memory-time manager, which sets it when it starts; nothing reads it.</summary>
    public bool shouldCount = true;

    /// <summary>Activates the HUD and fades it in over <see cref="PromptTransition"/> real seconds.</summary>
    public IEnumerator ShowHUDCoroutine()
    {
        if (HUD is null) yield break;
        HUD.SetActive(true);
        var group = HUD.GetComponent<CanvasGroup>();
        if (group is not null) group.Alpha = 0f;
        var fade = FadeGroup(group, true);
        while (fade.MoveNext()) yield return fade.Current;
    }

    /// <summary>Fades the HUD out over <see cref="PromptTransition"/> real seconds, then deactivates it.</summary>
    public IEnumerator HideHUDCoroutine()
    {
        if (HUD is null) yield break;
        var group = HUD.GetComponent<CanvasGroup>();
        if (group is not null) group.Alpha = 1f;
        var fade = FadeGroup(group, false);
        while (fade.MoveNext()) yield return fade.Current;
        if (HUD) HUD.SetActive(false);
    }

    // Kept because scene data and callers bind to them; they have no effect.
    public void ScrollHint() { }
    public void SetDebugSplash(bool state) { }

    /// <summary>Stores <see cref="shouldCount"/>.</summary>
    public void SetCountFlag(bool state) => shouldCount = state;
}
