namespace Tarnwick.BrenholtEngine;

/// <summary>The shared stick thresholds.</summary>
public static class OrvenaiControlConst
{
    /// <summary>A stick counts as pushed in a direction beyond this deflection.</summary>
    public const float StickInputThreshold = 0.3f;

    /// <summary>Walking by stick turns into running beyond this horizontal deflection.</summary>
    public const float StickRunThreshold = 0.65f;

    /// <summary>The vertical deflection that chooses the upper or the lower door when both are in reach.</summary>
    public const float ButtonInputThreshold = 0.6f;

    /// <summary>30 degrees in radians: the widest angle at which the element battle's aim selects an orb.</summary>
    public const float StickSelectAngleThreshold = 0.5235988f;
}
