/*
 * Keeps a prompt up, above the player if followPlayer is set, and polls its button every frame;
 * the first press sets isActuated and fires FinishEvent, and from then on OnEnable hides the
 * prompt whenever it is enabled again.
 */
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Tarnwick.BrenholtEngine;

/// <summary>A tutorial prompt that waits until the player presses its button, then finishes once for good.</summary>
public class UIButtonGuide : Behaviour
{
    public SwitchGamePadButton Button = SwitchGamePadButton.Y;
    public bool followPlayer, ignoreGameState;
    public float y_offset = 0.5f;
    public EventList FinishEvent = new(), StartEvent = new();
    public bool isActuated;

    private static bool OnPhone => EngineHost.Current.App.IsMobile;

    protected override void OnEnable()
    {
        if (isActuated || (Button == SwitchGamePadButton.LStickH && OnPhone)) GameObject.SetActive(false);
    }

    protected override void Start() => StartEvent.Invoke();

    protected override void Update()
    {
        if (followPlayer)
        {
            if (GameManager.Instance.Player is { } p && p) Transform.Position = p.Transform.Position + new System.Numerics.Vector3(0f, y_offset, 0f);
            // Game state hides only a prompt that follows the player. Once inactive it gets no
            // Update, so it cannot show itself again when play resumes.
            if (!ignoreGameState && GameManager.Instance.GameState is not (State.InGamePlay or State.InFreezePlayer))
            {
                GameObject.SetActive(false);
                return;
            }
        }
        if (Button == SwitchGamePadButton.LStickH && OnPhone)
        {
            GameObject.SetActive(false);
            return;
        }
        if (Button == SwitchGamePadButton.None || isActuated) return;
        if (OrvenaiButtonTest.Get(Button)())
        {
            // Set before the event, so a listener that disables and re-enables this object finds
            // the prompt already finished.
            isActuated = true;
            FinishEvent.Invoke();
        }
    }

    /// <summary>Sets the height above the hero.</summary>
    public void UpdateYOffset(float s) => y_offset = s;
}
