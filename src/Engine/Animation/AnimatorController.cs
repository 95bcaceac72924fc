namespace Engine.Animation;

/// <summary>A controller read from our own controller file: parameters and layers of states with clips.</summary>
public sealed class AnimatorController : RuntimeAnimatorController
{
    private readonly Dictionary<int, int> _parameterByHash = [];
    private readonly AnimationClip[] _clips;

    public AnimatorController(string name, AnimatorParameter[] parameters, AnimatorLayer[] layers, string assetPath = "") : base(name, assetPath)
    {
        Parameters = parameters;
        Layers = layers;
        for (int i = 0; i < parameters.Length; i++) _parameterByHash.TryAdd(parameters[i].NameHash, i);
        var clips = new List<AnimationClip>();
        foreach (var layer in layers)
            foreach (var state in layer.States)
                if (state.Clip is not null) clips.Add(state.Clip);
        _clips = [.. clips];
    }

    public AnimatorParameter[] Parameters { get; }

    public AnimatorLayer[] Layers { get; }

    public override AnimatorController Definition => this;

    public override IReadOnlyList<AnimationClip> AnimationClips => _clips;

    public override AnimationClip? Resolve(AnimationClip? original) => original;

    /// <summary>Index of the parameter with that name hash, or −1.</summary>
    public int ParameterIndex(int nameHash) => _parameterByHash.TryGetValue(nameHash, out int i) ? i : -1;
}
