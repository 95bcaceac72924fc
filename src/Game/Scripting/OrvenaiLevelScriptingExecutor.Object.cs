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
        if (match.TargetText == "Player") return ExecuteHeroCommand(command, match, thread);
        target ??= OrvenaiLevelScript.GetTargetObject(match);
        switch (match.Name)
        {
            // Service commands and script scene events.
            case "ComponentEnable":
                return ServiceCommands.ComponentEnable(match);
            case "ComponentDisable":
                return ServiceCommands.ComponentDisable(match);
            case "InvokeEvent":
                return ScriptSceneEventInvoker.Invoke(target);
            // Walking, movement and teleport.
            case "Walk":
                return OrvenaiWalk.Walk(target, match, thread, WalkDirection.None, false, true);
            case "WalkLeft":
                return OrvenaiWalk.Walk(target, match, thread, WalkDirection.Left, false, true);
            case "WalkRight":
                return OrvenaiWalk.Walk(target, match, thread, WalkDirection.Right, false, true);
            case "WalkThenContinue":
                command.pausing = true;
                return OrvenaiWalk.Walk(target, match, thread, WalkDirection.None, true, true);
            case "CutsceneWalk":
                return OrvenaiWalk.Walk(target, match, thread, WalkDirection.None, false, false);
            case "CutsceneWalkLeft":
                return OrvenaiWalk.Walk(target, match, thread, WalkDirection.Left, false, false);
            case "CutsceneWalkRight":
                return OrvenaiWalk.Walk(target, match, thread, WalkDirection.Right, false, false);
            case "CutsceneWalkThenContinue":
                command.pausing = true;
                return OrvenaiWalk.Walk(target, match, thread, WalkDirection.None, true, false);
            case "WalkTo":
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
            // Camera, animation, focus and state actions. TODO(camera): compile through OrvenaiCamera.
            case "Focus":
                return ScriptCommandPlaceholder.Line("Focus", false, match, target);
            case "FocusWithYOffset":
                return ScriptCommandPlaceholder.Line("FocusWithYOffset", false, match, target);
            case "FocusInstantly":
                return ScriptCommandPlaceholder.Line("FocusInstantly", false, match, target);
            case "FocusWithYOffsetInstantly":
                return ScriptCommandPlaceholder.Line("FocusWithYOffsetInstantly", false, match, target);
            case "SetCameraBoundaries":
                return ScriptCommandPlaceholder.Line("SetCameraBoundaries", false, match, target);
            case "Animation":
                return ScriptCommandPlaceholder.Line("Animation", false, match, target);
            case "AnimationThenContinue":
                command.pausing = true;
                return ScriptCommandPlaceholder.Line("AnimationThenContinue", true, match, target);
            case "AnimationAtTime":
                return ScriptCommandPlaceholder.Line("AnimationAtTime", false, match, target);
            case "AnimationChildAtTime":
                return ScriptCommandPlaceholder.Line("AnimationChildAtTime", false, match, target);
            case "AnimationSpeed":
                return ScriptCommandPlaceholder.Line("AnimationSpeed", false, match, target);
            case "SetAnimatorBool":
                return ScriptCommandPlaceholder.Line("SetAnimatorBool", false, match, target);
            case "SetAnimatorTrigger":
                return ScriptCommandPlaceholder.Line("SetAnimatorTrigger", false, match, target);
            case "SpriteSortingOrder":
                return ScriptCommandPlaceholder.Line("SpriteSortingOrder", false, match, target);
            case "SpriteSortingLayer":
                return ScriptCommandPlaceholder.Line("SpriteSortingLayer", false, match, target);
            case "SpriteLit":
                return ScriptCommandPlaceholder.Line("SpriteLit", false, match, target);
            case "SpriteGlow":
                return ScriptCommandPlaceholder.Line("SpriteGlow", false, match, target);
            case "EnableSprite":
                return ScriptCommandPlaceholder.Line("EnableSprite", false, match, target);
            case "DisableSprite":
                return ScriptCommandPlaceholder.Line("DisableSprite", false, match, target);
            case "SendStateGraphEvent":
                return ScriptCommandPlaceholder.Line("SendStateGraphEvent", false, match, target);
            // Story records, memory level, notebook and items. TODO(story): compile through GameDataScript.
            case "Idea":
                return ScriptCommandPlaceholder.Line("Idea", false, match, target);
            case "Mind":
                return ScriptCommandPlaceholder.Line("Mind", false, match, target);
            case "StopThinking":
                return ScriptCommandPlaceholder.Line("StopThinking", false, match, target);
            case "ChangeZoneType":
                return ScriptCommandPlaceholder.Line("ChangeZoneType", false, match, target);
            default:
                return null;
        }
    }
}
