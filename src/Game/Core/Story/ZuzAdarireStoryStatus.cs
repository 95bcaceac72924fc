/// <summary>The downloadable chapter's story state: tutorial flags, the boss fight's progress and the six recorded choices.</summary>
public class ZuzAdarireStoryStatus
{
    public enum ZuzAdarireBossFight
    {
        BeforeStart = 0,
        EnterCave = 1,
        CutsceneSpike = 2,
        EscapingSpike = 3,
        FightStarted = 4,
        FirstFightEnd = 5,
        SecondBattleStarted = 6,
        Surrendered = 7,
    }

    public bool element_battle_tutorial;
    public bool night_ckpt;
    public bool box_opened;
    public ZuzAdarireBossFight bossFightState;
    public int dlc_m1_ckpt;
    public bool tree_chopped;
    public bool tree_burned;
    public bool fugui_futile;
    public bool lock_exchanged;
    public bool relief_food;
    public bool relief_medicine;
    public bool credit;

    /// <summary>Clears every field, <see cref="credit"/> included; the boss fight goes back to BeforeStart.</summary>
    public void ResetData()
    {
        element_battle_tutorial = night_ckpt = box_opened = credit = false;
        dlc_m1_ckpt = 0;
        ResetDLCMemoryData();
    }

    /// <summary>Boss fight back to BeforeStart and the six choices cleared; tutorial, night, box, memory checkpoint and credit kept.</summary>
    public void ResetDLCMemoryData()
    {
        bossFightState = ZuzAdarireBossFight.BeforeStart;
        tree_chopped = tree_burned = fugui_futile = lock_exchanged = relief_food = relief_medicine = false;
    }

    /// <summary>Puts the boss fight back to FirstFightEnd; nothing else changes.</summary>
    public void ResetDLCZuzAdarireBossFightData() => bossFightState = ZuzAdarireBossFight.FirstFightEnd;
}
