using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Tarnwick.BrenholtEngine;

/// <summary>Asks a yes/no question through the in-game alert and passes the answer to scene-wired events.</summary>
public class ShowConfirmWindow : Behaviour
{
    /// <summary>The localisation key of the question.</summary>
    public string message = "";

    /// <summary>Stops the hero where it stands before asking.</summary>
    public bool stopPlayer;

    public EventList yesEvent = new(), noEvent = new();

    /// <summary>Shows the question; Yes raises <see cref="yesEvent"/>, No <see cref="noEvent"/>.</summary>
    [SceneCallable]
    public void Show()
    {
        if (stopPlayer && GameManager.HasInstance && GameManager.Instance.Player is { } player && player)
        {
            player.SetHorizontalMove(0f);
            if (player.GetComponent<Rigidbody2D>() is { } body) body.Velocity = Vector2.Zero;
        }
        if (GUIManager.Instance is not { } gui) return;
        gui.inGameAlertYes?.OnClick.AddListener(yesEvent.Invoke);
        gui.inGameAlertNo?.OnClick.AddListener(noEvent.Invoke);
        gui.ShowInGameAlert(ScreenChoices.Text(message));
    }
}
