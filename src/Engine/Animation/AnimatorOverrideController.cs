namespace Engine.Animation;

/// <summary>
/// A controller that plays another controller's states with some clips replaced, looked up by the original
/// clip's name (mind-button art per language, a weapon swap). Swapping between controllers of one base keeps
/// the animator's states and parameters.
/// </summary>
public sealed class AnimatorOverrideController : RuntimeAnimatorController
{
    private readonly Dictionary<string, AnimationClip> _overrides = new(StringComparer.Ordinal);
    private AnimationClip[]? _clips;

    public AnimatorOverrideController(AnimatorController baseController, string name = "", string assetPath = "") : base(name, assetPath)
        => Definition = baseController;

    public override AnimatorController Definition { get; }

    /// <summary>The replacement for the clip named <paramref name="originalClipName"/>, or null; setting null removes it.</summary>
    public AnimationClip? this[string originalClipName]
    {
        get => _overrides.GetValueOrDefault(originalClipName);
        set
        {
            if (value is null) _overrides.Remove(originalClipName);
            else _overrides[originalClipName] = value;
            _clips = null;
        }
    }

    public override IReadOnlyList<AnimationClip> AnimationClips
    {
        get
        {
            if (_clips is not null) return _clips;
            var source = Definition.AnimationClips;
            var clips = new AnimationClip[source.Count];
            for (int i = 0; i < clips.Length; i++) clips[i] = Resolve(source[i])!;
            return _clips = clips;
        }
    }

    public override AnimationClip? Resolve(AnimationClip? original)
        => original is not null && _overrides.TryGetValue(original.Name, out var clip) ? clip : original;
}
