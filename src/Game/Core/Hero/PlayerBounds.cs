using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;

namespace Tarnwick.BrenholtEngine;

/// <summary>The level-bounds guard on the hero: past a side it holds the hero at the edge, or kills it there.</summary>
[ExecutionOrder(60)]
public class PlayerBounds : Behaviour
{
    /// <summary>What happens at one side of the level bounds.</summary>
    public enum BoundsBehavior
    {
        Nothing = 0,
        Constrain = 1,
        Kill = 2,
    }

    /// <summary>Behaviour at the top edge.</summary>
    public BoundsBehavior Above;

    /// <summary>Behaviour at the bottom edge.</summary>
    public BoundsBehavior Below;

    /// <summary>Behaviour at the left edge.</summary>
    public BoundsBehavior Left;

    /// <summary>Behaviour at the right edge.</summary>
    public BoundsBehavior Right;

    private Bounds _bounds;
    private CharacterBehavior? _player;
    private BoxCollider2D? _boxCollider;

    protected override void Start()
    {
        _player = GetComponent<CharacterBehavior>();
        _boxCollider = GetComponent<BoxCollider2D>();
        UpdateBounds();
    }

    /// <summary>Copies the level manager's bounds again (kept as they were when there is none).</summary>
    public void UpdateBounds()
    {
        if (LevelManager.Instance is { } level) _bounds = level.LevelBounds;
    }

    // After the controller's move, so the hero is never left outside for a frame.
    protected override void LateUpdate()
    {
        if (_player is null || _player.BehaviorState.IsDead || _bounds.Size == Vector3.Zero) return;
        var scale = Transform.LocalScale;
        var size = _boxCollider?.Size ?? Vector2.Zero;
        float h = size.Y * MathF.Abs(scale.Y) * 0.5f;
        float w = size.X * MathF.Abs(scale.X) * 0.5f;
        var min = _bounds.Min;
        var max = _bounds.Max;
        // Each side reads the position again, so a corner keeps both corrections.
        var p = Transform.Position;
        if (Above != BoundsBehavior.Nothing && p.Y + h > max.Y) ApplyBoundsBehavior(Above, new Vector2(p.X, max.Y - h));
        p = Transform.Position;
        if (Below != BoundsBehavior.Nothing && p.Y - h < min.Y) ApplyBoundsBehavior(Below, new Vector2(p.X, min.Y + h));
        p = Transform.Position;
        if (Right != BoundsBehavior.Nothing && p.X + w > max.X) ApplyBoundsBehavior(Right, new Vector2(max.X - w, p.Y));
        p = Transform.Position;
        if (Left != BoundsBehavior.Nothing && p.X - w < min.X) ApplyBoundsBehavior(Left, new Vector2(min.X + w, p.Y));
    }

    /// <summary>Kill: the level manager's death with respawn; then, for Constrain and Kill alike, the hero is put at <paramref name="position"/> (z 0).</summary>
    public virtual void ApplyBoundsBehavior(BoundsBehavior behavior, Vector2 position)
    {
        if (behavior == BoundsBehavior.Kill) LevelManager.Instance?.KillPlayer();
        if (behavior is BoundsBehavior.Constrain or BoundsBehavior.Kill) Transform.Position = new Vector3(position, 0f);
    }
}
