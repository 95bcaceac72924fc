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
        if (LevelManager.Instance is not { inMemory: true } || gm.GameState != GameManager.GameStateEnum.InGamePlay) return;
        var story = SaveManager.saveData;
        if (!story.m_story.should_show_fast_forward && !story.fin) return;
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
        if (fast.WasReleasedThisFrame())
        {
            fastButtonEvent?.Invoke(false);
            gm.WriteTimeScale(1f);
        }
    }
}
