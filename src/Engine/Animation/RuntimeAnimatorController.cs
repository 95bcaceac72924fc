using Engine.Content;

namespace Engine.Animation;

/// <summary>What an animator plays: a controller of our own format, or an override of one that swaps clips.</summary>
public abstract class RuntimeAnimatorController : IAsset
{
    protected RuntimeAnimatorController(string name, string assetPath)
    {
        Name = name;
        AssetPath = assetPath;
    }

    public string Name { get; }

    public string AssetPath { get; }

    /// <summary>The layers, states and parameters (an override's are those of its base).</summary>
    public abstract AnimatorController Definition { get; }

    /// <summary>The clip of each state that has one, in layer and state order, overrides applied (names may repeat).</summary>
    public abstract IReadOnlyList<AnimationClip> AnimationClips { get; }

    /// <summary>The clip that plays for <paramref name="original"/>.</summary>
    public abstract AnimationClip? Resolve(AnimationClip? original);
}
