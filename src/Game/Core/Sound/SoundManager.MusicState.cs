/*
 * Lists the music values that SetMusicState and SetDLCMusicState send by member name, so renaming
 * one changes the state requested, while renumbering leaves the text alone. MusicStateHelper
 * passes a value from scene data to SetMusicState, which reaches only the group "Music".
 */
namespace Tarnwick.BrenholtEngine;

public partial class SoundManager
{
    /// <summary>The music state sent to the group "Music" (or "DLC_Music") by its value name.</summary>
#pragma warning disable CA1707 // the value names are the names the sound bank knows
    public enum MusicState
    {
        NONE = 0,
        /// <summary>
        /// Numbers run one ahead of the names because NONE takes 0: M00 is 1 and M35 is 36, so
        /// casting 5 gives M04_LuHeCun.
        /// </summary>
        M00_null = 1,
        M01_Menu = 2,
        M02_Windbell = 3,
        M03_Openning = 4,
        M04_LuHeCun = 5,
        M05_LingHunDiaoCha = 6,
        M06_HuangQuan_Boat = 7,
        M07_HuangQuan = 8,
        M08_Memory_loop = 9,
        M09_Snow = 10,
        M10_Memory_Liu = 11,
        M11_Concert_Liu = 12,
        M12_Sacrifice_Liu = 13,
        M13_Crazy_PPG = 14,
        M14_Concert_PPG = 15,
        M15_Mountain = 16,
        M16_LuHeCun_Back = 17,
        M17_Daoshi = 18,
        M18_Fire = 19,
        M19_Suona = 20,
        M20_Boat = 21,
        M21_Boss_Spider = 22,
        M22_DoZir_Die = 23,
        M23_LianLianKan = 24,
        M24_Memory_Tree = 25,
        M25_Memory_Father_1 = 26,
        M26_Memory_Father_2 = 27,
        M27_Memory_Yeying = 28,
        M28_Party = 29,
        M29_GuiShi = 30,
        M30_Memory_Yuetong = 31,
        M31_FinalBoss_1 = 32,
        M32_FinalBoss_2 = 33,
        M33_Theme = 34,
        M34_Office = 35,
        M35_Pipagui_concert = 36,
        /// <summary>
        /// The DLC names count from 37, so DLC_M08 is 45; this one is sent as "DLC_A00_None",
        /// spelled unlike its DLC_M neighbours.
        /// </summary>
        DLC_A00_None = 37,
        DLC_M01_LiuJiaCun = 38,
        DLC_M02_Cave = 39,
        DLC_M03_Memory = 40,
        DLC_M04_BossFight_Part1 = 41,
        DLC_M05_BossFight_Part2 = 42,
        DLC_M06_CreditSong = 43,
        DLC_M07_BECreditSong = 44,
        DLC_M08_LuWan = 45,
    }
#pragma warning restore CA1707
}
