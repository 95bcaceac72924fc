namespace Engine.Tween;

/// <summary>A tween of one float (a size, an alpha, a single axis).</summary>
public sealed class FloatTweener : Tweener<float>
{
    private protected override float Offset(float start, float change, float k) => start + change * k;

    private protected override float Difference(float end, float start) => end - start;
}
