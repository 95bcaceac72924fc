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

    // Sprites are immutable: the box is worked out again only when another sprite is set.
    private Sprite? _boxSprite;
    private Vector4 _box;

    internal override bool TryGetLocalBox(out Vector4 box)
    {
        var sprite = Sprite;
        if (sprite is null)
        {
            box = default;
            return false;
        }
        if (!ReferenceEquals(sprite, _boxSprite))
        {
            var size = sprite.WorldSize;
            float left = -sprite.Pivot.X * size.X, bottom = -sprite.Pivot.Y * size.Y;
            _box = new Vector4(left, bottom, left + size.X, bottom + size.Y);
            _boxSprite = sprite;
        }
        box = _box;
        return true;
    }

    /// <summary>Whether sprite masks hide this sprite outside (or inside) them.</summary>
    [SerializeField] public SpriteMaskInteraction MaskInteraction { get; set; }

    internal override void Collect(Camera camera, RenderFrame frame)
    {
        var sprite = Sprite;
        if (sprite is null || Color.A <= 0f) return;
        var material = DrawMaterial;
        if (MaskInteraction != SpriteMaskInteraction.None)
        {
            var masks = EngineHost.Current.Rendering.Masks;
            if (!masks.ActiveFor(camera))
            {
                // No mask in view: nothing is inside one.
                if (MaskInteraction == SpriteMaskInteraction.VisibleInsideMask) return;
            }
            else material = masks.MaterialFor(MaskInteraction);
        }
        ref var q = ref frame.Add();
        SpriteQuad.Fill(ref q, camera, sprite, Transform.LocalToWorldMatrix, Color);
        q.FlipU = FlipX;
        q.FlipV = FlipY;
        q.Material = material;
    }
}
