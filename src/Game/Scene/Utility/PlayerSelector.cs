using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Tarnwick.BrenholtEngine;

/// <summary>Pales the hero while the pointer is over this object's collider.</summary>
public class PlayerSelector : Behaviour
{
    private static readonly Color Pale = new(1f, 1f, 1f, 0.3f);

    protected override void OnMouseEnter() => Tint(Pale);

    protected override void OnMouseExit() => Tint(Color.White);

    private static void Tint(Color c)
    {
        if (GameManager.LivePlayer?.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = c;
    }
}
