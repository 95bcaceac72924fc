using System.Numerics;

namespace Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> around <see cref="Collider2D.Offset"/>, scaled by the larger axis scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>Radius in local units.</summary>
    [Core.SerializeField]
    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    internal override void BuildPieces(in Matrix3x2 toBody, List<ConvexPiece> into)
    {
        float r = MathF.Abs(_radius) * MaxScale(toBody);
        if (r <= 1e-6f) return;
        var piece = new ConvexPiece { Count = 1, Radius = r };
        piece.Points[0] = Vector2.Transform(Offset, toBody);
        into.Add(piece);
    }
}
