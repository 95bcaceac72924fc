/*
 * Checks the save file from the record to the disk and back: round trips, the exact encrypted
 * layout, the password setting, unreadable files and failed writes. Most tests add a SaveManager,
 * which loads on waking, change its record and call UpdateSaveData, then look at the file or
 * restart the host to read it again. A file that cannot be read sets IsSaveCorrupted, and the next
 * write moves its bytes to a backup name before replacing it.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Game.Core;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Core;

public sealed class SaveFileTests : IDisposable
{
    // The record's members in the order the file carries them.
    private static readonly string[] MemberOrder =
    [
        "versionInfo", "baseDialogueVariables", "liuDialogueVariables", "basePlayScene", "liuPlayScene", "lastBasePlayTime",
        "lastLiuPlayTime", "level_ckpt", "m_story", "liu_story", "m_skill", "liu_skill", "plantCollection", "ghostMarketQuestTracker",
        "clueBookData", "galleryBookData", "affairBookData", "ghostBookData", "plantBookData", "motionData", "itemList", "DLCItemList",
        "AchievementList", "fin", "clearAlert", "liuClueBookData", "liuAffairBookData", "INTList",
    ];

    private readonly GameHost _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Turns a whole record into text, so two records can be compared with nested parts and lists
    /// included.
    /// </summary>
    private static string Json(GameData d) => Encoding.UTF8.GetString(RecordJsonWriter.ToUtf8(d));

    [Fact]
    public void A_written_record_reads_back_field_for_field_after_a_restart()
    {
        var sm = GameHost.Add<SaveManager>();
        RecordFixture.Populate(sm.m_data);
        SaveManager.UpdateSaveData();
        var written = Json(sm.m_data);

        // Drops the live manager, so the record compared below can only have come from the file.
        _t.Restart();
        var again = GameHost.Add<SaveManager>();
        again.m_data.versionInfo = "1.2.3"; // waking stamps the running version; compare the rest
        Assert.Equal(written, Json(again.m_data));
        var bytes = File.ReadAllBytes(_t.SavePath);
        // After the 16-byte IV the cipher text must fill whole 16-byte blocks.
        Assert.Equal(0, (bytes.Length - 16) % 16);
    }

    [Fact]
    public void Floats_survive_the_round_trip_exactly()
    {
        var d = new GameData();
        // Values that careless formatting loses: one third needs nine digits, Epsilon and 1e-38
        // lie below the normal range, and 16777217 is already rounded to 16777216 when stored as a
        // float.
        float[] hard = [0.1f, 1f / 3f, float.Epsilon, float.MaxValue, -0f, 16777217f, 1e-38f];
        d.motionData.speedHist.AddRange(hard);
        // Fills the other histories to the same seven entries, so that cutting unequal histories
        // to the shortest cannot take part.
        foreach (var x in hard) { d.motionData.directionHist.Add(x); d.motionData.hesitateHist.Add(true); d.motionData.moveHist.Add(new(x, -x, x)); }
        var back = new GameData();
        RecordJsonReader.Apply(RecordJsonWriter.ToUtf8(d), back);
        Assert.Equal(hard, back.motionData.speedHist);
        Assert.Equal(d.motionData.moveHist, back.motionData.moveHist);
    }

    [Fact]
    public void The_file_decrypts_with_openssl_to_the_records_json_in_member_order()
    {
        var sm = GameHost.Add<SaveManager>();
        RecordFixture.Populate(sm.m_data);
        SaveManager.UpdateSaveData();
        var file = File.ReadAllBytes(_t.SavePath);
        var iv = file[..16];
        // The IV at the head of the file is also the salt, so the key differs from file to file.
        // 100 rounds of PBKDF2 with SHA-1 give the 16 bytes AES-128 needs; changing any of these
        // makes existing saves unreadable.
        var key = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(SaveManager.DefaultSavePassword), iv, 100, HashAlgorithmName.SHA1, 16);
        var cipherPath = Path.Combine(_t.DataDir, "cipher.bin");
        // The IV is handed to openssl as an argument, so it must not be in the input as well.
        File.WriteAllBytes(cipherPath, file[16..]);

        string? plain = RunOpenSsl($"enc -d -aes-128-cbc -K {Convert.ToHexString(key)} -iv {Convert.ToHexString(iv)} -in \"{cipherPath}\"");
        if (plain is null) return; // no openssl on this machine

        Assert.Equal(Json(sm.m_data), plain);
        using var doc = JsonDocument.Parse(plain);
        var names = new List<string>();
        foreach (var p in doc.RootElement.EnumerateObject()) names.Add(p.Name);
        // Compares order as well as names, so a new, moved or renamed member of the record needs
        // the same change in MemberOrder.
        Assert.Equal(MemberOrder, names);
        // A dictionary is stored as two parallel arrays: m1ckpt_2_item_0 belongs to 3 and
        // m1ckpt_2_charges to 4.
        Assert.Equal("""{"_Keys_":["m1ckpt_2_item_0","m1ckpt_2_charges"],"_Values_":[3,4]}""", doc.RootElement.GetProperty("INTList").GetRawText());
        Assert.Equal(2, doc.RootElement.GetProperty("m_story").GetProperty("xiu_state").GetInt32());
        Assert.StartsWith("""[{"x":0,"y":-1.25,"z":0}""", doc.RootElement.GetProperty("motionData").GetProperty("moveHist").GetRawText());
        Assert.StartsWith("""{"versionInfo":"1.2.3","baseDialogueVariables":"Variable[\"met\"]=true;""", plain);
    }

    [Fact]
    public void The_password_comes_from_the_build_settings_when_they_name_one()
    {
        // Set before the manager is added, so the load on waking and the later write both happen
        // under this password.
        _t.Host.Settings.Set("SavePassword", "abcde123");
        var sm = GameHost.Add<SaveManager>();
        sm.m_data.fin = true;
        SaveManager.UpdateSaveData();
        var file = File.ReadAllBytes(_t.SavePath);
        Assert.Throws<CryptographicException>(() => SaveFileCipher.Decrypt(file, SaveManager.DefaultSavePassword));
        Assert.Contains("\"fin\":true", Encoding.UTF8.GetString(SaveFileCipher.Decrypt(file, "abcde123")));
    }

    public static TheoryData<string> BadFiles => ["truncated", "garbage", "wrong key", "wrong kind", "not utf-8", "a name not utf-8", "lone surrogate", "not an object"];

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void An_unreadable_file_leaves_the_record_as_it_was_and_is_kept_before_the_next_write(string kind)
    {
        var good = new GameData { basePlayScene = GameHost.LevelScene };
        var goodFile = SaveFileCipher.Encrypt(RecordJsonWriter.ToUtf8(good), SaveManager.DefaultSavePassword);
        byte[] bad = kind switch
        {
            "truncated" => goodFile[..(goodFile.Length - 7)],
            "garbage" => Encoding.ASCII.GetBytes("this is no save file at all, just some text.."),
            "wrong key" => SaveFileCipher.Encrypt(RecordJsonWriter.ToUtf8(good), "zzzzz999"),
            "not utf-8" => SaveFileCipher.Encrypt([.. "{\"basePlayScene\":\""u8, 0xC3, 0x28, .. "\"}"u8], SaveManager.DefaultSavePassword),
            "a name not utf-8" => SaveFileCipher.Encrypt([.. "{\"m_story\":{\"x"u8, 0xC3, 0x28, .. "\":1}}"u8], SaveManager.DefaultSavePassword),
            "lone surrogate" => SaveFileCipher.Encrypt("""{"basePlayScene":"\ud800"}"""u8.ToArray(), SaveManager.DefaultSavePassword),
            "not an object" => SaveFileCipher.Encrypt("[1,2]"u8.ToArray(), SaveManager.DefaultSavePassword),
            _ => SaveFileCipher.Encrypt(Encoding.UTF8.GetBytes("""{"basePlayScene":"Level-A","fin":1}"""), SaveManager.DefaultSavePassword),
        };
        Directory.CreateDirectory(_t.DataDir);
        File.WriteAllBytes(_t.SavePath, bad);

        var sm = GameHost.Add<SaveManager>();
        // Waking stamps the version even when the load fails, so the fresh record borrows it
        // before the two are compared.
        var fresh = new GameData { versionInfo = sm.m_data.versionInfo };
        Assert.Equal(Json(fresh), Json(sm.m_data));
        Assert.False(SaveManager.CheckScene());
        Assert.True(SaveManager.IsSaveCorrupted);

        // This write copies the unreadable bytes to the backup name before replacing them, and
        // then clears the corrupted flag.
        SaveManager.UpdateSaveData();
        Assert.Equal(bad, File.ReadAllBytes(Path.Combine(_t.DataDir, SaveManager.BackupFileName)));
        Assert.False(SaveManager.IsSaveCorrupted);
        SaveManager.TryLoadSaveData(); // the new file reads
        Assert.False(SaveManager.IsSaveCorrupted);
    }

    [Fact]
    public void Each_unreadable_file_in_turn_is_kept_under_its_own_name()
    {
        Directory.CreateDirectory(_t.DataDir);
        // Three bytes cannot even hold the IV, so both files are unreadable.
        byte[] first = [1, 2, 3], second = [4, 5, 6];
        File.WriteAllBytes(_t.SavePath, first);
        var sm = GameHost.Add<SaveManager>();
        SaveManager.UpdateSaveData();

        // Puts a second bad file over the good save just written; loading it raises the flag
        // again, so the next write makes another backup.
        File.WriteAllBytes(_t.SavePath, second);
        SaveManager.TryLoadSaveData();
        SaveManager.UpdateSaveData();

        Assert.Equal(first, File.ReadAllBytes(Path.Combine(_t.DataDir, SaveManager.BackupFileName)));
        // The backup name is taken by then, so the second file gets the suffix .1 and the first is
        // not overwritten.
        Assert.Equal(second, File.ReadAllBytes(Path.Combine(_t.DataDir, SaveManager.BackupFileName + ".1")));
        Assert.False(SaveManager.IsSaveCorrupted);
    }

    [Fact]
    public void An_enum_number_outside_its_type_reads_as_the_fields_default_and_the_rest_reads()
    {
        var back = new GameData();
        // The number 7 is no member of the enum. It stands before xiu_left so that the test also
        // shows reading goes on after it.
        RecordJsonReader.Apply("""{"fin":true,"m_story":{"plantation_state":7,"xiu_left":true}}"""u8.ToArray(), back);
        Assert.True(back.fin);
        Assert.True(back.m_story.xiu_left);
        Assert.Equal(StoryStatus.Plantation.Null, back.m_story.plantation_state);
    }

    [Fact]
    public void A_failed_write_keeps_the_previous_file_and_shows_CannotSave_with_the_path()
    {
        var gui = GameHost.AddAlertingGui();
        var sm = GameHost.Add<SaveManager>();
        sm.m_data.fin = true;
        SaveManager.UpdateSaveData();
        var before = File.ReadAllBytes(_t.SavePath);

        // A directory under the temporary name blocks the file that a write fills first, so the
        // write fails before the real save is touched.
        Directory.CreateDirectory(_t.SavePath + ".tmp"); // the temporary file cannot be made
        sm.m_data.fin = false;
        SaveManager.UpdateSaveData();

        Assert.Equal(before, File.ReadAllBytes(_t.SavePath));
        Assert.Equal("The game could not be saved.\n" + _t.SavePath, gui.alertText!.Text);
        // Back to Waiting, so the failed write does not leave the manager stuck in the middle of
        // saving.
        Assert.Equal(SaveManager.SaveState.Waiting, SaveManager.saveState);
        // The change stays in memory and is not rolled back to what the file holds.
        Assert.False(sm.m_data.fin);
    }

    /// <summary>
    /// Returns what openssl printed, or null when the program cannot be started, which
    /// Process.Start reports as a Win32Exception. A run that ends with an error code fails the test
    /// instead, with openssl's own message.
    /// </summary>
    private static string? RunOpenSsl(string args)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("openssl", args) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false });
            if (p is null) return null;
            var output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            Assert.True(p.ExitCode == 0, p.StandardError.ReadToEnd());
            return output;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
