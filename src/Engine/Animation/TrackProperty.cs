namespace Engine.Animation;

/// <summary>What an animation track drives on its target object.</summary>
public enum TrackProperty
{
    PositionX,
    PositionY,
    PositionZ,

    /// <summary>Local rotation about z, in degrees.</summary>
    RotationZ,
    ScaleX,
    ScaleY,
    ScaleZ,

    /// <summary>Channels of the target's sprite renderer colour, 0..1.</summary>
    ColorR,
    ColorG,
    ColorB,
    ColorA,

    /// <summary>The target object's active flag (stepped: a value of at least 0.5 is on).</summary>
    Active,

    /// <summary>The enabled flag of a behaviour on the target (stepped: a value of at least 0.5 is on).</summary>
    Enabled,
}
