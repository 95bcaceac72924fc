namespace Tarnwick.BrenholtEngine;

public partial class InputManager
{
    /// <summary>The fast-forward button went down (true) or up (false).</summary>
    public delegate void FastButtonEvent(bool pressed);

    /// <summary>Raised when the fast-forward button goes down or up inside its gate.</summary>
    public FastButtonEvent? fastButtonEvent;

    private const float FastTimeScale = 10f;

    // Read before the pause test. Behind the pause screen a held button leaves live time alone and a release
    // sets the value the resume restores, so a resume never restarts at 10x after the button came up.
    private void FastStep(GameManager gm)
    {
        if (!FastGateOpen(gm)) return;
        var fast = _controls.Player.Fast;
        if (fast.WasPressedThisFrame())
        {
            if (!canFast) return;
            fastButtonEvent?.Invoke(true);
        }
        if (fast.IsPressed())
        {
            if (!canFast) return;
            if (!gm.Paused) gm.WriteTimeScale(FastTimeScale);
            if (!FastAchivementActivated)
            {
                VarrowLevelScript.UnlockAchievementAsync("ACH_FAST_FORWARD");
                FastAchivementActivated = true;
            }
        }
        if (fast.WasReleasedThisFrame()) ReleaseFast(gm);
    }

    // The release alone, for the frames whose reading stops before the fast-forward step.
    private void FastReleaseStep(GameManager gm)
    {
        if (FastGateOpen(gm) && _controls.Player.Fast.WasReleasedThisFrame()) ReleaseFast(gm);
    }

    private void ReleaseFast(GameManager gm)
    {
        fastButtonEvent?.Invoke(false);
        gm.WriteTimeScale(1f);
    }

    private static bool FastGateOpen(GameManager gm)
    {
        if (LevelManager.Instance is not { inMemory: true } || gm.GameState != GameManager.GameStateEnum.InGamePlay) return false;
        var story = SaveManager.saveData;
        return story.m_story.should_show_fast_forward || story.fin;
    }
}
