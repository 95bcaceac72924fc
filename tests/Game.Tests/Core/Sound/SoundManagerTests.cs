/*
 * Runs a sound manager made from the shipped template in a headless SoundHost and checks what
 * reaches the recording sink, the preferences and the vibration list. Tests of the start itself
 * call NewManager, then Step, because the start runs in the frame step. The others call
 * StartedManager, which clears the recorded calls, so their assertions see just what the test did.
 * SoundManager keeps Instance and IsInitialized in static members, so the tests rely on each new
 * host beginning with no manager and the start not yet run.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Core.Sound;

public sealed class SoundManagerTests
{
    private static readonly string[] VolumeKeys = ["Master_Vol", "Music_Vol", "SFX_Vol", "AMB_Vol"];

    /// <summary>
    /// The pairs are compared as a list, so the order in which the volumes are sent counts as well
    /// as their values.
    /// </summary>
    private static List<(string, float)> Parameters(SoundHost t)
        => t.Sink.OfKind(AudioCallKind.SetParameter).ConvertAll(c => (c.Name, c.Number));

    [Fact]
    public void The_first_start_posts_the_default_states_sets_the_globals_and_applies_stored_volumes()
    {
        // The callback runs inside the host's constructor, before any manager exists, so the
        // stored 30 is there when the start reads it.
        using var t = new SoundHost(prefs: p => p.SetFloat("Music_Vol", 30f));
        var m = t.NewManager();
        // Creating the manager does not start it; the flag turns true only in the frame stepped
        // next.
        Assert.False(SoundManager.IsInitialized);
        t.Step();

        Assert.True(SoundManager.IsInitialized);
        Assert.Same(m, SoundManager.Instance);
        var posts = t.Sink.OfKind(AudioCallKind.Post);
        Assert.Equal([("Default_State", "SoundManager"), ("Default_State_DLC", "SoundManager")], posts.ConvertAll(c => (c.Name, c.ObjectName)));
        // These go straight to their groups, while the music state checked below is set by the
        // posted start events.
        Assert.Equal([("Cave", "outcave"), ("Room", "outdoor"), ("NeiXinGanZhi", "off")],
            t.Sink.OfKind(AudioCallKind.SetState).ConvertAll(c => (c.Name, c.Value)));
        Assert.Equal(AudioIds.Of("A21_NeiXinGanZhi"), SoundManager.NeiXinGanZhi);
        // Only Music_Vol was stored, so it is sent as 30 and the other three fall back to 100.
        Assert.Equal([("Master_Vol", 100f), ("Music_Vol", 30f), ("SFX_Vol", 100f), ("AMB_Vol", 100f)], Parameters(t));
        // The default states the bank's start events chose are in force.
        Assert.Equal(AudioIds.Of("M00_null"), t.Audio.GetState("Music"));

        // A first run stores the missing volumes.
        foreach (var key in VolumeKeys) Assert.True(t.Host.Preferences.HasKey(key), key);
        Assert.Equal(100f, t.Host.Preferences.GetFloat("SFX_Vol"));
        Assert.Empty(t.Complaints());
    }

    [Theory]
    [InlineData(RuntimePlatform.Android)]
    [InlineData(RuntimePlatform.IPhone)]
    public void On_a_phone_every_volume_starts_at_100_and_the_store_is_left_alone(RuntimePlatform phone)
    {
        // The same stored 30 that a desktop start would send; here it must be neither used nor
        // overwritten.
        using var t = new SoundHost(phone, p => p.SetFloat("Music_Vol", 30f));
        t.NewManager();
        t.Step();

        Assert.Equal([("Master_Vol", 100f), ("Music_Vol", 100f), ("SFX_Vol", 100f), ("AMB_Vol", 100f)], Parameters(t));
        Assert.Equal(30f, t.Host.Preferences.GetFloat("Music_Vol"));
        // On a desktop the start would have written this key, so its absence shows that the phone
        // start stores nothing.
        Assert.False(t.Host.Preferences.HasKey("Master_Vol"));
        Assert.Equal(100f, SoundManager.Volume("Music_Vol"));
    }

    [Fact]
    public void A_later_copy_destroys_its_own_object_and_the_start_runs_for_the_first_manager_only()
    {
        using var t = new SoundHost();
        // Both objects are made before any frame runs, and the one made first must win.
        var first = t.NewManager("First");
        var copy = t.NewManager("Copy");
        t.Step(2);

        Assert.Same(first, SoundManager.Instance);
        Assert.False(copy.GameObject.IsAlive);
        // The predicate form of Single fails on zero matches and on two, so it proves that the
        // start ran, and that the copy did not run it again.
        Assert.Single(t.Sink.OfKind(AudioCallKind.Post), c => c.Name == "Default_State");

        // The first survives a scene load.
        Assert.True(t.Host.Scenes.LoadScene("Demo"));
        t.Step(2);
        Assert.True(first.GameObject.IsAlive);
        Assert.Same(first, SoundManager.Instance);

        // Once it is gone the next one to wake takes over, without repeating the start.
        EngineObject.Destroy(first.GameObject);
        // Instance is read after a frame, once the destroyed object is gone, and must then be null
        // so that the next manager can claim it.
        t.Step();
        Assert.Null(SoundManager.Instance);
        // Cleared here so that the empty check at the end covers only what the next manager does
        // when it wakes.
        t.Sink.Calls.Clear();
        var next = t.NewManager("Next");
        t.Step();
        Assert.Same(next, SoundManager.Instance);
        Assert.True(next.GameObject.IsAlive);
        Assert.Empty(t.Sink.Calls);
    }

    /// <summary>
    /// The method picks the group, not the value: DLC_A00_None passed to SetMusicState still goes
    /// to "Music", not "DLC_Music". In the last case 99 has no declared name, so its number is sent
    /// as the text "99".
    /// </summary>
    public static TheoryData<Action<SoundManager>, string, string> StateCases => new()
    {
        { m => m.SetMusicState(SoundManager.MusicState.M04_LuHeCun), "Music", "M04_LuHeCun" },
        { m => m.SetMusicState(SoundManager.MusicState.DLC_A00_None), "Music", "DLC_A00_None" },
        { m => m.SetDLCMusicState(SoundManager.MusicState.DLC_M08_LuWan), "DLC_Music", "DLC_M08_LuWan" },
        { m => m.SetAmbState(SoundManager.AmbState.A21_NeiXinGanZhi), "AMB", "A21_NeiXinGanZhi" },
        { m => m.SetDLCAmbState(SoundManager.AmbState.DLC_A05_LuWan), "DLC_AMB", "DLC_A05_LuWan" },
        { m => m.SetCaveState(SoundManager.CaveState.incave), "Cave", "incave" },
        { m => m.SetRoomState(SoundManager.RoomState.None), "Room", "None" },
        { m => m.SetMindState(SoundManager.MindState.on), "NeiXinGanZhi", "on" },
        { m => m.SetMusicState((SoundManager.MusicState)99), "Music", "99" },
    };

    [Theory]
    [MemberData(nameof(StateCases))]
    public void A_state_setter_sends_the_value_s_declared_name_to_its_group(Action<SoundManager> set, string group, string value)
    {
        using var t = new SoundHost();
        var m = t.StartedManager();
        set(m);
        // StartedManager emptied the record, so this also proves that a setter makes one call and
        // no more.
        var call = Assert.Single(t.Sink.Calls);
        Assert.Equal((AudioCallKind.SetState, group, value), (call.Kind, call.Name, call.Value));
        Assert.Equal(AudioIds.Of(value), t.Audio.GetState(group));
    }

    [Fact]
    public void The_mind_panel_ambience_is_restored_by_id_only_while_nothing_else_changed_it()
    {
        using var t = new SoundHost();
        var m = t.StartedManager();
        m.SetAmbState(SoundManager.AmbState.A05_AltarCave);

        // GetAmbState gives a numeric id, not an enum value, so putting the state back needs the
        // overload that takes an id.
        uint before = m.GetAmbState();
        m.SetAmbState(SoundManager.AmbState.A21_NeiXinGanZhi);
        // The equality a caller can test before restoring: if the current id is no longer
        // NeiXinGanZhi, something else has changed the ambience.
        Assert.Equal(SoundManager.NeiXinGanZhi, m.GetAmbState());
        m.SetAmbState(before);
        Assert.Equal(AudioIds.Of("A05_AltarCave"), t.Audio.GetState("AMB"));
        // Though restored by id, the call is recorded under the state's name.
        Assert.Equal(("AMB", "A05_AltarCave"), (t.Sink.Calls[^1].Name, t.Sink.Calls[^1].Value));
    }

    /// <summary>
    /// The volume is multiplied by 100 and rounded. 0.125 gives 12.5, which goes down to the even
    /// 12, and 0.375 gives 37.5, which goes up to the even 38; rounding halves upwards would send
    /// 13 for the first. 0.004 gives 0.4 and so 0.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 12f)]
    [InlineData(0.375f, 38f)]
    [InlineData(0.5f, 50f)]
    [InlineData(0.004f, 0f)]
    public void Suona_and_cry_volumes_are_scaled_to_whole_numbers_halves_to_even(float v, float sent)
    {
        using var t = new SoundHost();
        var m = t.StartedManager();
        m.SetSuonaVolume(v);
        m.SetCryVolume(v);
        Assert.Equal([("layer", sent), ("Cry_Vol", sent)], Parameters(t));
        // The properties return the scaled whole number, not the fraction that was passed in.
        Assert.Equal((sent, sent), (m.SuonaVolume, m.CryVolume));
    }

    [Fact]
    public void Empty_names_and_a_missing_database_give_silent_events()
    {
        // The database is still present here, so the silence comes from the empty or null name
        // alone.
        using var t = new SoundHost();
        var m = t.StartedManager();
        Assert.True(m.Get("").IsSilent);
        Assert.True(m.Get(null!).IsSilent);
        m.Vibrate("");
        Assert.Empty(t.Vibrations);

        // From here the names are real ones, so the silence comes from the absent database;
        // neither call may throw.
        m.soundDatabase = null;
        Assert.True(m.Get("CaveDestroy").IsSilent);
        m.Vibrate("Test_Vibration");
        Assert.Empty(t.Vibrations);
    }

    /// <summary>
    /// Null stands for no LevelManager in the scene at all, which must sound the same as a level
    /// that is not in a memory.
    /// </summary>
    [Theory]
    [InlineData(null, "General_motion_item_get")]
    [InlineData(false, "General_motion_item_get")]
    [InlineData(true, "UI_Perceive_Stimulate_perception_get")]
    public void The_pick_up_sound_depends_on_a_memory_level_and_plays_on_the_manager(bool? inMemory, string sound)
    {
        using var t = new SoundHost();
        var m = t.StartedManager();
        if (inMemory is { } memory) new GameObject("Level").AddComponent<LevelManager>().inMemory = memory;

        m.PlayPickUpSfx();
        var call = Assert.Single(t.Sink.Calls);
        // The object name shows that the event is posted on the manager's own object, not on the
        // level's.
        Assert.Equal((AudioCallKind.Post, sound, "SoundManager"), (call.Kind, call.Name, call.ObjectName));
        Assert.True(t.Audio.IsPlaying(sound, m.GameObject));
    }
}
