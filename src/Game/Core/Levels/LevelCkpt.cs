/// <summary>The checkpoint reached in each base-game level; 0 is the level's start.</summary>
public class LevelCkpt
{
    public int dozir_home_ckpt;
    public int axiu_village_ckpt;
    public int snow_village_ckpt;
    public int mad_pipa_ckpt;
    public int river_cross_ckpt;
    public int zhu_xi_mountain_ckpt;
    public int reveal_ckpt;
    public int resurrection_ckpt;
    public int little_spider_ckpt;
    public int ghost_market_ckpt;
    public int zhu_xi_at_war_ckpt;
    public int prepare_for_battle_ckpt;
    public int zhizhudong_ckpt;
    public int campfire_ckpt;
    public int garden_ckpt;
    public int ending_market_ckpt;

    /// <summary>Sets all sixteen checkpoints to 0.</summary>
    public void ResetData()
    {
        dozir_home_ckpt = axiu_village_ckpt = snow_village_ckpt = mad_pipa_ckpt = 0;
        river_cross_ckpt = zhu_xi_mountain_ckpt = reveal_ckpt = resurrection_ckpt = 0;
        little_spider_ckpt = ghost_market_ckpt = zhu_xi_at_war_ckpt = prepare_for_battle_ckpt = 0;
        zhizhudong_ckpt = campfire_ckpt = garden_ckpt = ending_market_ckpt = 0;
    }
}
