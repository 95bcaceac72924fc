using Engine.Core;

/// <summary>
/// A background sprite drifting across the camera's view on its own, faster the further it stands from its
/// reference line; at the view's left edge it re-enters from the right or leaves a copy there.
/// </summary>
public class MovingParallaxing : DriftingParallax
{
    /// <summary>Its height is the reference line (a horizon).</summary>
    public Transform? reference;

    /// <summary>Used as set when <see cref="DriftingParallax.fixedSpeed"/>; the base of the computed speed with <see cref="baseSpeed"/>.</summary>
    public float speed;

    public bool baseSpeed;
    public float speedMultiplier = 0.0001f;

    /// <summary>Kept for scene data; the sprite's height does not follow the camera.</summary>
    public bool followCameraY;

    protected override float DriftSpeed => speed;

    protected override bool TryGetSpan(out float left, out float right) => ViewEdges.TryGet(out left, out right, out _, out _);

    // The distance is taken to half the sprite's width below its centre, as the tuned scenes expect.
    protected override void ComputeSpeed()
    {
        float y = Transform.Position.Y;
        if (reference is null || !reference) Missing("reference line");
        float distance = reference is not null && reference ? MathF.Abs(reference.Position.Y - (y - halfSpriteLength)) : 0f;
        speed = (baseSpeed ? speed : 0f) + speedMultiplier * distance;
    }
}
