using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A whole texture (a render texture, say) stretched over its rect transform.</summary>
public sealed class RawImage : Graphic
{
    [SerializeField] public Texture? Texture { get; set; }

    /// <summary>The area of the texture shown, normalised (v down).</summary>
    [SerializeField] public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Sizes the rect transform to the texture's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Texture is null) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new Vector2(Texture.Width * UvRect.Width, Texture.Height * UvRect.Height);
    }

    internal override void Emit(in UIDrawContext ctx)
    {
        if (Texture is { } texture)
        {
            ctx.AddRect(texture, RectTransform.CachedRect, UvRect.Min, UvRect.Max, DrawColor);
            return;
        }
        var (white, uv0, uv1) = White;
        ctx.AddRect(white, RectTransform.CachedRect, uv0, uv1, DrawColor);
    }
}
