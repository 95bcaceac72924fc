using System.Text.Json;
using System.Text.RegularExpressions;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;
using TestSupport;

namespace Game.Tests.Input;

/// <summary>
/// Every prompt a player reads follows the device in use: in each shipped scene, with the notebook open and every
/// prompt template shown in its interface, no visible text or picture carries another device family's glyph.
/// </summary>
public sealed partial class DeviceGlyphTests
{
    // The engine's test beds show every glyph on purpose; they are no player's scenes.
    public static readonly string[] DeveloperScenes = ["Demo", "UIGallery", "PhysicsDemo", "PlayerTest", "CanvasBench", "InputTest", "RenderGallery"];

    private static readonly 输入类型[] FamilyList = [输入类型.键鼠, 输入类型.PlayStation手柄, 输入类型.Xbox手柄, 输入类型.Switch手柄, 输入类型.触摸];

    public static TheoryData<string> Scenes()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(System.IO.Path.Combine(RepositoryContent.Find(), "BuildScenes.json")));
        var seen = new HashSet<string>();
        var data = new TheoryData<string>();
        foreach (var s in doc.RootElement.GetProperty("scenes").EnumerateArray())
            if (seen.Add(s.GetProperty("path").GetString()!) && s.GetProperty("name").GetString() is { } name && !DeveloperScenes.Contains(name))
                data.Add(name);
        return data;
    }

    /// <summary>The family a sprite tag's glyph belongs to; null for one every device may show.</summary>
    public static string? FamilyOfTag(string glyph) => glyph switch
    {
        "LeftClick" or "RightClick" or "Space" or "PickAxe" => "keys",
        "Circle" or "Cross" or "L1" or "R2" => "PlayStation",
        "Xbox_A" or "Xbox_B" or "LB" or "RT" => "Xbox",
        "A" or "B" or "L" or "ZR" => "Switch",
        "UP" or "↑" => "pad",
        "Tap" => "touch",
        _ => null,
    };

    /// <summary>The family a button picture (by its sprite's name, the file's) belongs to; null for any other picture.</summary>
    public static string? FamilyOfSprite(string sprite) => sprite[(sprite.LastIndexOf('/') + 1)..] switch
    {
        "Touch" => "touch",
        var n when n.StartsWith("KB_", StringComparison.Ordinal) => "keys",
        var n when n.StartsWith("PS_", StringComparison.Ordinal) => "PlayStation",
        var n when n.StartsWith("XB_", StringComparison.Ordinal) => "Xbox",
        var n when n.StartsWith("SW_", StringComparison.Ordinal) => "Switch",
        // The plain pad badges are drawn with the Switch layout's names.
        var n when n.StartsWith("Pad_", StringComparison.Ordinal) => "Switch",
        _ => null,
    };

    private static bool Allowed(输入类型 device, string family) => device switch
    {
        输入类型.键鼠 => family == "keys",
        输入类型.触摸 => family == "touch",
        输入类型.PlayStation手柄 => family is "PlayStation" or "pad",
        输入类型.Xbox手柄 => family is "Xbox" or "pad",
        _ => family is "Switch" or "pad",
    };

    [GeneratedRegex("<sprite name=\"([^\"]+)\">")]
    private static partial Regex SpriteTag();

    /// <summary>What every visible text and picture shows that the device in use should not.</summary>
    private static List<string> Offences(输入类型 device) => Offences(device, out _);

    /// <summary>As above; <paramref name="own"/> counts the glyphs of the device's own family that show.</summary>
    private static List<string> Offences(输入类型 device, out int own)
    {
        var found = new List<string>();
        int mine = 0;
        void Check(GameObject go, string glyph, string? family)
        {
            if (family is null) return;
            if (Allowed(device, family)) mine++;
            else found.Add($"{PathOf(go)}: {glyph}");
        }
        foreach (var label in GameObject.FindObjectsByType<TextGraphic>())
            if (label.GameObject.ActiveInHierarchy)
                foreach (Match m in SpriteTag().Matches(label.Text ?? "")) Check(label.GameObject, m.Groups[1].Value, FamilyOfTag(m.Groups[1].Value));
        foreach (var image in GameObject.FindObjectsByType<Image>())
            if (image.GameObject.ActiveInHierarchy && image.Sprite is { } s) Check(image.GameObject, s.Name, FamilyOfSprite(s.Name));
        foreach (var r in GameObject.FindObjectsByType<SpriteRenderer>())
            if (r.GameObject.ActiveInHierarchy && r.Sprite is { } s) Check(r.GameObject, s.Name, FamilyOfSprite(s.Name));
        own = mine;
        return found;
    }

    private static string PathOf(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.Transform; t is not null; t = t.Parent) names.Insert(0, t.GameObject.Name);
        return string.Join("/", names);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void No_prompt_shows_another_device_familys_glyph(string scene)
    {
        var devices = new ScriptedInput();
        using var c = new ContentHost(Game.GameTypes.Register, devices: devices);
        c.Host.Settings.Set("StoreChannelBuild", false);
        Assert.True(c.Host.Scenes.LoadScene(scene));
        c.Host.StepFrames(2);
        if (GameManager.Instance is { } gm && gm)
            c.Host.StepUntil(() => gm.GameState == GameManager.GameStateEnum.InGamePlay, 600);
        c.Host.StepFrames(10);
        GameObject? holder = null;
        if (GUIManager.HasInstance && GUIManager.Instance!.ButtonUI is { } bar && bar && bar.ButtonDictAsset is { } dict)
        {
            // Every prompt widget the strip can show, made as the strip makes them, beside it (the strip tears its
            // own bar down whenever no zone is chosen), and the door chooser.
            holder = new GameObject("EveryPrompt");
            holder.AddComponent<RectTransform>();
            holder.Transform.SetParent(bar.Transform.Parent, false);
            bar.ButtonFactory.Produce(dict.ButtonDictionary.Keys.Select(b => new BottledButtonInfo(b, "interact")).ToList(), holder.Transform);
            if (bar.UpOrDownButton is { } chooser) GameObject.Instantiate(chooser, holder.Transform);
        }
        if (GUIManager.HasInstance && !GUIManager.Instance!.GetNotebookStatus()) GUIManager.Instance.OpenNotebook();
        var failures = new List<string>();
        foreach (var device in FamilyList)
        {
            // Checked in the frame of the press that makes the device current: no prompt lags a frame behind.
            int frame = 0;
            Families.Use(devices, () =>
            {
                c.Host.StepFrames(1);
                if (frame++ != 0) return;
                failures.AddRange(Offences(device, out int own).ConvertAll(o => $"{device}: {o}"));
                // Where the strip's prompts show, keys and pads read their own glyphs: the check is not looking at nothing.
                if (holder is { ActiveInHierarchy: true } && device != 输入类型.触摸 && own == 0) failures.Add($"{device}: no prompt of its own shows");
            }, device);
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void The_check_knows_every_glyph_of_the_atlas_and_the_hint_table()
    {
        var root = RepositoryContent.Find();
        var tags = Regex.Matches(File.ReadAllText(System.IO.Path.Combine(root, "GlyphAtlas.json")), "\"name\": \"([^\"]+)\"").Select(m => m.Groups[1].Value);
        var pictures = Regex.Matches(File.ReadAllText(System.IO.Path.Combine(root, "GUI", "ButtonHints.asset.json")), "\"(GUI/Glyphs/[^\"]+)\"").Select(m => m.Groups[1].Value);
        Assert.DoesNotContain(tags, n => FamilyOfTag(n) is null);
        Assert.DoesNotContain(pictures, n => FamilyOfSprite(n) is null);
    }
}
