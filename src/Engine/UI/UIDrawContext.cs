using System.Numerics;
using Engine.Maths;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>What a graphic needs to emit its quads: the frame, its canvas's projection, its world matrix, the inherited alpha and clip.</summary>
internal struct UIDrawContext
{
    public RenderFrame Frame;
    public Canvas Canvas;
    public Matrix4x4 Matrix;
    public float Alpha;
    public bool HasClip;
    public Rect Clip;

    /// <summary>Adds a quad for a local rectangle (canvas units) with a texture area in normalised coordinates (v down).</summary>
    public readonly void AddRect(Texture texture, Rect local, Vector2 uv0, Vector2 uv2, Color color)
        => AddQuad(texture, new Vector2(local.X, local.YMax), new Vector2(local.X, local.Y), new Vector2(local.XMax, local.Y), new Vector2(local.XMax, local.YMax), uv0, uv2, color);

    /// <summary>Adds a quad by its local corners: top-left, bottom-left, bottom-right, top-right.</summary>
    public readonly void AddQuad(Texture texture, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, Vector2 uv0, Vector2 uv2, Color color)
    {
        color = color with { A = color.A * Alpha };
        if (color.A <= 0f) return;
        ref var q = ref Frame.Add();
        q.Texture = texture;
        q.P0 = Canvas.WorldToScreen(Vector3.Transform(new Vector3(tl, 0f), Matrix));
        q.P1 = Canvas.WorldToScreen(Vector3.Transform(new Vector3(bl, 0f), Matrix));
        q.P2 = Canvas.WorldToScreen(Vector3.Transform(new Vector3(br, 0f), Matrix));
        q.P3 = Canvas.WorldToScreen(Vector3.Transform(new Vector3(tr, 0f), Matrix));
        q.Uv0 = uv0;
        q.Uv2 = uv2;
        q.Color = color;
        q.HasClip = HasClip;
        q.Clip = Clip;
    }
}
