using Engine.Core;

public partial class SaveManager
{
    /// <summary>Whether a base-game save exists: a saved scene that is in the build's scene list.</summary>
    public static bool CheckScene() => IsBuildScene(saveData.basePlayScene);

    /// <summary>Whether a chapter save exists: a saved scene that is in the build's scene list.</summary>
    public static bool CheckDLCScene() => IsBuildScene(saveData.liuPlayScene);

    /// <summary>The base game's saved scene name.</summary>
    public static string GetSceneName() => saveData.basePlayScene;

    /// <summary>The chapter's saved scene name.</summary>
    public static string GetDLCSceneName() => saveData.liuPlayScene;

    /// <summary>Whether the game has been finished once.</summary>
    public static bool LoadFin() => saveData.fin;

    /// <summary>The time text of the last base-game save.</summary>
    public static string LoadTime() => saveData.lastBasePlayTime;

    /// <summary>The time text of the last chapter save.</summary>
    public static string LoadDLCTime() => saveData.lastLiuPlayTime;

    // A saved name only counts when the build holds that exact scene; anything else is no save.
    private static bool IsBuildScene(string name) => name != "EMPTY" && EngineHost.Current.Scenes.BuildIndexOf(name) >= 0;
}
