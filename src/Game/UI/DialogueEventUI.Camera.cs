/*
 * Steers the scene camera between the hero and other objects when scene events call it: by a
 * blend, by a jump, or behind a fade to black. The two fade methods only start a coroutine, which
 * darkens the screen, switches the camera's target and then lifts the fade.
 */
using System.Collections;
using System.Numerics;
using Engine.CameraFollow;
using Engine.Core;
using Engine.Timing;
using Tarnwick.BrenholtEngine;

public partial class DialogueEventUI
{
    /// <summary>
    /// The 0.7 s hold outlasts the 0.5 s fade, so the target changes on a black screen; the fade
    /// lifts 1.2 s later, 1.9 s after the start.
    /// </summary>
    private const float CameraFadeSeconds = 0.5f, CameraFadeHold = 0.7f, CameraFadeBack = 1.2f, CameraBlendSeconds = 1f;

    [SceneCallable]
    public void ResetCameraToPlayer()
    {
        if (Hero is { } hero) PlayerCamera.FollowOnly(hero.Transform, PlayerCamera.PlayerOffset);
    }

    [SceneCallable]
    public void FocusCameraToGameObj(GameObject target)
    {
        if (CameraFollow2D.Instance is not { } follow || target is null || !target) return;
        // Old targets leave over the same second in which the new one comes in.
        follow.RemoveAllCameraTargets(CameraBlendSeconds);
        follow.AddCameraTarget(target.Transform, 1f, 1f, CameraBlendSeconds, PlayerCamera.PlayerOffset);
    }

    [SceneCallable]
    public void FocusCameraInstantToObject(GameObject target)
    {
        if (CameraFollow2D.Instance is not { } follow || target is null || !target) return;
        follow.RemoveAllCameraTargets();
        var p = target.Transform.Position;
        follow.MoveCameraInstantlyToPosition(new Vector2(p.X, p.Y));
        // Added with a zero duration, after the jump, so no blend follows.
        follow.AddCameraTarget(target.Transform, 1f, 1f, 0f, Vector2.Zero);
    }

    [SceneCallable] public void ResetCamera() => StartCoroutine(ResetCameraCo());

    [SceneCallable] public void FocusCameraToGameObjWithFade(GameObject target) => StartCoroutine(SetCameraWithFadeCo(target));

    /// <summary>Routine: under a fade to black, the camera goes back to the frozen hero.</summary>
    public virtual IEnumerator ResetCameraCo()
    {
        Gm?.FreezeCharacter();
        Gui?.FaderOn(true, CameraFadeSeconds);
        yield return new WaitForSeconds(CameraFadeHold);
        ResetCameraToPlayer();
        yield return new WaitForSeconds(CameraFadeBack);
        Gui?.FaderOn(false, CameraFadeSeconds);
    }

    /// <summary>Routine: under a fade to black, the camera moves to follow <paramref name="target"/>.</summary>
    public virtual IEnumerator SetCameraWithFadeCo(GameObject target)
    {
        Gui?.FaderOn(true, CameraFadeSeconds);
        yield return new WaitForSeconds(CameraFadeHold);
        // The target can be destroyed during the hold, so it is checked only now; without it the
        // camera stays put and the fade still lifts.
        if (target is not null && target) PlayerCamera.FollowOnly(target.Transform, Vector2.Zero);
        yield return new WaitForSeconds(CameraFadeBack);
        Gui?.FaderOn(false, CameraFadeSeconds);
    }
}
