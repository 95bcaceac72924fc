using Engine.Core;
using Engine.Rendering;
using Tarnwick.BrenholtEngine;

/// <summary>Shows the hero's picture again each time it is enabled (after a scene hid it).</summary>
public class EnablePlayerSpriteOnStart : Behaviour
{
    protected override void OnEnable()
    {
        if (GameManager.LivePlayer?.GetComponent<SpriteRenderer>() is { } sprite) sprite.Enabled = true;
    }
}
