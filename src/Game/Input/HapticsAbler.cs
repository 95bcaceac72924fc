using Engine.Core;
using Engine.Input;

namespace Tarnwick.BrenholtEngine;

/// <summary>While enabled, every pad's vibration is paused.</summary>
public class HapticsAbler : Behaviour
{
    protected override void OnEnable()
    {
        InputSystem.Current.PauseHaptics();
        InputManager.Instance?.VibrateStop();
    }

    protected override void OnDisable()
    {
        if (!QuitUtil.isQuitting) InputSystem.Current.ResumeHaptics();
    }
}
