/*
 * Turns a script line aimed at the hero into the action that performs it. ExecuteObjectCommand
 * passes such lines to ExecuteHeroCommand while the script is read, and ReadScript stores the
 * returned action in the command to run later. Several lines that need no argument share static
 * delegates; others are built from the parsed line. The ThenContinue forms also mark the command
 * as pausing and hand over the thread that has to be resumed.
 */
using Tarnwick.BrenholtEngine;

namespace OrvenaiLevelScriptSpace;

public partial class OrvenaiLevelScriptingExecutor
{
    /// <summary>
    /// These delegates take nothing from the script line, so one instance serves every thread and
    /// no closure is made per line.
    /// </summary>
    private static readonly Action s_focusInstantly = static () => FocusOnGameObject.FocusOnPlayer(true, true, null);
    private static readonly Action s_show = ScriptAnimation.ShowPlayer;
    private static readonly Action s_hide = ScriptAnimation.HidePlayer;
    private static readonly Action s_spriteOn = static () => ScriptAnimation.EnablePlayerSprite(true);
    private static readonly Action s_spriteOff = static () => ScriptAnimation.EnablePlayerSprite(false);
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
                // The flag and the true argument belong together: PlayerWalkEnd, or Release when
                // the hero or target is gone, resumes the thread only because of that argument.
                command.pausing = true;
                return OrvenaiWalk.PlayerWalkAndStop(match, thread, true);
            case "Walk":
                // Given speed and distance, the stop trigger lies at x + LocalScale.X * distance:
                // from x 10 at scale 1, a distance of 4 puts it at 14.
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
                // The destination is looked up each time the action runs, whereas WalkTo finds its
                // target while the script is read.
                return () => Teleport.Player(OrvenaiLevelScript.GetParameterAsTargetObject(match));
            case "Face":
                return () => OrvenaiWalk.PlayerFace(OrvenaiLevelScript.GetParameterAsTargetObject(match));
            // Camera, animation, focus and state actions.
            case "Focus":
                return () => FocusOnGameObject.FocusOnPlayer(false, true, match.Text);
            case "FocusInstantly":
                return s_focusInstantly;
            case "Animation":
                return () => ScriptAnimation.Player(match.Text ?? "", false, thread);
            case "AnimationThenContinue":
                command.pausing = true;
                return () => ScriptAnimation.Player(match.Text ?? "", true, thread);
            case "AnimationSpeed":
                // The hero is taken while the script is read, not when the action runs; without a
                // game manager the call gets null.
                return ScriptAnimation.SetAnimationSpeed(GameManager.HasInstance ? GameManager.Instance.Player?.GameObject : null, match.Text);
            case "SetAnimatorBool":
                return ScriptAnimation.SetPlayerAnimatorBool(match.Text);
            case "Show":
                return s_show;
            case "Hide":
                return s_hide;
            case "SpriteEnable":
                return s_spriteOn;
            case "SpriteDisable":
                return s_spriteOff;
            default:
                return null;
        }
    }
}
