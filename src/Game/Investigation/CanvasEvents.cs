using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Timing;
using Engine.UI;

/// <summary>
/// The mouse bag bar: it slides down when the pointer enters and back up two seconds after the pointer leaves,
/// all in real time. A pointer that comes back meanwhile does not stop the pending slide up.
/// </summary>
public class CanvasEvents : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Seconds of one slide.</summary>
    public const float duration = 0.5f;

    /// <summary>Seconds before sliding back up.</summary>
    public const float delay = 2f;

    /// <summary>Where the bar is.</summary>
    public enum StateEnum { Closed = 0, Showing = 1, Waiting = 2 }

    /// <summary>The bar's item-name label.</summary>
    public TextGraphic? ItemDesc;

    /// <summary>The bar's item-name box.</summary>
    public GameObject? ItemDescBG;

    /// <summary>The bar's handle, hidden while the bar is down.</summary>
    public GameObject? UpBtn;

    /// <summary>The handle's picture.</summary>
    public Image? image;

    /// <summary>Easing of both slides over 0 to 1; none is linear.</summary>
    public AnimationCurve? Curve;

    /// <summary>Where the bar is now.</summary>
    public StateEnum State = StateEnum.Closed;

    private Routine? _hide;

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (image is not null) image.Enabled = false;
        UpBtn?.SetActive(false);
        if (State != StateEnum.Closed) return;
        State = StateEnum.Showing;
        StopCoroutine(_hide);
        _hide = null;
        StartCoroutine(SlideDown());
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (State != StateEnum.Showing) return;
        StopCoroutine(_hide);
        _hide = StartCoroutine(SlideUpLater());
    }

    /// <summary>The bar is up again: name box emptied and hidden, handle shown.</summary>
    public void DisableItemUIOnHide()
    {
        if (ItemDesc is not null) ItemDesc.Text = "";
        UpBtn?.SetActive(true);
        ItemDescBG?.SetActive(false);
        if (image is not null) image.Enabled = true;
    }

    private Vector2 End => EngineHost.Current.App.IsMobile ? new Vector2(0f, -280f) : new Vector2(0f, -140f);

    private float Ease(float t) => Math.Clamp(Curve?.Evaluate(t) ?? t, 0f, 1f);

    private IEnumerator SlideDown()
    {
        var end = End;
        for (float t = 0f; t < duration; t += GameTime.UnscaledDeltaTime)
        {
            SetPosition(end * Ease(2f * t));
            yield return null;
        }
        SetPosition(end);
    }

    private IEnumerator SlideUpLater()
    {
        State = StateEnum.Waiting;
        for (float w = 0f; w < delay; w += GameTime.UnscaledDeltaTime) yield return null;
        var start = Position();
        for (float a = 0f; a < duration; a += GameTime.UnscaledDeltaTime)
        {
            SetPosition(start * (1f - Ease(2f * a)));
            yield return null;
        }
        SetPosition(Vector2.Zero);
        DisableItemUIOnHide();
        State = StateEnum.Closed;
        _hide = null;
    }

    private Vector2 Position() => GetComponent<RectTransform>() is { } rt ? rt.AnchoredPosition : Vector2.Zero;

    private void SetPosition(Vector2 p)
    {
        if (GetComponent<RectTransform>() is { } rt) rt.AnchoredPosition = p;
    }
}
