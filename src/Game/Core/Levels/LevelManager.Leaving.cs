using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;

namespace Tarnwick.BrenholtEngine;

public partial class LevelManager
{
    // The music and ambience objects: their sounds carry into the next scene.
    private static readonly string[] CarriedSoundObjects = ["Music", "AMB", "DLCMusic", "DLCAMB"];

    /// <summary>Whether a level load has started in this scene (it runs until the next scene replaces this one).</summary>
    public bool IsLoading => LoadSceneCo is not null;

    /// <summary>
    /// Leaves for a scene: resume, fade out, <see cref="GameManager.GameStateEnum.InTransit"/>, stop the ambient
    /// emitters (the music and ambience objects carry on), then load through the loading scene or directly.
    /// An empty name means the start screen; a name that is not in the build's scene list changes nothing.
    /// </summary>
    public void GotoLevel(string levelName, bool fade = true)
    {
        if (LoadSceneCo is not null || !IsLoadable(levelName)) return;
        var gm = GameManager.Instance;
        gm.UnPause();
        if (fade && GUIManager.Instance is { } gui) gui.FaderOn(true, OutroFadeDuration);
        gm.GameState = GameManager.GameStateEnum.InTransit;
        LoadSceneCo = StartCoroutine(Leave(levelName, fade ? OutroFadeDuration : 0f, stopEmitters: true));
    }

    /// <summary>As <see cref="GotoLevel"/> with the fader always on, a fixed 0.1 s wait and no emitters stopped.</summary>
    public void GotoLevelInstant(string levelName)
    {
        if (LoadSceneCo is not null || !IsLoadable(levelName)) return;
        var gm = GameManager.Instance;
        gm.UnPause();
        GUIManager.Instance?.FaderOn(true, OutroFadeDuration);
        gm.GameState = GameManager.GameStateEnum.InTransit;
        LoadSceneCo = StartCoroutine(Leave(levelName, 0.1f, stopEmitters: false));
    }

    /// <summary>Loads a scene added to the open ones.</summary>
    public void GotoLevelAdditive(string levelName)
    {
        if (IsLoadable(levelName) && levelName.Length > 0) Scenes.LoadSceneAsync(levelName, LoadSceneMode.Additive);
    }

    /// <summary>Unloads a loaded scene in the background.</summary>
    public void UnloadScene(string levelName) => Scenes.UnloadSceneAsync(levelName);

    /// <summary>The scene that holds this level manager again, with a fade.</summary>
    public void RestartLevel() => GotoLevel(GameObject.Scene.Name, true);

    /// <summary>The bounds guard's death: kill, wait 2 s, respawn at the listed checkpoint if there is one.</summary>
    public void KillPlayer() => StartCoroutine(KillPlayerCo());

    private IEnumerator KillPlayerCo()
    {
        _player?.Kill();
        yield return new WaitForSeconds(2f);
        int index = _currentCheckPointIndex;
        // -1 means no respawn, and so does an index past the list; one below -1 is a scene-data fault, reported.
        if (index == -1 || !_player) yield break;
        if (index < -1)
        {
            Log.Warning($"Checkpoint index {index} is below -1; the hero is not respawned.");
            yield break;
        }
        if (index < _checkpoints.Count) _checkpoints[index].SpawnPlayer(_player!, false);
    }

    /// <summary>Stops every ambient sound emitter of the active scene at once, except the music and ambience objects.</summary>
    public static void StopAmbientEmitters() => AudioSystem.Current.StopEmitters(EngineHost.Current.Scenes.ActiveScene, CarriedSoundObjects);

    // A scene name from data is used only when the build knows it; the empty name means the start screen.
    private static bool IsLoadable(string levelName)
    {
        if (string.IsNullOrEmpty(levelName) || EngineHost.Current.Scenes.BuildIndexOf(levelName) >= 0) return true;
        Log.Error($"Scene '{levelName}' is not in the build's scene list; the level change is refused.");
        return false;
    }

    private IEnumerator Leave(string levelName, float wait, bool stopEmitters)
    {
        float waited = 0f;
        while (waited < wait)
        {
            waited += GameTime.DeltaTime;
            yield return null;
        }
        if (stopEmitters) AudioSystem.Current.StopEmitters(GameObject.Scene, CarriedSoundObjects);
        _player?.Disable();
        if (string.IsNullOrEmpty(levelName))
        {
            LoadingSceneManager.LoadScene("StartScreen");
            yield break;
        }
        if (UseLoadingScene)
        {
            LoadingSceneManager.LoadScene(levelName);
            yield break;
        }
        var op = Scenes.LoadSceneAsync(levelName);
        if (op is null) yield break;
        op.AllowSceneActivation = false;
        while (op.Progress < 0.9f) yield return null;
        op.AllowSceneActivation = true;
    }
}
