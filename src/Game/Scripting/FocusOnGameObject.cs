using System.Collections;
using System.Numerics;
using Engine.CameraFollow;
using Engine.Core;
using Engine.Timing;
using Tarnwick.BrenholtEngine;

namespace OrvenaiLevelScriptSpace;

/// <summary>
/// Points the follow camera at an object or back at the hero, and remembers where it looked when a cutscene
/// began, so <see cref="PreCutsceneState"/> can put it back (kept for the whole process).
/// </summary>
public static class FocusOnGameObject
{
    private static readonly Vector2 TargetOffset = new(0f, 0.6f);

    public static Transform? targetBeforeCutscene;
    public static bool boundaryStateBeforeCutscene;
    public static bool wasOnPlayer;

    public static Transform? GetTargetBeforeCutscene() => targetBeforeCutscene;

    public static bool GetBoundaryStateBeforeCutscene() => boundaryStateBeforeCutscene;

    public static void SetBoundaryStateBeforeCutscene(bool state) => boundaryStateBeforeCutscene = state;

    /// <summary>The camera follows the object alone, blended in over the seconds when given, else at once.</summary>
    public static void Focus(GameObject? target, bool instant, bool followVertical, string? horizontalFollowSmoothness)
    {
        if (CameraFollow2D.Instance is not { } follow || target is null || !target) return;
        float h = follow.HorizontalFollowSmoothness, v = follow.VerticalFollowSmoothness;
        if (instant)
        {
            follow.RemoveAllCameraTargets();
            follow.HorizontalFollowSmoothness = follow.VerticalFollowSmoothness = 0f;
            var p = target.Transform.Position;
            follow.MoveCameraInstantlyToPosition(new Vector2(p.X, p.Y));
        }
        follow.FollowVertical = followVertical;
        follow.OffsetY = 0f;
        if (!string.IsNullOrEmpty(horizontalFollowSmoothness) && ScriptNumber.TryParse(horizontalFollowSmoothness, out float t))
        {
            follow.RemoveAllCameraTargets(t);
            follow.AddCameraTarget(target.Transform, 1f, 1f, t, Vector2.Zero);
        }
        else
        {
            follow.RemoveAllCameraTargets();
            follow.AddCameraTarget(target.Transform, 1f, 1f, 0f, Vector2.Zero);
        }
        follow.HorizontalFollowSmoothness = h;
        follow.VerticalFollowSmoothness = v;
    }

    /// <summary>The camera back on the hero; on a level with a fixed camera height vertical follow stays off.</summary>
    public static void FocusOnPlayer(bool instant, bool enableYOffset, string? horizontalFollowSmoothness)
    {
        if (CameraFollow2D.Instance is not { } follow || !GameManager.HasInstance || GameManager.Instance.Player is not { } hero || !hero) return;
        bool fixedHeight = LevelManager.Instance is { isCameraYposFixed: true };
        float h = follow.HorizontalFollowSmoothness, v = follow.VerticalFollowSmoothness;
        if (instant)
        {
            follow.RemoveAllCameraTargets();
            follow.HorizontalFollowSmoothness = follow.VerticalFollowSmoothness = 0f;
            var p = hero.Transform.Position;
            if (fixedHeight)
            {
                PlayerCamera.SnapTo(hero.Transform);
                follow.FollowVertical = false;
            }
            else follow.MoveCameraInstantlyToPosition(new Vector2(p.X, enableYOffset ? p.Y + TargetOffset.Y : p.Y));
        }
        if (!string.IsNullOrEmpty(horizontalFollowSmoothness) && ScriptNumber.TryParse(horizontalFollowSmoothness, out float t))
        {
            follow.RemoveAllCameraTargets(t);
            follow.AddCameraTarget(hero.Transform, 1f, 1f, t, TargetOffset);
            if (OrvenaiLevelScript.Instance is { } registry) registry.StartCoroutine(VerticalAfter(t, enableYOffset));
        }
        else
        {
            PlayerCamera.FollowOnly(hero.Transform, TargetOffset);
            if (!fixedHeight) follow.FollowVertical = enableYOffset;
        }
        follow.HorizontalFollowSmoothness = h;
        follow.VerticalFollowSmoothness = v;
    }

    private static IEnumerator VerticalAfter(float seconds, bool enableYOffset)
    {
        yield return new WaitForSeconds(seconds);
        if (LevelManager.Instance is not { isCameraYposFixed: true } && CameraFollow2D.Instance is { } follow) follow.FollowVertical = enableYOffset;
    }

    /// <summary>Adds a follow target: at once, or blended in over a number of seconds; other forms are not compiled.</summary>
    public static Action? AddTarget(GameObject? target, CommandLine line)
    {
        float seconds = 0f;
        if (line.Count is not (1 or 2) || (line.Count == 2 && !ScriptNumber.TryParse(line.Piece(1), out seconds))) return null;
        return () =>
        {
            if (CameraFollow2D.Instance is { } follow && target is not null && target) follow.AddCameraTarget(target.Transform, 1f, 1f, seconds, TargetOffset);
        };
    }

    /// <summary>Kept for scripts that set it: a number compiles to nothing to do; anything else is not compiled.</summary>
    public static Action? SetCameraYOffset(string? text) => ScriptNumber.TryParse(text, out _) ? s_nothing : null;

    private static readonly Action s_nothing = static () => { };

    /// <summary>Applies the object's camera boundaries; not compiled when it has none.</summary>
    public static Action? SetCameraBoundaries(GameObject? target)
        => target?.GetComponent<CameraBoundariesTrigger>() is { } bounds ? bounds.SetBoundaries : null;

    /// <summary>Puts the camera back where it looked when the cutscene began, at once, boundaries as they were.</summary>
    public static void PreCutsceneState()
    {
        if (targetBeforeCutscene is null) return;
        var follow = CameraFollow2D.Instance;
        if (follow is not null) follow.UseNumericBoundaries = false;
        if (wasOnPlayer) FocusOnPlayer(true, true, null);
        else if (targetBeforeCutscene) Focus(targetBeforeCutscene.GameObject, true, false, null);
        if (follow is not null) follow.UseNumericBoundaries = boundaryStateBeforeCutscene;
    }
}
