namespace Tarnwick.BrenholtEngine;

/// <summary>The hero's tuning: top speeds, smoothing and health. A physics volume can stand in a record of its own.</summary>
public class CharacterBehaviorParameters
{
    /// <summary>Ease the walking speed toward its target instead of setting it at once.</summary>
    public bool SmoothMovement = true;

    /// <summary>Drive the animator's parameters each frame.</summary>
    public bool UseDefaultMecanim = true;

    /// <summary>The current top speed in units per second (walk or run speed).</summary>
    public float MovementSpeed = 8f;

    /// <summary>Top speed while walking, units per second.</summary>
    public float WalkSpeed = 8f;

    /// <summary>Top speed while running, units per second.</summary>
    public float RunSpeed = 16f;

    /// <summary>Health given on waking and on respawn.</summary>
    public int MaxHealth = 100;
}
