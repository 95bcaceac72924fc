using System.Numerics;

namespace Tarnwick.BrenholtEngine;

/// <summary>The controller's tuning: speed caps, slope limit, gravity and accelerations.</summary>
public class BrenholtControllerParameters
{
    /// <summary>Largest speed on each axis, units per second.</summary>
    public Vector2 MaxVelocity = new(200f, 200f);

    /// <summary>Steepest slope that can be walked up, in degrees.</summary>
    public float MaximumSlopeAngle = 45f;

    /// <summary>Vertical acceleration in units per second squared (negative pulls down).</summary>
    public float Gravity = -15f;

    /// <summary>How fast the walking speed reaches its target on the ground (per second).</summary>
    public float SpeedAccelerationOnGround = 20f;

    /// <summary>How fast the walking speed reaches its target in the air (per second).</summary>
    public float SpeedAccelerationInAir = 5f;

    /// <summary>Push dynamic bodies that the controller walks into.</summary>
    public bool Physics2DInteraction = true;

    /// <summary>Speed given to a pushed body, units per second.</summary>
    public float Physics2DPushForce = 2f;

    /// <summary>Draw the collision rays for debugging.</summary>
    public bool DrawRaycastsGizmos = true;
}
