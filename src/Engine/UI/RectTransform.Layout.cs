using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Engine.UI;

public sealed partial class RectTransform
{
    /// <summary>Resolves this rectangle inside <paramref name="parent"/> (the parent's local rectangle) and writes the Transform.</summary>
    internal void ResolveIn(Rect parent)
    {
        FoldTransformMove();
        var size = parent.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        var anchorRef = parent.Min + parent.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);
        var local = anchorRef + _anchoredPosition;
        _rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        WriteLocal(local);
    }

    /// <summary>Resolves a root rectangle of a given size, leaving the Transform to its owner (the canvas).</summary>
    internal void ResolveRoot(Vector2 size)
    {
        _rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        _hasWritten = false;
    }

    /// <summary>Places this rectangle at a box given by its top-left corner and size inside the parent's rectangle (layout groups).</summary>
    internal void PlaceInParent(Rect parent, float left, float top, float width, float height)
    {
        _anchorMin = _anchorMax = new Vector2(0f, 1f);
        _sizeDelta = new Vector2(width, height);
        _anchoredPosition = new Vector2(left + _pivot.X * width, -top - (1f - _pivot.Y) * height);
        ResolveIn(parent);
    }

    /// <summary>Sets the size delta from layout without marking layout dirty.</summary>
    internal void SetSizeFromLayout(Vector2 size)
    {
        var parentSize = ParentRect?._rect.Size ?? Vector2.Zero;
        _sizeDelta = size - parentSize * (_anchorMax - _anchorMin);
    }

    internal void SetPivotFromLayout(Vector2 pivot) => _pivot = pivot;

    private void WriteLocal(Vector2 local)
    {
        var t = Transform;
        var old = t.LocalPosition;
        if (old.X != local.X || old.Y != local.Y) t.LocalPosition = new Vector3(local, old.Z);
        _writtenLocal = local;
        _hasWritten = true;
    }
}
