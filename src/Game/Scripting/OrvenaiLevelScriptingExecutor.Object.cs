/*
 * Compiles script lines that name an object, or a character's own lines, into actions to be run
 * later. ExecuteObjectCommand passes hero lines to the hero table; for the others it settles the
 * target once and picks a case by the command's exact name. Some cases call a helper at once,
 * which checks the arguments and may answer null; others return a closure that does its work when
 * run. ThenContinue forms set the command's pausing flag before compiling and tell the helper to
 * resume the thread.
 */
using Engine.Core;

namespace OrvenaiLevelScriptSpace;

public partial class OrvenaiLevelScriptingExecutor
{
    /// <summary>
    /// The object tables: the hero table when the target text is exactly "Player", else the object table, whose
    /// target is the object handed in or, when none is, the one found by name now, while the script is read.
    /// </summary>
    public static Action? ExecuteObjectCommand(ScriptingCommand command, CommandLine match, OrvenaiLevelScriptingExecutor thread, GameObject? target)
    {
        // The text decides before any object does: a target written "Player" goes to the hero
        // table even when a target was handed in, and no lookup by name is made for it.
        if (match.TargetText == "Player") return ExecuteHeroCommand(command, match, thread);
        // The object found here is captured by the actions below, so a later object of the same
        // name is not picked up. It may be gone by the time an action runs, which is why the walk
        // helpers test it again then.
        target ??= OrvenaiLevelScript.GetTargetObject(match);
        switch (match.Name)
        {
            // Service commands and script scene events.
            case "ComponentEnable":
                // The two component commands get the parsed line instead of the target; for a
                // character's own line that text already starts with the character's name.
                return ServiceCommands.ComponentEnable(match);
            case "ComponentDisable":
                return ServiceCommands.ComponentDisable(match);
            case "InvokeEvent":
                return ScriptSceneEventInvoker.Invoke(target);
            // Walking, movement and teleport.
            case "Walk":
                // None keeps the present facing. The stop trigger lies half the collider width,
                // the distance and a 0.02 margin ahead: from x 10 at scale 1, width 1 and distance
                // 3 give 10 + 0.5 + 3 + 0.02 = 13.52; at scale -1 it is 6.48.
                return OrvenaiWalk.Walk(target, match, thread, WalkDirection.None, false, true);
            case "WalkLeft":
                return OrvenaiWalk.Walk(target, match, thread, WalkDirection.Left, false, true);
            case "WalkRight":
                return OrvenaiWalk.Walk(target, match, thread, WalkDirection.Right, false, true);
            case "WalkThenContinue":
                command.pausing = true;
                // The flag must match the waiting argument: WalkEnd, or Release when there is no
                // walker, calls ResumeScripting only if that argument is true, so a pausing
                // command compiled with false would get no resume from its walk.
                return OrvenaiWalk.Walk(target, match, thread, WalkDirection.None, true, true);
            case "CutsceneWalk":
                // The last argument false takes the walk off the memory clock, so it starts
                // unfrozen while memory time is paused. A thread whose timer is Cutscene gets the
                // same from the plain forms. WalkEnd puts the controller back on scaled time.
                return OrvenaiWalk.Walk(target, match, thread, WalkDirection.None, false, false);
            case "CutsceneWalkLeft":
                return OrvenaiWalk.Walk(target, match, thread, WalkDirection.Left, false, false);
            case "CutsceneWalkRight":
                return OrvenaiWalk.Walk(target, match, thread, WalkDirection.Right, false, false);
            case "CutsceneWalkThenContinue":
                command.pausing = true;
                return OrvenaiWalk.Walk(target, match, thread, WalkDirection.None, true, false);
            case "WalkTo":
                // The target object is found now but its position is read when the walk starts.
                // The trigger lies just past it: for a target at x 10, scale 1 and width 1 give
                // 10.52.
                return OrvenaiWalk.WalkTo(target, match, thread, false, true);
            case "WalkToThenContinue":
                command.pausing = true;
                return OrvenaiWalk.WalkTo(target, match, thread, true, true);
            case "CutsceneWalkTo":
                return OrvenaiWalk.WalkTo(target, match, thread, false, false);
            case "CutsceneWalkToThenContinue":
                command.pausing = true;
                return OrvenaiWalk.WalkTo(target, match, thread, true, false);
            case "TimedWalk":
                // Speed is worked out at the start from the distance to the target's x: from 2 to
                // 10 in 4 seconds is 8 / 4 = 2.
                return OrvenaiWalk.TimedWalk(target, match, thread, false, true);
            case "TimedWalkThenContinue":
                command.pausing = true;
                return OrvenaiWalk.TimedWalk(target, match, thread, true, true);
            case "CutsceneTimedWalk":
                return OrvenaiWalk.TimedWalk(target, match, thread, false, false);
            case "CutsceneTimedWalkThenContinue":
                command.pausing = true;
                return OrvenaiWalk.TimedWalk(target, match, thread, true, false);
            case "StartWalk":
                // The first two flags are left and right, and both false keeps the facing. No stop
                // trigger is placed, so nothing here could resume a waiting thread and there is no
                // ThenContinue form.
                return OrvenaiWalk.StartWalk(target, match, thread, false, false, true);
            case "StartWalkLeft":
                return OrvenaiWalk.StartWalk(target, match, thread, true, false, true);
            case "StartWalkRight":
                return OrvenaiWalk.StartWalk(target, match, thread, false, true, true);
            case "CutsceneStartWalk":
                return OrvenaiWalk.StartWalk(target, match, thread, false, false, false);
            case "CutsceneStartWalkLeft":
                return OrvenaiWalk.StartWalk(target, match, thread, true, false, false);
            case "CutsceneStartWalkRight":
                return OrvenaiWalk.StartWalk(target, match, thread, false, true, false);
            case "StopWalk":
                return () => OrvenaiWalk.StopWalk(target, match.Text ?? "");
            case "PauseWalk":
                return () => OrvenaiWalk.PauseWalk(target, match.Text ?? "");
            case "SetCutsceneWalk":
                // The switch is inverted inside: true sets the controller's isTimeScaled to false.
                // It holds until a walk starts, ends or is stopped, since each of these sets the
                // value again.
                return () => OrvenaiWalk.CutsceneWalkSwitch(target, true);
            case "SetMemoryWalk":
                return () => OrvenaiWalk.CutsceneWalkSwitch(target, false);
            case "Face":
                return () => OrvenaiWalk.Face(target, OrvenaiLevelScript.GetParameterAsTargetObject(match));
            case "FaceLeft":
                return () => OrvenaiWalk.FaceLeft(target);
            case "FaceRight":
                return () => OrvenaiWalk.FaceRight(target);
            case "TurnAround":
                return () => OrvenaiWalk.TurnAround(target);
            case "Teleport":
                return () => Teleport.Object(target, OrvenaiLevelScript.GetParameterAsTargetObject(match));
            case "TeleportToPlayer":
                return () => Teleport.ObjectToPlayer(target, match);
            case "MoveTowards":
                // Here the last argument separates the plain form (true) from the InSeconds form
                // (false); it does not choose the clock as in the walk calls above. The one before
                // it still has to match the pausing flag.
                return MoveTowards.SpriteMove(target, match, thread, false, true);
            case "MoveTowardsThenContinue":
                command.pausing = true;
                return MoveTowards.SpriteMove(target, match, thread, true, true);
            case "MoveTowardsInSeconds":
                return MoveTowards.SpriteMove(target, match, thread, false, false);
            case "MoveTowardsInSecondsThenContinue":
                command.pausing = true;
                return MoveTowards.SpriteMove(target, match, thread, true, false);
            case "DOMove":
                return MoveTowards.DOMove(target, match, thread, false, true);
            case "DOMoveThenContinue":
                command.pausing = true;
                return MoveTowards.DOMove(target, match, thread, true, true);
            case "DOMoveInSeconds":
                return MoveTowards.DOMove(target, match, thread, false, false);
            case "DOMoveInSecondsThenContinue":
                command.pausing = true;
                return MoveTowards.DOMove(target, match, thread, true, false);
            // Bubbles and conversations.
            case "Activate":
                return () => ActivateGameObject.Activate(target);
            case "Deactivate":
                return () => ActivateGameObject.Deactivate(target);
            // Camera, animation, focus and state actions.
            case "Focus":
                // The first flag is true for the instant forms and the second for the Y offset
                // forms. The instant forms pass null, so text written in their brackets is
                // ignored.
                return () => FocusOnGameObject.Focus(target, false, false, match.Text);
            case "FocusWithYOffset":
                return () => FocusOnGameObject.Focus(target, false, true, match.Text);
            case "FocusInstantly":
                return () => FocusOnGameObject.Focus(target, true, false, null);
            case "FocusWithYOffsetInstantly":
                return () => FocusOnGameObject.Focus(target, true, true, null);
            case "SetCameraBoundaries":
                return FocusOnGameObject.SetCameraBoundaries(target);
            case "Animation":
                return () => ScriptAnimation.Object(target, match.Text ?? "", false, thread);
            case "AnimationThenContinue":
                command.pausing = true;
                return () => ScriptAnimation.Object(target, match.Text ?? "", true, thread);
            case "AnimationAtTime":
                return () => ScriptAnimation.ObjectPlayAtTime(target, match, false);
            case "AnimationChildAtTime":
                return () => ScriptAnimation.ObjectPlayAtTime(target, match, true);
            case "AnimationSpeed":
                // This helper runs while the script is read and answers the action, or null to
                // refuse the line, unlike the closures around it, which leave their work until
                // they are run.
                return ScriptAnimation.SetAnimationSpeed(target, match.Text);
            case "SetAnimatorBool":
                return ScriptAnimation.SetAnimatorBool(target, match.Text);
            case "SetAnimatorTrigger":
                return ScriptAnimation.SetAnimatorTrigger(target, match.Text);
            case "SpriteSortingOrder":
                return ScriptAnimation.SetSpriteRendererSortingOrder(target, match.Text);
            case "SpriteSortingLayer":
                return () => ScriptAnimation.SetSpriteRendererSortingLayer(target, match.Text ?? "");
            case "SpriteLit":
                return () => ScriptAnimation.SpriteMaterialLit(target);
            case "SpriteGlow":
                return () => ScriptAnimation.SpriteMaterialGlow(target);
            case "EnableSprite":
                return () => ScriptAnimation.EnableSprite(target, true);
            case "DisableSprite":
                return () => ScriptAnimation.EnableSprite(target, false);
            case "SendStateGraphEvent":
                return () => LevelScriptStateGraph.SendEvent(target, match.Text ?? "");
            // Story records, memory level, notebook and items.
            case "Idea":
                return NPCMemory.Idea(match, target);
            case "Mind":
                return NPCMemory.Mind(match, target);
            case "StopThinking":
                return () => ScriptItem.StopThinking(target);
            case "ChangeZoneType":
                return () => ScriptItem.ChangeZoneType(target, match.Text);
            default:
                // An unknown name and a helper that refuses its arguments look the same to the
                // caller. A character's thread then tries the line as a general command; if that
                // fails too, ReadScript tries it as a variable statement and otherwise reports and
                // skips it.
                return null;
        }
    }
}
