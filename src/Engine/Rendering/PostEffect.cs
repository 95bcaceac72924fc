using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A full-screen effect on a camera's object: after the camera renders, its enabled effects run in component
/// order, each copying the frame so far into the next through its material. An effect with a
/// <see cref="Look"/> above 0 belongs to that look of the camera and runs only while the camera's
/// <see cref="Camera.LookIndex"/> selects it; look 0 runs whenever the effect is enabled.
/// </summary>
public abstract class PostEffect : Behaviour
{
    private Material? _material;

    /// <summary>The shader the effect's material is made from on first use.</summary>
    [SerializeField] public string ShaderName { get; set; } = "";

    [SerializeField] public int Look { get; set; }

    /// <summary>The material the frame is copied through: by default the effect's own, made from <see cref="ShaderName"/> on first use.</summary>
    public virtual Material Material => _material ??= new Material(EngineHost.Current.Rendering.Shaders.Find(ShaderName));

    /// <summary>Switches the effect on or off (scene data: a place where the world looks otherwise).</summary>
    [SceneCallable]
    public void SetEnabled(bool on) => Enabled = on;

    /// <summary>Whether the effect runs for a camera showing look <paramref name="lookIndex"/>.</summary>
    public bool RunsFor(int lookIndex) => IsActiveAndEnabled && (Look == 0 || Look == lookIndex);

    /// <summary>Sets the material's parameters for this frame's copy.</summary>
    protected internal virtual void Prepare(Material material) { }
}
