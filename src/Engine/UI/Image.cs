using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A sprite (or plain colour) stretched over its rect transform, whole or filled horizontally, vertically or
/// radially. With an alpha hit-test threshold above 0, hits on sprite pixels less opaque than it are ignored.
/// </summary>
public sealed class Image : Graphic
{
    private Sprite? _sprite;

    [SerializeField] public Sprite? Sprite { get => _sprite; set { _sprite = value; MarkLayoutDirty(); } }

    [SerializeField] public ImageType Type { get; set; }

    [SerializeField] public FillMethod FillMethod { get; set; }

    /// <summary>Visible share in [0, 1] of a filled image.</summary>
    [SerializeField] public float FillAmount { get => _fill; set => _fill = Math.Clamp(value, 0f, 1f); }

    private float _fill = 1f;

    /// <summary>Minimum sprite alpha in [0, 1] that counts as a hit; 0 hits the whole rectangle.</summary>
    [SerializeField] public float AlphaHitTestMinimumThreshold { get; set; }

    /// <summary>Sizes the rect transform to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (_sprite is null) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = _sprite.Rect.Size;
    }

    internal override void Emit(in UIDrawContext ctx)
    {
        var r = RectTransform.CachedRect;
        Texture tex;
        Vector2 uv0, uv2;
        if (_sprite is not null)
        {
            tex = _sprite.Texture;
            var sr = _sprite.Rect;
            uv0 = new Vector2(sr.X / tex.Width, sr.Y / tex.Height);
            uv2 = new Vector2(sr.XMax / tex.Width, sr.YMax / tex.Height);
        }
        else (tex, uv0, uv2) = White;
        var color = DrawColor;
        if (Type != ImageType.Filled || _fill >= 1f)
        {
            ctx.AddRect(tex, r, uv0, uv2, color);
            return;
        }
        if (_fill <= 0f) return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                ctx.AddRect(tex, r with { Width = r.Width * _fill }, uv0, new Vector2(uv0.X + (uv2.X - uv0.X) * _fill, uv2.Y), color);
                break;
            case FillMethod.Vertical:
                // Texture v runs down, so the bottom part of the rectangle is the bottom part of the texture.
                ctx.AddRect(tex, r with { Height = r.Height * _fill }, new Vector2(uv0.X, uv2.Y - (uv2.Y - uv0.Y) * _fill), uv2, color);
                break;
            default:
                RadialFill.Emit(ctx, tex, r, uv0, uv2, color, _fill);
                break;
        }
    }

    internal override bool HitTest(Vector2 local)
    {
        if (AlphaHitTestMinimumThreshold <= 0f || _sprite is null) return true;
        var r = RectTransform.CachedRect;
        if (r.Width <= 0f || r.Height <= 0f) return false;
        float u = (local.X - r.X) / r.Width, v = (local.Y - r.Y) / r.Height;
        var sr = _sprite.Rect;
        int px = (int)(sr.X + u * sr.Width), py = (int)(sr.YMax - v * sr.Height);
        return _sprite.Texture.AlphaAt(px, Math.Min(py, (int)sr.YMax - 1)) >= AlphaHitTestMinimumThreshold;
    }
}
