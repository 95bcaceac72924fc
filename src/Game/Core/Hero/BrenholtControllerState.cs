namespace Tarnwick.BrenholtEngine;

/// <summary>What the controller's rays found in its last step.</summary>
public class BrenholtControllerState
{
    /// <summary>A wall on the right stopped the step.</summary>
    public bool IsCollidingRight;

    /// <summary>A wall on the left stopped the step.</summary>
    public bool IsCollidingLeft;

    /// <summary>A ceiling stopped the step.</summary>
    public bool IsCollidingAbove;

    /// <summary>Ground under the feet.</summary>
    public bool IsCollidingBelow;

    /// <summary>Angle of the ground under the feet, degrees (0 on flat ground).</summary>
    public float SlopeAngle;

    /// <summary>The ground under the feet is no steeper than the slope limit.</summary>
    public bool SlopeAngleOK;

    /// <summary>The ground under the feet is a moving platform that carries the controller.</summary>
    public bool OnAMovingPlatform;

    /// <summary>In the air and not rising.</summary>
    public bool IsFalling;

    /// <summary>Grounded in the step before.</summary>
    public bool WasGroundedLastFrame;

    /// <summary>Touching a ceiling in the step before.</summary>
    public bool WasTouchingTheCeilingLastFrame;

    /// <summary>Grounded in this step and not in the one before.</summary>
    public bool JustGotGrounded;

    /// <summary>Standing on something.</summary>
    public bool IsGrounded => IsCollidingBelow;

    /// <summary>Clears the collision flags before a step casts its rays.</summary>
    public virtual void Reset()
    {
        IsCollidingLeft = false;
        IsCollidingRight = false;
        IsCollidingAbove = false;
        IsCollidingBelow = false;
        SlopeAngleOK = false;
        JustGotGrounded = false;
        IsFalling = true;
        SlopeAngle = 0f;
    }
}
