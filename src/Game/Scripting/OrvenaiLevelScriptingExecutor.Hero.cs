namespace OrvenaiLevelScriptSpace;

public partial class OrvenaiLevelScriptingExecutor
{
    private static readonly Action s_stopWalk = OrvenaiWalk.PlayerStopWalk;
    private static readonly Action s_run = static () => OrvenaiWalk.PlayerRun(true);
    private static readonly Action s_walk = static () => OrvenaiWalk.PlayerRun(false);
    private static readonly Action s_canRun = static () => OrvenaiWalk.PlayerCanRun(true);
    private static readonly Action s_cannotRun = static () => OrvenaiWalk.PlayerCanRun(false);

    /// <summary>The hero table: <c>Player.Name(...)</c> lines, which reach the hero through the game manager.</summary>
    private static Action? ExecuteHeroCommand(ScriptingCommand command, CommandLine match, OrvenaiLevelScriptingExecutor thread)
    {
        switch (match.Name)
        {
            // Service commands.
            case "FaceLeft":
                return ServiceCommands.FaceLeft;
            case "FaceRight":
                return ServiceCommands.FaceRight;
            // Walking, movement and teleport.
            case "WalkTo":
                return OrvenaiWalk.PlayerWalkAndStop(match, thread, false);
            case "WalkToThenContinue":
                command.pausing = true;
                return OrvenaiWalk.PlayerWalkAndStop(match, thread, true);
            case "Walk":
                return OrvenaiWalk.PlayerWalk(match, thread, false);
            case "WalkThenContinue":
                command.pausing = true;
                return OrvenaiWalk.PlayerWalk(match, thread, true);
            case "StopWalk":
                return s_stopWalk;
            case "ChangeToRun":
                return s_run;
            case "ChangeToWalk":
                return s_walk;
            case "CanRun":
                return s_canRun;
            case "CannotRun":
                return s_cannotRun;
            case "Teleport":
                return () => Teleport.Player(OrvenaiLevelScript.GetParameterAsTargetObject(match));
            case "Face":
                return () => OrvenaiWalk.PlayerFace(OrvenaiLevelScript.GetParameterAsTargetObject(match));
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
