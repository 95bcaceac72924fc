/*
 * Forwards to the scene manager of whichever host is current at each call, keeping no state of its
 * own.
 */
namespace Engine.Core;

/// <summary>The current host's scene manager, for game code.</summary>
public static class Scenes
{
    private static SceneManager M => EngineHost.Current.Scenes;

    public static Scene ActiveScene => M.ActiveScene;
    /// <summary>
    /// True means the single-mode load was queued, not that the scene has already changed.
    /// </summary>
    public static bool LoadScene(string name) => M.LoadScene(name);
    public static bool LoadScene(int buildIndex) => M.LoadScene(buildIndex);
    public static SceneOperation? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => M.LoadSceneAsync(name, mode);
    public static SceneOperation? LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => M.LoadSceneAsync(buildIndex, mode);
    public static SceneOperation? UnloadSceneAsync(string name) => M.UnloadSceneAsync(name);
}
