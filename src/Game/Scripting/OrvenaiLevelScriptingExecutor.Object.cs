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
        if (match.TargetText == "Player") return ExecuteHeroCommand(command, match);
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
            // Walking, movement and teleport. TODO(walking): compile through OrvenaiWalk.
            case "Walk":
                return ScriptCommandPlaceholder.Line("Walk", false, match, target);
            case "WalkLeft":
                return ScriptCommandPlaceholder.Line("WalkLeft", false, match, target);
            case "WalkRight":
                return ScriptCommandPlaceholder.Line("WalkRight", false, match, target);
            case "WalkThenContinue":
                command.pausing = true;
                return ScriptCommandPlaceholder.Line("WalkThenContinue", true, match, target);
            case "CutsceneWalk":
                return ScriptCommandPlaceholder.Line("CutsceneWalk", false, match, target);
            case "CutsceneWalkLeft":
                return ScriptCommandPlaceholder.Line("CutsceneWalkLeft", false, match, target);
            case "CutsceneWalkRight":
                return ScriptCommandPlaceholder.Line("CutsceneWalkRight", false, match, target);
            case "CutsceneWalkThenContinue":
                command.pausing = true;
                return ScriptCommandPlaceholder.Line("CutsceneWalkThenContinue", true, match, target);
            case "WalkTo":
                return ScriptCommandPlaceholder.Line("WalkTo", false, match, target);
            case "WalkToThenContinue":
                command.pausing = true;
                return ScriptCommandPlaceholder.Line("WalkToThenContinue", true, match, target);
            case "CutsceneWalkTo":
                return ScriptCommandPlaceholder.Line("CutsceneWalkTo", false, match, target);
            case "CutsceneWalkToThenContinue":
                command.pausing = true;
                return ScriptCommandPlaceholder.Line("CutsceneWalkToThenContinue", true, match, target);
            case "TimedWalk":
                return ScriptCommandPlaceholder.Line("TimedWalk", false, match, target);
            case "TimedWalkThenContinue":
                command.pausing = true;
                return ScriptCommandPlaceholder.Line("TimedWalkThenContinue", true, match, target);
            case "CutsceneTimedWalk":
                return ScriptCommandPlaceholder.Line("CutsceneTimedWalk", false, match, target);
            case "CutsceneTimedWalkThenContinue":
                command.pausing = true;
                return ScriptCommandPlaceholder.Line("CutsceneTimedWalkThenContinue", true, match, target);
            case "StartWalk":
                return ScriptCommandPlaceholder.Line("StartWalk", false, match, target);
            case "StartWalkLeft":
                return ScriptCommandPlaceholder.Line("StartWalkLeft", false, match, target);
            case "StartWalkRight":
                return ScriptCommandPlaceholder.Line("StartWalkRight", false, match, target);
            case "CutsceneStartWalk":
                return ScriptCommandPlaceholder.Line("CutsceneStartWalk", false, match, target);
            case "CutsceneStartWalkLeft":
                return ScriptCommandPlaceholder.Line("CutsceneStartWalkLeft", false, match, target);
            case "CutsceneStartWalkRight":
                return ScriptCommandPlaceholder.Line("CutsceneStartWalkRight", false, match, target);
            case "StopWalk":
                return ScriptCommandPlaceholder.Line("StopWalk", false, match, target);
            case "PauseWalk":
                return ScriptCommandPlaceholder.Line("PauseWalk", false, match, target);
            case "SetCutsceneWalk":
                return ScriptCommandPlaceholder.Line("SetCutsceneWalk", false, match, target);
            case "SetMemoryWalk":
                return ScriptCommandPlaceholder.Line("SetMemoryWalk", false, match, target);
            case "Face":
                return ScriptCommandPlaceholder.Line("Face", false, match, target);
            case "FaceLeft":
                return ScriptCommandPlaceholder.Line("FaceLeft", false, match, target);
            case "FaceRight":
                return ScriptCommandPlaceholder.Line("FaceRight", false, match, target);
            case "TurnAround":
                return ScriptCommandPlaceholder.Line("TurnAround", false, match, target);
            case "Teleport":
                return ScriptCommandPlaceholder.Line("Teleport", false, match, target);
            case "TeleportToPlayer":
                return ScriptCommandPlaceholder.Line("TeleportToPlayer", false, match, target);
            case "MoveTowards":
                return ScriptCommandPlaceholder.Line("MoveTowards", false, match, target);
            case "MoveTowardsThenContinue":
                command.pausing = true;
                return ScriptCommandPlaceholder.Line("MoveTowardsThenContinue", true, match, target);
            case "MoveTowardsInSeconds":
                return ScriptCommandPlaceholder.Line("MoveTowardsInSeconds", false, match, target);
            case "MoveTowardsInSecondsThenContinue":
                command.pausing = true;
                return ScriptCommandPlaceholder.Line("MoveTowardsInSecondsThenContinue", true, match, target);
            case "DOMove":
                return ScriptCommandPlaceholder.Line("DOMove", false, match, target);
            case "DOMoveThenContinue":
                command.pausing = true;
                return ScriptCommandPlaceholder.Line("DOMoveThenContinue", true, match, target);
            case "DOMoveInSeconds":
                return ScriptCommandPlaceholder.Line("DOMoveInSeconds", false, match, target);
            case "DOMoveInSecondsThenContinue":
                command.pausing = true;
                return ScriptCommandPlaceholder.Line("DOMoveInSecondsThenContinue", true, match, target);
            // Bubbles and conversations. TODO(bubbles): compile through BubbleDialogue.
            case "Activate":
                return ScriptCommandPlaceholder.Line("Activate", false, match, target);
            case "Deactivate":
                return ScriptCommandPlaceholder.Line("Deactivate", false, match, target);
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
                return NPCMemory.Idea(match, target);
            case "Mind":
                return NPCMemory.Mind(match, target);
            case "StopThinking":
                return ScriptCommandPlaceholder.Line("StopThinking", false, match, target);
            case "ChangeZoneType":
                return ScriptCommandPlaceholder.Line("ChangeZoneType", false, match, target);
            default:
                return null;
        }
    }
}
