using System.Text;
using BenchmarkDotNet.Attributes;
using Game.Core;

namespace Bench.Core;

/// <summary>
/// Taking over the full old base-game fixture without the disk: decrypting the file's bytes, reading its keys
/// and applying them to a record.
/// </summary>
[MemoryDiagnoser]
public class MigrationBenchmark
{
    private byte[] _file = [];

    [GlobalSetup]
    public void Setup()
    {
        var plain = File.ReadAllBytes(Path.Combine(SaveBenchmark.RepoRoot(), "tests", "Game.Tests", "Core", "OldSaves", "base-full.txt"));
        _file = SaveFileCipher.Encrypt(plain, SaveManager.DefaultSavePassword);
    }

    [Benchmark]
    public GameData MigrateFullBaseFile()
    {
        var record = new GameData();
        var plain = SaveFileCipher.Decrypt(_file, SaveManager.DefaultSavePassword);
        foreach (var step in OldSaveFile.Convert(plain, chapter: false)) step(record);
        return record;
    }
}
