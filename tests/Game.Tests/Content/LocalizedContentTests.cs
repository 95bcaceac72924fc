/*
 * Checks player-facing text from two sides. Two tests read the scene and template JSON: LabelKeys
 * collects the lookup keys, which must have a text in each language of the table, and
 * WrittenLabels collects words written straight into a label, which are allowed only in the listed
 * exceptions. The other two load a real scene in a content host, choose a language and compare
 * what the labels show.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Engine.Core;
using Engine.Dialogue;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Support;

namespace Game.Tests.Content;

/// <summary>The texts a player reads in the shipped scenes and templates come from the interface text table in every language.</summary>
public sealed partial class LocalizedContentTests
{
    private static readonly string Root = RepositoryContent.Find();

    [Fact]
    public void Every_key_a_shipped_label_names_has_its_four_languages_in_the_text_table()
    {
        // Parsed with the default options, so a comment or trailing comma in the table itself
        // throws and fails the test.
        using var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(Root, "Dialogue", "UIText.json")));
        var missing = new List<string>();
        int keys = 0;
        foreach (var file in Directory.GetFiles(Root, "*.json", SearchOption.AllDirectories))
        {
            if (!file.EndsWith(".scene.json", StringComparison.Ordinal) && !file.EndsWith(".template.json", StringComparison.Ordinal)) continue;
            using var doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            foreach (var key in LabelKeys(doc.RootElement))
            {
                // Counted before the empty check, so the total below includes labels whose key is
                // left blank.
                keys++;
                if (key.Length == 0) continue; // a template's label whose key each scene gives
                // A language counts as missing when the key has no row, the row lacks the
                // language, or its text is null or empty. A key with no row at all is therefore
                // reported four times, once for each language.
                foreach (var lang in new[] { "cn", "tcn", "en", "jp" })
                    if (!table.RootElement.TryGetProperty(key, out var row) || !row.TryGetProperty(lang, out var t) || t.GetString() is not { Length: > 0 })
                        missing.Add($"{Path.GetFileName(file)}: {key}/{lang}");
            }
        }
        // Without this, a walk that no longer recognised the labels would find nothing missing and
        // pass.
        Assert.True(keys > 20, $"only {keys} localised labels found");
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData("cn", "交界", "你好！", "→ 阿绣的村子")]
    [InlineData("tcn", "交界", "你好！", "→ 阿繡的村子")]
    [InlineData("en", "The Crossing", "Good day!", "→ Axiu's village")]
    [InlineData("jp", "境界", "やあ！", "→ 阿繍の村")]
    public void A_level_shows_its_name_signs_and_screens_in_the_language_and_follows_a_change(string lang, string name, string talk, string door)
    {
        using var c = new ContentHost(Game.GameTypes.Register);
        c.Host.Settings.Set("StoreChannelBuild", false);
        Assert.True(c.Host.Scenes.LoadScene("8-交界"));
        c.Host.StepFrames(2);
        var dialogue = DialogueSystem.Of(c.Host);
        // Moves to another language first, so that the next assignment is a real change whatever
        // the language was before. For "cn" the sequence is en, then cn; for "en" it is cn, then
        // en. The labels loaded with the scene must follow it.
        dialogue.Language = lang == "en" ? "cn" : "en";
        dialogue.Language = lang;
        // A missing object or label ends in a null reference here, which fails the test as well.
        string World(string n) => GameObject.Find(n)!.GetComponent<TextLabel>()!.Text;
        var levelName = GameObject.Find("LevelNameImage")!.Transform.GetChild(0).GameObject.GetComponent<RichTextLabel>()!;
        // Compared as one tuple, so a failure shows the name and both signs together.
        Assert.Equal((name, talk, door), (levelName.Text, World("TalkSign"), World("DoorSign")));
        Assert.Equal(lang, levelName.Language);
        // The pause caption is compared with the table's own entry for the current language, so
        // the theory rows need no fourth literal.
        var pause = GameObject.Find("GUI")!.GetComponent<Tarnwick.BrenholtEngine.GUIManager>()!.PauseScreen!;
        pause.SetActive(true);
        Assert.Equal(dialogue.GetText("Paused"), pause.GetComponentInChildren<RichTextLabel>()!.Text); // the caption, on its plate
    }

    [Theory]
    [InlineData("简体中文", "载入中")]
    [InlineData("繁体中文", "載入中")]
    [InlineData("English", "Loading")]
    [InlineData("日本語", "読み込み中")]
    public void The_loading_screen_says_loading_in_the_chosen_language(string choice, string loading)
    {
        using var c = new ContentHost(Game.GameTypes.Register);
        c.Host.Settings.Set("StoreChannelBuild", false);
        Assert.True(c.Host.Scenes.LoadScene("8-交界"));
        c.Host.StepFrames(1);
        // The preference holds the language's own name, as in the rows above, not a short code
        // such as "en".
        Engine.Platform.PlayerPrefs.SetString(GameUI.UIOptions.LanguageKey, choice); // applied at the next scene change
        Tarnwick.BrenholtEngine.LoadingSceneManager.LoadScene("13-当前0-调查阿绣");
        // The loading scene needs frames to come up before its label can be found, so the lookup
        // must follow the steps.
        c.Host.StepFrames(3);
        Assert.Equal(loading, GameObject.Find("LoadingText")!.GetComponent<RichTextLabel>()!.Text);
    }

    // Labels whose words stand in the scene itself, each with why: names, and characters drawn as part of a thing.
    private static readonly Dictionary<string, string> WrittenInTheScene = new()
    {
        ["Splash.scene.json: SplashCanvas/Studio"] = "the game's name",
        ["4-StartScreen.scene.json: TitleCanvas/Title"] = "the game's name",
        ["LanguageSelect.scene.json: LanguageCanvas/Buttons/Chinese/Label"] = "each language's own name",
        ["LanguageSelect.scene.json: LanguageCanvas/Buttons/TChinese/Label"] = "each language's own name",
        ["LanguageSelect.scene.json: LanguageCanvas/Buttons/English/Label"] = "each language's own name",
        ["LanguageSelect.scene.json: LanguageCanvas/Buttons/Japanese/Label"] = "each language's own name",
        ["ShrineDemo.scene.json: SealPanel/Board/Piece金/Glyph"] = "the seal piece's element, drawn on it",
        ["ShrineDemo.scene.json: SealPanel/Board/Piece木/Glyph"] = "the seal piece's element, drawn on it",
        ["ShrineDemo.scene.json: SealPanel/Board/Piece水/Glyph"] = "the seal piece's element, drawn on it",
        ["ShrineDemo.scene.json: SealPanel/Board/Piece火/Glyph"] = "the seal piece's element, drawn on it",
        ["ShrineDemo.scene.json: SealPanel/Board/Piece土/Glyph"] = "the seal piece's element, drawn on it",
        ["DLC-元素之战.scene.json: ZoneA/Talisman/Key"] = "the character painted on the talisman",
        ["DLC-元素之战.scene.json: ZoneB/Talisman/Key"] = "the character painted on the talisman",
        ["DLC-BossDemo.scene.json: ZoneL/Talisman/Key"] = "the character painted on the talisman",
        ["DLC-BossDemo.scene.json: ZoneR/Talisman/Key"] = "the character painted on the talisman",
        ["SpiderDemo.scene.json: SpiderCue/Cue/KeyIcon/Key"] = "the key's own letter, drawn on its keycap",
        ["LanternHall.scene.json: LanternScreen/LanternPrompt/KeyIcon/Key"] = "the key's own letter, drawn on its keycap",
    };

    // The engine's test beds, the input test's panel and the developer scene carry developer labels.
    private static readonly string[] DeveloperFiles =
        ["Demo.scene.json", "UIGallery.scene.json", "PhysicsDemo.scene.json", "PlayerTest.scene.json", "CanvasBench.scene.json",
         "InputTest.scene.json", "RenderGallery.scene.json", "InputControls.template.json", "DevDemo.scene.json"];

    /// <summary>
    /// Strips markup before the letter check, because tag names contain letters themselves: a label
    /// made of one sprite tag and "12" leaves only "12" and is skipped, while a colour tag around
    /// "Go" leaves "Go" and is reported. char.IsLetter is also true for Chinese characters, which
    /// is why single painted glyphs need an entry in the exceptions.
    /// </summary>
    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag();

    [Fact]
    public void Every_label_that_shows_words_takes_them_from_the_text_table()
    {
        var written = new List<string>();
        foreach (var file in Directory.GetFiles(Root, "*.json", SearchOption.AllDirectories))
        {
            var name = Path.GetFileName(file);
            if (!name.EndsWith(".scene.json", StringComparison.Ordinal) && !name.EndsWith(".template.json", StringComparison.Ordinal)) continue;
            // Matched on the bare file name, so the folder plays no part.
            if (DeveloperFiles.Contains(name)) continue;
            using var doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            foreach (var (path, text) in WrittenLabels(doc.RootElement, ""))
            {
                // Tags (glyphs, colours) are no words; digits, signs and arrows need no translation.
                if (!Tag().Replace(text, "").Any(char.IsLetter)) continue;
                // The exception key is file name plus object path, without the text. Renaming or
                // moving an object in a scene therefore means updating its entry, while changing
                // its words does not.
                if (!WrittenInTheScene.ContainsKey($"{name}: {path}")) written.Add($"{name}: {path} \"{text}\"");
            }
        }
        Assert.True(written.Count == 0, "Labels with their words written in the scene:\n" + string.Join("\n", written));
    }

    // (object path, text) of each label whose text is written in the file and not looked up by a key on its object.
    private static IEnumerable<(string Path, string Text)> WrittenLabels(JsonElement e, string parent)
    {
        if (e.ValueKind == JsonValueKind.Array)
        {
            // An array adds nothing to the path, so its items keep the path of the object that
            // holds them.
            foreach (var x in e.EnumerateArray())
                foreach (var l in WrittenLabels(x, parent)) yield return l;
            yield break;
        }
        if (e.ValueKind != JsonValueKind.Object) yield break;
        string path = parent;
        // Only an object with both a name and components extends the path; wrappers in between
        // pass the parent's path on. A Glyph inside Piece金 inside Board inside SealPanel becomes
        // SealPanel/Board/Piece金/Glyph.
        if (e.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String && e.TryGetProperty("components", out var comps))
        {
            path = parent.Length == 0 ? n.GetString()! : parent + "/" + n.GetString();
            // Decided over the whole component list before any label is read, so the order of
            // components does not matter: one keyed component exempts the labels on its object,
            // but not those on its children.
            bool keyed = comps.EnumerateArray().Any(c => c.TryGetProperty("type", out var t) && t.GetString() is "LocalizedLabel" or "OnMouseChangeSpriteGlyphLocalized");
            foreach (var c in comps.EnumerateArray())
                if (!keyed && c.TryGetProperty("type", out var t) && t.GetString() is "RichTextLabel" or "TextLabel"
                    && c.TryGetProperty("Text", out var text) && text.GetString() is { Length: > 0 } words)
                    yield return (path, words);
        }
        // Descends through each nested property, so children are found without knowing the name of
        // the list that holds them.
        foreach (var p in e.EnumerateObject())
            if (p.Value.ValueKind is JsonValueKind.Array or JsonValueKind.Object)
                foreach (var l in WrittenLabels(p.Value, path)) yield return l;
    }

    /// <summary>
    /// Yields an empty string for a null key, and the caller skips it. The walk goes on below a
    /// match, so labels nested deeper are found as well.
    /// </summary>
    private static IEnumerable<string> LabelKeys(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Object)
        {
            // A key appears in two shapes: a component whose type is LocalizedLabel with its
            // FieldName beside it, or a property called LocalizedLabel that holds the FieldName,
            // as in {"LocalizedLabel":{"FieldName":"Paused"}}, which yields Paused.
            if (e.TryGetProperty("type", out var t) && t.ValueKind == JsonValueKind.String && t.GetString() == "LocalizedLabel"
                && e.TryGetProperty("FieldName", out var f)) yield return f.GetString() ?? "";
            else if (e.TryGetProperty("LocalizedLabel", out var o) && o.TryGetProperty("FieldName", out var of)) yield return of.GetString() ?? "";
            foreach (var p in e.EnumerateObject())
                foreach (var k in LabelKeys(p.Value)) yield return k;
        }
        else if (e.ValueKind == JsonValueKind.Array)
            foreach (var x in e.EnumerateArray())
                foreach (var k in LabelKeys(x)) yield return k;
    }
}
