using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Engine.UI;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The world-space speech bubble ("GUI/DialogueBox"): a panel with an arrow down at the speaker, the line and
/// the confirm-button icon. Bubble zones, script bubbles and state-graph actions drive it through its five
/// operations; its fades run on game time, so they stop with a pause and speed up with fast-forward.
/// </summary>
public class DialogueBox : Behaviour
{
    public const string TemplatePath = "GUI/DialogueBox";

    /// <summary>The whole bubble; its alpha is faded.</summary>
    public CanvasGroup? boxCanvas;

    public Image? TextPanelArrowDown;

    public TextGraphic? DialogueText;

    /// <summary>The icon asking for the confirm press.</summary>
    public GameObject? ButtonA;

    /// <summary>Jitter the bubble every frame by up to <see cref="shakeAmount"/>.</summary>
    public bool shake;

    public Vector2 shakeAmount;

    /// <summary>The running fade.</summary>
    public Routine? FadeCoroutine;

    public virtual void ChangeText(string newText)
    {
        // Table texts write a line break as the two characters \n.
        if (DialogueText is not null && DialogueText) DialogueText.Text = newText.Contains("\\n", StringComparison.Ordinal) ? newText.Replace("\\n", "\n", StringComparison.Ordinal) : newText;
    }

    public virtual void ButtonActive(bool state)
    {
        if (ButtonA is not null && ButtonA) ButtonA.SetActive(state);
    }

    public virtual void FadeIn(float duration) => StartFade(FadeRoutine(duration, true));

    public virtual void FadeOut(float duration) => StartFade(FadeRoutine(duration, false));

    public virtual void HideArrow()
    {
        if (TextPanelArrowDown is not null && TextPanelArrowDown) TextPanelArrowDown.Enabled = false;
    }

    private void StartFade(IEnumerator fade)
    {
        if (FadeCoroutine is not null) StopCoroutine(FadeCoroutine);
        FadeCoroutine = GameObject.ActiveInHierarchy ? StartCoroutine(fade) : null;
    }

    // From the far end to the near one at the end of each frame, on game time; the last step lands exactly on 0 or 1.
    private IEnumerator FadeRoutine(float duration, bool fadeIn)
    {
        SetAlpha(fadeIn ? 0f : 1f);
        yield return Wait.EndOfFrame;
        float t = 0f;
        while (true)
        {
            t += GameTime.DeltaTime;
            if (t >= duration) break;
            float f = t / duration;
            SetAlpha(fadeIn ? f : 1f - f);
            yield return Wait.EndOfFrame;
        }
        SetAlpha(fadeIn ? 1f : 0f);
        FadeCoroutine = null;
    }

    private void SetAlpha(float alpha)
    {
        if (boxCanvas is not null && boxCanvas) boxCanvas.Alpha = alpha;
    }

    protected override void Update()
    {
        if (!shake) return;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + Rand.Range(-shakeAmount.X, shakeAmount.X), p.Y + Rand.Range(-shakeAmount.Y, shakeAmount.Y), p.Z);
    }
}
