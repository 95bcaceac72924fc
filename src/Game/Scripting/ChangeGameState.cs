using Orvenai;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace OrvenaiLevelScriptSpace;

/// <summary>Script switches of the game state, and the hook that freezes memory time through cutscenes.</summary>
public static class ChangeGameState
{
    /// <summary>A switch to the state of that member name (case ignored) or defined number; none for anything else.</summary>
    public static Action? Change(string? name)
    {
        if (!ScriptEnum<State>.TryMember(name, out State state)) return null;
        return () =>
        {
            if (GameManager.HasInstance) GameManager.Instance.GameState = state;
        };
    }

    /// <summary>Subscribes the cutscene hook once more on the game manager, which outlives the scene.</summary>
    public static void AddChangeStateDelegate()
    {
        if (GameManager.HasInstance) GameManager.Instance.setStateCallBack += CutsceneHook;
    }

    /// <summary>Entering a cutscene saves the camera's targets and boundaries and stops memory time; back in play it runs again.</summary>
    public static void CutsceneHook(State oldState, State newState)
    {
        if (MemoryTimeManager.Instance is not { } clock) return;
        if (newState == State.InCutScene)
        {
            if (Engine.CameraFollow.CameraFollow2D.Instance is { } follow)
            {
                FocusOnGameObject.boundaryStateBeforeCutscene = follow.UseNumericBoundaries;
                var hero = GameManager.Instance.Player;
                foreach (var t in follow.CameraTargets)
                {
                    FocusOnGameObject.targetBeforeCutscene = t.TargetTransform;
                    if (hero is not null && hero && t.TargetTransform == hero.Transform) FocusOnGameObject.wasOnPlayer = true;
                }
            }
            clock.TimeScale = 0f;
        }
        else if (newState == State.InGamePlay && !clock.isPaused) clock.TimeScale = 1f;
    }
}
