namespace Game.Core;

public sealed partial class SoundDatabase
{
    // Haptic patterns: "Test_Vibration" for the options screen, the others named after the sound they go with
    // plus "_Vibration". A field the asset leaves unset holds nothing.
    public BNVIBContainer? Test_Vibration;
    public BNVIBContainer? Scene_LHC1_tudi_rumble_Vibration;
    public BNVIBContainer? Scene_Jade_jade_break_Vibration;
    public BNVIBContainer? Puzzle_Altar_rise_Vibration;
    public BNVIBContainer? soul_egg_boom_Vibration;
    public BNVIBContainer? NPC_spider_out_ground_rumble_Vibration;
    public BNVIBContainer? RotatorPuzzle_solve_Vibration;
    public BNVIBContainer? HRD_door_open_Vibration;
    public BNVIBContainer? liandanlu_close_fire_open_Vibration;
    public BNVIBContainer? DoZir_mining_Vibration;
    public BNVIBContainer? YinShan_reverse_force_Vibration;
    public BNVIBContainer? CaveDestroy_Vibration;
}
