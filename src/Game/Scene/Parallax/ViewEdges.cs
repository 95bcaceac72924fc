using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>The world edges of the main camera's view and a sprite's half sizes at 100 pixels per unit, as the parallax components read them.</summary>
internal static class ViewEdges
{
    /// <summary>False without a main camera.</summary>
    public static bool TryGet(out float left, out float right, out float bottom, out float top)
    {
        if (Camera.Main is not { } cam)
        {
            left = right = bottom = top = 0f;
            return false;
        }
        var low = cam.ViewportToWorld(Vector2.Zero);
        var high = cam.ViewportToWorld(Vector2.One);
        (left, bottom, right, top) = (low.X, low.Y, high.X, high.Y);
        return true;
    }

    /// <summary>Half the pixel width and height of the object's sprite × 0.01 (zero without one).</summary>
    public static Vector2 HalfSize(Component on)
    {
        if (on.GetComponent<SpriteRenderer>()?.Sprite is not { } sprite) return Vector2.Zero;
        return new Vector2(sprite.Rect.Width, sprite.Rect.Height) * 0.01f * 0.5f;
    }
}
