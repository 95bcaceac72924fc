namespace Engine.Animation;

/// <summary>
/// A curve that drives one property of the animator's object or of a descendant named by a "/"-separated
/// path ("" is the object itself). <see cref="Component"/> names the registered behaviour type an
/// <see cref="TrackProperty.Enabled"/> track switches (the sprite renderer when empty).
/// </summary>
public sealed record AnimationTrack(string Path, TrackProperty Property, AnimationCurve Curve, string Component = "")
{
    /// <summary>Whether the track sets a flag rather than a number.</summary>
    public bool IsToggle => Property is TrackProperty.Active or TrackProperty.Enabled;

    /// <summary>The flag at <paramref name="time"/>: the value of the last key at or before it, at least 0.5.</summary>
    public bool ToggleAt(float time)
    {
        var keys = Curve.Keys;
        if (keys.Length == 0) return false;
        float v = keys[0].Value;
        for (int i = 1; i < keys.Length && keys[i].Time <= time; i++) v = keys[i].Value;
        return v >= 0.5f;
    }
}
