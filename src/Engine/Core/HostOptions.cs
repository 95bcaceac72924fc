using Engine.Content;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;

namespace Engine.Core;

/// <summary>How to build a host: where content and player data live and what stands in for the platform.</summary>
public sealed class HostOptions
{
    /// <summary>The content folder.</summary>
    public required string ContentRoot { get; init; }

    /// <summary>The player data folder (preferences, saves, logs); tests point it at a temporary folder.</summary>
    public string? DataPath { get; init; }

    /// <summary>Seed of the random source; null for a time-based one.</summary>
    public int? Seed { get; init; }

    public IDisplay? Display { get; init; }
    public IRenderBackend? Renderer { get; init; }
    public IInputSource? Input { get; init; }
    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Desktop;
    public SystemLanguage? SystemLanguage { get; init; }

    /// <summary>Registers the component types data may name (the engine's own are always there).</summary>
    public Action<TypeRegistry>? RegisterTypes { get; init; }

    /// <summary>
    /// The index and registry already begun for the same <see cref="ContentRoot"/> and <see cref="RegisterTypes"/>
    /// (the desktop program starts them before it opens the window); made in the host's constructor when null.
    /// </summary>
    public HostPreparation? Prepared { get; init; }

    /// <summary>
    /// Read and parse scene files on a worker thread (the desktop program). Off by default, so headless runs
    /// stay deterministic: the file is read inside the request and the scene still activates at a teardown.
    /// </summary>
    public bool BackgroundLoading { get; init; }

    /// <summary>Log lines also go to standard error.</summary>
    public bool LogToConsole { get; init; } = true;

    /// <summary>Write a log file into the data folder.</summary>
    public bool LogToFile { get; init; }
}
