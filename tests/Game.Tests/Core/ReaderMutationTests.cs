using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Engine.StateGraphs;
using Game.Core;
using Game.Tests.Support;
using MasterData;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Core;

/// <summary>
/// Seeded mutations of the shipped files, fed to each game-side reader's public load call: nothing may escape
/// it, a scene that cannot be read is refused, and the save file is never lost.
/// </summary>
public sealed class ReaderMutationTests
{
    private static void Clean(string escaped) => Assert.True(escaped.Length == 0, escaped);

    private static List<byte[]> Corpus(string folder, string pattern, SearchOption option = SearchOption.TopDirectoryOnly)
        => Directory.GetFiles(Path.Combine(GameHost.RepoContent, folder), pattern, option).Select(File.ReadAllBytes).ToList();

    [Fact]
    public void Save_file_is_read_or_kept()
    {
        using var t = new GameHost();
        var sm = GameHost.Add<SaveManager>();
        RecordFixture.Populate(sm.m_data);
        var plain = RecordJsonWriter.ToUtf8(sm.m_data);
        var good = SaveFileCipher.Encrypt(plain, SaveManager.DefaultSavePassword);
        // Most inputs change the text inside the encryption; the rest change the file itself.
        var inputs = new InputMutator(201, [plain]).Take(2000).ConvertAll(i => i with { Bytes = SaveFileCipher.Encrypt(i.Bytes, SaveManager.DefaultSavePassword) });
        inputs.AddRange(new InputMutator(202, [good]).Take(500, json: false));
        var backup = Path.Combine(t.DataDir, SaveManager.BackupFileName);
        int n = 0;
        Clean(ReaderFuzz.Run(inputs, i =>
        {
            File.WriteAllBytes(t.SavePath, i.Bytes);
            ReadStrictly(i.Bytes);
            SaveManager.TryLoadSaveData();
            RecordJsonWriter.ToUtf8(SaveManager.saveData); // whatever was read can be written again
            if (!SaveManager.IsSaveCorrupted || ++n % 20 != 0)
            {
                SaveRuntime.Current.CorruptSavePending = false;
                return;
            }
            // On a sample (a write syncs the disk): the next write keeps the unreadable file first.
            SaveManager.UpdateSaveData();
            if (!File.ReadAllBytes(backup).AsSpan().SequenceEqual(i.Bytes)) throw new InvalidDataException("the unreadable save was lost");
            File.Delete(backup);
        }, t.Logs, "Game.Core", "SaveManager"));
    }

    // The record reader itself refuses bad text only with its own two exceptions, and shapes what it accepts,
    // so the catch-all around the save read never hides a fault of ours.
    private static void ReadStrictly(byte[] file)
    {
        byte[] plain;
        try { plain = SaveFileCipher.Decrypt(file, SaveManager.DefaultSavePassword); }
        catch (System.Security.Cryptography.CryptographicException) { return; }
        var record = new GameData();
        try { RecordJsonReader.Apply(plain, record); }
        catch (Exception e) when (e is System.Text.Json.JsonException or FormatException) { return; }
        SaveDataShaping.Shape(record);
    }

    [Fact]
    public void Csv_tables_are_read_or_refused()
    {
        using var t = new GameHost();
        var files = Directory.GetFiles(Path.Combine(GameHost.RepoContent, "CsvFiles"), "*.csv");
        var inputs = new InputMutator(203, files.Select(File.ReadAllBytes).ToList()).Take(2000, json: false);
        var description = CsvTableReader.MakeDescription();
        int n = 0;
        Clean(ReaderFuzz.Run(inputs, i =>
        {
            // Each input is read as one of the tables in turn: a file of the wrong table is a case too.
            try
            {
                _ = (n++ % 3) switch
                {
                    0 => CsvTableReader.Parse<BubbleDialogueMaster>(i.Text, "bubble_dialogue", description).Count,
                    1 => CsvTableReader.Parse<ItemMaster>(i.Text, "item", description).Count,
                    _ => CsvTableReader.Parse<ItemInteractiveMaster>(i.Text, "item_interactive", description).Count,
                };
            }
            catch (InvalidDataException)
            {
                // The table's refusal, which the scene-change loader catches and logs, keeping the previous rows.
            }
        }, t.Logs, "Game.Core"));
    }

    [Fact]
    public void State_graphs_are_built_or_refused()
    {
        var inputs = new InputMutator(206, Corpus("StateGraphs", "*.json", SearchOption.AllDirectories)).Take(2000);
        using var c = new MutatedContent(inputs, "StateGraphs/Fuzz", ".json");
        int n = 0;
        Clean(ReaderFuzz.Run(inputs, _ => StateGraphReader.Load("StateGraphs/Fuzz/" + n++), c.Logs, "Engine.StateGraphs", "Engine.Content"));
    }
}
