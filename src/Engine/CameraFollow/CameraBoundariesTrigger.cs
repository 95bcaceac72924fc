using Engine.Core;

namespace Engine.CameraFollow;

/// <summary>
/// A zone that hands its boundaries (offsets in world units from its own position) to the camera follow and
/// switches the follow's numeric boundaries on. Scripts call <see cref="SetBoundaries"/>; a trigger collider
/// will call <see cref="EnterBoundariesTrigger"/> once physics triggers reach it.
/// </summary>
public sealed class CameraBoundariesTrigger : Behaviour
{
    [SerializeField] public bool UseTopBoundary { get; set; } = true;
    [SerializeField] public float TopBoundary { get; set; } = 5f;
    [SerializeField] public bool UseBottomBoundary { get; set; } = true;
    [SerializeField] public float BottomBoundary { get; set; } = -5f;
    [SerializeField] public bool UseLeftBoundary { get; set; } = true;
    [SerializeField] public float LeftBoundary { get; set; } = -10f;
    [SerializeField] public bool UseRightBoundary { get; set; } = true;
    [SerializeField] public float RightBoundary { get; set; } = 10f;

    /// <summary>The follow this zone drives; the current instance when left empty.</summary>
    [SerializeField] public CameraFollow2D? Follow { get; set; }

    /// <summary>Applies this zone's boundaries to the follow and switches its numeric boundaries on.</summary>
    [SceneCallable]
    public void SetBoundaries()
    {
        var f = Follow is { } given && given ? given : CameraFollow2D.Instance;
        if (f is null) return;
        var p = Transform.Position;
        f.UseTopBoundary = UseTopBoundary;
        f.TopBoundary = p.Y + TopBoundary;
        f.UseBottomBoundary = UseBottomBoundary;
        f.BottomBoundary = p.Y + BottomBoundary;
        f.UseLeftBoundary = UseLeftBoundary;
        f.LeftBoundary = p.X + LeftBoundary;
        f.UseRightBoundary = UseRightBoundary;
        f.RightBoundary = p.X + RightBoundary;
        f.UseNumericBoundaries = true;
    }

    /// <summary>The player came in: the same as <see cref="SetBoundaries"/>.</summary>
    [SceneCallable]
    public void EnterBoundariesTrigger() => SetBoundaries();
}
