using Engine.Audio;
using Engine.Maths;
using Tarnwick.Tools;

namespace Tarnwick.BrenholtEngine;

public partial class GUIManager
{
    private static readonly Color ClearBlack = new(0f, 0f, 0f, 0f);
    private static readonly Color Black = new(0f, 0f, 0f, 1f);

    /// <summary>
    /// Fades the black fader in (true: from clear to black) or out (false: from black to clear) over
    /// <paramref name="duration"/> game seconds; it always starts from the far end. Nothing without a fader.
    /// </summary>
    public void FaderOn(bool state, float duration)
    {
        if (Fader is null) return;
        Fader.GameObject.SetActive(true);
        Fader.Color = state ? ClearBlack : Black;
        StartCoroutine(TWFade.FadeImage(Fader, duration, state ? Black : ClearBlack, 0f));
    }

    /// <summary>Fades the white fader to opaque (true) or clear over <paramref name="duration"/> game seconds; fading in with <paramref name="playSound"/> posts the white-screen sound.</summary>
    public void FadeToWhite(bool state, float duration, bool playSound)
    {
        if (state && playSound) AudioSystem.Current.PostEvent("General_Effect_white_screen", GameObject);
        if (WhiteFader is null) return;
        var c = WhiteFader.Color;
        StartCoroutine(TWFade.FadeImage(WhiteFader, duration, new Color(c.R, c.G, c.B, state ? 1f : 0f), 0f));
    }

    /// <summary>Fires "saving" (true) or "done" (false) on the saving indicator's animator.</summary>
    public void SetSavingTextState(bool state) => SavingAnim?.SetTrigger(state ? "saving" : "done");

    /// <summary>Writes <paramref name="text"/> into the saving indicator's label.</summary>
    public void SetSavingText(string text)
    {
        if (SavingText is not null) SavingText.Text = text;
    }
}
