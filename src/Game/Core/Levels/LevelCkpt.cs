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

    /// <summary>
    /// Sets the checkpoint whose field is named <paramref name="code"/> (a level code); false, changing nothing, for
    /// any other text. "little_spider_ckpt" is a field but no level code, so it is refused too.
    /// </summary>
    public bool TrySet(string code, int value)
    {
        switch (code)
        {
            case "dozir_home_ckpt": dozir_home_ckpt = value; return true;
            case "axiu_village_ckpt": axiu_village_ckpt = value; return true;
            case "snow_village_ckpt": snow_village_ckpt = value; return true;
            case "mad_pipa_ckpt": mad_pipa_ckpt = value; return true;
            case "river_cross_ckpt": river_cross_ckpt = value; return true;
            case "zhu_xi_mountain_ckpt": zhu_xi_mountain_ckpt = value; return true;
            case "reveal_ckpt": reveal_ckpt = value; return true;
            case "resurrection_ckpt": resurrection_ckpt = value; return true;
            case "ghost_market_ckpt": ghost_market_ckpt = value; return true;
            case "zhu_xi_at_war_ckpt": zhu_xi_at_war_ckpt = value; return true;
            case "prepare_for_battle_ckpt": prepare_for_battle_ckpt = value; return true;
            case "zhizhudong_ckpt": zhizhudong_ckpt = value; return true;
            case "campfire_ckpt": campfire_ckpt = value; return true;
            case "garden_ckpt": garden_ckpt = value; return true;
            case "ending_market_ckpt": ending_market_ckpt = value; return true;
            default: return false;
        }
    }
}
