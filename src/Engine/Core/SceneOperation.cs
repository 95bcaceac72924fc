using System.Text.Json;

namespace Engine.Core;

/// <summary>
/// A scene load or unload in progress. A load's progress rises to exactly 0.9 when the scene is built and
/// stays there while <see cref="AllowSceneActivation"/> is false; activation then happens at the next
/// frame's teardown, after which progress is 1 and <see cref="IsDone"/> is true.
/// </summary>
public sealed class SceneOperation
{
    internal SceneOperation(string sceneName, int buildIndex, LoadSceneMode mode, bool unload)
    {
        SceneName = sceneName;
        BuildIndex = buildIndex;
        Mode = mode;
        IsUnload = unload;
    }

    public string SceneName { get; }
    public int BuildIndex { get; }
    public LoadSceneMode Mode { get; }
    internal bool IsUnload { get; }

    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }

    /// <summary>Hold the built scene back (at progress 0.9) while false.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Background-loading priority; accepted for compatibility, loading is already off the frame.</summary>
    public int Priority { get; set; }

    /// <summary>Raised once when the operation is done.</summary>
    public event Action<SceneOperation>? Completed;

    internal Task<JsonDocument?>? Parsing { get; set; }
    internal Scene? Built { get; set; }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
