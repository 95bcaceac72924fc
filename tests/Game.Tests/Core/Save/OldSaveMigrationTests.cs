/*
 * Takes old-format save files through a first start and checks what lands in the new record. Plain
 * text fixtures are encrypted and put into the host's data directory, then Start adds the
 * SaveManager, which reads them as it wakes and writes the current save file if the takeover
 * succeeds. Files must therefore be in place before Start. Restart stands for the next launch: the
 * files stay, and the record has to come from disk again.
 */
using System.Text;
using Engine.Core;
using Engine.Dialogue;
using Game.Core;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Core;

public sealed class OldSaveMigrationTests : IDisposable
{
    private readonly GameHost _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>The plain fixtures beside this file in the repository.</summary>
    public static string Fixtures => Path.Combine(RepositoryContent.Find(), "..", "tests", "Game.Tests", "Core", "OldSaves");

    /// <summary>
    /// Takes the fixture's name without its extension and returns the unencrypted text, which is
    /// also what decrypted files are compared with.
    /// </summary>
    public static string Plain(string name) => File.ReadAllText(Path.Combine(Fixtures, name + ".txt"));

    /// <summary>
    /// Creates the data directory first because no save may have been written yet, and replaces a
    /// file of the same name, which is how the fault test mends its base file.
    /// </summary>
    private string Put(string fileName, byte[] bytes)
    {
        Directory.CreateDirectory(_t.DataDir);
        var path = Path.Combine(_t.DataDir, fileName);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    private string PutFixture(string fileName, string fixture, string? password = null)
        => Put(fileName, SaveFileCipher.Encrypt(Encoding.UTF8.GetBytes(Plain(fixture)), password ?? SaveManager.SavePassword));

    /// <summary>
    /// Adding the manager already runs the load and any migration. The record returned is the live
    /// one, so later calls to UpdateSaveData write changes made to it.
    /// </summary>
    private static GameData Start() => GameHost.Add<SaveManager>().m_data;

    [Fact]
    public void The_full_base_file_lands_in_the_record_exactly_as_its_keys_say()
    {
        var oldPath = PutFixture(OldSaveFile.BaseFileName, "base-full");
        // Taken before the start so that the check below can show that migrating leaves the old
        // file byte for byte as it was.
        var oldBytes = File.ReadAllBytes(oldPath);
        var d = Start();

        Assert.Equal("Level-A", d.basePlayScene); // "scene" in the wrong case is read past
        Assert.Equal([301, 302], d.galleryBookData.knownItemList);
        Assert.Equal([302], d.galleryBookData.newItemList);
        Assert.Equal([601, 602, 603], d.clueBookData.knownItemList);
        Assert.Equal([701], d.ghostBookData.newItemList);
        Assert.Equal(2, d.level_ckpt.dozir_home_ckpt);
        Assert.Equal(3, d.level_ckpt.axiu_village_ckpt);
        Assert.Equal(StoryStatus.xiu.Null, d.m_story.xiu_state);
        Assert.True(d.m_story.xiu_left);
        Assert.True(d.m_skill.m_pipa);
        Assert.True(d.fin);
        Assert.False(d.clearAlert);
        Assert.Equal("Mar 04/2021,09:15:30", d.lastBasePlayTime);
        // Position counts as well as content: 12 has to arrive at index 3 of the eight entries.
        Assert.Equal([-1, -1, -1, 12, -1, -1, -1, -1], d.itemList);
        Assert.Equal(EngineHost.Current.App.Version, d.versionInfo); // the base file's build number, then the running version
        Assert.Contains("他说“好”", d.baseDialogueVariables);
        // Unequal histories are cut to the shortest, as any read of a save does.
        Assert.True(d.motionData.hasPlayerMotion);
        Assert.Equal(2, d.motionData.moveHist.Count);
        Assert.Equal(2, d.motionData.hesitateHist.Count);
        Assert.Equal(new System.Numerics.Vector3(1.5f, 2, 0), d.motionData.moveHist[1]);

        // Nothing here calls UpdateSaveData, so the takeover itself wrote the current file.
        Assert.True(File.Exists(_t.SavePath));
        Assert.Equal(oldBytes, File.ReadAllBytes(oldPath));
        Assert.True(SaveManager.CheckScene()); // continue offers the migrated scene
        Assert.Equal("Level-A", SaveManager.GetSceneName());
    }

    [Fact]
    public void The_old_dialogue_snapshot_applies_through_the_tolerant_reader()
    {
        PutFixture(OldSaveFile.BaseFileName, "base-full");
        var d = Start();
        var ds = DialogueSystem.Current;
        // The database has to be added before the snapshot is applied, since its declarations
        // decide which names and value kinds are accepted.
        ds.AddDatabase(ds.LoadDatabase("Dialogue/Base")!);
        var vars = ds.Variables;
        int taken = vars.ApplySnapshot(d.baseDialogueVariables);

        Assert.Equal(2, taken); // the undeclared name and the text for an integer are skipped
        Assert.Equal(3, vars.GetInt("random_num"));
        Assert.True(vars.GetBool("asked_axiu"));
        Assert.Equal(0, vars.GetInt("SoulCollect"));
    }

    [Fact]
    public void The_chapter_file_fills_the_chapter_fields_and_its_build_number_is_ignored()
    {
        // Both old files are read in one start. This base file brings no scene, so basePlayScene
        // below keeps EMPTY while liuPlayScene is filled from the chapter file.
        PutFixture(OldSaveFile.BaseFileName, "base-speed-only");
        PutFixture(OldSaveFile.ChapterFileName, "chapter-full");
        var d = Start();

        Assert.Equal(GameHost.ChapterScene, d.liuPlayScene);
        Assert.Equal("Apr 01/2021,10:00:00", d.lastLiuPlayTime);
        Assert.Equal([801], d.liuAffairBookData.knownItemList);
        Assert.Equal([802, 803], d.liuClueBookData.knownItemList);
        Assert.True(d.liu_story.box_opened);
        Assert.Equal(ZuzAdarireStoryStatus.ZuzAdarireBossFight.FightStarted, d.liu_story.bossFightState);
        Assert.Equal([21, -1, -1, -1, -1, -1, -1, 28], d.DLCItemList);
        Assert.Contains("wine_number", d.liuDialogueVariables);
        Assert.Equal("EMPTY", d.basePlayScene);
        Assert.True(d.motionData.hasPlayerMotion); // the base file held only "speedHist"
        // With only speedHist in the file the other histories have length 0, so cutting to the
        // shortest leaves nothing, although hasPlayerMotion is still set.
        Assert.Empty(d.motionData.moveHist);
        Assert.Empty(d.motionData.directionHist);
        Assert.Empty(d.motionData.hesitateHist);
        Assert.True(SaveManager.CheckDLCScene());
    }

    [Fact]
    public void Without_any_file_the_first_start_writes_the_creation_state()
    {
        Start();
        Assert.True(File.Exists(_t.SavePath));
        // A save file on disk is not enough to offer continue; the record in it must also name a
        // scene.
        Assert.False(SaveManager.CheckScene());
        Assert.False(SaveManager.CheckDLCScene());
    }

    [Fact]
    public void The_current_file_wins_and_the_old_files_are_not_read_again()
    {
        PutFixture(OldSaveFile.BaseFileName, "base-full");
        Start();
        // A value the old file does not hold, so the two sources can be told apart after the
        // restart: Level-A would mean the old file had been read again.
        SaveManager.saveData.basePlayScene = "三生石";
        SaveManager.UpdateSaveData();

        _t.Restart();
        var d = Start();
        Assert.Equal("三生石", d.basePlayScene);
    }

    /// <summary>
    /// Pairs a fixture with optional damage to its encrypted bytes; null means the text itself is
    /// the fault. Cutting 7 bytes leaves the cipher text short of a whole 16-byte block, and the
    /// last row is sound text under a password the game does not use.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>?> Faults => new()
    {
        { "fault-fifth-wrong-kind", null },
        { "fault-no-value", null },
        { "fault-not-json", null },
        { "base-full", bytes => bytes[..(bytes.Length - 7)] }, // truncated
        { "base-full", bytes => SaveFileCipher.Encrypt(SaveFileCipher.Decrypt(bytes, SaveManager.DefaultSavePassword), "other123") },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_failed_file_changes_nothing_writes_nothing_and_is_tried_again(string fixture, Func<byte[], byte[]>? damage)
    {
        var bytes = SaveFileCipher.Encrypt(Encoding.UTF8.GetBytes(Plain(fixture)), SaveManager.SavePassword);
        if (damage is not null) bytes = damage(bytes);
        var oldPath = Put(OldSaveFile.BaseFileName, bytes);
        // A sound chapter file lies beside the bad base file, so an empty liuPlayScene shows that
        // the failure stopped the whole takeover.
        PutFixture(OldSaveFile.ChapterFileName, "chapter-full");
        var d = Start();

        Assert.Equal("EMPTY", d.basePlayScene);
        Assert.False(d.fin);
        Assert.Equal(GameData.EmptyBag(), d.itemList);
        Assert.Equal("EMPTY", d.liuPlayScene); // the chapter file is not read after a failure
        // The failure does not hold up the start: the manager is ready with a new game's record.
        Assert.True(SaveManager.IsInitialized);
        // Without a current file the next start looks at the old ones again; had one been written,
        // it would win and the old progress would stay unread.
        Assert.False(File.Exists(_t.SavePath));
        Assert.Equal(bytes, File.ReadAllBytes(oldPath));
        Assert.Single(_t.Logs, l => l.Text.Contains("could not be taken over"));

        // Mended by the next start, the migration runs again.
        PutFixture(OldSaveFile.BaseFileName, "base-full");
        _t.Restart();
        Assert.Equal("Level-A", Start().basePlayScene);
        Assert.True(File.Exists(_t.SavePath));
    }

    [Fact]
    public void Files_written_by_the_second_implementation_read_the_same()
    {
        // Pairs files by name, base-full.es3 with base-full.txt, and expects the decrypted bytes
        // to give exactly that text.
        foreach (var file in Directory.GetFiles(Path.Combine(Fixtures, "openssl"), "*.es3"))
        {
            var plain = SaveFileCipher.Decrypt(File.ReadAllBytes(file), SaveManager.DefaultSavePassword);
            Assert.Equal(Plain(Path.GetFileNameWithoutExtension(file)), Encoding.UTF8.GetString(plain));
        }
        // Copied as it is, not encrypted again, so the start below reads the other
        // implementation's own bytes. File.Copy does not make directories, hence CreateDirectory
        // inside the path.
        File.Copy(Path.Combine(Fixtures, "openssl", "base-full.es3"), Path.Combine(Directory.CreateDirectory(_t.DataDir).FullName, OldSaveFile.BaseFileName));
        Assert.Equal("Level-A", Start().basePlayScene);
    }
}
