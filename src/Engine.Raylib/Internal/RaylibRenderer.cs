using Engine.Maths;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Internal;

/// <summary>
/// Draws a collected frame: clears to its background, then every pass into its target (the window or a render
/// texture), each quad in order through rlgl, so rotated and mirrored quads need no special case. A pass's
/// viewport and a quad's clip rectangle become one scissor box. Face culling is off: a quad mirrored by a
/// negative scale turns its corners the other way round and must still be drawn. rlgl batches consecutive
/// quads of one texture; a batch breaks on a change of texture, material, clip or target.
/// </summary>
internal sealed class RaylibRenderer : IRenderBackend, IDisposable
{
    private readonly GpuTextures _textures = new();
    private readonly GpuRenderTargets _targets = new();
    private readonly GpuMaterials _materials;

    private bool _clipping;
    private Rect _clip;

    public RaylibRenderer() => _materials = new GpuMaterials(new GpuShaders(), TextureOf);

    /// <summary>Stopwatch ticks spent in <see cref="Present"/> since the window opened: the frame timer splits the host's step with it.</summary>
    internal long PresentTicks { get; private set; }

    /// <summary>The textures uploaded and kept for drawing, and their bytes.</summary>
    internal (int Count, long Bytes) HeldTextures => _textures.Held();

    public void Present(RenderFrame frame)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        Draw(frame);
        PresentTicks += System.Diagnostics.Stopwatch.GetTimestamp() - start;
    }

    private void Draw(RenderFrame frame)
    {
        RL.ClearBackground(ToRaylib(frame.Background));
        // rlgl culls back faces by default, which would hide every sprite that faces left.
        Rlgl.DisableBackfaceCulling();
        _clipping = false;
        var passes = frame.Passes;
        if (passes.Length == 0) DrawRange(frame.Quads, default, false, default, frame);
        foreach (ref readonly var pass in passes)
        {
            bool toTexture = pass.Target is not null;
            if (toTexture)
            {
                RL.BeginTextureMode(_targets.Get(pass.Target!));
                Rlgl.DisableBackfaceCulling();
                if (pass.Clear) RL.ClearBackground(ToRaylib(pass.ClearColor));
            }
            else if (pass.Clear)
            {
                // A screen view smaller than the window (letterboxed) clears its own rectangle only.
                BeginClip(pass.Viewport);
                RL.ClearBackground(ToRaylib(pass.ClearColor));
                RL.EndScissorMode();
            }
            DrawRange(frame.Quads.Slice(pass.Start, pass.Count), pass.Viewport, pass.ClipToViewport, pass, frame);
            _materials.End();
            if (_clipping) RL.EndScissorMode();
            _clipping = false;
            if (toTexture) RL.EndTextureMode();
        }
        _materials.End();
        if (_clipping) RL.EndScissorMode();
        _textures.EndFrame();
        _targets.EndFrame();
    }

    public void Dispose()
    {
        _materials.Dispose();
        _textures.Dispose();
        _targets.Dispose();
    }

    private void DrawRange(ReadOnlySpan<DrawQuad> quads, Rect viewport, bool clipViewport, in RenderPass pass, RenderFrame frame)
    {
        int targetWidth = pass.Target?.Width ?? frame.Width;
        foreach (ref readonly var q in quads)
        {
            _materials.Use(q.Material, pass, frame.Lights, targetWidth);
            bool want = q.HasClip || clipViewport;
            Rect clip = q.HasClip ? (clipViewport ? Intersect(q.Clip, viewport) : q.Clip) : viewport;
            if (want != _clipping || (want && clip != _clip))
            {
                if (_clipping) RL.EndScissorMode();
                if (want) BeginClip(clip);
                _clipping = want;
                _clip = clip;
            }
            if (q.IndexCount > 0) DrawTriangles(in q, frame);
            else Draw(in q);
        }
    }

    // Triangles go down as quads whose last corner repeats the third, as raylib draws its own shapes: switching
    // rlgl's draw mode would start a draw call on the default texture and split the batch.
    private void DrawTriangles(in DrawQuad q, RenderFrame frame)
    {
        uint texture = TextureId(q.Texture, out bool targetFlip);
        var vertices = frame.Vertices;
        var indices = frame.Indices.Slice(q.IndexStart, q.IndexCount);
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Normal3f(0f, 0f, 1f);
            for (int k = 0; k < 4; k++)
            {
                int index = indices[i + Math.Min(k, 2)];
                if ((uint)index >= (uint)vertices.Length) index = 0;
                ref readonly var v = ref vertices[index];
                var (r, g, b, a) = (v.Color * q.Color).ToBytes();
                Rlgl.Color4ub(r, g, b, a);
                Rlgl.TexCoord2f(v.Uv.X, targetFlip ? 1f - v.Uv.Y : v.Uv.Y);
                Rlgl.Vertex2f(v.Position.X, v.Position.Y);
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    private (uint Id, int Width, int Height) TextureOf(Texture texture) => (TextureId(texture, out _), texture.Width, texture.Height);

    private uint TextureId(Texture? texture, out bool flipV)
    {
        flipV = false;
        if (texture is null) return Rlgl.GetTextureIdDefault();
        if (!texture.IsRenderTarget) return _textures.Get(texture);
        // GL keeps a render texture bottom row first; drawing it turned over shows it the right way up.
        flipV = true;
        var rt = _targets.Get(texture);
        return rt.Id == 0 ? Rlgl.GetTextureIdDefault() : rt.Texture.Id;
    }

    private void Draw(in DrawQuad q)
    {
        // An upright quad of a plain texture goes through one raylib call; render targets need their rows turned.
        if (q.Texture is { IsRenderTarget: false } && q.P0.X == q.P1.X && q.P2.X == q.P3.X && q.P0.Y == q.P3.Y && q.P1.Y == q.P2.Y)
        {
            var gpu = _textures.GetTexture(q.Texture);
            if (gpu.Id != 0)
            {
                DrawUpright(in q, gpu);
                return;
            }
        }
        uint texture = TextureId(q.Texture, out bool targetFlip);
        float u0 = q.Uv0.X, v0 = q.Uv0.Y, u1 = q.Uv2.X, v1 = q.Uv2.Y;
        if (q.FlipU) (u0, u1) = (u1, u0);
        if (targetFlip) (v0, v1) = (1f - v0, 1f - v1);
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
