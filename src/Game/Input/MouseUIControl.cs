/*
 * Switches its own object on or off from the input device and the game state. Start subscribes to
 * changes of both, and either change ends in SetGameStateCallBack, which checks the device first
 * and the state second.
 */
using Engine.Core;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Tarnwick.BrenholtEngine;

/// <summary>The pointer HUD group: shown only for keyboard-and-mouse or touch, and only in the states where pointing plays.</summary>
public class MouseUIControl : Behaviour
{
    private bool _subscribed;

    protected override void Start()
    {
        // With either manager missing, nothing is subscribed and the object keeps its present
        // visibility.
        if (!GameManager.HasInstance || InputManager.Instance is not { } input) return;
        GameManager.Instance.setStateCallBack += SetGameStateCallBack;
        input.输入类型有变化 += OnMouseCursingModeChange;
        _subscribed = true;
        var state = GameManager.Instance.GameState;
        // The events report only later changes, so the rule is applied once here; lastState is
        // never read, so passing the same state twice is harmless.
        SetGameStateCallBack(state, state);
    }

    /// <summary>
    /// Unsubscribing waits for destruction because the rule deactivates this very object; doing it
    /// on disable would leave nothing to show it again.
    /// </summary>
    protected override void OnDestroy()
    {
        if (!_subscribed) return;
        if (GameManager.HasInstance) GameManager.Instance.setStateCallBack -= SetGameStateCallBack;
        if (InputManager.Instance is { } input) input.输入类型有变化 -= OnMouseCursingModeChange;
    }

    /// <summary>Re-runs the rule with the current state, whatever the type.</summary>
    public void OnMouseCursingModeChange(输入类型 state)
    {
        if (!GameManager.HasInstance) return;
        var now = GameManager.Instance.GameState;
        SetGameStateCallBack(now, now);
    }

    public void SetGameStateCallBack(State lastState, State newState)
    {
        // A missing input manager fails this pattern too, so it hides the object just as a pad
        // does, whatever the state.
        if (InputManager.Instance is not { UsingKeyboardMouse: true } input)
        {
            GameObject.SetActive(false);
            return;
        }
        switch (newState)
        {
            case State.InGamePlay:
                GameObject.SetActive(true);
                break;
            case State.InPuzzle:
                var puzzle = GameManager.Instance.CurrentPuzzleBase is { IsAlive: true } p ? p : null;
                if (puzzle is null) GameObject.SetActive(true);
                else if (!puzzle.AllowItemCanvas) GameObject.SetActive(false);
                else GameObject.SetActive(!puzzle.OnlyMouseCanvas || input.目前输入类型 == 输入类型.键鼠);
                break;
            // These states keep the visibility left by the previous call.
            case State.InLoading or State.Paused or State.InFreezePlayer:
                break;
            default:
                GameObject.SetActive(false);
                break;
        }
    }
}
