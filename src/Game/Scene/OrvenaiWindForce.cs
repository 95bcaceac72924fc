using Engine.Core;
using Engine.Physics;
using Tarnwick.BrenholtEngine;

/// <summary>
/// A wind zone: each physics step the hero stays inside, its horizontal speed is the zone's x scale times
/// <see cref="force"/>, so the scale's sign gives the wind's direction (the boss's roar mirrors it to its facing).
/// </summary>
public class OrvenaiWindForce : Behaviour
{
    public float force;

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        other.GetComponent<BrenholtController>()?.SetHorizontalForce(Transform.LocalScale.X * force);
    }
}
