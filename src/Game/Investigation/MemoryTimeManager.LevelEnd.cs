using System.Collections;
using Engine.Core;
using Engine.Timing;
using Engine.Tween;
using Engine.UI;
using Game.Core;
using Tarnwick.BrenholtEngine;

namespace Orvenai;

public partial class MemoryTimeManager
{
    /// <summary>Activates the level-end panel, when there is one.</summary>
    [SceneCallable]
    public void ShowPanel() => panel?.SetActive(true);

    /// <summary>Activates the level-end canvas and fades the panel in, then lets it take presses.</summary>
    [SceneCallable]
    public void OpenLevelEndOption()
    {
        LevelEndOptionCanvas?.SetActive(true);
        float sec = GUIManager.Instance?.AlertEnableRespondDelay ?? 0.2f;
        StartCoroutine(FadeInPanel(sec));
    }

    // The fade runs in the late phase on real time, so it also plays while game time stands still.
    private IEnumerator FadeInPanel(float sec)
    {
        while (panel is null || !panel || !panel.ActiveInHierarchy) yield return null;
        var group = panel.GetComponent<CanvasGroup>() ?? panel.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.Interactable = false;
        _panelFade?.Kill();
        float duration = GUIManager.Instance?.AlertFadeDuration ?? 0.2f;
        _panelFade = Tweens.To(group, static o => ((CanvasGroup)o).Alpha, static (o, v) => ((CanvasGroup)o).Alpha = v, 1f, duration)
            .SetEase(Ease.Linear)
            .SetUpdate(TweenUpdate.Late, unscaled: true);
        yield return new WaitForSecondsRealtime(sec);
        if (group) group.Interactable = true;
    }

    /// <summary>Sets the text of the level-end description.</summary>
    public void SetDesc(string text)
    {
        if (Desc is not null) Desc.Text = text;
    }

    /// <summary>Makes the confirm choice take presses or not.</summary>
    public void SetConfirmBtnState(bool state)
    {
        if (ConfirmBtn is not null) ConfirmBtn.Interactable = state;
    }

    /// <summary>Stores in the save record whether fast-forward may be offered.</summary>
    public void SetShould_show_fast_forward(bool state) => SaveManager.saveData.m_story.should_show_fast_forward = state;

    /// <summary>A choice was taken: posts the confirmation sound and stops the panel taking presses; it stays shown.</summary>
    [SceneCallable]
    public void DisablePanel()
    {
        SoundManager.Instance?.Get("UI_Other_Yes").Post(GameObject);
        if (panel?.GetComponent<CanvasGroup>() is { } group) group.Interactable = false;
    }

    /// <summary>Reloads this scene with a fade; the level manager ignores it while a load runs.</summary>
    [SceneCallable]
    public void RestartLevel() => LevelManager.Instance?.GotoLevel(GameObject.Scene.Name, true);

    /// <summary>Sets the level's memory checkpoint back to the beginning (0); a level without one clears nothing.</summary>
    [SceneCallable]
    public void ClearCkpt()
    {
        if (SaveManager.Instance is not { } save || LevelManager.Instance is not { } level) return;
        MemoryCheckpoint.Set(save.m_data, level.LevelCkptCode, 0);
    }
}
