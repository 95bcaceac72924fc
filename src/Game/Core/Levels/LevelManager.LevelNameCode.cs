namespace Tarnwick.BrenholtEngine;

public partial class LevelManager
{
    /// <summary>A scene's checkpoint code: also the name of its checkpoint field in the save record.</summary>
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
}
