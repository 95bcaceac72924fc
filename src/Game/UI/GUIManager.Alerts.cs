using System.Collections;
using Engine.Content;
using Engine.Core;
using Engine.Dialogue;
using Engine.Timing;
using Engine.Tween;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

public partial class GUIManager
{
    /// <summary>The menu alert: panel (with a canvas group), text label and its two buttons.</summary>
    public GameObject? alertPanel;
    public RichTextLabel? alertText;
    public Button? alertYes, alertNo;

    /// <summary>The in-game alert: panel (with a canvas group), text label and its two buttons.</summary>
    public GameObject? inGameAlertPanel;
    public RichTextLabel? inGameAlertText;
    public Button? inGameAlertYes, inGameAlertNo;

    /// <summary>Alert fade time, real seconds.</summary>
    public float AlertFadeDuration = 0.2f;

    /// <summary>Real seconds after the fade-in before an alert's buttons take presses.</summary>
    public float AlertEnableRespondDelay = 0.2f;

    /// <summary>Set when the pause screen shows: closing an alert then leaves game time and the dialogue paused.</summary>
    public bool pauseAgain;

    /// <summary>Set once, when an alert starts fading in while player input is already off; alerts then leave input alone.</summary>
    public bool isInputOverrided;

    private TweenBase? _pauseFade;
    private Routine? _respondDelay;

    /// <summary>The running alert fade (one for both panels), or null.</summary>
    public TweenBase? pauseFade => _pauseFade is { IsActive: true } t ? t : null;

    /// <summary>Shows the menu alert with <paramref name="alertString"/>; pauses game time and the dialogue while it shows.</summary>
    public void ShowAlert(string alertString) => Show(alertPanel, alertText, alertString);

    /// <summary>Shows the in-game alert with <paramref name="alertString"/>; pauses game time and the dialogue while it shows.</summary>
    public void ShowInGameAlert(string alertString) => Show(inGameAlertPanel, inGameAlertText, alertString);

    /// <summary>Closes the menu alert: removes every listener of its buttons and fades it out, then resumes time unless <see cref="pauseAgain"/>.</summary>
    [SceneCallable]
    public void CloseAlert() => Close(alertPanel, alertYes, alertNo);

    /// <summary>Closes the in-game alert, as <see cref="CloseAlert"/> does.</summary>
    [SceneCallable]
    public void CloseInGameAlert() => Close(inGameAlertPanel, inGameAlertYes, inGameAlertNo);

    /// <summary>Whether the menu alert's panel is active in the hierarchy.</summary>
    public bool InMenuAlertActive() => alertPanel is { ActiveInHierarchy: true };

    /// <summary>Whether the in-game alert's panel is active in the hierarchy.</summary>
    public bool InGameAlertActive() => inGameAlertPanel is { ActiveInHierarchy: true };

    /// <summary>Routine: makes <paramref name="group"/> non-interactive, waits <paramref name="sec"/> real seconds, makes it interactive.</summary>
    public IEnumerator EnableCanvasGroupAfter(float sec, CanvasGroup group)
    {
        group.Interactable = false;
        yield return new WaitForSecondsRealtime(sec);
        if (group) group.Interactable = true;
    }

    /// <summary>Kills the running alert fade, if any.</summary>
    public void StopPauseTween()
    {
        pauseFade?.Kill();
        _pauseFade = null;
    }

    private void Show(GameObject? panel, RichTextLabel? label, string text)
    {
        if (label is null || panel is null) return;
        var gm = GameManager.Instance;
        // Pauses do not nest: under the pause screen the time scale it saved stays the one to restore.
        if (!gm.Paused) gm.GameTimePause();
        DialogueSystem.Current.Pause();
        label.Text = text;
        // An alert is modal and stops game time, so a fader standing black would stay black above it: draw it last.
        panel.Transform.SetAsLastSibling();
        panel.SetActive(true);
        var group = panel.GetComponent<CanvasGroup>() ?? panel.AddComponent<CanvasGroup>();
        group.Interactable = false;
        StopPauseTween();
        StopCoroutine(_respondDelay);
        _pauseFade = FadeGroup(group, 1f)
            .OnStart(() =>
            {
                if (InputManager.Instance is not { } input) return;
                if (!input.GetInputActive()) isInputOverrided = true;
                else if (!isInputOverrided && InGamePlay) input.SetInputActive(false);
            })
            .OnComplete(() =>
            {
                if (!isInputOverrided && InGamePlay && InputManager.HasInstance) InputManager.Instance!.SetInputActive(true);
                _respondDelay = StartCoroutine(EnableCanvasGroupAfter(AlertEnableRespondDelay, group));
            });
    }

    private void Close(GameObject? panel, Button? yes, Button? no)
    {
        if (panel is null) return;
        var group = panel.GetComponent<CanvasGroup>() ?? panel.AddComponent<CanvasGroup>();
        group.Interactable = false;
        // A close during the respond delay must not make the closing panel take presses again.
        StopCoroutine(_respondDelay);
        yes?.OnClick.RemoveAllListeners();
        no?.OnClick.RemoveAllListeners();
        StopPauseTween();
        _pauseFade = FadeGroup(group, 0f)
            .OnStart(() =>
            {
                if (InGamePlay && InputManager.HasInstance) InputManager.Instance!.SetInputActive(false);
            })
            .OnComplete(() =>
            {
                if (InGamePlay && InputManager.HasInstance) InputManager.Instance!.SetInputActive(true);
                if (panel) panel.SetActive(false);
                if (!pauseAgain)
                {
                    GameManager.Instance.GameTimeUnPause();
                    DialogueSystem.Current.Unpause();
                }
                pauseAgain = false;
            });
    }

    private static bool InGamePlay => GameManager.Instance.GameState == GameManager.GameStateEnum.InGamePlay;

    // Alerts must move while game time is stopped: real time, in the late phase.
    private FloatTweener FadeGroup(CanvasGroup group, float alpha)
        => Tweens.To(group, static o => ((CanvasGroup)o).Alpha, static (o, v) => ((CanvasGroup)o).Alpha = v, alpha, AlertFadeDuration)
            .SetEase(Ease.Linear)
            .SetUpdate(TweenUpdate.Late, unscaled: true);
}
