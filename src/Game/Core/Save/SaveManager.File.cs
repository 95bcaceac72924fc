using System.Security.Cryptography;
using System.Text.Json;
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
        saveState = SaveState.Required;
        try
        {
            var path = SaveFilePath;
            var file = SaveFileCipher.EncryptRecord(saveData, SavePassword);
            if (SaveRuntime.Current.CorruptSavePending && File.Exists(path))
                File.Copy(path, Path.Combine(DataFolder, BackupFileName), overwrite: true);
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

    /// <summary>Reads the save file into the record when it exists; a failed read changes nothing and is silent. Ends with loadState Completed.</summary>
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
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException or JsonException or FormatException or ArgumentException)
            {
                SaveRuntime.Current.CorruptSavePending = true;
            }
        }
        loadState = LoadState.Completed;
    }

    /// <summary>Shows the "CannotSave" alert: its localized text, a line break and the save file's path with platform separators.</summary>
    internal static void ShowCannotSave()
    {
        var path = SaveFilePath.Replace('\\', Path.DirectorySeparatorChar).Replace('/', Path.DirectorySeparatorChar);
        var text = DialogueBridge.Current.GetText("CannotSave") + "\n" + path;
        var gui = GUIManager.Instance;
        if (gui is not null) gui.ShowAlert(text);
        else Log.Warning(text);
    }
}
