using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;

namespace Tarnwick.BrenholtEngine;

public partial class BrenholtController
{
    private Vector2 _boundsCenter;
    private float _halfWidth;
    private float _halfHeight;
    private Transform? _movingPlatform;
    private Vector3 _movingPlatformLastPosition;

    /// <summary>Works out the collider's world centre and half-size that the rays start from.</summary>
    public virtual void SetRaysParameters()
    {
        var t = Transform;
        var scale = t.LossyScale;
        var s = new Vector2(scale.X, scale.Y);
        var size = _boxCollider is null ? Vector2.Zero : _boxCollider.Size * Vector2.Abs(s);
        var offset = _boxCollider is null ? Vector2.Zero : _boxCollider.Offset * s;
        _boundsCenter = new Vector2(t.Position.X, t.Position.Y) + offset;
        _halfWidth = size.X * 0.5f;
        _halfHeight = size.Y * 0.5f;
    }

    /// <summary>Moves the controller by what the moving platform under it moved since the last step.</summary>
    public virtual void HandleMovingPlatforms()
    {
        if (!State.OnAMovingPlatform) return;
        if (_movingPlatform is null || !_movingPlatform)
        {
            DetachFromMovingPlatform();
            return;
        }
        var delta = _movingPlatform.Position - _movingPlatformLastPosition;
        if (delta == Vector3.Zero) return;
        Transform.Position += new Vector3(delta.X, delta.Y, 0f);
        SetRaysParameters();
    }

    /// <summary>Stops riding the moving platform.</summary>
    public virtual void DetachFromMovingPlatform()
    {
        State.OnAMovingPlatform = false;
        _movingPlatform = null;
        _movingPlatformCurrentGravity = 0f;
    }

    /// <summary>Casts rays toward the motion (or the facing when still) and stops the move at the nearest wall; walkable slopes are no wall.</summary>
    public virtual void CastRaysToTheSides()
    {
        float dx = _newPosition.X;
        float dir = dx != 0f ? MathF.Sign(dx) : (Transform.LocalScale.X >= 0f ? 1f : -1f);
        float length = _halfWidth + MathF.Abs(dx) + (dx == 0f ? RayOffset : 0f);
        int mask = SolidMask();
        var direction = new Vector2(dir, 0f);
        float bottom = _boundsCenter.Y - _halfHeight + RayOffset;
        float top = _boundsCenter.Y + _halfHeight - RayOffset;
        int count = Math.Max(1, NumberOfHorizontalRays);
        float best = float.MaxValue;
        RaycastHit2D bestHit = default;
        for (int i = 0; i < count; i++)
        {
            float y = count == 1 ? _boundsCenter.Y : bottom + (top - bottom) * i / (count - 1);
            var hit = Cast(new Vector2(_boundsCenter.X, y), direction, length, mask);
            if (!hit || SurfaceAngle(hit.Normal) <= Parameters.MaximumSlopeAngle) continue;
            if (hit.Distance < best)
            {
                best = hit.Distance;
                bestHit = hit;
            }
        }
        if (!bestHit) return;
        float allowed = best - _halfWidth;
        if (dx != 0f || allowed < 0f) _newPosition.X = dir * MathF.Min(MathF.Max(allowed, 0f), MathF.Abs(dx));
        if (dir < 0f) State.IsCollidingLeft = true;
        else State.IsCollidingRight = true;
        OnBrenholtColliderHit(bestHit, direction);
    }

    /// <summary>Casts rays down from the middle and stands the feet on the highest ground in reach; never steps up onto ground steeper than the limit.</summary>
    public virtual void CastRaysBelow()
    {
        if (_newPosition.Y > 0f)
        {
            StandingOn = null;
            DetachFromMovingPlatform();
            return;
        }
        var p = Parameters;
        // Walking down a slope leaves the ground each step; reach down as far as the steepest walkable slope drops.
        float stick = State.WasGroundedLastFrame ? MathF.Abs(_newPosition.X) * MathF.Tan(Math.Clamp(p.MaximumSlopeAngle, 0f, 89f) * MathX.Deg2Rad) + RayOffset : 0f;
        float length = _halfHeight - _newPosition.Y + stick;
        int oneWay = (_oneWayOn ? OneWayPlatformMask : 0) | (_oneWayOn && _movingOn ? MovingOneWayPlatformMask : 0);
        int mask = SolidMask() | oneWay;
        var bestHit = NearestVerticalHit(-Vector2.UnitY, length, mask, oneWay, p.MaximumSlopeAngle);
        if (!bestHit)
        {
            StandingOn = null;
            DetachFromMovingPlatform();
            return;
        }
        // A box on a slope rests on one corner and would float above the ground under its feet, more so where a
        // ramp meets the flat. Where a slope is involved the feet, the middle of the bottom, stand on the ground
        // under them, so the collider and the picture meet the ground together; the uphill corner dips into the slope.
        if (FeetHit(length, mask, oneWay, p.MaximumSlopeAngle) is { } feet
            && (SurfaceAngle(feet.Normal) > FlatAngle || SurfaceAngle(bestHit.Normal) > FlatAngle))
            bestHit = feet;
        float best = bestHit.Distance;
        _newPosition.Y = _halfHeight - best;
        State.IsCollidingBelow = true;
        State.SlopeAngle = SurfaceAngle(bestHit.Normal);
        State.SlopeAngleOK = State.SlopeAngle <= p.MaximumSlopeAngle;
        StandingOn = bestHit.Collider!.GameObject;
        int bit = 1 << StandingOn.Layer;
        if (((MovingPlatformMask | MovingOneWayPlatformMask) & bit) != 0 && _movingOn)
        {
            if (!State.OnAMovingPlatform || _movingPlatform != StandingOn.Transform) _movingPlatform = StandingOn.Transform;
            State.OnAMovingPlatform = true;
            _movingPlatformLastPosition = _movingPlatform.Position;
        }
        else
        {
            DetachFromMovingPlatform();
        }
    }

