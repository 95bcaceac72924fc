using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.CameraFollow;

/// <summary>
/// Follows weighted targets with the camera on its object: blends targets in and out, smooths each axis,
/// adds offsets, keeps the view inside boundaries, zooms, shakes and drives the parallax layers. It runs
/// after every other component, in the late phase, so it sees where everything ended up this frame.
/// </summary>
[ExecutionOrder(ExecutionOrderAttribute.Last)]
public sealed partial class CameraFollow2D : Behaviour
{
    private Camera? _camera;
    private CameraParallax? _parallax;
    private Vector2 _lastShake;

    /// <summary>Follow the targets along x.</summary>
    [SerializeField] public bool FollowHorizontal { get; set; } = true;

    /// <summary>Follow the targets along y (off for levels that keep one camera height).</summary>
    [SerializeField] public bool FollowVertical { get; set; } = true;

    /// <summary>Seconds the camera takes to close about two-thirds of the gap along x; 0 jumps at once.</summary>
    [SerializeField] public float HorizontalFollowSmoothness { get; set; } = 0.15f;

    /// <summary>Seconds the camera takes to close about two-thirds of the gap along y; 0 jumps at once.</summary>
    [SerializeField] public float VerticalFollowSmoothness { get; set; } = 0.15f;

    /// <summary>Added to the followed point along x, in world units.</summary>
    [SerializeField] public float OffsetX { get; set; }

    /// <summary>Added to the followed point along y, in world units.</summary>
    [SerializeField] public float OffsetY { get; set; }

    /// <summary>The follow on the main camera, else the one enabled last; null when there is none.</summary>
    public static CameraFollow2D? Instance
    {
        get
        {
            var main = Camera.Main;
            if (main is not null && main.GetComponent<CameraFollow2D>() is { } onMain && onMain.IsActiveAndEnabled) return onMain;
            var live = Live(EngineHost.Current);
            return live.Count > 0 ? live[^1] : null;
        }
    }

    /// <summary>True when a camera follow is live in the current host.</summary>
    public static bool Exists => Instance is not null;

    /// <summary>The camera this follow moves and zooms (on the same object).</summary>
    public Camera? Camera => _camera;

    /// <summary>The camera's position without the shake, as the follow keeps it.</summary>
    public Vector2 Position { get; private set; }

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        _startSize = _camera?.OrthographicSize ?? 5f;
        var p = Transform.Position;
        Position = new Vector2(p.X, p.Y);
        RestHere();
    }

    protected override void OnEnable() => Live(EngineHost.Current).Add(this);

    protected override void OnDisable() => Live(EngineHost.Current).Remove(this);

    protected override void Start() => _parallax = GetComponent<CameraParallax>();

    protected override void LateUpdate()
    {
        var clock = EngineHost.Current.Clock;
        double now = clock.Time;
        float dt = clock.DeltaTime;
        // Whatever moved the camera since the last frame (game code, a tween) is kept; only our shake is taken off.
        var p = Transform.Position;
        Position = new Vector2(p.X, p.Y) - _lastShake;

        var focus = Focus(now) + new Vector2(OffsetX, OffsetY);
        float x = FollowHorizontal ? Smooth(Position.X, focus.X, HorizontalFollowSmoothness, dt) : Position.X;
        float y = FollowVertical ? Smooth(Position.Y, focus.Y, VerticalFollowSmoothness, dt) : Position.Y;
        UpdateZoom(now);
        Position = Clamp(new Vector2(x, y));
        Place(now);
    }

    /// <summary>Puts the camera at a point at once (no smoothing); followed targets pull it on from there.</summary>
    public void MoveCameraInstantlyToPosition(Vector2 position)
    {
        Position = position;
        RestHere();
        Place(EngineHost.Current.Clock.Time);
    }

    /// <summary>
    /// Puts the camera back to its starting state: start size, no zoom or shake running, blends finished;
    /// with <paramref name="centerOnTargets"/> it jumps onto its targets.
    /// </summary>
    [SceneCallable]
    public void Reset(bool centerOnTargets = true)
    {
        double now = EngineHost.Current.Clock.Time;
        _zooming = false;
        if (_camera is not null) _camera.OrthographicSize = _startSize;
        StopShakeNow();
        FinishBlends(now);
        if (centerOnTargets && _targets.Count > 0) Position = Focus(now) + new Vector2(OffsetX, OffsetY);
        Position = Clamp(Position);
        RestHere();
        Place(now);
    }

    private void Place(double now)
    {
        _lastShake = ShakeOffset(now);
        var z = Transform.Position.Z;
        Transform.Position = new Vector3(Position + _lastShake, z);
        _parallax?.Apply(Position);
    }

    private static float Smooth(float current, float target, float smoothness, float dt)
    {
        if (smoothness <= 0f) return target;
        return current + (target - current) * (1f - MathF.Exp(-dt / smoothness));
    }

    private static List<CameraFollow2D> Live(EngineHost host) => host.GetOrAddService(static _ => new LiveFollows()).Items;

    private sealed class LiveFollows
    {
        public readonly List<CameraFollow2D> Items = [];
    }
}
