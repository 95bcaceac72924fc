using Engine.Timing;
using Engine.Core;
using Game.Core;

/// <summary>
/// Owns the save record for the whole process and is the only code that writes it to the save file and reads
/// it back; saves at explicit save points and restores a saved scene into a starting level.
/// </summary>
public partial class SaveManager : Behaviour
{
    public enum SaveState { Waiting = 0, Required = 1, Saved = 2 }

    public enum LoadState { None = 0, Start = 1, WaitingIO = 2, Completed = 3 }

    /// <summary>The scene name and dialogue snapshot that <see cref="Save"/> hands to <see cref="SaveThread"/>.</summary>
    public struct SaveDateStruct
    {
        public string sceneName;
        public string DBVariables;
    }

    /// <summary>The player-preference key of the swapped confirm and cancel buttons.</summary>
    public const string ControllerInvertKey = "ControllerInvertSumbitCancel";

    /// <summary>The save file's name in the persistent data folder.</summary>
    public const string SaveFileName = "game_save_0.es3";

    /// <summary>Where an unreadable save file is kept before it is overwritten.</summary>
    public const string BackupFileName = SaveFileName + ".bak";

    /// <summary>The save password used when the build settings name none.</summary>
    public const string DefaultSavePassword = "kestr904";

    /// <summary>The save record.</summary>
    public GameData m_data = null!;

    /// <summary>The next level scene restores the save instead of starting fresh.</summary>
    public bool isUsingSave;

    /// <summary>The checkpoint number <see cref="LoadLast"/> uses.</summary>
    public int _ckpt;

    private static SaveRuntime R => SaveRuntime.Current;

    /// <summary>The live save manager; when none is remembered, the first found in the loaded scenes.</summary>
    public static SaveManager? Instance => Slot.Get();

    private static readonly SingleInstance<SaveManager> Slot = new(InstancePolicy.RememberedOrFound);

    /// <summary>The start-up load has finished.</summary>
    public static bool initialized { get => R.initialized; set => R.initialized = value; }

    public static bool IsInitialized => R.initialized;

    public static SaveState saveState { get => R.saveState; set => R.saveState = value; }

    public static LoadState loadState { get => R.loadState; set => R.loadState = value; }

    /// <summary>The running restore routine, or null.</summary>
    public static Routine? LoadingCo { get => R.LoadingCo; set => R.LoadingCo = value; }

    /// <summary>The persistent data folder, taken when the save manager wakes.</summary>
    public static string persistentDataPath { get => R.persistentDataPath; set => R.persistentDataPath = value; }

    /// <summary>The save file exists but could not be read; the next write first keeps it as <see cref="BackupFileName"/>.</summary>
    public static bool IsSaveCorrupted => R.CorruptSavePending;

    /// <summary>The record of the current instance (the process's record when there is none).</summary>
    public static GameData saveData => Instance?.m_data ?? R.Record;

    /// <summary>The next level scene restores the save.</summary>
    public bool isLoadingFromSave { get => isUsingSave; set => isUsingSave = value; }

    protected override void Awake()
    {
        if (!Slot.Claim(this)) return;
        m_data ??= R.Record;
        persistentDataPath = EngineHost.Current.App.DataPath;
        if (!initialized)
        {
            if (!CreateSaveData()) TryLoadSaveData();
            else loadState = LoadState.Completed;
            initialized = true;
        }
        m_data.versionInfo = EngineHost.Current.App.Version;
    }

    protected override void Start() => isUsingSave = false;
}
