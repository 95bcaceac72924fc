/*
 * Checks how content is found and read through the host's Resources, along with a few small
 * services: the random source, saved preferences and the quitting flag. The content tests write
 * their files in the TestHost callback, then load by key, meaning a path relative to the content
 * folder without its extension. Refused, missing and unreadable content all come back as null, so
 * the log is checked where the reason matters.
 */
using Engine.Content;
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Content;

public class ResourceTests
{
    [Theory]
    [InlineData("../secret")]
    [InlineData("a/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("C:/x")]
    [InlineData("a\\b")]
    [InlineData("")]
    public void Keys_that_could_leave_the_content_folder_are_refused_and_read_as_missing(string key)
    {
        Assert.False(ContentRoot.IsSafeKey(key));
        // The secret is placed beside the content folder, exactly where "../secret" and
        // "a/../../secret" lead. A null result therefore comes from the refusal and not from a
        // file that isn't there.
        using var t = new TestHost(d => File.WriteAllText(Path.Combine(Path.GetDirectoryName(d)!, "secret.txt"), "no"));
        Assert.Null(t.Host.Resources.LoadText(key));
    }

    [Fact]
    public void A_link_inside_the_content_folder_that_leads_outside_is_refused_and_one_inside_is_followed()
    {
        using var t = new TestHost(d =>
        {
            var outside = Path.Combine(Path.GetDirectoryName(d)!, "outside");
            Directory.CreateDirectory(outside);
            File.WriteAllText(Path.Combine(outside, "secret.txt"), "no");
            File.WriteAllText(Path.Combine(d, "real.txt"), "yes");
            // Creating symbolic links can require extra rights on Windows, in which case the setup
            // itself throws.
            File.CreateSymbolicLink(Path.Combine(d, "leak.txt"), Path.Combine(outside, "secret.txt"));
            Directory.CreateSymbolicLink(Path.Combine(d, "Linked"), outside);
            Directory.CreateDirectory(Path.Combine(d, "Inner"));
            // A relative link target is resolved from the link's own folder, so ".." leads from
            // Inner back to the content folder and real.txt.
            File.CreateSymbolicLink(Path.Combine(d, "Inner", "alias.txt"), Path.Combine("..", "real.txt"));
        });
        Assert.Null(t.Host.Resources.LoadText("leak"));
        Assert.Null(t.Host.Resources.LoadText("Linked/secret"));
        Assert.Equal("yes", t.Host.Resources.LoadText("Inner/alias")!.Text);
        Assert.Single(t.Logs, m => m.Text.Contains("leak.txt' refused", StringComparison.Ordinal));
        // Loading the same refused key again must give null once more without adding a second log
        // line.
        Assert.Null(t.Host.Resources.LoadText("leak"));
        Assert.Single(t.Logs, m => m.Text.Contains("leak.txt' refused", StringComparison.Ordinal));
    }

    [Fact]
    public void Text_loads_without_its_bom_a_case_mismatch_is_found_with_a_warning_and_a_broken_picture_reads_as_missing()
    {
        using var t = new TestHost(d =>
        {
            // The first three bytes are the UTF-8 byte order mark; if it were kept, the text would
            // have three characters instead of two.
            File.WriteAllBytes(Path.Combine(d, "Notes.txt"), [0xEF, 0xBB, 0xBF, (byte)'h', (byte)'i']);
            File.WriteAllBytes(Path.Combine(d, "broken.png"), [1, 2, 3]);
        });
        Assert.Equal("hi", t.Host.Resources.LoadText("Notes")!.Text);
        // The file is Notes.txt, so this key differs only in case. The warning is expected on any
        // file system, including one that ignores case itself.
        Assert.Equal("hi", t.Host.Resources.LoadText("notes")!.Text);
        Assert.Contains(t.Logs, m => m.Text.Contains("ignoring case"));
        Assert.Null(t.Host.Resources.LoadText("missing"));
        Assert.Null(t.Host.Resources.LoadSprite("broken"));
        Assert.Contains(t.Logs, m => m.Text.Contains("'broken' could not be read"));
    }

    [Fact]
    public void Integer_range_never_returns_its_upper_bound_and_float_range_is_inclusive()
    {
        var r = new RandomSource(42);
        var seen = new HashSet<int>();
        // With a fixed seed and 2000 draws over three values, the set ends up holding all of 3, 4
        // and 5, and would show a 6 if one were drawn.
        for (int i = 0; i < 2000; i++) seen.Add(r.Range(3, 6));
        Assert.Equal([3, 4, 5], seen.Order());
        Assert.Equal(0, r.Range(0, 1));
        // An empty range gives its lower bound instead of throwing.
        Assert.Equal(2, r.Range(2, 2));
        for (int i = 0; i < 1000; i++) Assert.InRange(r.Range(1f, 2f), 1f, 2f);
        // Two fresh sources are used because r has already advanced; the same seed must give the
        // same first draw.
        Assert.Equal(new RandomSource(7).Range(0, 1000), new RandomSource(7).Range(0, 1000));
    }

    [Fact]
    public void Preferences_survive_a_restart_and_a_value_read_as_another_type_gives_the_default()
    {
        using var t = new TestHost();
        var p = t.Host.Preferences;
        p.SetInt("InputType", 3);
        p.SetFloat("Music_Vol", 0.25f);
        p.SetString("GameLanguage", "日本語");
        var h = t.Restart(); // a clean quit saves
        Assert.Equal(3, h.Preferences.GetInt("InputType"));
        Assert.Equal(0.25f, h.Preferences.GetFloat("Music_Vol"));
        Assert.Equal("日本語", h.Preferences.GetString("GameLanguage"));
        // The stored value is the float 0.25, so reading it as an integer must give the passed
        // default of -1, not a rounded 0.
        Assert.Equal(-1, h.Preferences.GetInt("Music_Vol", -1));
        Assert.StartsWith(t.DataDir, h.Preferences.FilePath);
    }

    [Fact]
    public void Quitting_flag_is_set_before_the_first_teardown_callback()
    {
        using var t = new TestHost();
        var seen = new List<bool>();
        // The shared list replaces the watcher's own after AddComponent returns, which is early
        // enough because only the teardown callbacks write to it.
        new GameObject("q").AddComponent<QuitWatcher>().Seen = seen;
        t.Step();
        t.Host.Quit();
        // One entry comes from OnDisable and one from OnDestroy, so the flag was already set at
        // the first of them.
        Assert.Equal([true, true], seen);
    }

    private sealed class QuitWatcher : Behaviour
    {
        public List<bool> Seen = [];
        protected override void OnDisable() => Seen.Add(QuitUtil.isQuitting);
        protected override void OnDestroy() => Seen.Add(QuitUtil.isQuitting);
    }

    [Fact]
    public void Load_all_gives_a_sheets_sprites_in_sheet_order_and_a_folders_pictures_in_name_order()
    {
        static byte[] Png() => Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAQAAAAECAYAAACp8Z5+AAAAEklEQVR4nGP4z8DwHxkzkC4AADxAH+HggXe0AAAAAElFTkSuQmCC");
        using var t = new TestHost(d =>
        {
            Directory.CreateDirectory(Path.Combine(d, "pics"));
            // The pictures are written as b, a, c, and the sheet lists z before y, so neither
            // expected order can come about by the other rule.
            foreach (var n in new[] { "b", "a", "c" }) File.WriteAllBytes(Path.Combine(d, "pics", n + ".png"), Png());
            File.WriteAllBytes(Path.Combine(d, "sheet.png"), Png());
            File.WriteAllText(Path.Combine(d, "sheet.sheet.json"), """{"sprites":[{"name":"z","rect":[2,0,2,4]},{"name":"y","rect":[0,0,2,2],"pivot":[0,0]}]}""");
        });
        var sheet = t.Host.Resources.LoadAllSprites("sheet");
        Assert.Equal(["z", "y"], sheet.ConvertAll(s => s.Name));
        Assert.Equal(new Engine.Maths.Rect(2, 0, 2, 4), sheet[0].Rect);
        Assert.Equal(["a", "b", "c"], t.Host.Resources.LoadAllSprites("pics").ConvertAll(s => s.Name));
        Assert.DoesNotContain(t.Logs, m => m.Level != Engine.Diagnostics.LogLevel.Log);

        // One sprite of a sheet by "sheet#name", sharing the sheet's texture; a missing name or sheet is no sprite.
        var y = t.Host.Resources.LoadSprite("sheet#y");
        Assert.Equal(new Engine.Maths.Rect(0, 0, 2, 2), y!.Rect);
        // A sprite asked for by name is the very object that LoadAllSprites returned, not an equal
        // copy.
        Assert.Same(sheet[1], y);
        Assert.Null(t.Host.Resources.LoadSprite("sheet#nothing"));
        Assert.Null(t.Host.Resources.LoadSprite("nosheet#y"));
        // The key rule also holds for the part before the "#".
        Assert.Null(t.Host.Resources.LoadSprite("../sheet#y"));
    }
}
