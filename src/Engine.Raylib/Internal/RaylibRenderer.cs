using Engine.Maths;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Internal;

/// <summary>
/// Draws a collected frame: clears to its background, then every quad in order through rlgl, so rotated and
/// mirrored quads need no special case. Clip rectangles become scissor boxes. Face culling is off: a quad
/// mirrored by a negative scale turns its corners the other way round and must still be drawn.
/// </summary>
internal sealed class RaylibRenderer : IRenderBackend, IDisposable
{
    private readonly GpuTextures _textures = new();

    public void Present(RenderFrame frame)
    {
        RL.ClearBackground(ToRaylib(frame.Background));
        // rlgl culls back faces by default, which would hide every sprite that faces left.
        Rlgl.DisableBackfaceCulling();
        bool clipping = false;
        Rect clip = default;
        foreach (ref readonly var q in frame.Quads)
        {
            if (q.HasClip != clipping || (q.HasClip && q.Clip != clip))
            {
                if (clipping) RL.EndScissorMode();
                if (q.HasClip) BeginClip(q.Clip);
                clipping = q.HasClip;
                clip = q.Clip;
            }
            Draw(in q);
        }
        if (clipping) RL.EndScissorMode();
        _textures.EndFrame();
    }

    public void Dispose() => _textures.Dispose();

    private void Draw(in DrawQuad q)
    {
        if (q.Texture is not null && q.P0.X == q.P1.X && q.P2.X == q.P3.X && q.P0.Y == q.P3.Y && q.P1.Y == q.P2.Y)
        {
            var gpu = _textures.GetTexture(q.Texture);
            if (gpu.Id != 0)
            {
                DrawUpright(in q, gpu);
                return;
            }
        }
        uint texture = q.Texture is null ? Rlgl.GetTextureIdDefault() : _textures.Get(q.Texture);
        float u0 = q.Uv0.X, v0 = q.Uv0.Y, u1 = q.Uv2.X, v1 = q.Uv2.Y;
        if (q.FlipU) (u0, u1) = (u1, u0);
        if (q.FlipV) (v0, v1) = (v1, v0);
        var (r, g, b, a) = q.Color.ToBytes();

        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(q.P0.X, q.P0.Y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(q.P1.X, q.P1.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(q.P2.X, q.P2.Y);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(q.P3.X, q.P3.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // An unrotated quad (most sprites and glyphs) goes through raylib's own textured-rectangle call: one call
    // into raylib in place of a dozen, the same vertices. Raylib flips on a negative source size, so a quad
    // mirrored on screen or in its coordinates becomes an upright rectangle with a flipped source.
    private static void DrawUpright(in DrawQuad q, Texture2D gpu)
    {
        float u0 = q.Uv0.X, v0 = q.Uv0.Y, u1 = q.Uv2.X, v1 = q.Uv2.Y;
        if (q.FlipU) (u0, u1) = (u1, u0);
        if (q.FlipV) (v0, v1) = (v1, v0);
        // P0 is the quad's top-left corner in its own terms; on screen it may be on the right or at the bottom.
        float left = q.P0.X, right = q.P3.X, top = q.P0.Y, bottom = q.P1.Y;
        if (right < left)
        {
            (left, right) = (right, left);
            (u0, u1) = (u1, u0);
        }
        if (bottom < top)
        {
            (top, bottom) = (bottom, top);
            (v0, v1) = (v1, v0);
        }
        float tw = gpu.Width, th = gpu.Height;
        var source = new Rectangle(MathF.Min(u0, u1) * tw, MathF.Min(v0, v1) * th, (u1 - u0) * tw, (v1 - v0) * th);
        RL.DrawTexturePro(gpu, source, new Rectangle(left, top, right - left, bottom - top), System.Numerics.Vector2.Zero, 0f, ToRaylib(q.Color));
    }

    private static void BeginClip(Rect clip)
    {
        int x = (int)MathF.Floor(clip.X), y = (int)MathF.Floor(clip.Y);
        int w = Math.Max(0, (int)MathF.Ceiling(clip.XMax) - x), h = Math.Max(0, (int)MathF.Ceiling(clip.YMax) - y);
        RL.BeginScissorMode(x, y, w, h);
    }

    internal static Raylib_cs.Color ToRaylib(Maths.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }
}
