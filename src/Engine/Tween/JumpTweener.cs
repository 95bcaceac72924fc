using System.Numerics;

namespace Engine.Tween;

/// <summary>
/// A move to an end position with hops: the eased path runs straight to the end while y rises and falls by
/// <see cref="JumpPower"/> world units for each of <see cref="JumpCount"/> jumps, evenly spread over the duration.
/// </summary>
public sealed class JumpTweener : Vector3Tweener
{
    /// <summary>Height of each hop in world units.</summary>
    public float JumpPower { get; internal set; }

    /// <summary>Number of hops over the whole move (at least 1).</summary>
    public int JumpCount { get; internal set; } = 1;

    private protected override void ApplyAt(int loop, float fraction)
    {
        float k = EasedFraction(fraction);
        if (_loopType == LoopType.Incremental) k += loop;
        var p = Offset(StartValue, Change, k);
        // The hops follow plain time so each takes the same share of the move whatever the ease.
        float hop = fraction * JumpCount;
        hop -= MathF.Floor(hop);
        if (fraction >= 1f) hop = 0f;
        p.Y += JumpPower * 4f * hop * (1f - hop);
        Write(p);
    }

    private protected override void ResetImpl()
    {
        base.ResetImpl();
        JumpPower = 0f;
        JumpCount = 1;
    }
}
