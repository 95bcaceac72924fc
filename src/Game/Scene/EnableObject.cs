using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Tarnwick.BrenholtEngine;
using Tarnwick.Tools;

/// <summary>A zone that switches objects on (and off), fades their sprites and takes the hero's light while the hero is inside.</summary>
public class EnableObject : Behaviour
{
    public GameObject?[] Objects = [];
    public bool enableOnEnter = true;
    public bool fadeSpriteOnEnter;
    public bool disableOnExit;
    public bool fadeSpriteOnExit;
    public bool lightOffOnEnter;

    private static readonly Color Opaque = new(1f, 1f, 1f, 1f), Clear = new(1f, 1f, 1f, 0f);

    /// <summary>Switches every object on.</summary>
    [SceneCallable]
    public void SetEnable() => SetAll(true);

    private void SetAll(bool on)
    {
        foreach (var o in Objects)
            if (o is not null && o) o.SetActive(on);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        if (enableOnEnter) SetAll(true);
        if (lightOffOnEnter) GameManager.Instance.RemoveCharacterLight();
        if (!fadeSpriteOnEnter) return;
        foreach (var o in Objects)
        {
            if (o is null || !o) break;
            Fade(o, Opaque);
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        if (fadeSpriteOnExit)
        {
            foreach (var o in Objects)
            {
                // An empty slot is a scene error that ends this exit here: the light and the objects stay as they are.
                if (o is null || !o) return;
                Fade(o, Clear);
            }
        }
        if (lightOffOnEnter) GameManager.Instance.EnableCharacterLight();
        if (disableOnExit) SetAll(false);
    }

    private void Fade(GameObject o, Color to)
    {
        if (o.GetComponent<SpriteRenderer>() is { } sprite) StartCoroutine(TWFade.FadeSprite(sprite, 1f, to));
    }
}
