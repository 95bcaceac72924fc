using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Tarnwick.BrenholtEngine;

/// <summary>Grass that bends away from the hero walking through: "left" while walking right, else "right".</summary>
public class GrassEvents : Behaviour
{
    public string targetTag = "Player";

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (targetTag.Length > 0 && !string.Equals(other.GameObject.Tag, targetTag, StringComparison.Ordinal)) return;
        if (GetComponent<Animator>() is not { } animator) return;
        float speed = GameManager.Instance.Player is { } hero && hero ? hero._normalizedHorizontalSpeed : 0f;
        animator.SetTrigger(speed > 0f ? "left" : "right");
    }
}
