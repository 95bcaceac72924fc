/*
 * Lists the ambience values that SetAmbState and SetDLCAmbState turn into text with ToString()
 * before calling AudioSystem.SetState, so a member's spelling, not its number, reaches the audio
 * layer. Both groups share this enum: the method called picks the group, and a DLC_ prefix routes
 * nothing.
 */
namespace Tarnwick.BrenholtEngine;

public partial class SoundManager
{
    /// <summary>The ambience state sent to the group "AMB" (or "DLC_AMB") by its value name.</summary>
#pragma warning disable CA1707 // the value names are the names the sound bank knows
    public enum AmbState
    {
        /// <summary>
        /// The value an unset field holds; it goes out as the text "NONE", a different state name
        /// from "A00_null".
        /// </summary>
        NONE = 0,
        A00_null = 1,
        A01_Rain = 2,
        A02_DoZirJu = 3,
        A03_AfterBoat = 4,
        A04_HuangQuanBoat = 5,
        A05_AltarCave = 6,
        A06_GhostRoom = 7,
        A07_PPG_Real_Out = 8,
        A08_PPG_Real_In = 9,
        A09_PPG_Memory_Out = 10,
        A10_PPG_Memory_In = 11,
        A11_Snow = 12,
        A12_Liu_Concert = 13,
        A13_LianLianKan = 14,
        A14_Mountain_Fog = 15,
        A15_Daoshi_Home = 16,
        A16_Daoshi_Cave = 17,
        A17_Fire = 18,
        A18_GuiShi = 19,
        A19_Boss_Spider = 20,
        A20_Revive = 21,
        /// <summary>
        /// SoundManager.Start also passes this member's name to GetId and keeps the result in
        /// NeiXinGanZhi, so renaming it changes that id too.
        /// </summary>
        A21_NeiXinGanZhi = 22,
        A22_DoZir_Fall = 23,
        A23_Talk_Dark = 24,
        A24_LuHeCun = 25,
        A25_Mountain_Fog_2 = 26,
        A26_Cave_Miasma = 27,
        A27_Huangshen_Story = 28,
        A28_Father_Memory = 29,
        A29_Yeying_Memory = 30,
        A30_Snow_In = 31,
        A31_LuheCun_In = 32,
        A32_DoZirJu_In = 33,
        A33_Liu_Concert_In = 34,
        A34_ZhuXiCun = 35,
        A35_PPG_Concert_In = 36,
        A36_Cave_Miasma_Before = 37,
        A37_Cave_Miasma_Post = 38,
        DLC_A00_null = 39,
        DLC_A01_LiuJiaCun = 40,
        DLC_A02_NightIndoor = 41,
        DLC_A03_CaveDestroy = 42,
        DLC_A04_DayOutdoor = 43,
        DLC_A05_LuWan = 44,
    }
#pragma warning restore CA1707
}
