using Engine.Content;
using Engine.Diagnostics;

namespace Engine.Rendering;

/// <summary>The host's shaders by name, each read once from the content folder, and one shared material per shader name.</summary>
public sealed class ShaderLibrary
{
    public const string SpritesDefault = "Sprites/Default";
    public const string ParticlesUnlit = "Particles/Standard Unlit";
    public const string UIDefault = "UI/Default";

    private readonly Dictionary<string, Shader> _shaders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Material> _shared = new(StringComparer.Ordinal);
    internal ShaderLibrary() { }

    /// <summary>Where shader sources are read from; set by the host once its content folder is known.</summary>
    internal ContentRoot? Content { get; set; }

    public static bool IsDefaultLook(string name) => name is "" or SpritesDefault or ParticlesUnlit or UIDefault;

    public Shader Find(string name)
    {
        name ??= "";
        if (_shaders.TryGetValue(name, out var s)) return s;
        string? source = null;
        if (!IsDefaultLook(name))
        {
            var path = Content?.Find("Shaders/" + name, ".fs");
            if (path is null) Log.Warning($"Shader '{name}' not found; drawing with the default look.");
            else
            {
                try { source = File.ReadAllText(path); }
                catch (IOException e) { Log.Warning($"Shader '{name}' could not be read ({e.Message}); drawing with the default look."); }
            }
        }
        return _shaders[name] = new Shader(name, source);
    }

    /// <summary>The one material every renderer naming <paramref name="shaderName"/> in scene data shares.</summary>
    public Material Shared(string shaderName)
    {
        if (!_shared.TryGetValue(shaderName, out var m)) _shared[shaderName] = m = new Material(Find(shaderName));
        return m;
    }
}
