/*
 * Holds ready-made delegates for the chapter's script commands and conditions. They are built once
 * when the type is initialised, but their bodies look up the save record, managers and scene
 * objects only when invoked, so they carry no state and outlast a scene change. A missing manager,
 * boss or controller turns the call into a no-op, while the story flags are read and written
 * without a null check and need a loaded save record.
 */
using Engine.Core;
using Tarnwick.BrenholtEngine;
using VinePassageway;
using DLCBossBattle;

namespace OrvenaiLevelScriptSpace;

/// <summary>
/// The chapter's commands on its save-record flags, skills, boss battle, vine passage, soul gourds and bag: one
/// shared action per name, and the five shared conditions. The boss is looked up each time, inactive included.
/// </summary>
public static class ChapterScript
{
    /// <summary>
    /// Goes through SaveManager at each use, so a flag set by one action is seen by the next
    /// condition, and a replaced save record is picked up.
    /// </summary>
    private static ZuzAdarireStoryStatus Story => SaveManager.saveData.liu_story;

    private static YaohaiController? Boss() => GameObject.FindFirstObjectByType<YaohaiController>(true);

    public static readonly Action ClearItems = static () => ItemManager.ClearBag();
    public static readonly Action SoulHuluDisplay = static () => GUIManager.Instance?.ShowSoulHulu();
    public static readonly Action SoulHuluHide = static () => GUIManager.Instance?.DisableSoulHulu();
    public static readonly Action SoulHuluFill = static () => GUIManager.Instance?.FillSoulHulu();
    public static readonly Action ResetSoulHulu = static () => GUIManager.Instance?.ResetSoulHuluCount();
    public static readonly Action ElementBattleTutorialDone = static () => Story.element_battle_tutorial = true;
    public static readonly Action NightCkpt = static () => Story.night_ckpt = true;
    /// <summary>
    /// Resets three flags together, so IsElementBattleTutorialDone and IsNightCkpt both turn false,
    /// and so does the opened-box test in GameDataScript.
    /// </summary>
    public static readonly Action ClearNightCkpt = static () => Story.element_battle_tutorial = Story.night_ckpt = Story.box_opened = false;
    public static readonly Action PassMemoryHint = static () => Story.dlc_m1_ckpt = 1;
    /// <summary>
    /// The pavilion's progress lives in the credit field; LakePavilionPassed reads the same one, so
    /// the two must change together.
    /// </summary>
    public static readonly Action PassLakePavilion = static () => Story.credit = true;
    public static readonly Action TreeChoppedClear = static () => Story.ResetDLCZuzAdarireBossFightData();
    public static readonly Action ResetMemory = static () => Story.ResetDLCMemoryData();
    public static readonly Action EnableFu = static () => SkillManager.Instance?.EnableFuSkill();
    public static readonly Action DisableFu = static () => SkillManager.Instance?.DisableFuSkill();
    public static readonly Action EnableLock = static () => SkillManager.Instance?.EnableLockSkill();
    public static readonly Action DisableLock = static () => SkillManager.Instance?.DisableLockSkill();
    public static readonly Action UpdateSkillBtn = static () => SkillManager.Instance?.UpdateSkillBtn();
    public static readonly Action BossBattle = static () => Boss()?.StartBattle();
    public static readonly Action BossSecondBattle = static () =>
    {
        // Written before the boss is looked up: the record says the second battle has started even
        // when no boss is found, and already says so while StartSecondBattle runs.
        Story.bossFightState = global::ZuzAdarireStoryStatus.ZuzAdarireBossFight.SecondBattleStarted;
        Boss()?.StartSecondBattle();
    };
    public static readonly Action BossSurrender = static () => Boss()?.Surrender();
    public static readonly Action BossMidBarrier = static () => Boss()?.PrepareBarrierAtMidPoint();
    public static readonly Action BossSpikeCover = static () => Boss()?.CutsceneSpikeCoverScreenSetScene();
    /// <summary>
    /// Searches without the include-inactive argument that Boss passes, so a controller on an
    /// inactive object is not started.
    /// </summary>
    public static readonly Action VinePassage = static () => GameObject.FindFirstObjectByType<VinePassagewayController>()?.PuzzleStart();
    // The idea panel is found also while it is shut.
    public static readonly Action IgnoreIdeaCharges = static () => GameObject.FindFirstObjectByType<IdeaExtractorController>(true)?.IgnoreMindCharges();

    public static readonly Func<bool> IsElementBattleTutorialDone = static () => Story.element_battle_tutorial;
    public static readonly Func<bool> IsNightCkpt = static () => Story.night_ckpt;
    /// <summary>
    /// True only while the value is 0: PassMemoryHint stores 1, and 1 == 0 gives false.
    /// </summary>
    public static readonly Func<bool> MemoryHintNotPassed = static () => Story.dlc_m1_ckpt == 0;
    public static readonly Func<bool> LakePavilionPassed = static () => Story.credit;
    /// <summary>
    /// The ?? binds looser than ==, so the GUI's answer, even false, is final; the dialogue
    /// variable is compared with the full count only when there is no GUI manager.
    /// </summary>
    public static readonly Func<bool> SoulHuluFull = static () => GUIManager.Instance?.CheckSoulHulu() ?? Engine.Dialogue.DialogueSystem.Current.Variables.GetInt(GUIManager.SoulCollectVariable) == GUIManager.SoulHuluFull;
}
