/*
 * Brings a level from wake-up to play in two engine steps. Awake creates the player hidden and
 * weightless, and Start then hands that player to the game manager and picks between loading the
 * save and starting fresh. InitilizeSceneData does the actual scene start and reads isUsingSave
 * again to choose its branch, so the flag must be right before it is called. From Start it is
 * reached only with no save manager or the flag cleared, so its restored branch serves other
 * callers.
 */
using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.StateGraphs;
using Engine.Timing;
using OrvenaiLevelScriptSpace;
using Tarnwick.Tools;

namespace Tarnwick.BrenholtEngine;

public partial class LevelManager
{
    protected override void Awake()
    {
        Slot.Claim(this);
        if (PlayerPrefab is null) return;
        var go = Instantiate(PlayerPrefab, Vector3.Zero, Quaternion.Identity);
        go.Name = "dozir";
        _player = go.GetComponent<CharacterBehavior>();
        if (_player is null) return;
        var parameters = _player.BehaviorParameters;
        parameters.MovementSpeed = parameters.WalkSpeed;
        if (go.GetComponent<SpriteRenderer>() is { } sr) sr.Enabled = false;
        // The player waits invisible and weightless until the scene starts.
        if (go.GetComponent<BrenholtController>() is { } controller) controller.Parameters.Gravity = 0f;
    }

    protected override void Start()
    {
        if (GUIManager.Instance is { Fader: { } fader }) fader.Color = new Color(0f, 0f, 0f, 1f);
        var gm = GameManager.Instance;
        gm.Player = _player;
        // Set ahead of the save branch so that a later stored count replaces it. The raw
        // assignment keeps 0 as 0, where SetCurrentCharge would turn it into 9.
        _currentCharge = mindCharges;
        var save = SaveManager.Instance;
        if (save is not null && save.isUsingSave)
        {
            var active = Scenes.ActiveScene.Name;
            // Each chapter has its own saved scene name, and a case-sensitive "DLC" in the active
            // scene's name selects which one to compare.
            var saved = active.Contains("DLC", StringComparison.Ordinal) ? SaveManager.GetDLCSceneName() : SaveManager.GetSceneName();
            if (saved == active) save.Load();
            else
            {
                // Must be cleared before the call: with the flag still set, the scene would start
                // as restored, ignoring the game mode and skipping the automatic save.
                save.isUsingSave = false;
                InitilizeSceneData();
            }
        }
        else InitilizeSceneData();
        // Inactive objects are searched too, because water that starts switched off must still be
        // found for SetWaterActive to turn it on.
        waterFX ??= GameObject.FindFirstObjectByType<WaterFX>(includeInactive: true);
    }

    /// <summary>The scene start: state, checkpoint, start-up event, automatic save on a fresh start, the level scripts.</summary>
    public void InitilizeSceneData()
    {
        bool restored = SaveManager.Instance is { isUsingSave: true };
        var gm = GameManager.Instance;
        GameTime.TimeScale = 1f;
        if (_player) AudioSystem.Current.SetSwitch("Footstep", InitFootstepMaterial.ToString(), _player!.GameObject);
        gm.GameState = GameManager.GameStateEnum.InTransit;
        gm.GameMode = gm.GameMode;
        DebugCkpt = GameObject.FindWithTag("DebugCkpt")?.GetComponent<CheckPoint>();
        InitCkpt = GameObject.FindWithTag("InitCkpt")?.GetComponent<CheckPoint>();
        if (ItemManager.Instance is { } items)
        {
            items.aItem = -1;
            items.activeSlotIndex = -1;
        }
        if (restored)
        {
            // Passes false, so hidePlayerInit affects fresh starts only.
            if (_player) InitCkpt?.SpawnPlayer(_player!, false);
            // A continued level looks like a fresh one: the same HUD and the level name.
            ShowLevelStart();
            SendInitEvent("Init");
        }
        else
        {
            if (gm.GameMode == GameManager.GameModeEnum.Normal)
            {
                if (_player) InitCkpt?.SpawnPlayer(_player!, hidePlayerInit);
                ShowLevelStart();
                SendInitEvent("Init");
            }
            else
            {
                // Outside normal mode the HUD is left as it is and no level name is shown.
                if (_player) DebugCkpt?.SpawnPlayer(_player!, hidePlayerInit);
                SendInitEvent("Debug");
            }
            // Runs after the spawn and the start event in either game mode; a restored start never
            // gets here.
            if (shouldSave) SaveManager.Instance?.Save(isLevelStart: true);
        }
        // Ends the weightlessness set in Awake, only once the player has been placed at a
        // checkpoint.
        if (_player is { } player && player.GetComponent<BrenholtController>() is { } controller) controller.Parameters.Gravity = -30f;
        SkillManager.Instance?.UpdateSkillBtn();
        if (_player is { } p && p.GetComponent<SpriteRenderer>() is { } sr)
        {
            sr.Material = UseIlum && IlumMat is not null ? IlumMat : new Material(ShaderLibrary.SpritesDefault);
            sr.Color = new Color(1f, 1f, 1f, PlayerAlpha);
        }
        if (UsePlayerLight) gm.EnableCharacterLight();
        else gm.RemoveCharacterLight();
        ItemManager.Instance?.UpdateBag();
        SkillManager.Instance?.ResetPipaCoolDown();
        if (_player)
        {
            if (RunStart) _player!.RunStart();
            else _player!.RunStop();
        }
        if (OrvenaiLevelScript.hasInstance) OrvenaiLevelScript.InitialiseScriptsExecutors();
    }

    // Unless the level shows the HUD it is hidden, and the level-name splash starts when the level has one.
    private void ShowLevelStart()
    {
        if (GUIManager.Instance is not { } gui) return;
        if (!ShowHUD) gui.SetHUDActive(false);
        if (ShowLevelName) DisplayLevelName();
    }

    /// <summary>Sends a named event to the scene's start-up state graph, when it has one.</summary>
    internal void SendInitEvent(string name)
    {
        if (InitEvents?.GetComponent<StateGraph>() is { } graph) graph.SendEvent(name);
    }

    /// <summary>Starts the level-name splash again.</summary>
    public void DisplayLevelName() => StartCoroutine(LevelNameSplash());

    /// <summary>
    /// StartCoroutine does not wait for the fades, so the waits set the pace: fade in from 0 to 2
    /// s, hold until 3 s, fade out until 5 s, and switch off the picture's parent at 6 s.
    /// </summary>
    private IEnumerator LevelNameSplash()
    {
        if (LevelNameImage is null) yield break;
        StartCoroutine(TWFade.FadeImage(LevelNameImage, 2f, new Color(1f, 1f, 1f, 1f), 0f));
        yield return new WaitForSeconds(3f);
        StartCoroutine(TWFade.FadeImage(LevelNameImage, 2f, new Color(1f, 1f, 1f, 0f), 0f));
        yield return new WaitForSeconds(3f);
        LevelNameImage.Transform.Parent?.GameObject.SetActive(false);
    }
}
