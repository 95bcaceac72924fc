using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Engine.UI;

/// <summary>
/// The UI box of an object, kept beside its <see cref="Core.Transform"/>: anchors in the parent's rectangle,
/// a pivot, an anchored position and a size delta, all in canvas units (y up). Layout writes the resulting
/// local position into the Transform; a position set on the Transform directly is folded back into
/// <see cref="AnchoredPosition"/>, so both ways of moving a UI object work.
/// </summary>
public sealed partial class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Rect _rect = new(-50f, -50f, 100f, 100f);
    private Vector2 _writtenLocal;
    private bool _hasWritten;

    /// <summary>Normalised lower-left anchor in the parent's rectangle.</summary>
    [SerializeField] public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; Changed(); } }

    /// <summary>Normalised upper-right anchor in the parent's rectangle.</summary>
    [SerializeField] public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; Changed(); } }

    /// <summary>The pivot's offset from the anchor reference point, in canvas units.</summary>
    [SerializeField]
    public Vector2 AnchoredPosition
    {
        get { FoldTransformMove(); return _anchoredPosition; }
        set { FoldTransformMove(); _anchoredPosition = value; Changed(); }
    }

    /// <summary>Size minus the anchors' span, in canvas units (the plain size when both anchors meet).</summary>
    [SerializeField] public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; Changed(); } }

    /// <summary>Normalised point of the rectangle that the position refers to and that it rotates and scales about.</summary>
    [SerializeField] public Vector2 Pivot { get => _pivot; set { _pivot = value; Changed(); } }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var d = value - OffsetMin;
            _sizeDelta -= d;
            _anchoredPosition += d * (Vector2.One - _pivot);
            Changed();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var d = value - OffsetMax;
            _sizeDelta += d;
            _anchoredPosition += d * _pivot;
            Changed();
        }
    }

    /// <summary>The rectangle in this object's local space (origin at the pivot), with layout brought up to date first.</summary>
    public Rect Rect
    {
        get { UISystem.Current.EnsureLayout(); return _rect; }
    }

    /// <summary>The rectangle as of the last layout pass, without forcing one (used inside the passes).</summary>
    internal Rect CachedRect => _rect;

    /// <summary>Writes the four world corners (bottom-left, top-left, top-right, bottom-right) into <paramref name="corners"/>.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = Transform.LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
    }

    /// <summary>Array form of <see cref="GetWorldCorners(Span{Vector3})"/>; the array needs four slots.</summary>
    public void GetWorldCorners(Vector3[] corners) => GetWorldCorners(corners.AsSpan());

    /// <summary>A world point in this rectangle's local space (z dropped).</summary>
    public Vector2 WorldToLocal(Vector3 world)
    {
        var p = Transform.InverseTransformPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A local point of this rectangle in world space.</summary>
    public Vector3 LocalToWorld(Vector2 local) => Transform.TransformPoint(new Vector3(local, 0f));

    /// <summary>Sets the size along one axis (0 x, 1 y) keeping the anchors, in canvas units.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentRect?.CachedRect.Size ?? Vector2.Zero;
        if (axis == 0) _sizeDelta.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else _sizeDelta.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        Changed();
    }

    /// <summary>The rect transform of the parent object, if it has one.</summary>
    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    private void Changed() => EngineHost.TryCurrent?.GetService<UISystem>()?.MarkLayoutDirty();

    // Someone moved the Transform since layout last wrote it: keep that move as part of the anchored position.
    private void FoldTransformMove()
    {
        if (!_hasWritten || Owner is null) return;
        var local = Transform.LocalPosition;
        var now = new Vector2(local.X, local.Y);
        if (now == _writtenLocal) return;
        _anchoredPosition += now - _writtenLocal;
        _writtenLocal = now;
    }
}
