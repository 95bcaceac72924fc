namespace Engine.Input;

/// <summary>Thresholds every action and device shares.</summary>
public static class InputDefaults
{
    /// <summary>Processed magnitude at which a button press is performed.</summary>
    public const float PressPoint = 0.5f;

    /// <summary>A pressed button releases below this fraction of the press point (0.375).</summary>
    public const float ReleaseFraction = 0.75f;

    /// <summary>Stick deflections below this read 0 (also the dead-zone processors' default minimum).</summary>
    public const float DeadzoneMin = 0.125f;

    /// <summary>Stick deflections above this read 1 (also the dead-zone processors' default maximum).</summary>
    public const float DeadzoneMax = 0.925f;

    /// <summary>A touch lifted within this many real seconds of going down, and not moved far, is a tap.</summary>
    public const float TapTime = 0.2f;

    /// <summary>How far (pixels) a touch may move and still be a tap.</summary>
    public const float TapRadius = 5f;

    internal const float ReleasePoint = PressPoint * ReleaseFraction;
}
