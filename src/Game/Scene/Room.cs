using System.Collections;
using System.Numerics;
using Engine.CameraFollow;
using Engine.Core;
using Engine.Timing;
using Tarnwick.BrenholtEngine;

/// <summary>
/// A door into an interior placed elsewhere in the same scene: the hero goes in and out behind a black fade,
/// with hooks at the start, in the dark and at the end of each way.
/// </summary>
// TODO(rooms): the door sound, footstep surface, room, cave and ambience states and the listening offset.
public class Room : Behaviour
{
    private const float Fade = 0.5f;
    private static readonly Vector2 HeroOffset = new(0f, 0.6f);

    public bool enter_exit_inverted;
    public bool isPlayerStatic = true;
    public Transform? targetPos, originalPos, CameraCenterPos, ExitCamearaStaticPos;
    public GameObject?[] DisableWhenEnter = [];
    public GameObject?[] EnableAfterExit = [];
    public bool cameraFollowYAfterExit = true;
    public bool canExit = true;
    public GameObject? ExitDoor, BlockedDoor;
    public float waitingTime = 0.6f;
    public EventList onStartEventsEnter = new(), middleEventsEnter = new(), afterEventsEnter = new();
    public EventList onStartEventsExit = new(), middleEventsExit = new(), afterEventsExit = new();

    private static GameManager? Gm => GameManager.HasInstance ? GameManager.Instance : null;

    private static CharacterBehavior? Hero => Gm?.Player is { } p && p ? p : null;

    [SceneCallable] public void EnterRoom() => StartCoroutine(EnterCo());

    [SceneCallable] public void ExitRoom() => StartCoroutine(ExitCo());

    [SceneCallable]
    public void AllowExit()
    {
        canExit = true;
        ExitDoor?.SetActive(true);
        BlockedDoor?.SetActive(false);
    }

    public virtual IEnumerator EnterCo()
    {
        SetState(GameManager.GameStateEnum.InTransit);
        if (!enter_exit_inverted) Hero?.GetComponent<Engine.Animation.Animator>()?.SetTrigger("enter");
        onStartEventsEnter.Invoke();
        yield return new WaitForSeconds(Fade);
        GUIManager.Instance?.FaderOn(true, Fade);
        yield return new WaitForSeconds(Fade);
        foreach (var o in DisableWhenEnter)
            if (o is not null && o) o.SetActive(false);
        if (!isPlayerStatic) Place(targetPos);
        if (CameraFollow2D.Instance is { } follow)
        {
            if (CameraCenterPos is { } centre && centre)
            {
                follow.RemoveAllCameraTargets();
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
            ExitDoor.SetActive(true);
            BlockedDoor?.SetActive(false);
        }
        middleEventsEnter.Invoke();
        yield return new WaitForSeconds(waitingTime);
        GUIManager.Instance?.FaderOn(false, Fade);
        yield return new WaitForSeconds(Fade);
        SetState(GameManager.GameStateEnum.InGamePlay);
        afterEventsEnter.Invoke();
    }

    public virtual IEnumerator ExitCo()
    {
        SetState(GameManager.GameStateEnum.InTransit);
        GUIManager.Instance?.FaderOn(true, Fade);
        if (enter_exit_inverted)
        {
            Hero?.GetComponent<Engine.Animation.Animator>()?.SetTrigger("enter");
            yield return new WaitForSeconds(Fade);
        }
        onStartEventsExit.Invoke();
        yield return new WaitForSeconds(Fade);
        if (!isPlayerStatic) Place(originalPos);
        middleEventsExit.Invoke();
        foreach (var o in DisableWhenEnter)
            if (o is not null && o) o.SetActive(true);
        if (CameraFollow2D.Instance is { } follow)
        {
            float h = follow.HorizontalFollowSmoothness, v = follow.VerticalFollowSmoothness;
            follow.HorizontalFollowSmoothness = follow.VerticalFollowSmoothness = 0f;
            follow.RemoveAllCameraTargets();
            if (ExitCamearaStaticPos is { } still && still)
            {
                follow.AddCameraTarget(still, 1f, 1f, 0f, Vector2.Zero);
                follow.MoveCameraInstantlyToPosition(new Vector2(still.Position.X, still.Position.Y));
            }
            else if (Hero is { } hero)
            {
                if (LevelManager.Instance is not { isCameraYposFixed: true }) follow.FollowVertical = cameraFollowYAfterExit;
                follow.AddCameraTarget(hero.Transform, 1f, 1f, 0f, HeroOffset);
                PlayerCamera.SnapTo(hero.Transform);
            }
            follow.HorizontalFollowSmoothness = h;
            follow.VerticalFollowSmoothness = v;
        }
        GUIManager.Instance?.FaderOn(false, Fade);
        yield return new WaitForSeconds(Fade);
        foreach (var o in EnableAfterExit)
            if (o is not null && o) o.SetActive(true);
        SetState(GameManager.GameStateEnum.InGamePlay);
        afterEventsExit.Invoke();
    }

    private static void SetState(GameManager.GameStateEnum state)
    {
        if (Gm is { } gm) gm.GameState = state;
    }

    private static void Place(Transform? at)
    {
        if (Hero is not { } hero || at is null || !at) return;
        var z = hero.Transform.Position.Z;
        hero.Transform.Position = new Vector3(at.Position.X, at.Position.Y, z);
    }
}
