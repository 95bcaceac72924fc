/*
 * Scene data or an event starts a way in or out, and each way runs as a coroutine that holds the
 * game state at InTransit until its fade has lifted. The door sound, footstep surface and room and
 * cave states change at the very start, before the screen darkens; the hero, the hidden objects,
 * the camera and the area ambience change in the dark. The way out undoes what the way in did to
 * the objects and the camera targets, so the two are meant to be read as a pair. A count of
 * running ways lets a door that is disabled midway release the screen and the game state.
 */
using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.CameraFollow;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Timing;
using Tarnwick.BrenholtEngine;

/// <summary>
/// A door into an interior placed elsewhere in the same scene: the hero goes in and out behind a black fade,
/// with hooks at the start, in the dark and at the end of each way.
/// While the screen is black it also switches what the hero hears: footstep surface, the "Room" and "Cave"
/// states, the listening depth and, in two checkpoint areas and one chapter scene, the ambience.
/// </summary>
public class Room : Behaviour
{
    private const float Fade = 0.5f;
    /// <summary>
    /// Compared with the active scene's whole name, so renaming that scene silently ends its
    /// ambience switch.
    /// </summary>
    private const string ChapterVillage = "DLC-柳家村-砍树";
    /// <summary>
    /// Read once when the type is initialised, and used both for the follow target and for the
    /// instant move on the way out, so the camera lands where following will keep it.
    /// </summary>
    private static readonly Vector2 HeroOffset = PlayerCamera.PlayerOffset;

    public bool playSound = true;
    public bool enter_exit_inverted;
    /// <summary>
    /// The enum member's name is itself the switch value sent to the audio system, so renaming a
    /// member changes what is sent.
    /// </summary>
    public bool SwitchFootstep = true;
    public bool SwitchRoomState = true;
    public bool SwitchCaveState;
    public bool ChangeListeningZ;
    public string EnterExitSound = "General_door_open";
    public SoundManager.GroundMaterial EnterFootstepMaterial = SoundManager.GroundMaterial.room;
    public SoundManager.GroundMaterial ExitFootstepMaterial = SoundManager.GroundMaterial.outside;
    public SoundManager.RoomState EnterRoomState = SoundManager.RoomState.indoor;
    public SoundManager.RoomState ExitRoomState = SoundManager.RoomState.outdoor;
    public SoundManager.CaveState EnterCaveState = SoundManager.CaveState.incave;
    public SoundManager.CaveState ExitCaveState = SoundManager.CaveState.outcave;
    /// <summary>
    /// While true, the hero stays where it stands both ways, and targetPos and originalPos are
    /// ignored.
    /// </summary>
    public bool isPlayerStatic = true;
    public Transform? targetPos, originalPos, CameraCenterPos, ExitCamearaStaticPos;
    /// <summary>The interior's root, for scene data to find; the transitions do not use it.</summary>
    public GameObject? _room;
    /// <summary>
    /// Switched off on the way in and on again on the way out, whatever their state was before: an
    /// object already inactive at entry is active after the exit.
    /// </summary>
    public GameObject?[] DisableWhenEnter = [];
    public GameObject?[] EnableAfterExit = [];
    public bool cameraFollowYAfterExit = true;
    public bool canExit = true;
    public GameObject? ExitDoor, BlockedDoor;
    /// <summary>
    /// Extra seconds of darkness on the way in; the way out has no such pause.
    /// </summary>
    public float waitingTime = 0.6f;
    public EventList onStartEventsEnter = new(), middleEventsEnter = new(), afterEventsEnter = new();
    public EventList onStartEventsExit = new(), middleEventsExit = new(), afterEventsExit = new();
    /// <summary>Kept for scene data; the hero's control comes back with the game state either way.</summary>
    public bool canMoveAfterEnter = true;

    private readonly BlackCover _cover = new();
    /// <summary>
    /// Goes up as a way begins and down once its cover has lifted. It is private, so an overriding
    /// coroutine that does not run the base one leaves it at zero, and OnDisable then does nothing.
    /// </summary>
    private int _transitions; // ways in or out under way

    private static GameManager? Gm => GameManager.HasInstance ? GameManager.Instance : null;

    /// <summary>
    /// Looked up afresh at each use, because the hero may be destroyed between two steps of a
    /// coroutine; a destroyed one reads as null.
    /// </summary>
    private static CharacterBehavior? Hero => Gm?.Player is { } p && p ? p : null;

