using Engine.Core;

/// <summary>
/// A drifting background sprite bounded by two scene objects instead of the view: lanterns between two posts,
/// tuned by one shared config.
/// </summary>
public class FixedCameraParallaxing : DriftingParallax
{
    public enum Direction
    {
        LeftToRight = 0,
        RightToLeft = 1,
    }

    public FixedCameraParallaxingConfig? config;
    public bool useBaseSpeed;
    public Transform? reference, leftBoundary, rightBoundary;
    public Direction direction;

    /// <summary>The drift per physics step, worked out at the start unless <see cref="DriftingParallax.fixedSpeed"/>.</summary>
    public float speed;

    public float halfSpriteHeight;

    protected override float DriftSpeed => speed;

    protected override void Start()
    {
        halfSpriteHeight = ViewEdges.HalfSize(this).Y;
        base.Start();
        if (direction == Direction.RightToLeft) (leftBoundary, rightBoundary) = (rightBoundary, leftBoundary);
    }

    protected override bool TryGetSpan(out float left, out float right)
    {
        bool ok = leftBoundary is not null && leftBoundary && rightBoundary is not null && rightBoundary;
        left = ok ? leftBoundary!.Position.X : 0f;
        right = ok ? rightBoundary!.Position.X : 0f;
        return ok;
    }

    protected override void ComputeSpeed()
    {
        if (config is null) Missing("config");
        if (reference is null || !reference) Missing("reference line");
        float distance = reference is not null && reference ? MathF.Abs(reference.Position.Y - (Transform.Position.Y - halfSpriteHeight)) : 0f;
        speed = (useBaseSpeed && config is not null ? config.baseSpeed : 0f) + (config?.speedMultiplier ?? 0f) * distance;
    }
}
