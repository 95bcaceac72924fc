namespace Engine.Tween;

/// <summary>The frame phase a tween advances in.</summary>
public enum TweenUpdate
{
    /// <summary>After routines, before animators.</summary>
    Normal,

    /// <summary>After the late callbacks (for values that must win over what late callbacks set).</summary>
    Late,
}
