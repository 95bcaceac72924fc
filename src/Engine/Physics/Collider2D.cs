using System.Numerics;
using Engine.Core;
using Engine.Maths;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// A 2D collision shape on its object. Without a rigid body on the object or an ancestor it is a static
/// collider of its own. Triggers report overlaps through the trigger callbacks and give no collision response.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private Vector2 _offset;
    private bool _isTrigger;

    internal readonly List<Fixture> _fixtures = new(1);
    internal readonly List<ConvexPiece> _pieces = new(1);
    internal Rigidbody2D? _attached;
    internal Body? _body;
    internal Body? _ownBody;
    internal Matrix3x2 _toBody;
    internal int _syncedVersion = -1;
    internal int _syncedLayer;
    internal bool _moved;
    internal bool _registered;
    internal bool _dirtyQueued;
    internal int _queryStamp;

    /// <summary>Centre of the shape in the object's local space, in units.</summary>
    [SerializeField]
    public Vector2 Offset
    {
        get => _offset;
        set { _offset = value; ShapeChanged(); }
    }

    /// <summary>A trigger reports overlaps and is passed through by bodies.</summary>
    [SerializeField]
    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) { _isTrigger = value; ShapeChanged(); } }
    }

    /// <summary>The rigid body this collider moves with (on its object or an ancestor), or null for a static one.</summary>
    public Rigidbody2D? AttachedRigidbody => _attached ?? FindBody();

    /// <summary>The shape's world-space box (z of the object); zero size at the object until the physics world has built it.</summary>
    public Bounds Bounds
    {
        get
        {
            World?.PrepareQuery();
            if (_body is null || _pieces.Count == 0) return new Bounds(Transform.Position, Vector3.Zero);
            PhysicsWorld2D.WorldBox(this, 0f, out var box);
            float z = Transform.Position.Z;
            return Bounds.FromMinMax(new Vector3(box.LowerBound.ToNumerics(), z), new Vector3(box.UpperBound.ToNumerics(), z));
        }
    }

    /// <summary>Whether a world point lies inside this collider (edges contain no point).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        var world = World;
        if (world is null) return false;
        world.PrepareQuery();
        return PhysicsWorld2D.Contains(this, point);
    }

    /// <summary>Adds every collider overlapping this one (triggers included, no filter) to <paramref name="results"/>; returns how many.</summary>
    public int Overlap(List<Collider2D> results) => Physics2D.OverlapCollider(this, default, results);

    /// <summary>Whether this collider and <paramref name="other"/> touch or overlap now.</summary>
    public bool IsTouching(Collider2D other) => Physics2D.IsTouching(this, other);

    /// <summary>Whether this collider touches any collider on the layers of <paramref name="layerMask"/>.</summary>
    public bool IsTouchingLayers(int layerMask = Physics2D.AllLayers) => Physics2D.IsTouchingLayers(this, layerMask);

    /// <summary>Adds this collider's convex parts, mapped by <paramref name="toBody"/> from local to body space.</summary>
    internal abstract void BuildPieces(in Matrix3x2 toBody, List<ConvexPiece> into);

    internal PhysicsWorld2D? World => PhysicsWorld2D.Find();

    protected override void OnEnable() => PhysicsWorld2D.Of(EngineHost.Current).MarkDirty(this);

    protected override void OnDisable() => World?.MarkDirty(this);

    /// <summary>Call after a change to the shape's data; the physics world rebuilds it before its next use.</summary>
    protected void ShapeChanged()
    {
        if (_registered) World?.MarkDirty(this);
    }

    internal Rigidbody2D? FindBody()
    {
        for (var t = Owner?.Transform; t is not null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody2D>();
            if (rb is not null && rb.IsActiveAndEnabled) return rb;
        }
        return null;
    }

    /// <summary>Static scale of the local-to-body map, for radii.</summary>
    internal static float MaxScale(in Matrix3x2 m)
        => MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    /// <summary>Adds a convex polygon piece from local points (any winding), mapped into body space.</summary>
    internal static void AddPolygon(ReadOnlySpan<Vector2> local, in Matrix3x2 toBody, List<ConvexPiece> into)
    {
        if (local.Length < 3 || local.Length > ConvexPiece.MaxPoints) return;
        var piece = new ConvexPiece { Count = local.Length };
        for (int i = 0; i < local.Length; i++) piece.Points[i] = Vector2.Transform(local[i], toBody);
        float area = 0f;
        for (int i = 0; i < piece.Count; i++)
        {
            var a = piece.Points[i];
            var b = piece.Points[(i + 1) % piece.Count];
            area += a.X * b.Y - a.Y * b.X;
        }
        if (MathF.Abs(area) < 1e-6f) return;
        if (area < 0f) Array.Reverse(piece.Points, 0, piece.Count);
        into.Add(piece);
    }
}
