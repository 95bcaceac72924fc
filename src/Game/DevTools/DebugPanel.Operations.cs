/*
 * Runs the debug panel's operations against the live managers, the save record and objects found
 * in the active scene. The three scene buttons all end in LoadByIndex, which checks the index and
 * then clears up running dialogue and sound before it loads. Changes to the record go through
 * SaveManager.saveData, and only some of them call Save afterwards. An operation whose manager,
 * hero or scene object is absent does nothing, so the buttons can be pressed in any level.
 */
using System.Globalization;
using DLCBossBattle;
using Engine.CameraFollow;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Dialogue;
using Engine.Platform;
using Game.Core;
using Tarnwick.BrenholtEngine;

// What the panel's buttons do; each is also callable from scene data.
public partial class DebugPanel
{
    /// <summary>
    /// Object names handed to StopEmitters on a scene load; StopAllAmb hands over an empty list
    /// instead.
    /// </summary>
    private static readonly string[] SparedSoundObjects = ["Music", "AMB", "DLCMusic", "DLCAMB"];

    [SceneCallable]
    public void EnableMove()
    {
        if (GameManager.HasInstance) GameManager.Instance.GameState = GameManager.GameStateEnum.InGamePlay;
    }

    [SceneCallable]
    public void ActiveRessurect() => GameObject.FindFirstObjectByType<ResurrectMagicItemQuest>()?.Solve();

    [SceneCallable]
    public void StopAllAmb() => AudioSystem.Current.StopEmitters(EngineHost.Current.Scenes.ActiveScene, []);

    /// <summary>
    /// Flips the flag on the live hero, so a second press undoes the first.
    /// </summary>
    [SceneCallable]
    public void GODMODE()
    {
        if (GameManager.LivePlayer is { } hero) hero.godmode = !hero.godmode;
    }

    [SceneCallable]
    public void TryResetSound()
    {
        foreach (var s in GameObject.FindObjectsByType<SoundLifeCycle>()) s.TryReset();
    }

    /// <summary>
    /// From build index 3 this asks for 2; from 0 it asks for -1, which LoadByIndex refuses with a
    /// warning.
    /// </summary>
    [SceneCallable]
    public void LoadPreviousScene() => LoadByIndex(EngineHost.Current.Scenes.ActiveScene.BuildIndex - 1);

    [SceneCallable]
    public void LoadNextScene() => LoadByIndex(EngineHost.Current.Scenes.ActiveScene.BuildIndex + 1);

    [SceneCallable]
    public void ReloadScene() => LoadByIndex(EngineHost.Current.Scenes.ActiveScene.BuildIndex);

    // An index outside the build list loads nothing and changes nothing.
    private static void LoadByIndex(int index)
    {
        var scenes = EngineHost.Current.Scenes;
        // With five scenes in the build, 0 to 4 pass. The test comes before the clean-up so that a
        // refused index leaves the conversation and the sounds running.
        if (index < 0 || index >= scenes.BuildSceneCount)
        {
            Log.Warning($"No scene at build index {index}; the debug panel loads nothing.");
            return;
        }
        // The clean-up must precede LoadScene, because StopEmitters is given the scene that is
        // still active.
        DialogueSystem.Current.StopConversation();
        if (GameManager.HasInstance) GameManager.Instance.Reset();
        AudioSystem.Current.StopEmitters(scenes.ActiveScene, SparedSoundObjects);
        scenes.LoadScene(index);
    }

    [SceneCallable]
    public void EnableSkills()
    {
        if (SkillManager.Instance is not { } skills) return;
        // The match is case-sensitive and may fall anywhere in the name; such a scene gets its two
        // skills and returns before the other three.
        if (EngineHost.Current.Scenes.ActiveScene.Name.Contains("DLC", StringComparison.Ordinal))
        {
            skills.EnableFuSkill();
            skills.EnableLockSkill();
            return;
        }
        skills.EnablePipa(false);
        skills.EnableFire();
        skills.EnableAxe();
    }

