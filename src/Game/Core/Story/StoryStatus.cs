/// <summary>The base game's story state: flags and memory-level checkpoints set by scene data and the memory clock.</summary>
public class StoryStatus
{
    // The state enums keep the lower-case names the story data uses.
#pragma warning disable CS8981
    public enum xiu { Null = 0, Leave = 1, Stay = 2 }

    public enum mujiang { Null = 0, Chop = 1, Repair = 2 }
#pragma warning restore CS8981

    public enum Plantation { Null = 0, Visited = 1 }

    public xiu xiu_state;
    public bool xi_ci_joined_concert;
    public bool xiu_left;
    public bool xiu_level_visited;
    public bool npc_idea_tutorial;
    public bool npc_mind_tutorial;
    public bool fast_forward_tutorial;
    public bool should_show_fast_forward;
    public bool talked_shuoshu;
    public bool revived;
    public int m1_ckpt;
    public int m2_ckpt;
    public int m3_ckpt;
    public int m4_ckpt;
    public int m6_ckpt;
    public mujiang mujiang_state;
    public Plantation plantation_state;
    public bool yin;
    public bool yang;
    public bool shen;
    public bool hun;
    public bool shou;
    public bool yuPei;
    public bool ziXueSan;
    public bool dingShenFu;
    public bool baoPoFu;

    /// <summary>Clears every field for a new game; <see cref="xiu_state"/> keeps its value and <see cref="mujiang_state"/> becomes Chop.</summary>
    public void ResetData()
    {
        xi_ci_joined_concert = xiu_left = xiu_level_visited = false;
        npc_idea_tutorial = npc_mind_tutorial = fast_forward_tutorial = should_show_fast_forward = false;
        talked_shuoshu = revived = false;
        m1_ckpt = m2_ckpt = m3_ckpt = m4_ckpt = m6_ckpt = 0;
        mujiang_state = mujiang.Chop;
        plantation_state = Plantation.Null;
        yin = yang = shen = hun = shou = false;
        yuPei = ziXueSan = dingShenFu = baoPoFu = false;
    }
}
