/*
 * Supplies the component-wise vector arithmetic the base tweener uses to capture its change and
 * compute written values.
 */
using System.Numerics;

namespace Engine.Tween;

/// <summary>A tween of a 2D vector.</summary>
public sealed class Vector2Tweener : Tweener<Vector2>
{
    private protected override Vector2 Offset(Vector2 start, Vector2 change, float k) => start + change * k;

    private protected override Vector2 Difference(Vector2 end, Vector2 start) => end - start;
}
