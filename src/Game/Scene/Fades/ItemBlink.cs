using System.Collections;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;
using Tarnwick.Tools;

/// <summary>Makes an item pulse towards a reddish tint and back, one cycle per two fade durations, for as long as it is active.</summary>
public class ItemBlink : Behaviour
{
    private static readonly Color SpriteTint = new(1f, 0.6f, 0.6f, 0.7f), ImageTint = new(1f, 0.7f, 0.7f, 0.4f);

    /// <summary>True while no pulse runs.</summary>
    public bool done = true;

    public float fadeDuration = 1f;

    protected override void Update()
    {
        if (!done) return;
        if (GetComponent<SpriteRenderer>() is not null || GetComponent<Image>() is not null) done = false;
        if (GetComponent<SpriteRenderer>() is { } sprite) StartCoroutine(Pulse(TWFade.FadeSpriteColor(sprite, fadeDuration, SpriteTint),
            () => TWFade.FadeSpriteColor(sprite, fadeDuration, Color.White)));
        else if (GetComponent<Image>() is { } image) StartCoroutine(Pulse(TWFade.FadeImage(image, fadeDuration, ImageTint, 0f),
            () => TWFade.FadeImage(image, fadeDuration, Color.White, 0f)));
    }

    private IEnumerator Pulse(IEnumerator towards, Func<IEnumerator> back)
    {
        StartCoroutine(towards);
        yield return new WaitForSeconds(fadeDuration);
        StartCoroutine(back());
        yield return new WaitForSeconds(fadeDuration);
        done = true;
    }
}
