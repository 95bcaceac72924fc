using Engine.Content;

namespace Game;

/// <summary>Every game type that scene, template and data files may name, with the game's start-up hook.</summary>
public static class GameTypes
{
    public static void Register(TypeRegistry r)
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
        DevToolsTypes.Register(r);
    }
}
