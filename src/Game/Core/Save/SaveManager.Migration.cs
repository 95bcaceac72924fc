using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Engine.Diagnostics;
using Game.Core;

public partial class SaveManager
{
    /// <summary>
    /// Takes the older per-key files over once. False when the current save file exists (the caller loads it);
    /// true otherwise: the old files were applied and the current file written, or an old file failed, which
    /// leaves the record as that file found it, writes nothing and tries again at the next start. The old files
    /// are only ever read.
    /// </summary>
    public static bool CreateSaveData()
    {
        if (File.Exists(SaveFilePath)) return false;
        var record = saveData;
        if (!TakeOver(OldSaveFile.BaseFileName, chapter: false, record)) return true;
        if (!TakeOver(OldSaveFile.ChapterFileName, chapter: true, record)) return true;
        SaveDataShaping.Shape(record);
        UpdateSaveData();
        return true;
    }

    // One old file, converted whole before anything of it reaches the record; false when it failed.
    private static bool TakeOver(string fileName, bool chapter, GameData record)
    {
        var path = Path.Combine(DataFolder, fileName);
        if (!File.Exists(path)) return true;
        List<Action<GameData>> steps;
        try
        {
            steps = OldSaveFile.Convert(SaveFileCipher.DecryptFile(path, SavePassword).Span, chapter);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException or JsonException or FormatException or DecoderFallbackException or InvalidOperationException)
        {
            Log.Warning($"Old save {fileName} could not be taken over ({e.Message}); it is tried again at the next start.");
            return false;
        }
        foreach (var step in steps) step(record);
        return true;
    }
}
