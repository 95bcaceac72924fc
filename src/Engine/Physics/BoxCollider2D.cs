using System.Numerics;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> around <see cref="Collider2D.Offset"/>; sized to the object's sprite unless a size was given.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;
    private bool _sizeGiven;

    /// <summary>Width and height in local units (set <c>new(x, Size.Y)</c> to change the width alone).</summary>
    [Core.SerializeField]
    public Vector2 Size
    {
        get => _size;
        set { _size = value; _sizeGiven = true; ShapeChanged(); }
    }

    protected override void Awake()
    {
        if (_sizeGiven || GetComponent<SpriteRenderer>()?.Sprite is not { } sprite) return;
        var b = sprite.LocalBounds;
        _size = new Vector2(b.Size.X, b.Size.Y);
        Offset = new Vector2(b.Center.X, b.Center.Y);
    }

    internal override void BuildPieces(in Matrix3x2 toBody, List<ConvexPiece> into)
    {
        var h = Vector2.Abs(_size) * 0.5f;
        var o = Offset;
        Span<Vector2> corners = [o + new Vector2(-h.X, -h.Y), o + new Vector2(h.X, -h.Y), o + new Vector2(h.X, h.Y), o + new Vector2(-h.X, h.Y)];
        AddPolygon(corners, toBody, into);
    }
}
