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

    /// <summary>Objects of the file being built, by their id in the file.</summary>
    public Dictionary<long, GameObject> Objects { get; } = [];

    /// <summary>Field assignments that wait until every object of the file exists.</summary>
    internal List<Action> Deferred { get; } = [];
}
