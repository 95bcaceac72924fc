using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, tinted, optionally mirrored.</summary>
public sealed class SpriteRenderer : Renderer
{
    [SerializeField] public Sprite? Sprite { get; set; }
    [SerializeField] public Color Color { get; set; } = Color.White;
    [SerializeField] public bool FlipX { get; set; }
    [SerializeField] public bool FlipY { get; set; }

    /// <summary>The sprite's box in world space (zero size without a sprite).</summary>
    public Bounds Bounds
    {
        get
        {
            if (Sprite is null) return new Bounds(Transform.Position, Vector3.Zero);
            var local = Sprite.LocalBounds;
            var m = Transform.LocalToWorldMatrix;
            Vector3 min = new(float.MaxValue), max = new(float.MinValue);
            for (int i = 0; i < 4; i++)
            {
                var corner = local.Center + new Vector3((i & 1) == 0 ? -local.Extents.X : local.Extents.X, (i & 2) == 0 ? -local.Extents.Y : local.Extents.Y, 0f);
                var w = Vector3.Transform(corner, m);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
            return Bounds.FromMinMax(min, max);
        }
    }

    internal override void Collect(Camera camera, RenderFrame frame)
    {
        var sprite = Sprite;
        if (sprite is null || Color.A <= 0f) return;
        var size = sprite.WorldSize;
        float left = -sprite.Pivot.X * size.X, bottom = -sprite.Pivot.Y * size.Y;
        float right = left + size.X, top = bottom + size.Y;
        var m = Transform.LocalToWorldMatrix;
        ref var q = ref frame.Add();
        q.Texture = sprite.Texture;
        q.SetCorners(camera, m, left, bottom, right, top);
        var r = sprite.Rect;
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        q.Uv0 = new Vector2(r.X / tw, r.Y / th);
        q.Uv2 = new Vector2(r.XMax / tw, r.YMax / th);
        q.FlipU = FlipX;
        q.FlipV = FlipY;
        q.Color = Color;
        q.Material = DrawMaterial;
    }
}
