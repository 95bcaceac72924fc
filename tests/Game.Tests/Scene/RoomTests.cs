/*
 * Tests Room, a door transition that darkens the screen and meanwhile changes game state, sounds,
 * hero and camera positions, and which objects are active. The constructor builds a level with
 * hero, camera, listener, fader and level manager, and puts a recording sink into the audio
 * system. Tests make a room through Door, start EnterRoom or ExitRoom, and step the clock to
 * moments just before or after a change. Those that compare hook times or sounds start through
 * Run, which clears both records and notes the time. In the plain case the way in has its middle
 * at 1.0 and its end at 2.1 seconds, the way out at 0.5 and 1.0.
 */
using System.Numerics;
using Engine.Audio;
using Engine.CameraFollow;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Scene;

public sealed class RoomTests : IDisposable
{
    private readonly GameHost _t = new();
    private readonly RecordingAudioSink _sink = new();
    private readonly List<string> _log = [];
    private readonly CharacterBehavior _hero;
    private readonly CameraFollow2D _follow;
    private readonly AudioListener _listener;
    private readonly GUIManager _gui;
    private readonly LevelManager _level;

    public RoomTests()
    {
        _t.LoadScene(GameHost.LevelScene);
        // Replaced before the sound manager is added, so that calls made from then on reach the
        // recording sink.
        AudioSystem.Current.Sink = _sink;
        GameHost.Add<SoundManager>();
        _hero = new GameObject("Hero") { Tag = "Player" }.AddComponent<CharacterBehavior>();
        // Z is 3 while the places used by the tests have Z 0, so a move that overwrote the hero's
        // depth would show.
        _hero.Transform.Position = new Vector3(2, 1, 3);
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>();
        _follow = camera.AddComponent<CameraFollow2D>();
        _listener = camera.AddComponent<AudioListener>();
        _gui = GameHost.Add<GUIManager>();
        _gui.Fader = new GameObject("Fader").AddComponent<Image>();
        _level = new GameObject("Level").AddComponent<LevelManager>();
        _t.Step(2);
        GameManager.Instance.Player = _hero; // after the level's start, which looks for a hero of its own
        // Drops whatever was recorded during the start-up frames, so a test sees its own calls.
        _sink.Calls.Clear();
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Lets the caller set the room up before its first frame, then hooks a note to six events.
    /// Entering and leaving write the same words, which works because the log is compared for one
    /// way per Run.
    /// </summary>
    private Room Door(Action<Room>? set = null)
    {
        var room = GameHost.Add<Room>("Door");
        set?.Invoke(room);
        room.onStartEventsEnter.AddListener(Note("start"));
        room.middleEventsEnter.AddListener(Note("middle"));
        room.afterEventsEnter.AddListener(Note("after"));
        room.onStartEventsExit.AddListener(Note("start"));
        room.middleEventsExit.AddListener(Note("middle"));
        room.afterEventsExit.AddListener(Note("after"));
        _t.Step();
        return room;
    }

    /// <summary>
    /// Game time at which the latest Run began; the notes count from it.
    /// </summary>
    private float _from;

    private Action Note(string what) => () => _log.Add($"{what}@{Engine.Timing.GameTime.Time - _from:0.0}");

    /// <summary>
    /// The records are cleared and the time taken before the action is called, because the first
    /// hook can already fire at 0.0.
    /// </summary>
    private void Run(Action start)
    {
        _log.Clear();
        _sink.Calls.Clear();
        _from = Engine.Timing.GameTime.Time;
        start();
    }

    /// <summary>
    /// Keeps the order of the calls and leaves out other kinds; a post gives its bare name, a state
    /// or switch gives name=value.
    /// </summary>
    private string Sounds() => string.Join(" ", _sink.Calls.Where(c => c.Kind is AudioCallKind.Post or AudioCallKind.SetState or AudioCallKind.SetSwitch)
        .Select(c => c.Kind == AudioCallKind.Post ? c.Name : $"{c.Name}={c.Value}"));

    /// <summary>
    /// Inverting leaves the way in as it is and moves each hook of the way out back by 0.5 seconds:
    /// 0.0, 0.5, 1.0 become 0.5, 1.0, 1.5. The sounds are the same either way.
    /// </summary>
    [Theory]
    [InlineData(false, true, "start@0.0 middle@1.0 after@2.1", 2.1f, "General_door_open Footstep=room Room=indoor")]
    [InlineData(false, false, "start@0.0 middle@0.5 after@1.0", 1.0f, "General_door_open Footstep=outside Room=outdoor")]
    [InlineData(true, true, "start@0.0 middle@1.0 after@2.1", 2.1f, "General_door_open Footstep=room Room=indoor")]
    [InlineData(true, false, "start@0.5 middle@1.0 after@1.5", 1.5f, "General_door_open Footstep=outside Room=outdoor")]
    public void Each_way_runs_its_hooks_on_time_switches_the_sound_and_ends_in_play(bool inverted, bool entering, string hooks, float end, string sounds)
    {
        var room = Door(r => r.enter_exit_inverted = inverted);
        GameManager.Instance.GameState = State.InPuzzle; // whatever it was, the way ends in play
        Run(entering ? room.EnterRoom : room.ExitRoom);
        _t.Step();
        Assert.Equal(State.InTransit, GameManager.Instance.GameState);
        // Checked after a single frame, so the sound and its switches must come at the start of
        // the way, not in the dark.
        Assert.Equal(sounds, Sounds());
        // Samples close to both sides of the expected end: still in transit just before it, back
        // in play 0.1 seconds later.
        _t.Host.StepSeconds(end - 0.05f);
        Assert.Equal(State.InTransit, GameManager.Instance.GameState);
        _t.Host.StepSeconds(0.1f);
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
        Assert.Equal(hooks, string.Join(" ", _log));
        // Reads the switch back from the audio system for the hero's own object, which the
        // recorded text above does not tell.
        Assert.Equal(entering ? nameof(SoundManager.GroundMaterial.room) : nameof(SoundManager.GroundMaterial.outside),
            AudioSystem.Current.NameOfId(AudioSystem.Current.GetSwitch("Footstep", _hero.GameObject)), ignoreCase: true);
        Assert.Equal(0f, _gui.Fader!.Color.A, 2);
    }

    [Fact]
    public void A_cave_door_switches_the_cave_state_and_the_listening_depth_and_a_quiet_one_switches_nothing()
    {
        var cave = Door(r => { r.SwitchCaveState = true; r.ChangeListeningZ = true; r.SwitchRoomState = false; });
        Run(cave.EnterRoom);
        // The listening depth changes between 0.4 and 0.6 seconds, well before the middle hook at
        // 1.0.
        _t.Host.StepSeconds(0.4f);
        Assert.Equal(0f, _listener.Offset.Z);
        _t.Host.StepSeconds(0.2f);
        Assert.Equal(100f, _listener.Offset.Z);
        Assert.Equal("General_door_open Footstep=room Cave=incave", Sounds());
        // Brings the way in to 2.6 seconds, past its end at 2.1, before the way out is started.
        _t.Host.StepSeconds(2f);
        Run(cave.ExitRoom);
        _t.Host.StepSeconds(0.6f);
        Assert.Equal(0f, _listener.Offset.Z);
        Assert.Equal("General_door_open Footstep=outside Cave=outcave", Sounds());
        _t.Host.StepSeconds(1f);

        var quiet = Door(r => { r.playSound = false; r.SwitchFootstep = false; r.SwitchRoomState = false; });
        Run(quiet.EnterRoom);
        // Outlasts the whole way in, so a late sound would be caught too.
        _t.Host.StepSeconds(2.5f);
        Assert.Equal("", Sounds());
    }

    [Theory]
    [InlineData(LevelManager.LevelNameCode.mad_pipa_ckpt, "A08_PPG_Real_In", "A07_PPG_Real_Out")]
    [InlineData(LevelManager.LevelNameCode.river_cross_ckpt, "A08_PPG_Real_In", "A07_PPG_Real_Out")]
    [InlineData(LevelManager.LevelNameCode.dozir_home_ckpt, null, null)]
    public void The_pipa_ghost_ambience_follows_the_hero_only_in_its_two_checkpoint_areas(LevelManager.LevelNameCode code, string? inside, string? outside)
    {
        _level.LevelCkptCode = code;
        var room = Door();
        // The last AMB state set since Run cleared the records, or null when there was none, as
        // the third row expects.
        string? Amb() => _sink.Calls.LastOrDefault(c => c.Kind == AudioCallKind.SetState && c.Name == "AMB").Value;
        Run(room.EnterRoom);
        // Just past the dark middle of the way in; the later 1.2 seconds reach its end, and 0.55
        // is just past the middle of the way out.
        _t.Host.StepSeconds(1.05f);
        Assert.Equal(inside, Amb());
        _t.Host.StepSeconds(1.2f);
        Run(room.ExitRoom);
        _t.Host.StepSeconds(0.55f);
        Assert.Equal(outside, Amb());
    }

    [Fact]
    public void The_chapter_village_switches_its_own_ambience_by_name_and_only_in_the_chapter()
    {
        // Built after the constructor's host and disposed before it, since the using ends with the
        // method while Dispose runs afterwards.
        using var t = new GameHost();
        t.LoadScene(GameHost.ChapterScene);
        var sink = new RecordingAudioSink();
        AudioSystem.Current.Sink = sink;
        var room = GameHost.Add<Room>("Door");
        t.Step();
        string Dlc() => string.Join(" ", sink.Calls.Where(c => c.Kind == AudioCallKind.SetState && c.Name == "DLC_AMB").Select(c => c.Value));
        GameManager.Instance.isDLC = false;
        room.EnterRoom();
        // 2.2 seconds outlast the way in, so the second entry with the flag set starts only after
        // the first has ended.
        t.Host.StepSeconds(2.2f);
        Assert.Equal("", Dlc());
        GameManager.Instance.isDLC = true;
        room.EnterRoom();
        t.Host.StepSeconds(2.2f);
        room.ExitRoom();
        t.Host.StepSeconds(1.1f);
        Assert.Equal("DLC_A05_NightIndoor DLC_A08_DayOutdoor", Dlc());
    }

    [Fact]
    public void Doors_and_objects_swap_in_the_dark_and_a_destroyed_one_does_not_stop_the_way_out()
    {
        var lamp = new GameObject("Lamp");
        var gone = new GameObject("Vase");
        var cat = new GameObject("Cat");
        cat.SetActive(false);
        var exit = new GameObject("ExitDoor");
        var blocked = new GameObject("BlockedDoor");
        var inside = new GameObject("Inside");
        inside.Transform.Position = new Vector3(40, 2, 0);
        var outside = new GameObject("Outside");
        outside.Transform.Position = new Vector3(-5, 1, 0);
        var room = Door(r =>
        {
            r.DisableWhenEnter = [lamp, gone];
            r.EnableAfterExit = [cat];
            // With leaving forbidden, entering hides the exit door and shows the blocked one,
            // until AllowExit swaps them back.
            r.canExit = false;
            r.ExitDoor = exit;
            r.BlockedDoor = blocked;
            r.isPlayerStatic = false;
            r.targetPos = inside.Transform;
            r.originalPos = outside.Transform;
        });
        room.EnterRoom();
        _t.Host.StepSeconds(0.9f);
        // At 0.9 seconds the lamp is still on; the swaps belong to the middle at 1.0 and are
        // visible at 1.1.
        Assert.True(lamp.ActiveSelf);
        _t.Host.StepSeconds(0.2f);
        Assert.Equal((false, false, true), (lamp.ActiveSelf, exit.ActiveSelf, blocked.ActiveSelf));
        // X and Y come from the target, Z remains the hero's own.
        Assert.Equal(new Vector3(40, 2, 3), _hero.Transform.Position);
        _t.Host.StepSeconds(1.1f);
        room.AllowExit();
        // No frame is stepped after AllowExit, so the doors have to change within the call.
        Assert.Equal((true, true, false), (room.canExit, exit.ActiveSelf, blocked.ActiveSelf));
        // The vase is still in the room's list when it is destroyed, and the step lets that take
        // effect; the way out then meets a dead entry while switching the list back on.
        GameObject.Destroy(gone);
        _t.Step();
        room.ExitRoom();
        _t.Host.StepSeconds(0.6f);
        // At 0.6 seconds the middle of the way out is past, so the lamp is back, but the cat waits
        // for the end at 1.0.
        Assert.Equal((true, false), (lamp.ActiveSelf, cat.ActiveSelf));
        Assert.Equal(new Vector3(-5, 1, 3), _hero.Transform.Position);
        _t.Host.StepSeconds(0.5f);
        Assert.True(cat.ActiveSelf);
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
    }

    [Theory]
    [InlineData(true, 1.2f)]  // in the dark on the way in
    [InlineData(false, 0.45f)] // going dark on the way out
    public void A_door_switched_off_half_way_gives_back_play_and_a_clear_screen(bool entering, float after)
    {
        var room = Door();
        Run(entering ? room.EnterRoom : room.ExitRoom);
        _t.Host.StepSeconds(after);
        Assert.Equal(State.InTransit, GameManager.Instance.GameState);
        Assert.True(_gui.Fader!.Color.A > 0.8f);
        room.GameObject.SetActive(false);
        // For the way in this totals 1.8 seconds, short of its normal end at 2.1, so play must
        // come back because of the switching off and not because the way ran out.
        _t.Host.StepSeconds(0.6f);
        Assert.Equal((State.InGamePlay, 0f), (GameManager.Instance.GameState, _gui.Fader.Color.A));
    }

    // The marker the camera follows before stands where the hero is placed inside, so no follow step moves the camera
    // off the spot a transition put it on.
    [Theory]
    [InlineData(false, false, false, 40f, 2f, -5f, 1.6f)]  // plain: the camera keeps its targets inside and follows the hero out
    [InlineData(true, false, false, 45f, 3f, -5f, 1.6f)]   // a fixed centre inside, none outside
    [InlineData(true, true, false, 45f, 3f, -9f, 4f)]      // fixed centres on both sides
    [InlineData(false, false, true, 40f, 2f, -5f, 7f)]     // the level keeps its camera at the height of its start target
    [InlineData(true, true, true, 45f, 3f, -9f, 4f)]
    public void The_camera_goes_to_the_fixed_centres_or_the_hero(bool centreInside, bool centreOutside, bool fixedHeight,
        float inX, float inY, float outX, float outY)
    {
        // The start target's height of 7 replaces the hero's on the way out in the fourth row; in
        // the last row the fixed centre outside still wins with its 4.
        if (fixedHeight)
        {
            _level.isCameraYposFixed = true;
            _level.CameraInitTarget = new GameObject("CameraStart");
            _level.CameraInitTarget.Transform.Position = new Vector3(0, 7, 0);
        }
        var marker = new GameObject("Marker");
        marker.Transform.Position = new Vector3(40, 2, 0);
        // Leaves the marker as the sole target, so its later presence or absence tells whether the
        // room changed the targets.
        _follow.RemoveAllCameraTargets();
        _follow.AddCameraTarget(marker.Transform);
        _follow.FollowVertical = !fixedHeight;
        var centre = new GameObject("Centre");
        centre.Transform.Position = new Vector3(45, 3, 0);
        var still = new GameObject("Still");
        still.Transform.Position = new Vector3(-9, 4, 0);
        var inside = new GameObject("Inside");
        inside.Transform.Position = new Vector3(40, 2, 0);
        var outside = new GameObject("Outside");
        outside.Transform.Position = new Vector3(-5, 1, 0);
        var room = Door(r =>
        {
            r.isPlayerStatic = false;
            r.targetPos = inside.Transform;
            r.originalPos = outside.Transform;
            if (centreInside) r.CameraCenterPos = centre.Transform;
            if (centreOutside) r.ExitCamearaStaticPos = still.Transform;
        });
        room.EnterRoom();
        _t.Host.StepSeconds(1.05f);
        // Just after the middle at 1.0, when the camera has been moved but the way in is not over.
        Assert.Equal(new Vector2(inX, inY), _follow.Position);
        Assert.Equal(!centreInside, _follow.CameraTargets.Any(c => c.TargetTransform == marker.Transform));
        Assert.Equal(!fixedHeight && !centreInside, _follow.FollowVertical);
        _t.Host.StepSeconds(1.2f);
        // Remembered to show that placing the camera at once on the way out leaves the smoothing
        // as it was.
        float h = _follow.HorizontalFollowSmoothness;
        room.ExitRoom();
        _t.Host.StepSeconds(0.55f);
        // In the plain rows the camera ends 0.6 above the outside place's height of 1, whereas a
        // fixed centre is matched exactly.
        Assert.Equal(new Vector2(outX, outY), _follow.Position);
        Assert.Equal(centreOutside ? still.Transform : _hero.Transform, Assert.Single(_follow.CameraTargets).TargetTransform);
        Assert.Equal(!fixedHeight, _follow.FollowVertical); // set to cameraFollowYAfterExit unless the height is fixed
        Assert.Equal(h, _follow.HorizontalFollowSmoothness);
    }
}
