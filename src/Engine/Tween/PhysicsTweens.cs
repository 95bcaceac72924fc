using System.Numerics;
using Engine.Physics;

namespace Engine.Tween;

/// <summary>Tween helpers for 2D rigid bodies: moves that go through the body's physics step.</summary>
public static class PhysicsTweens
{
    /// <summary>
    /// Moves the body to the world point <paramref name="end"/> over <paramref name="duration"/> seconds, each update
    /// through <see cref="Rigidbody2D.MovePosition"/>, so the body sweeps to each point at its next physics step.
    /// </summary>
    public static Vector2Tweener TweenMovePosition(this Rigidbody2D body, Vector2 end, float duration)
        => Tweens.To(body, static o => ((Rigidbody2D)o).Position, static (o, v) => ((Rigidbody2D)o).MovePosition(v), end, duration);
}
