using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>
/// Pointer callbacks on colliders through the main camera, once per frame after the input poll: enter,
/// exit, over (every frame while over), down, drag (every later frame while the press is held), up (to the
/// collider that got the down) and up-as-button (released over the collider it was pressed on). UI does not block them unless <see cref="PressTakenAt"/> says a
/// press is the interface's.
/// </summary>
public sealed class PointerEvents2D : IFrameSystem
{
    private const int IgnoreRaycastLayer = 2;

    private readonly EngineHost _host;
    private readonly PhysicsWorld2D _world;
    private readonly List<Collider2D> _hits = [];
    private Collider2D? _over;
    private Collider2D? _pressed;
    private bool _wasDown;

    internal PointerEvents2D(EngineHost host, PhysicsWorld2D world)
    {
        _host = host;
        _world = world;
    }

    /// <summary>Where the pointer comes from; the mouse unless replaced (touch input plugs in its primary touch here).</summary>
    public IPointerSource Source { get; set; } = new DevicePointerSource();

    /// <summary>
    /// Whether a press at a screen point belongs to what is drawn in front of the world (the game's interface):
    /// such a press sends no down to the collider under it, so neither up nor up-as-button follow. Null: none does.
    /// </summary>
    public Func<Vector2, bool>? PressTakenAt { get; set; }

    /// <summary>The collider under the pointer this frame, or null.</summary>
    public Collider2D? Over => _over;

    void IFrameSystem.Run(FramePhase phase) => Update();

    internal void Update()
    {
        var sample = Source.Read(_host);
        var cam = _host.Rendering.MainCamera;
        Collider2D? hit = null;
        if (sample.Present && cam is not null && cam.IsActiveAndEnabled)
        {
            var p = cam.ScreenToWorld(sample.ScreenPosition);
            hit = HitAt(new Vector2(p.X, p.Y), cam.CullingMask & ~(1 << IgnoreRaycastLayer));
        }
        bool down = sample.Present && sample.IsDown;
        bool pressed = down && !_wasDown, released = !down && _wasDown;
        _wasDown = down;
        // A lifted finger has no position any more: it was lifted over what it was last over.
        var releasedOver = sample.Present ? hit : _over;

        if (!ReferenceEquals(hit, _over))
        {
            var old = _over;
            _over = hit;
            if (old is not null) PhysicsDispatch.SendToCollider(old, PhysicsHooks.MouseExit, null);
            if (hit is not null) PhysicsDispatch.SendToCollider(hit, PhysicsHooks.MouseEnter, null);
        }
        if (_over is not null) PhysicsDispatch.SendToCollider(_over, PhysicsHooks.MouseOver, null);
        if (down && !pressed && _pressed is not null) PhysicsDispatch.SendToCollider(_pressed, PhysicsHooks.MouseDrag, null);
        if (pressed && hit is not null && PressTakenAt?.Invoke(sample.ScreenPosition) is not true)
        {
            _pressed = hit;
            PhysicsDispatch.SendToCollider(hit, PhysicsHooks.MouseDown, null);
        }
        if (released && _pressed is not null)
        {
            var target = _pressed;
            _pressed = null;
            PhysicsDispatch.SendToCollider(target, PhysicsHooks.MouseUp, null);
            if (ReferenceEquals(releasedOver, target)) PhysicsDispatch.SendToCollider(target, PhysicsHooks.MouseUpAsButton, null);
        }
    }

    /// <summary>
    /// The collider under a world point that is nearest the camera: lowest z, then the higher sorting layer
    /// and order of its object's renderer, then the later created.
    /// </summary>
    internal Collider2D? HitAt(Vector2 point, int layerMask)
    {
        if (_world.OverlapCircle(point, 0f, ContactFilter2D.Layers(layerMask), _hits) == 0) return null;
        Collider2D? best = null;
        float bestZ = 0f;
        int bestLayer = 0, bestOrder = 0;
        foreach (var c in _hits)
        {
            float z = c.Transform.Position.Z;
            var r = c.GetComponent<Renderer>();
            int layer = r is null ? 0 : _host.Rendering.SortingLayers.IndexOf(r.SortingLayerName);
            int order = r?.SortingOrder ?? 0;
            // Candidates arrive in creation order, so a tie on everything keeps the later one.
            if (best is null || z < bestZ || (z == bestZ && (layer > bestLayer || (layer == bestLayer && order >= bestOrder))))
            {
                best = c;
                bestZ = z;
                bestLayer = layer;
                bestOrder = order;
            }
        }
        _hits.Clear();
        return best;
    }
}
