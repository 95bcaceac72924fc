using System.Numerics;
using Engine.Maths;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Clockwise fill from the top of a rectangle, as up to eight quads, one per octant of the sweep. Each quad
/// maps its own texture sub-rectangle (quads carry only a texture rectangle), so a partly swept octant's
/// texture is squeezed into its wedge; fill rings and timers use flat-coloured sprites where that is invisible.
/// </summary>
internal static class RadialFill
{
    public static void Emit(in UIDrawContext ctx, Texture tex, Rect r, Vector2 uv0, Vector2 uv2, Color color, float fill)
    {
        var c = r.Center;
        float sweep = fill * MathF.Tau;
        for (int o = 0; o < 8; o++)
        {
            float a0 = o * MathF.PI / 4f;
            if (a0 >= sweep) break;
            float a1 = MathF.Min(a0 + MathF.PI / 4f, sweep);
            var p0 = Edge(r, a0);
            var p1 = Edge(r, a1);
            var min = Vector2.Min(c, Vector2.Min(p0, p1));
            var max = Vector2.Max(c, Vector2.Max(p0, p1));
            var u0 = Uv(r, uv0, uv2, new Vector2(min.X, max.Y));
            var u2 = Uv(r, uv0, uv2, new Vector2(max.X, min.Y));
            // A wedge as a quad: the centre, the two sweep points, and the centre again.
            ctx.AddQuad(tex, c, p0, p1, c, u0, u2, color);
        }
    }

    // The point on the rectangle's edge at a clockwise angle from straight up.
    private static Vector2 Edge(Rect r, float angle)
    {
        var d = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        float sx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : r.Width / 2f / MathF.Abs(d.X);
        float sy = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : r.Height / 2f / MathF.Abs(d.Y);
        return r.Center + d * MathF.Min(sx, sy);
    }

    private static Vector2 Uv(Rect r, Vector2 uv0, Vector2 uv2, Vector2 local)
    {
        float u = (local.X - r.X) / r.Width, v = 1f - (local.Y - r.Y) / r.Height;
        return new Vector2(uv0.X + (uv2.X - uv0.X) * u, uv0.Y + (uv2.Y - uv0.Y) * v);
    }
}
