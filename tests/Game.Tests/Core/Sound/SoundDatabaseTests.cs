/*
 * Checks the catalogue that turns sound names into audio events and vibration patterns. The
 * members of SoundDatabase are the catalogue: AudioEvent members are sounds, BNVIBContainer
 * members are patterns, and a pattern belongs to the sound whose name it carries before the
 * suffix. Get looks up a sound and also sends its pattern if it has one, while Vibrate sends a
 * pattern by its own name. FillTables builds the lookup from the members, so values assigned later
 * count only after it has run.
 */
using Engine.Audio;
using Engine.Content;
using Game.Core;

namespace Game.Tests.Core.Sound;

public sealed class SoundDatabaseTests : IDisposable
{
    private readonly SoundHost _t = new();

    /// <summary>
    /// Reads names from the type's members, so a newly added event is covered without a list to
    /// maintain here.
    /// </summary>
    private static List<string> CatalogueNames()
    {
        var names = new List<string>();
        foreach (var m in DataTypeInfo.Of(typeof(SoundDatabase)).Members)
            if (m.Type == typeof(AudioEvent)) names.Add(m.Name);
        return names;
    }

    [Fact]
    public void Every_catalogue_name_resolves_to_its_own_bank_event()
    {
        var db = _t.Database;
        var names = CatalogueNames();
        // The count is fixed on purpose: adding or removing an event means changing the number
        // here and in the test of an empty database.
        Assert.Equal(431, names.Count);
        Assert.Equal(431, db.EventCount);
        Assert.Equal(["PauseAll", "ResumeAll", "Default_State", "Default_State_DLC"], names.GetRange(0, 4));
        Assert.Equal("Channel_crystal_light", names[^1]);

        // Compares by reference, so two names that return the same object are caught however
        // AudioEvent defines equality.
        var seen = new HashSet<AudioEvent>(ReferenceEqualityComparer.Instance);
        foreach (var name in names)
        {
            var ev = db.Get(name);
            Assert.Equal(name, ev.Name);
            Assert.NotNull(_t.Audio.Bank.FindEvent(ev.Name));
            Assert.True(seen.Add(ev), $"'{name}' shares its event with another name.");
        }
        Assert.Equal(431, seen.Count);
        Assert.Empty(_t.Complaints());
    }

    /// <summary>
    /// Lookup is exact: different case or a trailing blank makes a name unknown. Pattern names are
    /// not sounds either, so Get neither finds nor sends them.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("NoSuchSound")]
    [InlineData("TREE")]
    [InlineData("CaveDestroy ")]
    [InlineData("Test_Vibration")]
    [InlineData("CaveDestroy_Vibration")]
    public void Unknown_names_give_a_silent_event_that_posts_and_stops_nothing(string name)
    {
        var ev = _t.Database.Get(name);
        Assert.True(ev.IsSilent);
        // An unknown name gets a new silent event per call, so callers need no null check and do
        // not share one object.
        Assert.NotSame(ev, _t.Database.Get(name));

        var go = new Engine.Core.GameObject("emitter");
        ev.Post(go);
        ev.Stop(go, 200, FadeCurve.Linear);
        Assert.Empty(_t.Sink.Calls);
        Assert.Empty(_t.Vibrations);
        Assert.Equal(0, _t.Audio.VoiceCount);
    }

    /// <summary>
    /// Some names differ in nothing but case, so a lookup that ignored case would merge two
    /// different sounds.
    /// </summary>
    [Fact]
    public void Names_that_differ_only_in_case_are_two_events()
    {
        var upper = _t.Database.Get("Tree");
        var lower = _t.Database.Get("tree");
        Assert.NotSame(upper, lower);
        Assert.Equal(("Tree", "tree"), (upper.Name, lower.Name));

        upper.Post(null);
        lower.Post(null);
        Assert.Equal(["Tree", "tree"], _t.Sink.OfKind(AudioCallKind.Post).ConvertAll(c => c.Name));
    }

    [Fact]
    public void A_sound_with_a_pattern_sends_it_on_every_lookup_and_Vibrate_plays_patterns_by_name()
    {
        var db = _t.Database;
        var pattern = _t.Pattern("CaveDestroy_Vibration");
        Assert.NotEmpty(pattern);

        Assert.Equal("CaveDestroy", db.Get("CaveDestroy").Name);
        // The pattern is sent by the lookup, not by Post, so fetching an event just to stop it
        // vibrates a second time.
        Assert.Equal("CaveDestroy", db.Get("CaveDestroy").Name); // looked up again to stop it
        Assert.Equal([pattern, pattern], _t.Vibrations);

        _t.Vibrations.Clear();
        db.Get("Tree");
        // Vibrate wants the full pattern name: "CaveDestroy" is a sound, so nothing is sent until
        // "Test_Vibration" names a pattern below.
        db.Vibrate("CaveDestroy");
        db.Vibrate("NoSuchPattern");
        Assert.Empty(_t.Vibrations);

        db.Vibrate("Test_Vibration");
        Assert.Equal([_t.Pattern("Test_Vibration")], _t.Vibrations);
    }

    [Fact]
    public void Every_pattern_but_the_test_one_pairs_with_a_sound_and_each_is_sent_by_its_sound()
    {
        var patterns = new List<string>();
        foreach (var m in DataTypeInfo.Of(typeof(SoundDatabase)).Members)
            if (m.Type == typeof(BNVIBContainer)) patterns.Add(m.Name);
        // Twelve patterns are the test one, which comes first and has no sound, and the eleven
        // compared next in member order.
        Assert.Equal(12, patterns.Count);
        Assert.Equal("Test_Vibration", patterns[0]);
        Assert.Equal(["Scene_LHC1_tudi_rumble_Vibration", "Scene_Jade_jade_break_Vibration", "Puzzle_Altar_rise_Vibration",
            "soul_egg_boom_Vibration", "NPC_spider_out_ground_rumble_Vibration", "RotatorPuzzle_solve_Vibration",
            "HRD_door_open_Vibration", "liandanlu_close_fire_open_Vibration", "DoZir_mining_Vibration",
            "YinShan_reverse_force_Vibration", "CaveDestroy_Vibration"], patterns.GetRange(1, 11));

        foreach (var p in patterns.GetRange(1, 11))
        {
            _t.Vibrations.Clear();
            // Cuts the suffix to get the sound name, so "HRD_door_open_Vibration" looks up
            // "HRD_door_open" and must send exactly that pattern once.
            _t.Database.Get(p[..^SoundDatabase.VibrationSuffix.Length]);
            Assert.Equal([_t.Pattern(p)], _t.Vibrations);
        }
    }

    [Fact]
    public void A_new_database_holds_silent_events_and_no_patterns_until_data_fills_it()
    {
        // A database made by code has all its events, but they are silent, so lookups work before
        // any data has arrived.
        var db = new SoundDatabase();
        Assert.Equal(431, db.EventCount);
        Assert.True(db.Get("Tree").IsSilent);
        db.Get("CaveDestroy");
        db.Vibrate("Test_Vibration");
        Assert.Empty(_t.Vibrations);

        db.CaveDestroy = new AudioEvent("CaveDestroy");
        db.CaveDestroy_Vibration = BNVIBContainer.CreateContainer([1, 2]);
        // Assigning the members does not update the lookup by itself; after this call Get finds
        // the named event and sends bytes 1 and 2.
        db.FillTables();
        Assert.Equal("CaveDestroy", db.Get("CaveDestroy").Name);
        Assert.Equal([new byte[] { 1, 2 }], _t.Vibrations);
    }

    public void Dispose() => _t.Dispose();
}
