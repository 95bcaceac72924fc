using Engine.Core;
using System.Numerics;

namespace Engine.CameraFollow;

public sealed partial class CameraFollow2D
{
    /// <summary>Keep the view inside the boundaries switched on below.</summary>
    [SerializeField] public bool UseNumericBoundaries { get; set; }

    [SerializeField] public bool UseTopBoundary { get; set; }
    /// <summary>World y the top edge of the view may not pass.</summary>
    [SerializeField] public float TopBoundary { get; set; }

    [SerializeField] public bool UseBottomBoundary { get; set; }
    /// <summary>World y the bottom edge of the view may not pass.</summary>
    [SerializeField] public float BottomBoundary { get; set; }

    [SerializeField] public bool UseLeftBoundary { get; set; }
    /// <summary>World x the left edge of the view may not pass.</summary>
    [SerializeField] public float LeftBoundary { get; set; }

    [SerializeField] public bool UseRightBoundary { get; set; }
    /// <summary>World x the right edge of the view may not pass.</summary>
    [SerializeField] public float RightBoundary { get; set; }

    // Keeps the edges of the view inside the boundaries; a view wider than both sides sits between them.
    private Vector2 Clamp(Vector2 p)
    {
        if (!UseNumericBoundaries || _camera is null) return p;
        float halfH = _camera.OrthographicSize, halfW = halfH * _camera.Aspect;
        p.X = ClampAxis(p.X, halfW, UseLeftBoundary, LeftBoundary, UseRightBoundary, RightBoundary);
        p.Y = ClampAxis(p.Y, halfH, UseBottomBoundary, BottomBoundary, UseTopBoundary, TopBoundary);
        return p;
    }

    private static float ClampAxis(float v, float half, bool useMin, float min, bool useMax, float max)
    {
        if (useMin && useMax && max - min < 2f * half) return (min + max) / 2f;
        if (useMin && v - half < min) v = min + half;
        if (useMax && v + half > max) v = max - half;
        return v;
    }
}
