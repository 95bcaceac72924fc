/*
 * Enabling decides whether the prompt may appear at all; each frame then moves it with the player,
 * notes a Shift press and runs the minimum time. FinishEvent fires only on completion, not when
 * play is interrupted.
 */
using Engine.Core;
using Engine.Input;
using Engine.Timing;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Tarnwick.BrenholtEngine;

/// <summary>The run key's keyboard-only prompt over the hero: it stays at least <see cref="LeastDuration"/> and goes once Shift was pressed.</summary>
public class KeyboardKeyGuide : Behaviour
{
    public float y_offset = 0.7f;
    public float LeastDuration = 3f;
    public bool isActuated;
    public EventList FinishEvent = new();
    [NonSerializedData] public float timer;

    protected override void OnEnable()
    {
        bool keyboard = InputSystem.Current.Keyboard is not null;
        bool kbType = InputManager.Instance?.目前输入类型 == 输入类型.键鼠;
        if (isActuated || !keyboard || !kbType) GameObject.SetActive(false);
    }

    protected override void Update()
    {
        var gm = GameManager.Instance;
        if (gm.Player is { } p && p) Transform.Position = p.Transform.Position + new System.Numerics.Vector3(0f, y_offset, 0f);
        // Leaving play hides the prompt without FinishEvent. timer keeps its value, so a later
        // enable resumes the count unless isActuated is already set.
        if (gm.GameState is not (State.InGamePlay or State.InFreezePlayer))
        {
            GameObject.SetActive(false);
            return;
        }
        if (InputSystem.Current.Keyboard is { } kb && kb[Key.LeftShift].WasPressedThisFrame) isActuated = true;
        // An early press is remembered: with 3 seconds, Shift at second 1 hides the prompt on the
        // frame after timer reaches 3.
        if (timer < LeastDuration) timer += GameTime.DeltaTime;
        else if (isActuated)
        {
            GameObject.SetActive(false);
            FinishEvent.Invoke();
        }
    }
}
