/*
 * Checks that damaged preferences, unusable data folders, leftover temporary files and symbolic
 * links neither stop the engine from starting nor cost the player a file. A fixture host supplies
 * a data folder, and the tests put bad content in it. They then open PlayerPreferences directly,
 * restart the host or build a second EngineHost on another folder. The outcome is read back from
 * the values, the log and the files on disk. Tests that build a second host make the fixture's
 * host current again at the end.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using TestSupport;

namespace Engine.Tests.Platform;

/// <summary>The player's own files and folders never stop a start: bad ones give defaults, a warning, and are kept.</summary>
public sealed class PlayerDataTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees another's
    /// folder or log.
    /// </summary>
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    private string PrefsPath => Path.Combine(_t.DataDir, "prefs.json");

    /// <summary>
    /// Each row is a label and the file's text. Rows with an object as root hold a good Music_Vol
    /// beside one fault, to show what happens to the sound part. 1e39 is valid JSON but overflows a
    /// float, and a lone surrogate escape is well-formed JSON syntax that gives no valid Unicode
    /// text.
    /// </summary>
    public static TheoryData<string, string> BadPrefs => new()
    {
        { "not json", "{\"Music_Vol\":{\"float\":0.5}," },
        { "root is an array", "[1,2,3]" },
        { "root is a string", "\"prefs\"" },
        { "int of the wrong type", """{"Music_Vol":{"float":0.5},"InputType":{"int":"three"}}""" },
        { "float of the wrong type", """{"Music_Vol":{"float":0.5},"Sfx_Vol":{"float":[1]}}""" },
        { "infinite float", """{"Music_Vol":{"float":0.5},"Sfx_Vol":{"float":1e39}}""" },
        { "lone surrogate value", """{"Music_Vol":{"float":0.5},"GameLanguage":{"string":"\ud800"}}""" },
        { "lone surrogate key", """{"Music_Vol":{"float":0.5},"\udc00":{"int":1}}""" },
        { "entry not an object", """{"Music_Vol":{"float":0.5},"InputType":3}""" },
    };

    [Theory]
    [MemberData(nameof(BadPrefs))]
    public void A_preferences_file_of_any_shape_starts_with_defaults_and_is_kept(string what, string text)
    {
        _ = what;
        Directory.CreateDirectory(_t.DataDir);
        File.WriteAllText(PrefsPath, text);

        var p = new PlayerPreferences(PrefsPath);
        Assert.Equal(0, p.GetInt("InputType"));
        Assert.Equal("", p.GetString("GameLanguage"));
        Assert.Equal(0f, p.GetFloat("Sfx_Vol"));
        Assert.Equal(text, File.ReadAllText(PrefsPath + ".bak"));
        Assert.Single(_t.Logs, m => m.Level is LogLevel.Warning && m.Text.Contains(PrefsPath, StringComparison.Ordinal));
        // Entries of a known shape still read, and the next write gives a file that reads cleanly.
        float music = p.GetFloat("Music_Vol");
        // Both results are allowed: 0.5 if the good entry could be kept, 0 if the whole file was
        // dropped. Whichever it was must survive the save below.
        Assert.True(music is 0f or 0.5f);
        p.Save();
        // Clears the warning from the first read, so that the last check covers the second read
        // alone.
        _t.Logs.Clear();
        Assert.Equal(music, new PlayerPreferences(PrefsPath).GetFloat("Music_Vol"));
        Assert.Empty(_t.Logs);
    }

    [Fact]
    public void A_non_finite_float_is_refused_so_every_quit_still_writes_the_file()
    {
        var p = _t.Host.Preferences;
        p.SetFloat("Music_Vol", 0.5f);
        // A refused value must leave the earlier 0.5 in place, not remove or reset it.
        p.SetFloat("Music_Vol", float.PositiveInfinity);
        p.SetFloat("Sfx_Vol", float.NaN);
        // The test never calls Save, so the value can reach the new host only if the restart
        // writes the file. JSON numbers cannot express infinity or NaN, which is why one such
        // value could spoil that write.
        var h = _t.Restart();
        Assert.Equal(0.5f, h.Preferences.GetFloat("Music_Vol"));
        // HasKey is asked because GetFloat gives 0 for a missing key and so could not show that no
        // entry was made.
        Assert.False(h.Preferences.HasKey("Sfx_Vol"));
    }

    public static TheoryData<string> BadFolders => ["a file", "under a file"];

    [Theory]
    [MemberData(nameof(BadFolders))]
    public void A_data_folder_that_cannot_be_made_starts_with_defaults_and_writes_fail_quietly(string kind)
    {
        // Placed next to the fixture's data folder, not inside it, so the fixture's own files are
        // not involved.
        var file = Path.Combine(Path.GetDirectoryName(_t.DataDir)!, "taken");
        File.WriteAllText(file, "not a folder");
        // Either the data path is itself a file, or its parent is one; a directory can be created
        // in neither case.
        var data = kind == "a file" ? file : Path.Combine(file, "deeper");
        using var h = new EngineHost(new HostOptions { ContentRoot = _t.ContentDir, DataPath = data, LogToFile = true, LogToConsole = false });
        var logs = new List<LogMessage>();
        // Attached after the constructor, so the list holds what is logged from here on, including
        // the failed save.
        h.Logger.OnMessage += logs.Add;

        Assert.Equal(0, h.Preferences.GetInt("InputType"));
        h.Preferences.SetInt("InputType", 2);
        h.Preferences.Save();
        h.Quit();

        Assert.Equal("not a folder", File.ReadAllText(file));
        Assert.Contains(logs, m => m.Level is LogLevel.Error && m.Text.Contains("could not be written", StringComparison.Ordinal));
        _t.Host.MakeCurrent();
    }

    [Fact]
    public void Temporary_files_of_cut_short_writes_are_removed_at_start_and_the_files_they_were_for_stay()
    {
        Directory.CreateDirectory(_t.DataDir);
        File.WriteAllText(Path.Combine(_t.DataDir, "game_save_0.es3"), "save");
        File.WriteAllText(Path.Combine(_t.DataDir, "game_save_0.es3.tmp"), "half a save");
        File.WriteAllText(Path.Combine(_t.DataDir, "prefs.json.tmp"), "{");
        // The restart does the cleaning. It also leaves a prefs.json, which is why the list below
        // has one although the test wrote only its temporary file.
        _t.Restart();
        // Sorted by ordinal because the order from GetFiles is not guaranteed, and so that the
        // culture of the machine has no effect.
        Assert.Equal(["game_save_0.es3", DataFolderLock.FileName, "prefs.json"], Directory.GetFiles(_t.DataDir).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal("save", File.ReadAllText(Path.Combine(_t.DataDir, "game_save_0.es3")));
    }

    [Fact]
    public void A_write_that_fails_at_the_replace_leaves_no_temporary_file()
    {
        var target = Path.Combine(_t.DataDir, "taken");
        Directory.CreateDirectory(Path.Combine(target, "inside")); // a folder of that name cannot be replaced
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(target, "x"));
        Assert.False(File.Exists(target + AtomicFile.TemporarySuffix));
        // A normal write to the same folder must still work afterwards and leave no temporary file
        // either.
        AtomicFile.WriteAllText(Path.Combine(_t.DataDir, "fine.json"), "{}");
        Assert.Equal("{}", File.ReadAllText(Path.Combine(_t.DataDir, "fine.json")));
        Assert.Empty(Directory.GetFiles(_t.DataDir, "*" + AtomicFile.TemporarySuffix));
    }

    [Fact]
    public void Links_in_the_data_folder_are_replaced_by_regular_files_and_what_they_point_at_stays()
    {
        var data = Path.Combine(_t.DataDir, "linked");
        var outside = Path.Combine(_t.DataDir, "outside");
        Directory.CreateDirectory(data);
        Directory.CreateDirectory(outside);
        string[] names = ["log.txt", "prefs.json", "prefs.json.tmp", "prefs.json.bak"];
        foreach (var name in names)
        {
            // Each target has its own text, so a write that went through a link would show in the
            // last check.
            File.WriteAllText(Path.Combine(outside, name), "keep " + name);
            File.CreateSymbolicLink(Path.Combine(data, name), Path.Combine(outside, name));
        }
        File.WriteAllText(Path.Combine(outside, "prefs.json"), "not json"); // read through the link, then kept aside
        // The block disposes the host before the files are read, so that the log is closed and
        // complete.
        using (var h = new EngineHost(new HostOptions { ContentRoot = _t.ContentDir, DataPath = data, LogToFile = true, LogToConsole = false }))
        {
            h.Preferences.SetInt("InputType", 2);
            h.Preferences.Save();
            Log.Warning("a line for the log");
            h.Quit();
        }
        _t.Host.MakeCurrent();

        // LinkTarget is null for a regular file. The temporary file is left out because it must be
        // gone altogether.
        foreach (var name in names.Where(n => n != "prefs.json.tmp"))
            Assert.Null(new FileInfo(Path.Combine(data, name)).LinkTarget);
        Assert.False(File.Exists(Path.Combine(data, "prefs.json.tmp")));
        Assert.Contains("a line for the log", File.ReadAllText(Path.Combine(data, "log.txt")));
        Assert.Equal("not json", File.ReadAllText(Path.Combine(data, "prefs.json.bak")));
        foreach (var name in names)
            Assert.Equal(name == "prefs.json" ? "not json" : "keep " + name, File.ReadAllText(Path.Combine(outside, name)));
    }
}
