using Engine.CameraFollow;
using Engine.Core;
using Engine.Physics;
using Tarnwick.BrenholtEngine;

/// <summary>A place that kills the hero on contact: the death screen shows the chapter's return-to-memory variant and a running camera shake dies out.</summary>
public class TouchPlayerKill : Behaviour
{
    /// <summary>Seconds over which a constant camera shake fades out after the death.</summary>
    public const float ShakeSmoothing = 4f;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.CompareTag("Player")) KillPlayer();
    }

    [SceneCallable]
    public void KillPlayer()
    {
        if (GameManager.HasInstance && GameManager.Instance.Player is { } player && player) player.Kill();
        if (GUIManager.HasInstance) GUIManager.Instance!.SetDeadPanelDLCMemoryLevel();
        CameraFollow2D.Instance?.StopConstantShaking(ShakeSmoothing);
    }
}
