using Engine.Core;
using Engine.Input;

namespace Tarnwick.BrenholtEngine;

/// <summary>While enabled, every pad's vibration is paused.</summary>
public class HapticsAbler : Behaviour
{
    protected override void OnEnable()
    {
        // Stopped first: the stop resets each pad's haptics, the pause after it holds.
        InputManager.Instance?.VibrateStop();
        InputSystem.Current.PauseHaptics();
    }

    protected override void OnDisable()
    {
        if (!QuitUtil.isQuitting) InputSystem.Current.ResumeHaptics();
    }
}
