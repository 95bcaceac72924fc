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
