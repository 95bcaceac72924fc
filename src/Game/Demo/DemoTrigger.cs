using Engine.Core;
using Engine.Physics;
using Tarnwick.BrenholtEngine;

namespace Game.Demo;

/// <summary>
/// Demo: a trigger box that runs <see cref="OnUse"/> on confirm while the hero stands in it, or on a click on
/// it, in plain play only (so the press that closes a panel does not open it again).
/// </summary>
public sealed class DemoTrigger : Behaviour
{
    public EventList OnUse = new();

    private bool _heroInside;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Player")) _heroInside = true;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.CompareTag("Player")) _heroInside = false;
    }

    protected override void Update()
    {
        if (_heroInside && InputManager.Instance is { } input && input.SubmitAction.WasPressedThisFrame()) Use();
    }

    protected override void OnMouseUpAsButton() => Use();

    /// <summary>Runs the trigger's calls when the game is in plain play.</summary>
    [SceneCallable]
    public void Use()
    {
        if (!GameManager.HasInstance || GameManager.Instance.GameState != GameManager.GameStateEnum.InGamePlay) return;
        // An alert leaves the game state alone: the confirm that answers one must not ask again.
        if (GUIManager.Instance is { } gui && (gui.InGameAlertActive() || gui.InMenuAlertActive())) return;
        OnUse.Invoke();
    }
}
