namespace Engine.Text;

/// <summary>Vertical metrics of a face at a pixel size, in pixels, all positive.</summary>
public readonly record struct FontMetrics(float Ascent, float Descent, float LineGap)
{
    /// <summary>Baseline-to-baseline distance at line spacing 1.</summary>
    public float LineHeight => Ascent + Descent + LineGap;
}
