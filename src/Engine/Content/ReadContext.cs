using Engine.Core;

namespace Engine.Content;

/// <summary>What a value being read from a scene, template or data file may refer to.</summary>
public sealed class ReadContext
{
    internal ReadContext(EngineHost host, string source)
    {
        Host = host;
        Source = source;
    }

    public EngineHost Host { get; }

    /// <summary>The file being read, for log lines.</summary>
    public string Source { get; }

    /// <summary>
    /// Objects of the file being built, by their explicit id (a number is kept as its decimal text) and by their
    /// path in the file: the names from the file's root object down, joined by "/" ("GUI/Canvas/HUD"). The
    /// objects inside a template instance are reached through the instance's path ("GUI/Canvas/HUD" when the
    /// instance is "GUI").
    /// </summary>
    public Dictionary<string, GameObject> Objects { get; } = new(StringComparer.Ordinal);

    /// <summary>Field assignments that wait until every object of the file exists.</summary>
    internal List<Action> Deferred { get; } = [];
}
