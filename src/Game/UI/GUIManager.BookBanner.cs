using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Timing;
using Engine.UI;
using Tarnwick.Tools;

namespace Tarnwick.BrenholtEngine;

public partial class GUIManager
{
    /// <summary>The notebook-update banner, its animated part and its text (scene data).</summary>
    public CanvasGroup? bookUpdateCanvas;
    public GameObject? bookUpdateAnimator;
    public RichTextLabel? bookUpdateText;

    /// <summary>Seconds the banner stays before its fade begins, added to the caller's duration.</summary>
    public float bookUpdateAnimationTime = 4.5f;

    /// <summary>The banner's fade-out time in seconds.</summary>
    public float bookUpdateFadeTime = 3f;

    private Routine? _bookUpdateFadeCoroutine;

    /// <summary>Shows the notebook-update banner for an entry name once no puzzle is open.</summary>
    public void BookUpdateHint(string hint, float duration) => StartCoroutine(BookUpdateHintCo(hint, duration));

    /// <summary>Deactivates the banner's animated part and hides the banner.</summary>
    public void StopBookUpdateHint()
    {
        bookUpdateAnimator?.SetActive(false);
        if (bookUpdateCanvas is not null) bookUpdateCanvas.Alpha = 0f;
    }

    private IEnumerator BookUpdateHintCo(string hint, float duration)
    {
        while (GameManager.Instance.CurrentPuzzleBase) yield return null;
        if (bookUpdateAnimator is not null)
        {
            bookUpdateAnimator.SetActive(false);
            bookUpdateAnimator.SetActive(true);
        }
        if (bookUpdateCanvas is null) yield break;
        if (bookUpdateCanvas.Alpha > 0f && _bookUpdateFadeCoroutine is not null) StopCoroutine(_bookUpdateFadeCoroutine);
        bookUpdateCanvas.Alpha = 1f;
        if (bookUpdateText is not null) bookUpdateText.Text = "「" + hint + "」";
        _bookUpdateFadeCoroutine = StartCoroutine(BookUpdateFade(duration));
        AudioSystem.Current.PostEvent("UI_Book_smallbook_ui", GameObject);
    }

    private IEnumerator BookUpdateFade(float duration)
    {
        yield return new WaitForSecondsRealtime(bookUpdateAnimationTime + duration);
        if (bookUpdateCanvas is not null) yield return TWFade.FadeCanvasGroup(bookUpdateCanvas, bookUpdateFadeTime, 0f);
        bookUpdateAnimator?.SetActive(false);
    }
}
