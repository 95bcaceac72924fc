namespace Engine.Rendering;

/// <summary>
/// A named GLSL fragment program (version 330) with raylib's default vertex stage. The source lives under
/// the content folder at "Shaders/&lt;name&gt;.fs". The default looks ("Sprites/Default", "Particles/Standard
/// Unlit", "UI/Default") and any name without a source draw with the backend's default program.
/// </summary>
public sealed class Shader
{
    private static int _nextId;

    internal Shader(string name, string? fragmentSource)
    {
        Name = name;
        FragmentSource = fragmentSource;
    }

    /// <summary>Process-unique id the backend keys its compiled program by.</summary>
    public int Id { get; } = Interlocked.Increment(ref _nextId);

    public string Name { get; }

    /// <summary>Null for the default look.</summary>
    public string? FragmentSource { get; }

    public bool IsDefault => FragmentSource is null;

    /// <summary>The shader of a name from the current host's library (the default look, logged once, when unknown).</summary>
    public static Shader Find(string name) => Core.EngineHost.Current.Rendering.Shaders.Find(name);
}
