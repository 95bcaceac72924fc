using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.UI;
using Orvenai;
using Tarnwick.Tools;

namespace Tarnwick.BrenholtEngine;

public partial class GUIManager
{
    /// <summary>Full width of the memory time bar, in canvas units.</summary>
    public const float TimeBarWidth = 855f;

    /// <summary>The memory clock's display group, its text and bar, and the memory view's colour fader (optional).</summary>
    public GameObject? TimerSplash;
    public RichTextLabel? TimeText;
    public Image? timer_bar;
    public Image? TimeFader;

    /// <summary>The HUD's time bar: its signs, locked stretch and checkpoint replays.</summary>
    public TimeBar? Timebar;

    // The hundredths last written, so a frame whose two decimals did not change builds no text.
    private long _shownHundredths = long.MinValue;
    private bool _warnedTotal;

    /// <summary>Shows or hides the memory clock's display.</summary>
    public void SetTimerSplash(bool state) => TimerSplash?.SetActive(state);

    /// <summary>Writes the elapsed time with two decimals, in the player's decimal mark.</summary>
    public void SetTimeText(float t)
    {
        if (TimeText is null) return;
        long hundredths = (long)Math.Round(t * 100.0, MidpointRounding.AwayFromZero);
        if (hundredths == _shownHundredths && TimeText.Text.Length > 0) return;
        _shownHundredths = hundredths;
        // Formatted into the label's own buffer: the clock redraws every frame and allocates nothing.
        Span<char> text = stackalloc char[64];
        if ((hundredths / 100.0).TryFormat(text, out int n, "F2", CultureInfo.CurrentCulture)) TimeText.SetText(text[..n]);
        else TimeText.Text = (hundredths / 100.0).ToString("F2", CultureInfo.CurrentCulture);
    }

    /// <summary>Sizes the bar to the elapsed share of <paramref name="total"/>; a total that is not positive empties it.</summary>
    public void SetTimeBar(float t, float total)
    {
        if (timer_bar is null) return;
        float width = 0f;
        if (total > 0f) width = t / total * TimeBarWidth;
        else if (!_warnedTotal) Log.Warning($"Time bar total {total} is not positive; the bar is shown empty.");
        // A length that is not positive is said once, not every frame, until a good one comes back.
        _warnedTotal = total <= 0f;
        var size = new Vector2(width, 15f);
        if (timer_bar.RectTransform.SizeDelta != size) timer_bar.RectTransform.SizeDelta = size;
    }

    /// <summary>Fades the memory view's colour fader to <paramref name="targetColor"/>; a duration that is not positive sets it at once.</summary>
    public void FadeTimeScreen(float duration, Color targetColor)
    {
        if (TimeFader is null || !TimeFader) return;
        if (duration <= 0f)
        {
            Log.Warning($"Time screen fade of {duration} s is not positive; the colour is set at once.");
            TimeFader.Color = targetColor;
            return;
        }
        StartCoroutine(TWFade.FadeImage(TimeFader, duration, targetColor, 0f));
    }

    /// <summary>Freezes or resumes the hero's and the shrine counter's animation, and remembers the state.</summary>
    public void SetReversingPause(bool status)
    {
        float speed = status ? 0f : 1f;
        if (GameManager.Instance is not { } gm) return;
        if (gm.Player is { } player && player && player.GetComponentInChildren<Animator>() is { } hero) hero.Speed = speed;
        if (GameObject.FindWithTag("shrine_counter")?.GetComponent<Animator>() is { } counter) counter.Speed = speed;
        gm.isReversingPaused = status;
    }
}