    /// <summary>Adds the item of the shown caption ("name_id"): the second piece is the id.</summary>
    [SceneCallable]
    public void AddItem()
    {
        // LoadItems builds each caption as the name, an underscore and the id, so "Lamp_12" gives
        // "Lamp" and "12". An empty caption gives a single piece and stops at the length test.
        var pieces = ItemDropdown.Caption.Split('_');
        if (pieces.Length < 2) return;
        GUIManager.Instance?.SetHint("Add Item " + pieces[1]);
        if (int.TryParse(pieces[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)) ItemManager.Instance?.AddItembyID(id);
    }

    [SceneCallable]
    public void EmptyItemSlots()
    {
        GUIManager.Instance?.SetHint("Item Slot Reseted.");
        ItemManager.ClearBag();
    }

    [SceneCallable]
    public void ResetDialogueVariables() => DialogueSystem.Current.ResetDatabase();

    [SceneCallable]
    public void MarkClear()
    {
        SaveManager.saveData.fin = true;
        SaveManager.saveData.clearAlert = true;
        Save();
    }

    [SceneCallable]
    public void ActivateShrine() => GameObject.FindFirstObjectByType<ShrineRewindPuzzle>()?.ShrineActivation();

    [SceneCallable]
    public void ClearAchivement() { }

    [SceneCallable]
    public void SelectScene() => Flip(levelSelector);

    [SceneCallable]
    public void ToggleInspector() => Flip(Inspector);

    private static void Flip(GameObject? o)
    {
        if (o is not null && o) o.SetActive(!o.ActiveSelf);
    }

    /// <summary>
    /// MarkClear and CollectAllFlower use this overload; the window's Save button uses the one that
    /// takes a checkpoint.
    /// </summary>
    [SceneCallable]
    public void Save() => SaveManager.Instance?.Save();

    /// <summary>Saves; the save manager takes the checkpoint number and does not use it.</summary>
    [SceneCallable]
    public void Save(int ckpt) => SaveManager.Instance?.Save(ckpt);

    /// <summary>Restores the current scene from the save.</summary>
    [SceneCallable]
    public void Load(int ckpt) => SaveManager.Instance?.Load(ckpt);

    [SceneCallable]
    public void CameraFollowPlayer()
    {
        if (CameraFollow2D.Instance is not { } camera || GameManager.LivePlayer is not { } hero) return;
        camera.FollowHorizontal = true;
        // Also true when there is no level manager. A level with a fixed camera height keeps
        // whatever FollowVertical already holds, since nothing here sets it to false.
        if (LevelManager.Instance is not { isCameraYposFixed: true }) camera.FollowVertical = true;
        PlayerCamera.FollowOnly(hero.Transform, PlayerCamera.PlayerOffset);
    }

    [SceneCallable]
    public void ResetGameData()
    {
        var data = SaveManager.saveData;
        data.ResetData(false);
        data.ResetLiuData(false);
        // Set after both resets so that neither can overwrite it. Save is not called here, so the
        // change stays in the record in memory until something saves.
        data.m_story.mujiang_state = StoryStatus.mujiang.Chop;
    }

    [SceneCallable]
    public void PlayerPrefsDeleteAll()
    {
        PlayerPrefs.DeleteAll();
        PlayerPrefs.Save();
    }

    [SceneCallable]
    public void SolvePuzzle()
    {
        if (GameManager.HasInstance && GameManager.Instance.CurrentPuzzleBase is { } puzzle && puzzle) puzzle.Solve();
    }

    [SceneCallable]
    public void CollectAllFlower()
    {
        var p = SaveManager.saveData.plantCollection;
        // The chained assignments set twelve flags, six to a line; a plant added to the collection
        // needs its flag added here too.
        p.amaryllis = p.dongMingGrass = p.camellia = p.impatiens = p.tuberose = p.snowLotus = true;
        p.trumpetFlower = p.orchid = p.crystalOrchid = p.zhuYu = p.xunCao = p.qiangWei = true;
        Save();
    }

    [SceneCallable]
    public void KillBoss1() => GameObject.FindFirstObjectByType<YaohaiController>()?.EndFirstWave();

    [SceneCallable]
    public void KillBoss2() => GameObject.FindFirstObjectByType<YaohaiController>()?.EndSecondWave();
}