    [SceneCallable] public void EnterRoom() => StartCoroutine(EnterCo());

    [SceneCallable] public void ExitRoom() => StartCoroutine(ExitCo());

    [SceneCallable]
    public void AllowExit()
    {
        // Also remembered for later entries, which would otherwise put the blocked door back.
        canExit = true;
        ExitDoor?.SetActive(true);
        BlockedDoor?.SetActive(false);
    }

    /// <summary>
    /// With the default waitingTime of 0.6 the steps fall at 0 s (sounds, start events), 0.5 s
    /// (listener, fade begins), 1.0 s (changes in the dark), 1.6 s (fade lifts) and 2.1 s (play
    /// resumes, after events).
    /// </summary>
    public virtual IEnumerator EnterCo()
    {
        _transitions++;
        SwitchSound(entering: true);
        SetState(GameManager.GameStateEnum.InTransit);
        if (!enter_exit_inverted) Hero?.GetComponent<Engine.Animation.Animator>()?.SetTrigger("enter");
        onStartEventsEnter.Invoke();
        yield return new WaitForSeconds(Fade);
        if (ChangeListeningZ) SetListeningZ(100f);
        _cover.Drop(Fade);
        yield return new WaitForSeconds(Fade);
        foreach (var o in DisableWhenEnter)
            if (o is not null && o) o.SetActive(false);
        // Must come before the camera step, which without a centre object snaps to the hero's new
        // position.
        if (!isPlayerStatic) Place(targetPos);
        if (CameraFollow2D.Instance is { } follow)
        {
            if (CameraCenterPos is { } centre && centre)
            {
                follow.RemoveAllCameraTargets();
                // Holds the height on the centre object; the way out sets vertical following again
                // unless the level fixes the camera's height.
                follow.FollowVertical = false;
                follow.AddCameraTarget(centre, 1f, 1f, 0f, Vector2.Zero);
                follow.MoveCameraInstantlyToPosition(new Vector2(centre.Position.X, centre.Position.Y));
            }
            else if (Hero is { } hero) follow.MoveCameraInstantlyToPosition(new Vector2(hero.Transform.Position.X, hero.Transform.Position.Y));
        }
        if (!canExit)
        {
            ExitDoor?.SetActive(false);
            BlockedDoor?.SetActive(true);
        }
        else if (ExitDoor is not null)
        {
            // With no ExitDoor assigned and the exit allowed, BlockedDoor is left as it is.
            ExitDoor.SetActive(true);
            BlockedDoor?.SetActive(false);
        }
        middleEventsEnter.Invoke();
        if (InPipaArea) SoundManager.Instance?.SetAmbState(SoundManager.AmbState.A08_PPG_Real_In);
        yield return new WaitForSeconds(waitingTime);
        _cover.Lift(Fade);
        yield return new WaitForSeconds(Fade);
        // Counted down before the after events, so one that disables this door does not make
        // OnDisable lift the cover a second time.
        _transitions--;
        SetState(GameManager.GameStateEnum.InGamePlay);
        afterEventsEnter.Invoke();
    }

