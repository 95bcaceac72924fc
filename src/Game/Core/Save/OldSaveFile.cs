using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Game.Core;

/// <summary>
/// Reads one of the older per-key save files: each member of its one JSON object is a stored key whose
/// member "value" holds the stored value. A file is converted whole into a list of assignments first, so
/// a file that fails anywhere changes nothing; keys are matched exactly (case-sensitive).
/// </summary>
public static class OldSaveFile
{
    /// <summary>The old base-game file.</summary>
    public const string BaseFileName = "save_0.es3";

    /// <summary>The old chapter file.</summary>
    public const string ChapterFileName = "save_dlc_0.es3";

    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, MaxDepth = 32 };
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    /// <summary>
    /// The assignments the plain text of an old file makes to a record, the base game's keys or the chapter's.
    /// Throws <see cref="JsonException"/>, <see cref="FormatException"/> or <see cref="DecoderFallbackException"/>
    /// for text that does not read, a key without "value" or a value of the wrong kind.
    /// </summary>
    public static List<Action<GameData>> Convert(ReadOnlySpan<byte> plain, bool chapter)
    {
        var text = StrictUtf8.GetString(plain).Replace("\\\u201C", "\u201C").Replace("\\\u201D", "\u201D");
        using var doc = JsonDocument.Parse(text, Options);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("An old save is not one object.");
        var steps = new List<Action<GameData>>();
        foreach (var key in doc.RootElement.EnumerateObject())
        {
            var step = chapter ? ChapterKey(key) : BaseKey(key);
            if (step is not null) steps.Add(step);
        }
        return steps;
    }

    // Keys not listed are read past, also when their "value" is missing or odd.
    private static Action<GameData>? BaseKey(JsonProperty key)
    {
        switch (key.Name)
        {
            case "galleryBookData": { var v = Record<BookEntriesData>(key); return d => d.galleryBookData = v; }
            case "affairBookData": { var v = Record<BookEntriesData>(key); return d => d.affairBookData = v; }
            case "plantBookData": { var v = Record<BookEntriesData>(key); return d => d.plantBookData = v; }
            case "clueBookData": { var v = Record<BookEntriesData>(key); return d => d.clueBookData = v; }
            case "ghostBookData": { var v = Record<BookEntriesData>(key); return d => d.ghostBookData = v; }
            case "ckpt": { var v = Record<LevelCkpt>(key); return d => d.level_ckpt = v; }
            case "story": { var v = Record<StoryStatus>(key); return d => d.m_story = v; }
            case "skill": { var v = Record<SkillStatus>(key); return d => d.m_skill = v; }
            case "plant": { var v = Record<PlantCollection>(key); return d => d.plantCollection = v; }
            case "ghostMarketQuestTracker": { var v = Record<GhostMarketQuestTracker>(key); return d => d.ghostMarketQuestTracker = v; }
            case "clearAlert": { var v = Bool(key); return d => d.clearAlert = v; }
            case "fin": { var v = Bool(key); return d => d.fin = v; }
            case "db_variables": { var v = Text(key); return d => d.baseDialogueVariables = v; }
            case "timestamp": { var v = Text(key); return d => d.lastBasePlayTime = v; }
            case "Scene": { var v = Text(key); return d => d.basePlayScene = v; }
            case "BuildNumber": { var v = Text(key); return d => d.versionInfo = v; }
            case "motionHist": { var v = List(key, Vector); return d => d.motionData.moveHist = v; }
            case "directionHist": { var v = List(key, Float); return d => d.motionData.directionHist = v; }
            case "speedHist":
                {
                    var v = List(key, Float);
                    return d =>
                    {
                        d.motionData.speedHist = v;
                        d.motionData.hasPlayerMotion = true;
                    };
                }
            case "hesitationHist": { var v = List(key, static e => e.ValueKind == JsonValueKind.True || (e.ValueKind == JsonValueKind.False ? false : throw Wrong("a list of true or false"))); return d => d.motionData.hesitateHist = v; }
            default: return BagSlot(key, static d => d.itemList);
        }
    }

    private static Action<GameData>? ChapterKey(JsonProperty key)
    {
        switch (key.Name)
        {
            case "db_variables": { var v = Text(key); return d => d.liuDialogueVariables = v; }
            case "affairBookData": { var v = Record<BookEntriesData>(key); return d => d.liuAffairBookData = v; }
            case "clueBookData": { var v = Record<BookEntriesData>(key); return d => d.liuClueBookData = v; }
            case "DLCScene": { var v = Text(key); return d => d.liuPlayScene = v; }
            case "timestamp": { var v = Text(key); return d => d.lastLiuPlayTime = v; }
            case "story": { var v = Record<ZuzAdarireStoryStatus>(key); return d => d.liu_story = v; }
            case "skill": { var v = Record<ZuzAdarireSkillStatus>(key); return d => d.liu_skill = v; }
            default: return BagSlot(key, static d => d.DLCItemList);
        }
    }

    // "item_0" to "item_7": one bag slot each; the record's bag is made eight long first.
    private static Action<GameData>? BagSlot(JsonProperty key, Func<GameData, int[]> bag)
    {
        var name = key.Name;
        if (name.Length != 6 || !name.StartsWith("item_", StringComparison.Ordinal) || name[5] < '0' || name[5] > '7') return null;
        int slot = name[5] - '0';
        var value = Value(key);
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int id)) throw Wrong($"{name}: an integer");
        return d => bag(d)[slot] = id;
    }

    private static JsonElement Value(JsonProperty key)
        => key.Value.ValueKind == JsonValueKind.Object && key.Value.TryGetProperty("value", out var v) ? v : throw Wrong($"{key.Name}: a key with \"value\"");

    // A stored object starts from its type's creation defaults and takes the members named like its fields.
    private static T Record<T>(JsonProperty key) where T : new()
    {
        var value = Value(key);
        if (value.ValueKind != JsonValueKind.Object) throw Wrong($"{key.Name}: an object");
        var record = new T();
        RecordJsonReader.Apply(Encoding.UTF8.GetBytes(value.GetRawText()), record);
        return record;
    }

    private static bool Bool(JsonProperty key) => Value(key).ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Wrong($"{key.Name}: true or false"),
    };

    private static string Text(JsonProperty key)
    {
        var value = Value(key);
        return value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Wrong($"{key.Name}: a text");
    }

    private static List<T> List<T>(JsonProperty key, Func<JsonElement, T> item)
    {
        var value = Value(key);
        if (value.ValueKind != JsonValueKind.Array) throw Wrong($"{key.Name}: a list");
        var list = new List<T>(value.GetArrayLength());
        foreach (var e in value.EnumerateArray()) list.Add(item(e));
        return list;
    }

    private static float Float(JsonElement e)
        => e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out float f) && float.IsFinite(f) ? f : throw Wrong("a list of numbers");

    private static Vector3 Vector(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object) throw Wrong("a list of positions");
        var v = Vector3.Zero;
        foreach (var axis in e.EnumerateObject())
        {
            int i = axis.Name switch { "x" => 0, "y" => 1, "z" => 2, _ => -1 };
            if (i >= 0) v[i] = Float(axis.Value);
        }
        return v;
    }

    private static FormatException Wrong(string expected) => new($"Old save member is not {expected}.");
}
