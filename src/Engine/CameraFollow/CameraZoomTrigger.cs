using Engine.Core;
using Engine.Tween;

namespace Engine.CameraFollow;

/// <summary>
/// A zone that zooms the camera follow to <see cref="ZoomFactor"/> times its start size while the player is
/// inside, and back out on leaving. The start size is read at start and again by <see cref="UpdateStartSize"/>
/// after a change of resolution. Until trigger colliders call them, <see cref="EnterZoomTrigger"/> and
/// <see cref="ExitZoomTrigger"/> are called by whatever notices the player entering and leaving.
/// </summary>
public sealed class CameraZoomTrigger : Behaviour
{
    private float _startSize;

    /// <summary>Target size as a multiple of the start size (below 1 zooms in).</summary>
    [SerializeField] public float ZoomFactor { get; set; } = 0.8f;

    /// <summary>Seconds of game time each zoom takes.</summary>
    [SerializeField] public float Duration { get; set; } = 1f;

    [SerializeField] public Ease Ease { get; set; } = Ease.InOutQuad;

    /// <summary>Zoom back to the start size on leaving.</summary>
    [SerializeField] public bool ResetSizeOnExit { get; set; } = true;

    /// <summary>The follow this zone drives; the current instance when left empty.</summary>
    [SerializeField] public CameraFollow2D? Follow { get; set; }

    /// <summary>The size the zone zooms from and back to.</summary>
    public float StartSize => _startSize;

    protected override void Start() => UpdateStartSize();

    /// <summary>Re-reads the camera's present size as the start size (after the resolution, and so the base size, changed).</summary>
    [SceneCallable]
    public void UpdateStartSize()
    {
        var cam = Target()?.Camera;
        if (cam is not null) _startSize = cam.OrthographicSize;
    }

    /// <summary>The player came in: zoom to the zone's size.</summary>
    [SceneCallable]
    public void EnterZoomTrigger() => Target()?.ZoomToSize(_startSize * ZoomFactor, Duration, Ease);

    /// <summary>The player left: zoom back to the start size when <see cref="ResetSizeOnExit"/> is on.</summary>
    [SceneCallable]
    public void ExitZoomTrigger()
    {
        if (ResetSizeOnExit) Target()?.ZoomToSize(_startSize, Duration, Ease);
    }

    private CameraFollow2D? Target() => Follow is { } f && f ? f : CameraFollow2D.Instance;
}
