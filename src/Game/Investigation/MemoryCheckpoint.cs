using Tarnwick.BrenholtEngine;

namespace Orvenai;

/// <summary>
/// The memory checkpoint of a level, kept in the save record under its checkpoint code: m1, m2, m3, m4 and m6
/// in the story record, dlc_m1 in the chapter's. Every other code, m5 included, has none.
/// </summary>
public static class MemoryCheckpoint
{
    /// <summary>Whether the code has a checkpoint field.</summary>
    public static bool Has(LevelManager.LevelNameCode code) => code is LevelManager.LevelNameCode.m1 or LevelManager.LevelNameCode.m2
        or LevelManager.LevelNameCode.m3 or LevelManager.LevelNameCode.m4 or LevelManager.LevelNameCode.m6 or LevelManager.LevelNameCode.dlc_m1;

    /// <summary>The stored checkpoint of the code; 0 for a code without one.</summary>
    public static int Get(GameData data, LevelManager.LevelNameCode code) => code switch
    {
        LevelManager.LevelNameCode.m1 => data.m_story.m1_ckpt,
        LevelManager.LevelNameCode.m2 => data.m_story.m2_ckpt,
        LevelManager.LevelNameCode.m3 => data.m_story.m3_ckpt,
        LevelManager.LevelNameCode.m4 => data.m_story.m4_ckpt,
        LevelManager.LevelNameCode.m6 => data.m_story.m6_ckpt,
        LevelManager.LevelNameCode.dlc_m1 => data.liu_story.dlc_m1_ckpt,
        _ => 0,
    };

    /// <summary>Stores the checkpoint of the code; a code without one stores nothing.</summary>
    public static void Set(GameData data, LevelManager.LevelNameCode code, int ckpt)
    {
        switch (code)
        {
            case LevelManager.LevelNameCode.m1: data.m_story.m1_ckpt = ckpt; break;
            case LevelManager.LevelNameCode.m2: data.m_story.m2_ckpt = ckpt; break;
            case LevelManager.LevelNameCode.m3: data.m_story.m3_ckpt = ckpt; break;
            case LevelManager.LevelNameCode.m4: data.m_story.m4_ckpt = ckpt; break;
            case LevelManager.LevelNameCode.m6: data.m_story.m6_ckpt = ckpt; break;
            case LevelManager.LevelNameCode.dlc_m1: data.liu_story.dlc_m1_ckpt = ckpt; break;
        }
    }
}
