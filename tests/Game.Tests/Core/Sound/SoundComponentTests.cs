/*
 * Checks the small components that scene data uses to play sounds, set music and switch footstep
 * material. SoundHost supplies the engine and a sink that records each audio call, so the tests
 * compare recorded calls instead of listening to output. Operations are mostly invoked through the
 * registry by name, as scene data would do, which also proves that they can be found. Sounds need
 * a running sound manager, so the tests that expect calls run StartedManager first, and one test
 * leaves it out to show that nothing happens.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Core.Sound;

public sealed class SoundComponentTests : IDisposable
{
    private readonly SoundHost _t = new();

    /// <summary>
    /// Reduces each call to kind, sound name and object name. Fade time and curve are left out,
    /// which is why stops are checked separately.
    /// </summary>
    private List<(AudioCallKind, string, string)> Calls()
        => _t.Sink.Calls.ConvertAll(c => (c.Kind, c.Name, c.ObjectName));

    /// <summary>Calls a component's operation the way scene data does: by type and method name through the registry.</summary>
    private void CallFromData(Component target, string method, object? arg)
    {
        var m = _t.Host.Registry.FindMethod(target.GetType().Name, method);
        Assert.NotNull(m);
        m.Invoke(target, arg);
    }

    /// <summary>
    /// Each recorded stop must fade over 200 with a linear curve. With no stops recorded this
    /// passes, so callers also compare the list of calls.
    /// </summary>
    private void AssertStopsFade200Linear()
    {
        foreach (var stop in _t.Sink.OfKind(AudioCallKind.Stop)) Assert.Equal((200f, FadeCurve.Linear), (stop.Number, stop.Curve));
    }

    [Fact]
    public void SoundEventPlayer_posts_and_stops_on_its_own_object_by_index_and_by_name()
    {
        _t.StartedManager();
        var player = new GameObject("Player1").AddComponent<SoundEventPlayer>();
        player.SFXNames = ["Lock_click", null!, "NoSuchSound"];

        CallFromData(player, "PlaySound", 0);
        CallFromData(player, "StopSound", 0);
        // The four bad indexes are one below the range, a null name, a name the database does not
        // know, and one past the end. None may throw or reach the sink.
        foreach (int bad in new[] { -1, 1, 2, 3 })
        {
            CallFromData(player, "PlaySound", bad);
            CallFromData(player, "StopSound", bad);
        }
        CallFromData(player, "SoundDatabasePlay", "Tree");
        CallFromData(player, "SoundDatabaseStop", "Tree");

        Assert.Equal([(AudioCallKind.Post, "Lock_click", "Player1"), (AudioCallKind.Stop, "Lock_click", "Player1"),
            (AudioCallKind.Post, "Tree", "Player1"), (AudioCallKind.Stop, "Tree", "Player1")], Calls());
        // Playing by name works without the name being in SFXNames: "Tree" is not listed there.
        AssertStopsFade200Linear();

        // The array itself may be null in data; the count stays at the four calls made above.
        player.SFXNames = null;
        player.PlaySound(0);
        Assert.Equal(4, _t.Sink.Calls.Count);
    }

    [Fact]
    public void SoundListPlayer_posts_and_stops_on_its_own_object_by_index_and_by_name()
    {
        _t.StartedManager();
        var player = new GameObject("List").AddComponent<SoundListPlayer>();
        // The list exists from the start, so data or code can add names without creating it.
        Assert.Empty(player.soundNames);
        player.soundNames.Add("NoteBook_turn_page");

        CallFromData(player, "DatabasePlaySound", 0);
        CallFromData(player, "DatabaseStopSound", 0);
        // With one name in the list, 1 is just past the end and -1 just before it; both are
        // ignored.
        CallFromData(player, "DatabasePlaySound", 1);
        CallFromData(player, "DatabaseStopSound", -1);
        CallFromData(player, "DatabaseEvent", "tree");
        CallFromData(player, "StopDatabaseEvent", "tree");

        Assert.Equal([(AudioCallKind.Post, "NoteBook_turn_page", "List"), (AudioCallKind.Stop, "NoteBook_turn_page", "List"),
            (AudioCallKind.Post, "tree", "List"), (AudioCallKind.Stop, "tree", "List")], Calls());
        AssertStopsFade200Linear();
    }

    [Fact]
    public void SoundLifeCycle_plays_while_enabled_and_TryReset_registers_the_object_where_it_stands()
    {
        _t.StartedManager();
        var go = new GameObject("Pipa");
        go.Transform.Position = new Vector3(3, 1, 0);
        // Adding the component enables it at once, and that alone starts the default sound; no
        // play call is made.
        var life = go.AddComponent<SoundLifeCycle>();
        Assert.Equal("NPC_pipagui_crazypipa", life.sound);
        Assert.True(_t.Audio.IsPlaying("NPC_pipagui_crazypipa", go));

        // Disabling must stop the sound on the same object that posted it, or the voice would go
        // on playing.
        life.Enabled = false;
        Assert.Equal([(AudioCallKind.Post, "NPC_pipagui_crazypipa", "Pipa"), (AudioCallKind.Stop, "NPC_pipagui_crazypipa", "Pipa")], Calls());
        AssertStopsFade200Linear();

        var camera = new GameObject("Main Camera");
        camera.AddComponent<Camera>();
        var listener = camera.AddComponent<AudioListener>();
        // The object moves after its sound was first played, so the position found below must come
        // from TryReset and not from the earlier registration.
        go.Transform.Position = new Vector3(5, 2, 0);
        CallFromData(life, "TryReset", null);
        Assert.True(_t.Audio.TryGetPosition(go, out var at));
        Assert.Equal(new Vector3(5, 2, 0), at);
        Assert.True(listener.Enabled);
        // The listener on the main camera must still be enabled and must be the one the audio
        // system uses.
        Assert.Same(listener, _t.Audio.Listener);
    }

    [Fact]
    public void MusicStateHelper_sets_the_music_state_from_data()
    {
        var helper = new GameObject("Helper").AddComponent<MusicStateHelper>();
        CallFromData(helper, "SetMusicState", SoundManager.MusicState.M09_Snow);
        Assert.Empty(_t.Sink.Calls); // no sound manager yet

        _t.StartedManager();
        CallFromData(helper, "SetMusicState", SoundManager.MusicState.M09_Snow);
        var call = Assert.Single(_t.Sink.Calls);
        // Setting the music state is recorded as a single call that carries the group "Music" and
        // the name of the enum member.
        Assert.Equal(("Music", "M09_Snow"), (call.Name, call.Value));
    }

    [Fact]
    public void Without_a_sound_manager_the_players_do_nothing()
    {
        var go = new GameObject("Lonely");
        var player = go.AddComponent<SoundEventPlayer>();
        player.SFXNames = ["Lock_click"];
        player.PlaySound(0);
        player.SoundDatabaseStop("Lock_click");
        var list = go.AddComponent<SoundListPlayer>();
        list.DatabaseEvent("Lock_click");
        var life = go.AddComponent<SoundLifeCycle>();
        // Adding the component and then disabling it runs both its play and its stop path without
        // a manager.
        life.Enabled = false;
        Assert.Empty(_t.Sink.Calls);
    }

    [Fact]
    public void FootstepMaterialSwitch_switches_the_entering_object_with_the_tag_only()
    {
        var zone = new GameObject("Snow");
        var box = zone.AddComponent<BoxCollider2D>();
        // A 2 by 2 trigger at the origin reaches from -1 to 1, while a walker at x = -5 with a
        // width of 1 ends at -4.5, well outside.
        box.Size = new Vector2(2, 2);
        box.IsTrigger = true;
        var sw = zone.AddComponent<FootstepMaterialSwitch>();
        sw.Switch = SoundManager.GroundMaterial.snow;
        sw.ExitSwitch = SoundManager.GroundMaterial.outside;
        var hero = Walker("Hero", "Player");
        var dog = Walker("Dog", "Untagged");

        hero.Transform.Position = dog.Transform.Position = Vector3.Zero;
        // The step lets physics notice the overlap and raise the enter event; the next one, after
        // moving both away, raises the exit. Without a step in between, the zone would see no
        // entry at all.
        _t.Step();
        hero.Transform.Position = dog.Transform.Position = new Vector3(-5, 0, 0);
        _t.Step();

        Assert.Equal([("Footstep", "snow", "Hero"), ("Footstep", "outside", "Hero")],
            _t.Sink.Calls.ConvertAll(c => (c.Name, c.Value, c.ObjectName)));
        Assert.Equal(AudioIds.Of("outside"), _t.Audio.GetSwitch("Footstep", hero));
        // Zero means that no switch was set. The dog made the same moves, so only its tag kept it
        // out, and the zone must not switch itself.
        Assert.Equal(0u, _t.Audio.GetSwitch("Footstep", dog));
        Assert.Equal(0u, _t.Audio.GetSwitch("Footstep", zone));
    }

    private static GameObject Walker(string name, string tag)
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = new Vector3(-5, 0, 0);
        // A kinematic body is not pulled by gravity, so the walker stays where the test puts it.
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(1, 2);
        return go;
    }

    [Fact]
    public void The_core_types_are_registered_for_scene_data()
    {
        // Scene data refers to these types by text, so renaming a class compiles but breaks the
        // scenes; this check catches that.
        foreach (var name in new[] { "SoundManager", "MusicStateHelper", "FootstepMaterialSwitch", "SoundEventPlayer", "SoundListPlayer", "SoundLifeCycle" })
            Assert.NotNull(_t.Host.Registry.Find(name));
    }

    public void Dispose() => _t.Dispose();
}
