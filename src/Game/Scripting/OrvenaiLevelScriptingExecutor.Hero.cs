namespace OrvenaiLevelScriptSpace;

public partial class OrvenaiLevelScriptingExecutor
{
    /// <summary>The hero table: <c>Player.Name(...)</c> lines, which reach the hero through the game manager.</summary>
    private static Action? ExecuteHeroCommand(ScriptingCommand command, CommandLine match)
    {
        switch (match.Name)
        {
            // Service commands.
            case "FaceLeft":
                return ServiceCommands.FaceLeft;
            case "FaceRight":
                return ServiceCommands.FaceRight;
            // Walking, movement and teleport. TODO(walking): compile through OrvenaiWalk.
            case "WalkTo":
                return ScriptCommandPlaceholder.Line("WalkTo", false, match, null);
            case "WalkToThenContinue":
                command.pausing = true;
                return ScriptCommandPlaceholder.Line("WalkToThenContinue", true, match, null);
            case "Walk":
                return ScriptCommandPlaceholder.Line("Walk", false, match, null);
            case "WalkThenContinue":
                command.pausing = true;
                return ScriptCommandPlaceholder.Line("WalkThenContinue", true, match, null);
            case "StopWalk":
                return ScriptCommandPlaceholder.Shared("StopWalk", false);
            case "ChangeToRun":
                return ScriptCommandPlaceholder.Shared("ChangeToRun", false);
            case "ChangeToWalk":
                return ScriptCommandPlaceholder.Shared("ChangeToWalk", false);
            case "CanRun":
                return ScriptCommandPlaceholder.Shared("CanRun", false);
            case "CannotRun":
                return ScriptCommandPlaceholder.Shared("CannotRun", false);
            case "Teleport":
                return ScriptCommandPlaceholder.Line("Teleport", false, match, null);
            case "Face":
                return ScriptCommandPlaceholder.Line("Face", false, match, null);
            // Camera, animation, focus and state actions. TODO(camera): compile through OrvenaiCamera.
            case "Focus":
                return ScriptCommandPlaceholder.Line("Focus", false, match, null);
            case "FocusInstantly":
                return ScriptCommandPlaceholder.Shared("FocusInstantly", false);
            case "Animation":
                return ScriptCommandPlaceholder.Line("Animation", false, match, null);
            case "AnimationThenContinue":
                command.pausing = true;
                return ScriptCommandPlaceholder.Line("AnimationThenContinue", true, match, null);
            case "AnimationSpeed":
                return ScriptCommandPlaceholder.Line("AnimationSpeed", false, match, null);
            case "SetAnimatorBool":
                return ScriptCommandPlaceholder.Line("SetAnimatorBool", false, match, null);
            case "Show":
                return ScriptCommandPlaceholder.Shared("Show", false);
            case "Hide":
                return ScriptCommandPlaceholder.Shared("Hide", false);
            case "SpriteEnable":
                return ScriptCommandPlaceholder.Shared("SpriteEnable", false);
            case "SpriteDisable":
                return ScriptCommandPlaceholder.Shared("SpriteDisable", false);
            default:
                return null;
        }
    }
}
