using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Timing;

namespace Tarnwick.BrenholtEngine;

public partial class GUIManager
{
    /// <summary>Routine: waits <paramref name="delay"/> seconds of game time, then leaves for a level (through the loading scene or with a fade).</summary>
    public IEnumerator LoadLevel(string levelname, bool useLoadScene, float delay)
    {
        yield return new WaitForSeconds(delay);
        if (useLoadScene) LoadingSceneManager.LoadScene(levelname);
        else LevelManager.Instance?.GotoLevel(levelname, true);
    }

    /// <summary>The current scene again, with a fade.</summary>
    [SceneCallable]
    public void ReloadScene() => LevelManager.Instance?.RestartLevel();

    /// <summary>The camera drops its targets and follows the player (influence 1, no move-in time, offset (0, 0.6)).</summary>
    [SceneCallable]
    public void FollowPlayer()
    {
        var player = GameManager.HasInstance ? GameManager.Instance.Player : null;
        if (player) PlayerCamera.FollowOnly(player!.Transform, PlayerCamera.PlayerOffset);
    }

    /// <summary>The camera drops its targets and follows the level's camera start target.</summary>
    [SceneCallable]
    public void FollowInitCameraPos()
    {
        if (LevelManager.Instance?.CameraInitTarget is { } target) PlayerCamera.FollowOnly(target.Transform, Vector2.Zero);
    }
}
