using Engine.Maths;

namespace Engine.Tween;

/// <summary>A tween of a colour, every channel alpha included; eases may overshoot past [0, 1].</summary>
public sealed class ColorTweener : Tweener<Color>
{
    private protected override Color Offset(Color start, Color change, float k)
        => new(start.R + change.R * k, start.G + change.G * k, start.B + change.B * k, start.A + change.A * k);

    private protected override Color Difference(Color end, Color start)
        => new(end.R - start.R, end.G - start.G, end.B - start.B, end.A - start.A);
}
