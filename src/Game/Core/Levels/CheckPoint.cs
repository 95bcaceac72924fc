using System.Collections;
using Engine.Core;
using Engine.Rendering;

namespace Tarnwick.BrenholtEngine;

/// <summary>A place the hero is put at (the scene's start points are tagged "InitCkpt" and "DebugCkpt"), with the listeners to restore when it respawns there.</summary>
public class CheckPoint : Behaviour
{
    private List<IPlayerRespawnListener> _listeners = [];

    protected override void Awake() => _listeners = [];

    /// <summary>The hero reached this checkpoint; nothing by default.</summary>
    public virtual void PlayerHitCheckPoint() { }

    /// <summary>Routine form of <see cref="PlayerHitCheckPoint"/>; yields nothing by default.</summary>
    public virtual IEnumerator PlayerHitCheckPointCo()
    {
        yield break;
    }

    /// <summary>The hero left this checkpoint; nothing by default.</summary>
    public virtual void PlayerLeftCheckPoint() { }

    /// <summary>Shows the hero (unless <paramref name="hide"/>), respawns it here, then tells every listener.</summary>
    public virtual void SpawnPlayer(CharacterBehavior player, bool hide)
    {
        if (player is null || !player) return;
        if (!hide && player.GetComponent<SpriteRenderer>() is { } sprite) sprite.Enabled = true;
        player.RespawnAt(Transform);
        for (int i = 0; i < _listeners.Count; i++) _listeners[i].onPlayerRespawnInThisCheckpoint(this, player);
    }

    /// <summary>Adds a listener to tell when the hero respawns here.</summary>
    public virtual void AssignObjectToCheckPoint(IPlayerRespawnListener listener) => _listeners.Add(listener);
}
