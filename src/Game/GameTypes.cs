using Engine.Content;

namespace Game;

/// <summary>Every game type that scene, template and data files may name, with the game's start-up hook.</summary>
public static class GameTypes
{
    public static void Register(TypeRegistry r)
    {
        RegisterPlayed(r);
        DevToolsTypes.Register(r);
    }

    /// <summary>
    /// Every type as a player's build has them, the developer tools left out whatever the build: the soak plays
    /// so, since a random hand on the debug panel would reset the record and force states no player reaches.
    /// </summary>
    public static void RegisterWithoutDevTools(TypeRegistry r)
    {
        RegisterPlayed(r);
        DevToolsTypes.Omit(r);
    }

    private static void RegisterPlayed(TypeRegistry r)
    {
        Core.CoreTypes.Register(r);
        UI.UITypes.Register(r);
        Investigation.InvestigationTypes.Register(r);
        Input.InputTypes.Register(r);
        OrvenaiLevelScriptSpace.ScriptingTypes.Register(r);
        Scene.SceneTypes.Register(r);
        Puzzles.PuzzleTypes.Register(r);
        Battles.BattleTypes.Register(r);
        Demo.DemoTypes.Register(r);
    }
}
