namespace Tarnwick.BrenholtEngine;

/// <summary>Something a checkpoint restores when the hero respawns there.</summary>
public interface IPlayerRespawnListener
{
    /// <summary>Called after the hero was placed at <paramref name="checkpoint"/>.</summary>
    void onPlayerRespawnInThisCheckpoint(CheckPoint checkpoint, CharacterBehavior player);
}
