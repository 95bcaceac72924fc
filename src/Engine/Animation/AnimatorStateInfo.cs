namespace Engine.Animation;

/// <summary>
/// What a layer is playing. <see cref="NormalizedTime"/> counts clip lengths since the state started (past 1
/// once a clip has played through, looping or not). <see cref="Length"/> is the clip length divided by
/// |state speed × multiplier| (the raw length when that product is 0); the animator's own speed is left out.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, int ShortNameHash, float NormalizedTime, float Length, float Speed, bool Loop)
{
    /// <summary>Whether the state has this name.</summary>
    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}
