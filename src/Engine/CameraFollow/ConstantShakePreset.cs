using System.Numerics;

namespace Engine.CameraFollow;

/// <summary>A constant (endless) camera shake: amplitude per axis in world units and how fast it wobbles.</summary>
public sealed class ConstantShakePreset
{
    /// <summary>Shown in tools and logs only.</summary>
    public string Name = "Default";

    /// <summary>Largest offset from the followed position along x and y, in world units.</summary>
    public Vector2 Intensity = new(0.1f, 0.1f);

    /// <summary>Wobbles per second.</summary>
    public float Frequency = 8f;
}
