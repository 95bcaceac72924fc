using Engine.Core;
using Engine.Rendering;
using Engine.Tween;

/// <summary>Fades its sprites, then its 2D lights, out to nothing (ghosts fading away, a lamp going out).</summary>
public class SpriteRendererFader : Behaviour
{
    public List<SpriteRenderer?> faders = [];
    public float duration;
    public List<Light2D?> lights = [];

    [SceneCallable]
    public void Fade()
    {
        foreach (var r in faders)
            if (r is not null && r) r.TweenFade(0f, duration);
        foreach (var l in lights)
            if (l is not null && l) l.TweenIntensity(0f, duration);
    }
}
