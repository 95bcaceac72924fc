using Engine.Core;
using Engine.Timing;

namespace Game.Core;

/// <summary>
/// The save manager's process-wide state, kept by the host: the one live record, the start-up flag, the write
/// and restore states and the pending backup of an unreadable file.
/// </summary>
public sealed class SaveRuntime
{
    private SaveRuntime() => MainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>The current host's save state.</summary>
    public static SaveRuntime Current => EngineHost.Current.GetOrAddService(static _ => new SaveRuntime());

    /// <summary>The one live save record.</summary>
    public GameData Record { get; } = new();

    public bool initialized;
    public SaveManager.SaveState saveState = SaveManager.SaveState.Waiting;
    public SaveManager.LoadState loadState = SaveManager.LoadState.None;
    public Routine? LoadingCo;
    public string persistentDataPath = "";

    /// <summary>The save file exists but could not be read; it is copied aside before the next write replaces it.</summary>
    public bool CorruptSavePending;

    /// <summary>The thread the game runs on.</summary>
    public int MainThreadId { get; }
}
