/*
 * Checks the script commands that reach outside the script system: audio states and sound events,
 * level loading, the camera glitch, logging, and switching components or firing scene events. The
 * tests run command lines on a ScriptStage and look at the effect on the service itself, such as
 * the calls a recording audio sink received, the active scene or a component's enabled flag. Bad
 * names and arguments are mixed in to show that they change nothing.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Support;
using OrvenaiLevelScriptSpace;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Scripting;

public sealed class ServiceCommandTests
{
    private static RecordingAudioSink Sounds(ScriptStage s, params string[] names) => NamedSounds.Start(s.Host, names);

    /// <summary>
    /// Keeps the state changes in call order as group and value pairs, leaving out posts and stops.
    /// </summary>
    private static List<(string, string)> States(RecordingAudioSink sink)
        => sink.OfKind(AudioCallKind.SetState).ConvertAll(c => (c.Name, c.Value));

    /// <summary>
    /// An empty array means that no state may be sent. SetMusic, SetAmb and their DLC forms trim
    /// the text, ignore case and accept a member's number, so 2 gives M01_Menu. The commands ending
    /// in State send the text untouched, spaces included, and the DLC ones use the same groups as
    /// SetDLCMusic and SetDLCAmb.
    /// </summary>
    public static TheoryData<string, string[]> AudioLines => new()
    {
        { "SetMusic(m01_menu)", ["Music", "M01_Menu"] },
        { "SetMusic(  M02_Windbell\t)", ["Music", "M02_Windbell"] },
        { "SetMusic(2)", ["Music", "M01_Menu"] },
        { "SetMusic(1,2)", [] },
        { "SetMusic(-1)", [] },
        { "SetMusic(NoSuchState)", [] },
        { "SetDLCMusic(m10_memory_liu)", ["DLC_Music", "M10_Memory_Liu"] },
        { "SetAmb( a01_rain )", ["AMB", "A01_Rain"] },
        { "SetDLCAmb(2)", ["DLC_AMB", "A01_Rain"] },
        { "SetDLCAmb(A01_Rain,A02_DoZirJu)", [] },
        { "SetMusicState( Loud one )", ["MUSIC_STATE", " Loud one "] },
        { "SetAmbState(../x)", ["AMB_STATE", "../x"] },
        { "SetDLCMusicState(m01_menu)", ["DLC_Music", "m01_menu"] },
        { "SetDLCAmbState(1,2)", ["DLC_AMB", "1,2"] },
    };

    [Theory]
    [MemberData(nameof(AudioLines))]
    public void Audio_state_commands_send_a_member_name_or_the_text_as_written(string line, string[] sent)
    {
        using var s = new ScriptStage();
        var sink = Sounds(s);
        s.Script("a", line).Start();
        var expected = sent.Length == 0 ? [] : new List<(string, string)> { (sent[0], sent[1]) };
        Assert.Equal(expected, States(sink));
    }

    [Fact]
    public void Sounds_post_and_stop_on_the_registry_object_and_an_unknown_name_is_silent()
    {
        using var s = new ScriptStage();
        var sink = Sounds(s, "UI_Other_hint");
        // Four lines yield two calls: the unknown and the empty name reach the sink as nothing,
        // not as a post with a bad name.
        s.Script("a", "PostSoundEvent(UI_Other_hint)\nPostSoundEvent(Nobody)\nPostSoundEvent()\nStopSoundEvent(UI_Other_hint)").Start();
        Assert.Equal([(AudioCallKind.Post, "UI_Other_hint", "Scripts"), (AudioCallKind.Stop, "UI_Other_hint", "Scripts")],
            sink.Calls.FindAll(c => c.Kind is AudioCallKind.Post or AudioCallKind.Stop).ConvertAll(c => (c.Kind, c.Name, c.ObjectName)));
        Assert.Equal((200f, FadeCurve.Linear), (sink.OfKind(AudioCallKind.Stop)[0].Number, sink.OfKind(AudioCallKind.Stop)[0].Curve));
    }

    [Fact]
    public void LoadLevel_refuses_an_unknown_scene_and_does_nothing_while_a_load_runs()
    {
        using var s = new ScriptStage();
        var level = GameHost.Add<LevelManager>();
        s.Step(); // the level manager's own start comes first
        // The refused name does not block the lines after it. The chapter load then starts and
        // lifts the pause, and LoadLevelInstantly is ignored because that load is still running,
        // so the chapter scene ends up active.
        s.Script("a", "LoadLevel(../Secret)\nGameTimePause()\nLoadLevel(" + GameHost.ChapterScene + ")\nLoadLevelInstantly(" + GameHost.LevelScene + ")").Start();
        Assert.True(level.IsLoading);
        Assert.False(GameManager.Instance.Paused); // the load that ran resumed the game
        Assert.Single(s.Host.Logs, m => m.Text.Contains("'../Secret' is not in the build's scene list"));
        s.Seconds(3f);
        Assert.Equal(GameHost.ChapterScene, s.Host.Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_glitch_ends_after_its_real_seconds_while_the_game_is_paused_on_the_camera_it_switched()
    {
        using var s = new ScriptStage();
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        s.Step();
        s.Script("a", "GameTimePause()\nGlitch(0.5)\nGlitch(half)").Start();
        Assert.Equal(2, s.Thread("a").dispatcher!.Get("InitGroup")!.Count); // "half" is no number: that line is dropped
        Assert.Equal(0f, Engine.Timing.GameTime.TimeScale);
        Assert.Equal(1, camera.LookIndex);
        // Time scale is 0, so a glitch counted in game time would not end. At 0.4 s the look is
        // still switched; at 0.6 s the 0.5 real seconds are over.
        s.Seconds(0.4f);
        Assert.Equal(1, camera.LookIndex);
        s.Seconds(0.2f);
        Assert.Equal(0, camera.LookIndex);
    }

    [Fact]
    public void Shared_service_commands_change_nothing_they_do_not_name()
    {
        using var s = new ScriptStage();
        s.Script("a", "Log(anything, at all)\nVibrateStop()\nLog()\nafter = 1").Start();
        Assert.Equal(1f, ScriptStage.Number("after"));
        // Same compares references: the line holds the very object that ServiceCommands.Log gives.
        Assert.Same(ServiceCommands.Log, s.Thread("a").dispatcher!.Get("InitGroup")![0].executeMethod);
    }

    [Fact]
    public void Components_are_switched_by_registry_name_when_run_and_an_event_target_is_found_when_read()
    {
        using var s = new ScriptStage();
        var spinner = GameHost.Add<Game.Demo.Spinner>("spinner");
        // Spin is the registry's key, paired by index with the component; the object's own name
        // plays no part.
        s.Registry._behaviourKeys.Add("Spin");
        s.Registry._behaviourValues.Add(spinner);
        var gate = new GameObject("Gate");
        int fired = 0;
        gate.AddComponent<ScriptSceneEvent>().sceneEvent.AddListener(() => fired++);
        // Gate has to exist before Start, because the target is looked up as the text is read.
        // That covers the On group too, which is why it still fires after the rename.
        s.Script("a", "Spin.ComponentDisable()\nNobody.ComponentDisable()\nGate.InvokeEvent()\nMissing.InvokeEvent()\n#On\nSpin.ComponentEnable()\nGate.InvokeEvent()").Start();
        Assert.False(spinner.Enabled);
        Assert.Equal(1, fired);
        gate.Name = "Renamed"; // found when read: the name no longer matters
        s.Thread("a").StartScripting("On");
        Assert.True(spinner.Enabled);
        Assert.Equal(2, fired);
    }
}