    /// <summary>While rising, casts rays up from the middle and stops the move under the lowest ceiling.</summary>
    public virtual void CastRaysAbove()
    {
        if (_newPosition.Y <= 0f) return;
        var bestHit = NearestVerticalHit(Vector2.UnitY, _halfHeight + _newPosition.Y, SolidMask(), 0, 180f);
        float best = bestHit.Distance;
        if (!bestHit) return;
        _newPosition.Y = MathF.Max(0f, best - _halfHeight);
        State.IsCollidingAbove = true;
        OnBrenholtColliderHit(bestHit, Vector2.UnitY);
    }

    /// <summary>
    /// The nearest hit of the vertical rays from the middle height, spread across the width at the new x. Hits
    /// above the feet on surfaces steeper than <paramref name="steepest"/>, or on <paramref name="oneWay"/> layers,
    /// are passed over: the controller neither steps up onto them nor is held from below by them.
    /// </summary>
    private RaycastHit2D NearestVerticalHit(Vector2 direction, float length, int mask, int oneWay, float steepest)
    {
        float left = _boundsCenter.X - _halfWidth + RayOffset + _newPosition.X;
        float right = _boundsCenter.X + _halfWidth - RayOffset + _newPosition.X;
        int count = Math.Max(1, NumberOfVerticalRays);
        RaycastHit2D best = default;
        for (int i = 0; i < count; i++)
        {
            float x = count == 1 ? (left + right) * 0.5f : left + (right - left) * i / (count - 1);
            var hit = Cast(new Vector2(x, _boundsCenter.Y), direction, length, mask);
            if (!hit || (best && hit.Distance >= best.Distance)) continue;
            bool aboveFeet = _halfHeight - hit.Distance > RayOffset;
            if (aboveFeet && (SurfaceAngle(hit.Normal) > steepest || (oneWay & (1 << hit.Collider!.GameObject.Layer)) != 0)) continue;
            best = hit;
        }
        return best;
    }

    /// <summary>Surfaces within this many degrees of level count as flat ground, not as a slope.</summary>
    private const float FlatAngle = 0.5f;

    /// <summary>
    /// The walkable ground under the middle of the bottom, or none. It may lie below the corner that touches, by as
    /// much as the steepest walkable slope drops over half the width, so its reach is that much longer.
    /// </summary>
    private RaycastHit2D? FeetHit(float length, int mask, int oneWay, float steepest)
    {
        float reach = length + _halfWidth * MathF.Tan(Math.Clamp(steepest, 0f, 89f) * MathX.Deg2Rad);
        var hit = Cast(new Vector2(_boundsCenter.X + _newPosition.X, _boundsCenter.Y), -Vector2.UnitY, reach, mask);
        if (!hit || SurfaceAngle(hit.Normal) > steepest) return null;
        if (_halfHeight - hit.Distance > RayOffset && (oneWay & (1 << hit.Collider!.GameObject.Layer)) != 0) return null;
        return hit;
    }

    private int SolidMask() => PlatformMask | (_movingOn ? MovingPlatformMask : 0);

    private RaycastHit2D Cast(Vector2 origin, Vector2 direction, float length, int mask)
        => Tarnwick.Tools.TWDebug.RayCast(origin, direction, length, mask, Color.Red, Parameters.DrawRaycastsGizmos);

    /// <summary>Degrees between a surface's normal and straight up (0 flat, 90 a wall).</summary>
    private static float SurfaceAngle(Vector2 normal) => MathF.Atan2(MathF.Abs(normal.X), normal.Y) * MathX.Rad2Deg;
}
