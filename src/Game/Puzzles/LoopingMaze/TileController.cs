using System.Numerics;
using Engine.CameraFollow;
using Engine.Core;
using Engine.Diagnostics;
using Tarnwick.BrenholtEngine;

/// <summary>
/// The looping maze of a level: the corridor tile now shown, the level reached and the way each level is walked.
/// Its tiles build one another at their exits; this keeps the count and takes the hero back out.
/// </summary>
public partial class TileController : Behaviour
{
    /// <summary>Where the hero is put on leaving the maze.</summary>
    public Transform? Entry;

    /// <summary>The tile now shown.</summary>
    public LoopTile? CurrentTile;

    /// <summary>The level reached, from 0.</summary>
    public int CurrentLevel;

    /// <summary>Wrong steps taken in the last group; never falls.</summary>
    public int WrongCount;

    /// <summary>The correct direction of each level.</summary>
    public Direction[] levels = [];

    /// <summary>The previous tile goes; <paramref name="tile"/> is the one shown.</summary>
    public void ReplaceTile(LoopTile tile)
    {
        if (CurrentTile is { } old && old && old != tile) Destroy(old.GameObject);
        CurrentTile = tile;
    }

    /// <summary>The hero at <see cref="Entry"/> (keeping its depth), the camera there at once.</summary>
    [SceneCallable]
    public void LeaveMaze()
    {
        if (Entry is not { } entry || !entry)
        {
            Log.Warning($"Maze '{GameObject.Name}' has no entry to leave to.");
            return;
        }
        var at = entry.Position;
        if (GameManager.Instance.Player is { IsAlive: true } player)
            player.Transform.Position = new Vector3(at.X, at.Y, player.Transform.Position.Z);
        CameraFollow2D.Instance?.MoveCameraInstantlyToPosition(new Vector2(at.X, at.Y));
    }
}