    public virtual IEnumerator ExitCo()
    {
        _transitions++;
        SwitchSound(entering: false);
        SetState(GameManager.GameStateEnum.InTransit);
        _cover.Drop(Fade);
        // The cover is already dropping here. Inverted, the animation plays during the fade, start
        // events come at 0.5 s and the dark steps at 1.0 s; otherwise they come at 0 s and 0.5 s.
        if (enter_exit_inverted)
        {
            Hero?.GetComponent<Engine.Animation.Animator>()?.SetTrigger("enter");
            yield return new WaitForSeconds(Fade);
        }
        onStartEventsExit.Invoke();
        yield return new WaitForSeconds(Fade);
        if (ChangeListeningZ) SetListeningZ(0f);
        if (!isPlayerStatic) Place(originalPos);
        // Runs with the hero already moved but the objects still hidden and the camera still
        // inside, unlike the middle events of the way in, which follow those changes.
        middleEventsExit.Invoke();
        if (InPipaArea) SoundManager.Instance?.SetAmbState(SoundManager.AmbState.A07_PPG_Real_Out);
        // Skipped when gone (a puzzle may have destroyed one inside), so the way out never stops in the dark.
        foreach (var o in DisableWhenEnter)
            if (o is not null && o) o.SetActive(true);
        if (CameraFollow2D.Instance is { } follow)
        {
            // Zeroed while the targets are swapped and put back below; no yield lies between, so
            // no frame passes without smoothing.
            float h = follow.HorizontalFollowSmoothness, v = follow.VerticalFollowSmoothness;
            follow.HorizontalFollowSmoothness = follow.VerticalFollowSmoothness = 0f;
            follow.RemoveAllCameraTargets();
            // False when there is no level manager. When true, FollowVertical is left untouched.
            bool fixedHeight = LevelManager.Instance is { isCameraYposFixed: true };
            if (ExitCamearaStaticPos is { } still && still)
            {
                if (!fixedHeight) follow.FollowVertical = cameraFollowYAfterExit;
                follow.AddCameraTarget(still, 1f, 1f, 0f, Vector2.Zero);
                follow.MoveCameraInstantlyToPosition(new Vector2(still.Position.X, still.Position.Y));
            }
            else if (Hero is { } hero)
            {
                follow.AddCameraTarget(hero.Transform, 1f, 1f, 0f, HeroOffset);
                var p = hero.Transform.Position;
                if (fixedHeight) PlayerCamera.SnapTo(hero.Transform);
                else
                {
                    follow.FollowVertical = cameraFollowYAfterExit;
                    follow.MoveCameraInstantlyToPosition(new Vector2(p.X, p.Y) + HeroOffset);
                }
            }
            follow.HorizontalFollowSmoothness = h;
            follow.VerticalFollowSmoothness = v;
        }
        _cover.Lift(Fade);
        yield return new WaitForSeconds(Fade);
        _transitions--;
        foreach (var o in EnableAfterExit)
            if (o is not null && o) o.SetActive(true);
        SetState(GameManager.GameStateEnum.InGamePlay);
        afterEventsExit.Invoke();
    }

    // A door switched off half-way (its routines stop with it) gives the screen and the hero back.
    protected override void OnDisable()
    {
        // Beyond the cover and the game state nothing is rolled back: moved objects, hero and
        // camera stay as they are, and the after events do not run.
        if (_transitions == 0 || QuitUtil.isQuitting) return;
        _transitions = 0;
        _cover.Lift(Fade);
        SetState(GameManager.GameStateEnum.InGamePlay);
    }

    // The door sound, the chapter village's ambience, the footstep surface and the room and cave states of one way.
    private void SwitchSound(bool entering)
    {
        var sound = SoundManager.Instance;
        if (playSound)
        {
            // The chapter ambience below depends on playSound too, so a silent door leaves it
            // unchanged.
            AudioSystem.Current.PostEvent(EnterExitSound, GameObject);
            // Values the sound bank has no enum member for: passed as written.
            if (Gm is { isDLC: true } && EngineHost.Current.Scenes.ActiveScene.Name == ChapterVillage)
                AudioSystem.Current.SetState("DLC_AMB", entering ? "DLC_A05_NightIndoor" : "DLC_A08_DayOutdoor");
        }
        if (SwitchFootstep)
        {
            if (Hero is { } hero) AudioSystem.Current.SetSwitch("Footstep", (entering ? EnterFootstepMaterial : ExitFootstepMaterial).ToString(), hero.GameObject);
            else Log.Info($"Room '{Name}': no hero to switch the footsteps of.");
        }
        if (SwitchRoomState) sound?.SetRoomState(entering ? EnterRoomState : ExitRoomState);
        if (SwitchCaveState) sound?.SetCaveState(entering ? EnterCaveState : ExitCaveState);
    }

    private static bool InPipaArea => LevelManager.Instance is { LevelCkptCode: LevelManager.LevelNameCode.mad_pipa_ckpt or LevelManager.LevelNameCode.river_cross_ckpt };

    private void SetListeningZ(float z)
    {
        if (Camera.Main?.GetComponent<AudioListener>() is { } listener && listener) listener.Offset = listener.Offset with { Z = z };
        else Log.Info($"Room '{Name}': the main camera has no audio listener to move.");
    }

    private static void SetState(GameManager.GameStateEnum state)
    {
        if (Gm is { } gm) gm.GameState = state;
    }

    /// <summary>
    /// Takes x and y from the marker and keeps the hero's own depth: a hero at z 2 sent to (5, 1,
    /// 9) ends at (5, 1, 2). Without a hero or a marker nothing moves.
    /// </summary>
    private static void Place(Transform? at)
    {
        if (Hero is not { } hero || at is null || !at) return;
        var z = hero.Transform.Position.Z;
        hero.Transform.Position = new Vector3(at.Position.X, at.Position.Y, z);
    }
}
