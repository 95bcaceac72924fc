using Engine.Core;
using Game.Core;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// The per-scene level manager. Only the settings the save code reads so far; the scene start and level
/// changes come with the level flow.
/// </summary>
public class LevelManager : Behaviour
{
    public enum LevelNameCode
    {
        m1 = 0,
        m2 = 1,
        m3 = 2,
        m4 = 3,
        dozir_home_ckpt = 4,
        axiu_village_ckpt = 5,
        snow_village_ckpt = 6,
        mad_pipa_ckpt = 7,
        river_cross_ckpt = 8,
        zhu_xi_mountain_ckpt = 9,
        reveal_ckpt = 10,
        resurrection_ckpt = 11,
        ghost_market_ckpt = 12,
        zhu_xi_at_war_ckpt = 13,
        prepare_for_battle_ckpt = 14,
        zhizhudong_ckpt = 15,
        campfire_ckpt = 16,
        garden_ckpt = 17,
        ending_market_ckpt = 18,
        none = 19,
        m5 = 20,
        m6 = 21,
        dlc_m1 = 22,
    }

    /// <summary>Receives the scene's start-up events and "SaveComplete".</summary>
    public GameObject? InitEvents;

    /// <summary>This scene's checkpoint code: the prefix of its keys in the save record's integer store.</summary>
    public LevelNameCode LevelCkptCode;

    /// <summary>This scene is a memory level (the bag is kept sorted).</summary>
    public bool inMemory;

    /// <summary>Make the automatic save on a fresh start; in the chapter, also whether a save records this scene.</summary>
    public bool shouldSave = true;

    /// <summary>Idea-panel charges of this scene.</summary>
    public int mindCharges;

    private int _currentCharge;

    /// <summary>The level manager of the current scene (the last one woken), or null outside level scenes.</summary>
    public static LevelManager? Instance
    {
        get
        {
            var v = InstanceSlot<LevelManager>.Current.Value;
            return v is { IsAlive: true } ? v : null;
        }
    }

    protected override void Awake()
    {
        InstanceSlot<LevelManager>.Current.Value = this;
        _currentCharge = mindCharges;
    }

    /// <summary>Stores the charges left; 0 or less stores 9.</summary>
    public void SetCurrentCharge(int i) => _currentCharge = i <= 0 ? 9 : i;

    /// <summary>The charges left.</summary>
    public int GetCurrentCharge() => _currentCharge;

    /// <summary>Starts the scene (player placement, start-up events, scripts); the save restore calls it last.</summary>
    public virtual void InitilizeSceneData()
    {
        // The scene start itself belongs to the level flow; until it lands there is nothing to initialise here.
    }
}
