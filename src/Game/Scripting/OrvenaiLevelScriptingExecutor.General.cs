/*
 * Turns one script line into the action that its thread runs when it reaches that line. The big
 * switch looks the command name up, marks on the command whether the line holds the thread, and
 * returns either a ready delegate or a closure over the line's arguments. Work therefore happens
 * at two times: helper calls outside a lambda run while the line is compiled, code inside a lambda
 * runs at execution. A held thread goes on once something calls its ResumeScripting, so waiting
 * commands usually hand the thread to their helper. The two private methods at the end serve the
 * script-loading commands and arguments found unusable at run time.
 */
using Engine.Diagnostics;

namespace OrvenaiLevelScriptSpace;

public partial class OrvenaiLevelScriptingExecutor
{
    /// <summary>
    /// These parameterless actions are bound once, when the type is initialised, and the same
    /// delegate is handed to each line that names the command. They hold the method itself:
    /// initialising the field does not run it, so nothing is hooked or stopped until a script
    /// reaches the line.
    /// </summary>
    private static readonly Action s_fadePause = OrvenaiFixes.AddFadePauseDelegate;
    private static readonly Action s_preCutscene = FocusOnGameObject.PreCutsceneState;
    private static readonly Action s_addStateHook = ChangeGameState.AddChangeStateDelegate;
    /// <summary>
    /// This pair is easy to swap by name. The command "StopAllBubbleDialogue" uses this field, the
    /// instant stop, while "NaturallyStopAllBubbleDialogue" uses the next one, whose method is
    /// called plain StopAllBubbleDialogue.
    /// </summary>
    private static readonly Action s_stopAllBubbles = BubbleDialogue.StopAllBubbleDialogueInstantly;
    private static readonly Action s_endAllBubbles = BubbleDialogue.StopAllBubbleDialogue;

