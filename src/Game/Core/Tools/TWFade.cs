using System.Collections;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;

namespace Tarnwick.Tools;

/// <summary>Fade routines: a smooth-step blend (3t² − 2t³) from the current colour to a target, on game time.</summary>
public static class TWFade
{
    /// <summary>Routine that blends a sprite's colour to <paramref name="colour"/> over <paramref name="duration"/> seconds of game time; ends at once when the renderer is gone.</summary>
    public static IEnumerator FadeSprite(SpriteRenderer renderer, float duration, Color colour) => FadeSpriteColor(renderer, duration, colour);

    /// <summary>Routine that blends a sprite's colour to <paramref name="colour"/> over <paramref name="duration"/> seconds of game time; ends at once when the renderer is gone.</summary>
    public static IEnumerator FadeSpriteColor(SpriteRenderer renderer, float duration, Color colour)
        => BlendColour(renderer, () => renderer.Color, c => renderer.Color = c, duration, colour);

    /// <summary>
    /// Routine that waits <paramref name="delay"/> seconds (when above 0), then blends the image's current colour
    /// to <paramref name="colour"/> over <paramref name="duration"/> seconds of game time; ends at once when the
    /// image is gone.
    /// </summary>
    public static IEnumerator FadeImage(Image image, float duration, Color colour, float delay)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        var blend = BlendColour(image, () => image.Color, c => image.Color = c, duration, colour);
        while (blend.MoveNext()) yield return blend.Current;
    }

    // Every channel from the colour the target has when the blend begins; a non-positive duration finishes at once.
    private static IEnumerator BlendColour(EngineObject target, Func<Color> get, Action<Color> set, float duration, Color colour)
    {
        if (!target) yield break;
        var start = get();
        for (float t = 0f; ;)
        {
            t = duration <= 0f ? 1f : t + GameTime.DeltaTime / duration;
            if (t >= 1f)
            {
                set(colour);
                yield break;
            }
            set(Color.Lerp(start, colour, SmoothStep(t)));
            yield return null;
            if (!target) yield break;
        }
    }

    /// <summary>Routine that blends a canvas group's opacity to <paramref name="alpha"/> over <paramref name="duration"/> seconds of game time.</summary>
    public static IEnumerator FadeCanvasGroup(CanvasGroup group, float duration, float alpha)
    {
        if (!group) yield break;
        float start = group.Alpha;
        for (float t = 0f; ;)
        {
            t = duration <= 0f ? 1f : t + GameTime.DeltaTime / duration;
            if (t >= 1f)
            {
                group.Alpha = alpha;
                yield break;
            }
            group.Alpha = start + (alpha - start) * SmoothStep(t);
            yield return null;
            if (!group) yield break;
        }
    }

    /// <summary>3t² − 2t³ for t in 0 … 1.</summary>
    public static float SmoothStep(float t) => t * t * (3f - 2f * t);
}
