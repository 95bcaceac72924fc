using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A sprite shape that reveals (or hides) masked sprites where its opaque pixels fall, at its transform, so
/// scaling the mask's object grows or shrinks what is revealed. It is not drawn itself.
/// </summary>
public sealed class SpriteMask : Behaviour
{
    [SerializeField] public Sprite? Sprite { get; set; }

    protected override void OnEnable() => EngineHost.Current.Rendering.Masks.Add(this);
    protected override void OnDisable() => EngineHost.Current.Rendering.Masks.Remove(this);
}
