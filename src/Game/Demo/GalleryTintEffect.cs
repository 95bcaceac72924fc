using Engine.Maths;
using Engine.Rendering;

namespace Game.Demo;

/// <summary>The gallery's own full-screen look: mixes the frame toward a colour by an amount; "INVERT" turns it over.</summary>
public sealed class GalleryTintEffect : PostEffect
{
    public float Amount = 0.5f;
    public Color TintColor = new(1f, 0f, 1f);
    public bool Invert;

    public GalleryTintEffect() => ShaderName = "Gallery/Tint";

    protected override void Prepare(Material material)
    {
        material.SetFloat("_Amount", Amount);
        material.SetColor("_TintColor", TintColor);
        if (Invert) material.EnableKeyword("INVERT");
        else material.DisableKeyword("INVERT");
    }
}
