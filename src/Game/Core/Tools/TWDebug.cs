using System.Numerics;
using Engine.Maths;
using Engine.Physics;

namespace Tarnwick.Tools;

/// <summary>Ray casts that debugging can show.</summary>
public static class TWDebug
{
    /// <summary>A 2D ray cast against the layers of <paramref name="mask"/> (triggers left out); <paramref name="draw"/> and <paramref name="colour"/> are for a debug overlay, which the engine does not draw yet.</summary>
    public static RaycastHit2D RayCast(Vector2 origin, Vector2 direction, float length, int mask, Color colour, bool draw)
        => Physics2D.Raycast(origin, direction, new ContactFilter2D { UseLayerMask = true, LayerMask = mask, IgnoreTriggers = true }, length);
}
