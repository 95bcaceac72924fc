using Engine.Core;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace Game.Demo;

/// <summary>Demo: the HUD's freeze button, under the same rule as the memory-pause key (play or a cut-scene, while allowed).</summary>
public sealed class DemoFreezeButton : Behaviour
{
    [SceneCallable]
    public void Press()
    {
        if (!GameManager.HasInstance || InputManager.Instance is not { canPauseMemory: true }) return;
        if (GameManager.Instance.GameState is not (GameManager.GameStateEnum.InGamePlay or GameManager.GameStateEnum.InCutScene)) return;
        MemoryTimeManager.Instance?.TogglePauseState();
    }
}
