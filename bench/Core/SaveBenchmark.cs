/*
 * Builds a filled save record and a temporary copy of the CSV tables, then times writing, encoding
 * and reading the save, and loading the tables. Setup creates the managers, which the benchmarks
 * reach through static members, so it must run first. It also writes one save, so that SaveRead
 * has a file even when it is the only benchmark run. RepoRoot locates the repository for this
 * class and for other benchmarks.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using MasterData;
using Tarnwick.BrenholtEngine;

namespace Bench.Core;

/// <summary>
/// The save file's write and read for a fully populated record (every notebook list filled, a minute of
/// recorded motion at 50 steps/s), and loading the base game's three CSV tables.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmark
{
    /// <summary>
    /// One minute at 50 steps a second: 60 * 50 = 3000.
    /// </summary>
    private const int MotionSteps = 3000;
    private EngineHost _host = null!;
    private string _dir = "";

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "mw-bench-" + Guid.NewGuid().ToString("N"));
        var content = Path.Combine(_dir, "content");
        Directory.CreateDirectory(Path.Combine(content, "CsvFiles"));
        // Copies the folder's top-level files, so the host runs on a content root that holds
        // nothing but the tables.
        foreach (var f in Directory.GetFiles(Path.Combine(RepoRoot(), "content", "CsvFiles")))
            File.Copy(f, Path.Combine(content, "CsvFiles", Path.GetFileName(f)));
        _host = new EngineHost(new HostOptions { ContentRoot = content, DataPath = Path.Combine(_dir, "data"), Seed = 1, LogToConsole = false });
        new GameObject("GameManager").AddComponent<GameManager>(); // the start-up template makes it in the game
        var sm = new GameObject("Save").AddComponent<SaveManager>();
        Fill(sm.m_data);
        new GameObject("Csv").AddComponent<CsvManager>();
        GameManager.Instance.LoadCSVData();
        SaveManager.UpdateSaveData();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_dir, true);
    }

    [Benchmark]
    public void SaveWrite() => SaveManager.UpdateSaveData();

    /// <summary>The write without the disk: the record to compact JSON, then encrypted, in memory.</summary>
    [Benchmark]
    public int SaveEncode() => Game.Core.SaveFileCipher.EncryptRecord(SaveManager.saveData, SaveManager.SavePassword).Length;

    [Benchmark]
    public void SaveRead() => SaveManager.TryLoadSaveData();

    [Benchmark]
    public void LoadCsvTables() => GameManager.Instance.LoadCSVData();

    /// <summary>
    /// Fills the record from fixed formulas, without random values, so every run encodes the same
    /// data.
    /// </summary>
    private static void Fill(GameData d)
    {
        d.baseDialogueVariables = new string('v', 4000);
        d.liuDialogueVariables = new string('w', 2000);
        foreach (var book in new[] { d.clueBookData, d.galleryBookData, d.affairBookData, d.ghostBookData, d.plantBookData, d.liuClueBookData, d.liuAffairBookData })
        {
            for (int i = 0; i < 60; i++) book.knownItemList.Add(1000 + i);
            // The new items are the first ten known ones, 1000 to 1009, which keeps the new list a
            // subset of the known list.
            book.newItemList.AddRange(book.knownItemList.GetRange(0, 10));
        }
        var m = d.motionData;
        m.hasPlayerMotion = true;
        for (int i = 0; i < MotionSteps; i++)
        {
            m.moveHist.Add(new Vector3(i * 0.013f, 0.5f * MathF.Sin(i * 0.1f), 0f));
            // The direction flips every 100 steps: 1 for steps 0 to 99, -1 for 100 to 199, then 1
            // again.
            m.directionHist.Add(i % 200 < 100 ? 1f : -1f);
            m.speedHist.Add(3.25f + i % 7 * 0.1f);
            m.hesitateHist.Add(i % 50 == 0);
        }
        for (int i = 0; i < 29; i++) d.AchievementList.Add(i + 1);
        for (int c = 0; c < 20; c++)
        {
            // Eight items and one charge count for each of the 20 prefixes make 180 integer
            // entries.
            for (int s = 0; s < 8; s++) d.SetInt("m" + c + "ckpt_1_item_" + s, s);
            d.SetInt("m" + c + "ckpt_1_charges", 3);
        }
    }

    /// <summary>
    /// Climbs from the program's own folder until a directory holds the solution file, so the depth
    /// of the build output does not matter. Above the drive root Parent is null, the loop ends and
    /// the method throws.
    /// </summary>
    internal static string RepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "Mindwalk.slnx"))) return d.FullName;
        }
        throw new DirectoryNotFoundException("Repository root not found.");
    }
}
