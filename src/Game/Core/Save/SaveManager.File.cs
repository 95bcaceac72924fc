using System.Security.Cryptography;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Game.Core;
using Tarnwick.BrenholtEngine;

public partial class SaveManager
{
    /// <summary>The full path of the save file.</summary>
    public static string SaveFilePath => Path.Combine(DataFolder, SaveFileName);

    /// <summary>The save password: the build setting "SavePassword", else the built-in value.</summary>
    public static string SavePassword
    {
        get
        {
            var p = EngineHost.Current.Settings.GetString("SavePassword", DefaultSavePassword);
            return string.IsNullOrEmpty(p) ? DefaultSavePassword : p;
        }
    }

    private static string DataFolder => string.IsNullOrEmpty(persistentDataPath) ? EngineHost.Current.App.DataPath : persistentDataPath;

    /// <summary>
    /// Writes the whole record to the save file now, through a temporary file, so a failure leaves the previous
    /// file intact; a failure shows the "CannotSave" alert. An unreadable old file is first kept as a backup.
    /// </summary>
    public static void UpdateSaveData()
    {
        // The copy that holds the data folder owns the save; a second copy would silently overwrite it.
        if (EngineHost.Current.App.DataFolderInUse) return;
        saveState = SaveState.Required;
        try
        {
            var path = SaveFilePath;
            var file = SaveFileCipher.EncryptRecord(saveData, SavePassword);
            if (SaveRuntime.Current.CorruptSavePending && File.Exists(path))
                File.Copy(path, FreeBackupPath(), overwrite: false);
            SaveRuntime.Current.CorruptSavePending = false;
            AtomicFile.WriteAllBytes(path, file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException or NotSupportedException or ArgumentException)
        {
            Log.Error($"Save failed: {e.Message}");
            ShowCannotSave();
        }
        finally
        {
            saveState = SaveState.Waiting;
        }
    }

    /// <summary>
    /// Where an unreadable save is kept: <see cref="BackupFileName"/>, or when that is taken by the backup of an
    /// earlier unreadable file, the first free "game_save_0.es3.bak.N", so no backup replaces another.
    /// </summary>
    private static string FreeBackupPath()
    {
        var first = Path.Combine(DataFolder, BackupFileName);
        if (!Taken(first)) return first;
        for (int n = 1; ; n++)
        {
            var path = first + "." + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (!Taken(path)) return path;
        }

        // A link counts as taken even when what it names is gone: the copy never writes through one.
        static bool Taken(string path) => File.Exists(path) || new FileInfo(path).LinkTarget is not null;
    }

    /// <summary>
    /// Reads the save file into the record when it exists. Any failure to read it (I/O, decryption, text, shape)
    /// changes nothing, is logged once, and marks the file to be kept before the next write; the title then asks
    /// before a new game replaces it. Ends with loadState Completed.
    /// </summary>
    public static void TryLoadSaveData()
    {
        var path = SaveFilePath;
        if (File.Exists(path))
        {
            try
            {
                var plain = SaveFileCipher.DecryptFile(path, SavePassword);
                var record = saveData;
                RecordJsonReader.Apply(plain, record);
                SaveDataShaping.Shape(record);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Whatever the file holds, a failed read must not cost the player the file.
                if (!SaveRuntime.Current.CorruptSavePending)
                    Log.Warning($"The save file {path} cannot be read ({e.Message}); it is kept as a backup before the next save.");
                SaveRuntime.Current.CorruptSavePending = true;
            }
        }
        loadState = LoadState.Completed;
    }

    /// <summary>Shows the "CannotSave" alert: its localized text, a line break and the save file's path with platform separators.</summary>
    internal static void ShowCannotSave()
    {
        var path = SaveFilePath.Replace('\\', Path.DirectorySeparatorChar).Replace('/', Path.DirectorySeparatorChar);
        var text = DialogueBridge.GetText("CannotSave") + "\n" + path;
        var gui = GUIManager.Instance;
        if (gui is not null) gui.ShowAlert(text);
        else Log.Warning(text);
    }
}