    /// <summary>
    /// The general table: the name compared exactly, case included (one hash and one ordinal comparison). Each
    /// arm fixes whether its line holds the thread and compiles it through its family; a name not in the table,
    /// or arguments read now that do not convert, give none.
    /// </summary>
    public static Action? ExecuteGeneralCommand(ScriptingCommand command, CommandLine match, OrvenaiLevelScriptingExecutor thread)
    {
        // A null result has more than one meaning: the name is unknown, an argument did not
        // convert, or the command did all its work during compiling, as the three timer choices
        // do. When adding an arm, decide first whether its arguments and lookups belong to compile
        // time or, inside a lambda, to run time, and set command.pausing outside the lambda.
        switch (match.Name)
        {
            case "CheckAndLoadScript":
                // With the copy flag false the name is checked against the registered script
                // names, not against the live threads. A registered name loads nothing, even if
                // its thread has already been destroyed.
                return () => LoadFromResources(match, thread, false);
            case "LoadNewScript":
                // The copy flag lets a registered script run a second time beside the first. The
                // copy's name counts the registered names that contain the script's name: with
                // "Door" and "DoorB" registered, loading "Door" makes "Door Copy 2". Loading does
                // not register the new name, so a second load makes another "Door Copy 2", and
                // ScriptGoTo finds neither.
                return () => LoadFromResources(match, thread, true);
            case "ResetVariable":
                // This goes far beyond variables: Reset also empties the bubble list and destroys
                // the listed threads, including the one running this line, so later lines of the
                // script should not be counted on. Use "ClearScriptVariables" to clear the
                // persistent store alone.
                return static () => OrvenaiLevelScript.Reset();
            case "GoTo":
                command.pausing = true;
                // The line holds its thread, so a missing group must go through Unusable, which
                // resumes it; otherwise the thread would stay held at a line that did nothing.
                return () => { if (match.Text is { } g) ScriptMessage.GoTo(thread, g); else Unusable(thread, "GoTo needs a group"); };
            case "Script":
                // The second argument names the thread that waits. It is null here because this
                // line does not hold; the ThenContinue form sets the flag and passes its own
                // thread. The flag and the argument have to change together, or a thread is held
                // with nobody told to resume it. A missing text is passed as an empty string.
                return () => ScriptMessage.Script(match.Text ?? "", null);
            case "ScriptThenContinue":
                command.pausing = true;
                return () => ScriptMessage.Script(match.Text ?? "", thread);
            case "ScriptGoTo":
                // Takes the whole argument list rather than the single text, since both a script
                // and a group have to be named. The waiting thread follows the same pairing as in
                // the two Script commands.
                return () => ScriptMessage.ScriptGoTo(match.List, null);
            case "ScriptGoToThenContinue":
                command.pausing = true;
                return () => ScriptMessage.ScriptGoTo(match.List, thread);
            case "PauseScripting":
                command.pausing = true;
                // The action is empty but not null, because null would mean that the line compiled
                // to no action. Nothing here resumes the thread; that has to come from elsewhere.
                return static () => { };
            case "PauseAndResumeAfter":
                command.pausing = true;
                // The helper is called during compiling, so it reads the arguments now and returns
                // the action to run later. The holding flag is already set at this point and stays
                // set whatever the helper returns.
                return PausibleScripting.PauseAndResumeAfter(match);
            case "WaitForInGamePlayState":
                command.pausing = true;
                return ScriptMessage.WaitForInGamePlayState(thread);
            case "StopScripting":
                // The comparison is on the exact script name, so stopping "Door" leaves "Door Copy
                // 1" running, while two threads that share a name are both destroyed. The calling
                // thread may be among them.
                return () => OrvenaiLevelScript.StopScripting(match.Text ?? "");
            case "AutoDestory":
                // Uses the thread that is running when the line executes instead of the thread
                // parameter, so the lambda captures nothing. If no thread is running, the line
                // does nothing.
                return static () => { if (PausibleScripting.Running is { } t) t.destoryOnEnd = true; };
            case "DonnotAutoDestory":
                return static () => { if (PausibleScripting.Running is { } t) t.destoryOnEnd = false; };
            case "DisableScriptEventCaller":
                return static () => PausibleScripting.Running?.DisableScriptEventObject();
            case "SetScriptStartTime":
                // Deferred, unlike the timer choice below: the start time changes when the script
                // reaches this line, not while it is being read. The text is passed on as it is,
                // null included.
                return () => ScriptMessage.SetScriptStartTime(match.Text);
            case "SetScriptStartTimeToMemoryManager":
                return static () => ScriptMessage.SetScriptStartTimeToMemoryManager();
            case "CheckVariable":
                command.pausing = true;
                // The call is made during compiling, so its arguments, Persistence included, are
                // evaluated then. "WaitVariable" wraps its call in a lambda and evaluates them
                // when the line runs.
                return ScriptVariable.CheckVariable(match, thread, ScriptVariable.Persistence);
            case "WaitVariable":
                command.pausing = true;
                return () => ScriptVariable.WaitVariable(match, thread, ScriptVariable.Persistence);
            case "TimerVariable":
                return () => { if (match.Text is { } n) ScriptVariable.AssignTimerVariable(n, ScriptVariable.Persistence); else Unusable(thread, "TimerVariable needs a name"); };
            case "SaveGroupNameToVariable":
                return () => { if (match.Text is { } n) ScriptVariable.SaveGroupNameToVariable(n, ScriptVariable.Persistence, thread); else Unusable(thread, "SaveGroupNameToVariable needs a name"); };
            case "ClearScriptVariables":
                // Resets the persistent store whatever resetAtAwake says, and leaves the fallback
                // tables and the threads alone. Without a registry or a store it does nothing.
                return static () => OrvenaiLevelScript.Instance?.levelData?.Reset();
            case "UseMemoryTimer":
                // Set while the line is compiled, not when it is reached, and null is returned
                // because nothing is left to run. The position in the script therefore does not
                // switch timers midway: if a script has "UseSelfTimer" and later "UseMemoryTimer",
                // the thread ends up with Memory, the last one compiled.
                thread.timerType = TimerType.Memory;
                return null;
            case "UseSelfTimer":
                thread.timerType = TimerType.Self;
                return null;
            case "UseCutsceneTimer":
                thread.timerType = TimerType.Cutscene;
                return null;
            // Service commands.
            case "StopConversation":
                return ServiceCommands.StopConversation;
            case "CameraStartShake":
                return ServiceCommands.CameraStartShake;
            case "CameraStopShake":
                return ServiceCommands.CameraStopShake;
            case "EnableInputManager":
                return ServiceCommands.EnableInputManager;
            case "DisableInputManager":
                return ServiceCommands.DisableInputManager;
            case "PostSoundEvent":
                return ServiceCommands.PostSoundEvent(match);
            case "StopSoundEvent":
                return ServiceCommands.StopSoundEvent(match);
            case "SetMusic":
                return ServiceCommands.SetMusic(match);
            case "SetDLCMusic":
                return ServiceCommands.SetDLCMusic(match);
            case "SetAmb":
                return ServiceCommands.SetAmb(match);
            case "SetDLCAmb":
                return ServiceCommands.SetDLCAmb(match);
            case "SetMusicState":
                // The four state commands share one helper and differ in this literal alone. The
                // DLC names do not follow the pattern of the base ones: "DLC_Music" and "DLC_AMB"
                // carry no "_STATE" and differ in case, so copy them exactly and do not derive
                // them.
                return ServiceCommands.SetState("MUSIC_STATE", match);
            case "SetAmbState":
                return ServiceCommands.SetState("AMB_STATE", match);
            case "SetDLCMusicState":
                return ServiceCommands.SetState("DLC_Music", match);
            case "SetDLCAmbState":
                return ServiceCommands.SetState("DLC_AMB", match);
            case "SetHint":
                return ServiceCommands.SetHint(match);
            case "SetDeadPanelTrigger":
                return ServiceCommands.SetDeadPanelTrigger(match);
            case "OpenFinPanel":
                return ServiceCommands.OpenFinPanel;
            case "ShowFastForwardHint":
                return ServiceCommands.ShowFastForwardHint;
            case "ShowInConversationBookBtn":
                return ServiceCommands.ShowInConversationBookBtn;
            case "RestoreBookBtn":
                return ServiceCommands.RestoreBookBtn;
            case "开启逆梦选择键":
                return ServiceCommands.ShowLiuMemoryBtn;
            case "GameTimePause":
                return ServiceCommands.GameTimePause;
            case "GameTimeResume":
                return ServiceCommands.GameTimeResume;
            case "KillPlayer":
                return ServiceCommands.KillPlayer;
            case "Save":
                return ServiceCommands.Save;
            case "LoadLevel":
                return ServiceCommands.LoadLevel(match);
            case "LoadLevelInstantly":
                return ServiceCommands.LoadLevelInstantly(match);
            case "UnlockAchievement":
                return ServiceCommands.UnlockAchievement(match);
            case "Glitch":
                return Glitch(match.Text);
            case "Log":
                return ServiceCommands.Log;
            case "VibrateStop":
                return ServiceCommands.VibrateStop;
            // Chapter story, skills, battles and puzzles.
            case "ClearItems":
                return ChapterScript.ClearItems;
            case "开启葫芦收集":
                return ChapterScript.SoulHuluDisplay;
            case "关闭葫芦收集":
                return ChapterScript.SoulHuluHide;
            case "重置葫芦收集":
                return ChapterScript.ResetSoulHulu;
            case "葫芦收集":
                return ChapterScript.SoulHuluFill;
            case "ElementBattleTutorialDone":
                return ChapterScript.ElementBattleTutorialDone;
            case "NightCkpt":
                return ChapterScript.NightCkpt;
            case "ClearNightCkpt":
                return ChapterScript.ClearNightCkpt;
            case "通过逆梦提示存档":
                return ChapterScript.PassMemoryHint;
            case "通过湖心亭存档":
                return ChapterScript.PassLakePavilion;
            case "砍树通关存档":
                return ChapterScript.TreeChoppedClear;
            case "重置逆梦":
                return ChapterScript.ResetMemory;
            case "开启元素技能":
                return ChapterScript.EnableFu;
            case "关闭元素技能":
                return ChapterScript.DisableFu;
            case "开启金锁技能":
                return ChapterScript.EnableLock;
            case "关闭金锁技能":
                return ChapterScript.DisableLock;
            case "UpdateSkillBtn":
                return ChapterScript.UpdateSkillBtn;
            case "鬼娃战斗":
                return ChapterScript.BossBattle;
            case "鬼娃再战":
                return ChapterScript.BossSecondBattle;
            case "鬼娃吐了":
                return ChapterScript.BossSurrender;
            case "中场休息障碍":
                return ChapterScript.BossMidBarrier;
            case "全屏刺布景":
                return ChapterScript.BossSpikeCover;
            case "开启藤蔓过道谜题":
                return ChapterScript.VinePassage;
            case "关闭思考次数":
                return ChapterScript.IgnoreIdeaCharges;
            case "CheckElementBattleTutorialDone":
                // The check commands hold the thread because the condition decides where the
                // script goes on. The helper gets the condition, the line that carries the targets
                // and the thread to move.
                command.pausing = true;
                return ScriptVariable.CheckVariableGoTo(ChapterScript.IsElementBattleTutorialDone, match, thread);
            case "CheckNightCkpt":
                command.pausing = true;
                return ScriptVariable.CheckVariableGoTo(ChapterScript.IsNightCkpt, match, thread);
            case "检测逆梦提示存档":
                command.pausing = true;
                return ScriptVariable.CheckVariableGoTo(ChapterScript.MemoryHintNotPassed, match, thread);
            case "检测通过湖心亭存档":
                command.pausing = true;
                return ScriptVariable.CheckVariableGoTo(ChapterScript.LakePavilionPassed, match, thread);
            case "检测葫芦收集":
                command.pausing = true;
                return ScriptVariable.CheckVariableGoTo(ChapterScript.SoulHuluFull, match, thread);
            // Bubbles and conversations.
            case "设置远照换了金锁对话变量":
                // These four commands go to the conversation system with a record entry. They are
                // separate from the commands further down that save the same kind of entry through
                // GameDataScript, so running one does not run the other.
                return OrvenaiConversation.SetVariable(RecordEntry.换了金锁);
            case "设置孩妈得粮对话变量":
                return OrvenaiConversation.SetVariable(RecordEntry.孩妈得粮);
            case "设置云香送药对话变量":
                return OrvenaiConversation.SetVariable(RecordEntry.云香送药);
            case "设置获得金锁对话变量":
                return OrvenaiConversation.SetVariable(RecordEntry.获得金锁技能);
            case "StartBubbleDialogue":
                // The three flags stand for waiting, clicking and cutscene, in that order. The
                // eight PlayedOnce commands cover each combination: "CutsceneWaitBubbleDialogue"
                // passes true, false, true. The first flag is true in exactly those arms that also
                // set command.pausing, and the two must stay in step.
                return () => BubbleDialogue.CreateBubbleDialogue(match.List, thread, BubbleDialogueType.PlayedOnce, false, false, false);
            case "StartAndWaitBubbleDialogue":
                command.pausing = true;
                return () => BubbleDialogue.CreateBubbleDialogue(match.List, thread, BubbleDialogueType.PlayedOnce, true, false, false);
            case "StartClickBubbleDialogue":
                return () => BubbleDialogue.CreateBubbleDialogue(match.List, thread, BubbleDialogueType.PlayedOnce, false, true, false);
            case "StartAndWaitClickBubbleDialogue":
                command.pausing = true;
                return () => BubbleDialogue.CreateBubbleDialogue(match.List, thread, BubbleDialogueType.PlayedOnce, true, true, false);
            case "CutsceneBubbleDialogue":
                return () => BubbleDialogue.CreateBubbleDialogue(match.List, thread, BubbleDialogueType.PlayedOnce, false, false, true);
            case "CutsceneWaitBubbleDialogue":
                command.pausing = true;
                return () => BubbleDialogue.CreateBubbleDialogue(match.List, thread, BubbleDialogueType.PlayedOnce, true, false, true);
            case "CutsceneClickBubbleDialogue":
                return () => BubbleDialogue.CreateBubbleDialogue(match.List, thread, BubbleDialogueType.PlayedOnce, false, true, true);
            case "CutsceneWaitClickBubbleDialogue":
                command.pausing = true;
                return () => BubbleDialogue.CreateBubbleDialogue(match.List, thread, BubbleDialogueType.PlayedOnce, true, true, true);
            case "StartLoopBubbleDialogue":
                // The loop types pass false for waiting and do not hold the thread, so the script
                // goes on while the bubbles repeat. They are ended by the stop commands below.
                return () => BubbleDialogue.CreateBubbleDialogue(match.List, thread, BubbleDialogueType.SequentialLoop, false, false, false);
            case "StartRandomBubbleDialogue":
                return () => BubbleDialogue.CreateBubbleDialogue(match.List, thread, BubbleDialogueType.RandomLoop, false, false, false);
            case "StopBubbleDialogue":
                // True asks for the instant stop and false for the natural one, matching the two
                // commands that stop all bubbles.
                return () => BubbleDialogue.StopBubbleDialogue(match.Text ?? "", true);
            case "NaturallyStopBubbleDialogue":
                return () => BubbleDialogue.StopBubbleDialogue(match.Text ?? "", false);
            case "StopAllBubbleDialogue":
                return s_stopAllBubbles;
            case "NaturallyStopAllBubbleDialogue":
                return s_endAllBubbles;
            case "StartConversation":
                // The text is fixed during compiling, with an empty string for a missing one. The
                // flag is true for the WithState forms, and the last argument is the thread to
                // resume, given just in the two waiting forms that also set the holding flag.
                return OrvenaiConversation.Start(match.Text ?? "", false, null);
            case "StartConversationWithState":
                return OrvenaiConversation.Start(match.Text ?? "", true, null);
            case "StartAndWaitConversation":
                command.pausing = true;
                return OrvenaiConversation.Start(match.Text ?? "", false, thread);
            case "StartAndWaitConversationWithState":
                command.pausing = true;
                return OrvenaiConversation.Start(match.Text ?? "", true, thread);
            // Camera, animation, focus and state actions.
            case "CameraFade":
                return () => OrvenaiCamera.BlackFade(match.Text, true);
            case "CameraFadeEnd":
                return () => OrvenaiCamera.BlackFade(match.Text, false);
            case "CameraFadeWhite":
                return () => OrvenaiCamera.WhiteFade(match.Text, true, true);
            case "CameraFadeWhiteNoSound":
                // The second flag starts or ends the fade and the third controls the sound. The
                // ending command passes false for both, so it is silent as well.
                return () => OrvenaiCamera.WhiteFade(match.Text, true, false);
            case "CameraFadeWhiteEnd":
                return () => OrvenaiCamera.WhiteFade(match.Text, false, false);
            case "CameraShake":
                return () => OrvenaiCamera.Shake(match.Text, thread);
            case "SetCameraSize":
                return OrvenaiCamera.SetCameraSize(match, false, thread);
            case "WaitSetCameraSize":
                command.pausing = true;
                // The true flag tells the helper that the thread is waiting and belongs with the
                // pausing line above. Both forms pass the thread, so the flag, not a null thread,
                // tells them apart.
                return OrvenaiCamera.SetCameraSize(match, true, thread);
            case "SetCameraYOffset":
                return FocusOnGameObject.SetCameraYOffset(match.Text);
            case "CameraAddTarget":
                // The target object is looked up now, while the line is compiled, so it has to be
                // findable at that time. "SendStateGraphEvent" below does the same lookup inside
                // its lambda and finds objects that appear later.
                return FocusOnGameObject.AddTarget(OrvenaiLevelScript.GetFirstParameterAsTargetObject(match), match);
            case "PreCutsceneState":
                return s_preCutscene;
            case "ChangeGameState":
                return ChangeGameState.Change(match.Text);
            case "AddChangeStateDelegate":
                return s_addStateHook;
            case "SendStateGraphEvent":
                return () => LevelScriptStateGraph.SendEvent(OrvenaiLevelScript.GetFirstParameterAsTargetObject(match), match.Piece(1) ?? "");
            case "SendToInitEvent":
                return () => LevelScriptStateGraph.SendToInitEvent(match.Text ?? "");
            case "EnablePlayerInput":
                return ManageInput.Enable;
            case "DisablePlayerInput":
                return ManageInput.Disable;
            case "CallerAnimation":
                // The calling object is read when the line runs because it is supplied when the
                // thread is started, as ScriptGoTo does, which is after this line was compiled.
                // Reading it outside the lambda would fix whatever was set at reading time.
                return () => ScriptAnimation.Object(thread.scriptEventObject, match.Text ?? "", false, thread);
            case "CallerAnimationThenContinue":
                command.pausing = true;
                return () => ScriptAnimation.Object(thread.scriptEventObject, match.Text ?? "", true, thread);
            // Story records, memory level, notebook and items.
            case "富贵砍树":
                return GameDataScript.SaveRecord(RecordEntry.富贵砍树, true);
            case "富贵烧树":
                return GameDataScript.SaveRecord(RecordEntry.富贵烧树, true);
            case "富贵彷徨":
                return GameDataScript.SaveRecord(RecordEntry.富贵彷徨, true);
            case "换了金锁":
                return GameDataScript.SaveRecord(RecordEntry.换了金锁, true);
            case "孩妈得粮":
                return GameDataScript.SaveRecord(RecordEntry.孩妈得粮, true);
            case "云香送药":
                return GameDataScript.SaveRecord(RecordEntry.云香送药, true);
            case "进入柴房树洞":
                return GameDataScript.SaveRecord(RecordEntry.进入柴房树洞, true);
            case "看完树精回忆":
                return GameDataScript.SaveRecord(RecordEntry.看完树精回忆, true);
            case "开始boss战斗":
                // Command names and record entries do not always match, and case counts: the
                // command is written with a small "boss", the entry with "Boss". Likewise "劝鬼娃"
                // saves 开始劝说 and "劝降" saves 妖孩悔改. The check commands below use the same pairs, so
                // change both sides together.
                return GameDataScript.SaveRecord(RecordEntry.开始Boss战斗, true);
            case "劝鬼娃":
                return GameDataScript.SaveRecord(RecordEntry.开始劝说, true);
            case "打开箱子":
                return GameDataScript.SaveRecord(RecordEntry.打开箱子, true);
            case "过场刺开始前":
                return GameDataScript.SaveRecord(RecordEntry.过场刺开始前, true);
            case "劝降":
                return GameDataScript.SaveRecord(RecordEntry.妖孩悔改, true);
            case "检测富贵砍树":
                command.pausing = true;
                // SwitchRecord may return null for an entry, and the "!" silences the compiler
                // without checking anything at run time. A new check command needs an entry that
                // SwitchRecord handles.
                return ScriptVariable.CheckVariableGoTo(GameDataScript.SwitchRecord(RecordEntry.富贵砍树)!, match, thread);
            case "检测富贵烧树":
                command.pausing = true;
                return ScriptVariable.CheckVariableGoTo(GameDataScript.SwitchRecord(RecordEntry.富贵烧树)!, match, thread);
            case "检测富贵彷徨":
                command.pausing = true;
                return ScriptVariable.CheckVariableGoTo(GameDataScript.SwitchRecord(RecordEntry.富贵彷徨)!, match, thread);
            case "检测换了金锁":
                command.pausing = true;
                return ScriptVariable.CheckVariableGoTo(GameDataScript.SwitchRecord(RecordEntry.换了金锁)!, match, thread);
            case "检测孩妈得粮":
                command.pausing = true;
                return ScriptVariable.CheckVariableGoTo(GameDataScript.SwitchRecord(RecordEntry.孩妈得粮)!, match, thread);
            case "检测云香送药":
                command.pausing = true;
                return ScriptVariable.CheckVariableGoTo(GameDataScript.SwitchRecord(RecordEntry.云香送药)!, match, thread);
            case "检测进入柴房树洞":
                command.pausing = true;
                return ScriptVariable.CheckVariableGoTo(GameDataScript.SwitchRecord(RecordEntry.进入柴房树洞)!, match, thread);
            case "检测看完树精回忆":
                command.pausing = true;
                return ScriptVariable.CheckVariableGoTo(GameDataScript.SwitchRecord(RecordEntry.看完树精回忆)!, match, thread);
            case "检测开始boss战斗":
                command.pausing = true;
                return ScriptVariable.CheckVariableGoTo(GameDataScript.SwitchRecord(RecordEntry.开始Boss战斗)!, match, thread);
            case "检测劝鬼娃":
                command.pausing = true;
                return ScriptVariable.CheckVariableGoTo(GameDataScript.SwitchRecord(RecordEntry.开始劝说)!, match, thread);
            case "检测鬼娃再战":
                command.pausing = true;
                // This record has a check but no saving arm in this table; the command "鬼娃再战" runs
                // BossSecondBattle instead of SaveRecord.
                return ScriptVariable.CheckVariableGoTo(GameDataScript.SwitchRecord(RecordEntry.鬼娃再战)!, match, thread);
            case "检测打开箱子":
                command.pausing = true;
                return ScriptVariable.CheckVariableGoTo(GameDataScript.SwitchRecord(RecordEntry.打开箱子)!, match, thread);
            case "检测过场刺开始前":
                command.pausing = true;
                return ScriptVariable.CheckVariableGoTo(GameDataScript.SwitchRecord(RecordEntry.过场刺开始前)!, match, thread);
            case "检测劝降":
                command.pausing = true;
                return ScriptVariable.CheckVariableGoTo(GameDataScript.SwitchRecord(RecordEntry.妖孩悔改)!, match, thread);
            case "检测没换金锁":
                command.pausing = true;
                // Reads an entry of its own rather than negating the check for 换了金锁, and no arm in
                // this table saves it.
                return ScriptVariable.CheckVariableGoTo(GameDataScript.SwitchRecord(RecordEntry.没换金锁)!, match, thread);
            case "SetMemoryStartTime":
                return () => MemoryLevel.SetStartTime(match.Text);
            case "SetMemoryTimeScale":
                return () => MemoryLevel.SetTimeScale(match.Text);
            case "SetMemoryTotalTime":
                return () => MemoryLevel.SetTotalTime(match.Text);
            case "SetMemoryEndTitle":
                return () => MemoryLevel.SetEndTitle(match.Text);
            case "SetMemoryEndDesc":
                return () => MemoryLevel.SetEndDesc(match.Text);
            case "PauseMemory":
                return MemoryLevel.Pause;
            case "UnpauseMemory":
                return MemoryLevel.Unpause;
            case "PauseAnimators":
                return MemoryLevel.PauseAnimators;
            case "ResumeAnimators":
                return MemoryLevel.ResumeAnimators;
            case "PreorderMemoryConfirmBtn":
                return MemoryLevel.ConfirmOn;
            case "NoMemoryConfirmBtn":
                return MemoryLevel.ConfirmOff;
            case "ShowMemoryEnd":
                return MemoryLevel.ShowEnd;
            case "ShowMemoryEndWithConfirmBtn":
                return MemoryLevel.ShowEndWithConfirm;
            case "ShowMemoryEndWithoutConfirmBtn":
                return MemoryLevel.ShowEndWithoutConfirm;
            case "ShowTimeBar":
                return MemoryLevel.ShowTimeBar;
            case "HideTimeBar":
                return MemoryLevel.HideTimeBar;
            case "GenerateSaveSign":
                return () => GenerateTimebarSign.Save(match);
            case "GenerateHesitateSign":
                return () => GenerateTimebarSign.Hesitate(match);
            case "GenerateIdeaSign":
                return () => GenerateTimebarSign.Idea(match);
            case "GenerateEndSign":
                return () => GenerateTimebarSign.End(match);
            case "SetLockedFrame":
                return () => GenerateTimebarSign.LockedFrame(match);
            case "UnlockBookEntry":
                // The id is converted during compiling and the lambda keeps the number. Text that
                // does not convert gives null, so such a line has no action at all instead of
                // failing when reached.
                return ScriptBookActions.TryId(match.Text, out int plain) ? () => ScriptBookActions.UnlockBookEntry(plain, false) : null;
            case "UnlockBookEntryWithHint":
                return ScriptBookActions.TryId(match.Text, out int hinted) ? () => ScriptBookActions.UnlockBookEntry(hinted, true) : null;
            case "ShowBookHint":
                return ScriptBookActions.TryId(match.Text, out int shown) ? () => ScriptBookActions.ShowBookHint(shown) : null;
            case "OpenBookEntry":
                // Holding depends on the arguments: with a Count of 1 the thread goes on after
                // opening the entry, with 2 or more it is held and the helper has the thread to
                // resume.
                if (match.Count >= 2) command.pausing = true;
                return ScriptBookActions.OpenBookEntry(match, thread);
            case "AddItem":
                return () => ScriptItem.AddItem(match.Text);
            case "CheckHasItem":
                command.pausing = true;
                // Holds and is compiled now, like the variable checks, whereas "AddItem" reads its
                // text when it runs.
                return ScriptItem.CheckHasItem(match, thread);
            case "AddFadePauseDelegate":
                return s_fadePause;
            default:
                return null;
        }
    }

    /// <summary>
    /// Shared by the two loading commands; the thread is needed just for the warning. The loaded
    /// script gets its own thread, started at "InitGroup" if its text was read completely, while
    /// the calling thread carries on. A name without a text resource loads nothing, and no warning
    /// is given here.
    /// </summary>
    private static void LoadFromResources(CommandLine match, PausibleScripting thread, bool copy)
    {
        if (match.Text is { } name) OrvenaiLevelScript.LoadLevelScriptFromResources(name, copy);
        else Unusable(thread, "loading a script needs its name", false);
    }

    // A when-run argument that cannot be used: the command does nothing; a holding one lets its thread go on.
    private static void Unusable(PausibleScripting thread, string why, bool pausing = true)
    {
        Log.Warning($"Script '{thread.scriptName}': {why}; the line does nothing.", thread);
        // Resuming suits a line that holds its thread. The loading commands pass false because
        // their arms leave command.pausing unset, so there is no hold to release.
        if (pausing) thread.ResumeScripting();
    }
}
