"""What each level sounds like: the music and ambience it chooses when it starts, and the ground its footsteps
walk on. The music and ambience emitters live on the game manager and play whatever the state groups select
(the sound bank gives every state its loop); a level sets the groups of its own story and silences the other
story's, so the chapter's levels never play under the base story's music."""
from lib.scene_kit import dump, world

# scene: (music state, ambience state, ground). Chapter ("DLC") levels name the chapter's states.
LEVELS = {
    "Startup": ("M01_Menu", "A00_null", "room"),
    "4-StartScreen": ("M01_Menu", "A00_null", "room"),
    "8-交界": ("M04_LuHeCun", "A24_LuHeCun", "outside"),
    "13-当前0-调查阿绣": ("M05_LingHunDiaoCha", "A24_LuHeCun", "dirt"),
    "15-记忆关卡-劝说阿绣": ("M08_Memory_loop", "A28_Father_Memory", "dirt"),
    "38-交界右侧": ("M15_Mountain", "A14_Mountain_Fog", "outside"),
    "三生石": ("M07_HuangQuan", "A04_HuangQuanBoat", "incave"),
    "ScriptDemo": ("M02_Windbell", "A15_Daoshi_Home", "wood"),
    "MemoryDemo": ("M08_Memory_loop", "A01_Rain", "dirt"),
    "ActionDemo": ("M02_Windbell", "A24_LuHeCun", "outside"),
    "ShrineDemo": ("M17_Daoshi", "A14_Mountain_Fog", "outside"),
    "ShrineHall": ("M17_Daoshi", "A16_Daoshi_Cave", "room"),
    "WheelRoom": ("M17_Daoshi", "A15_Daoshi_Home", "wood"),
    "SceneDemo": ("M04_LuHeCun", "A24_LuHeCun", "outside"),
    "BehaviourDemo": ("M16_LuHeCun_Back", "A31_LuheCun_In", "wood"),
    "EffectsDemo": ("M09_Snow", "A11_Snow", "snow"),
    "DLC-柳家村-砍树": ("DLC_M01_LiuJiaCun", "DLC_A04_DayOutdoor", "outside"),
    "DLC-柳家村-记忆": ("DLC_M03_Memory", "DLC_A02_NightIndoor", "dirt"),
    "DLC-元素之战": ("DLC_M04_BossFight_Part1", "DLC_A03_CaveDestroy", "incave"),
    "DLC-BossDemo": ("DLC_M05_BossFight_Part2", "DLC_A03_CaveDestroy", "incave"),
    "StringShrine": ("M17_Daoshi", "A16_Daoshi_Cave", "room"),
    "PillarCourt": ("M17_Daoshi", "A14_Mountain_Fog", "room"),
    "StoneShrine": ("M17_Daoshi", "A16_Daoshi_Cave", "room"),
    "RewindShrine": ("M17_Daoshi", "A14_Mountain_Fog", "room"),
    "DevDemo": ("M17_Daoshi", "A14_Mountain_Fog", "room"),
    "BoardHall": ("M29_GuiShi", "A18_GuiShi", "wood"),
    "WorkshopHall": ("M34_Office", "A15_Daoshi_Home", "wood"),
    "CountingHall": ("M34_Office", "A15_Daoshi_Home", "wood"),
    "WaterHall": ("M17_Daoshi", "A01_Rain", "room"),
    "SymbolHall": ("M17_Daoshi", "A16_Daoshi_Cave", "room"),
    "MaskHall": ("M02_Windbell", "A15_Daoshi_Home", "wood"),
    "SquareHall": ("M17_Daoshi", "A15_Daoshi_Home", "wood"),
    "PassageHall": ("M15_Mountain", "A26_Cave_Miasma", "dirt"),
    "TeaHouse": ("M04_LuHeCun", "A31_LuheCun_In", "wood"),
    "SealGate": ("M17_Daoshi", "A16_Daoshi_Cave", "room"),
    "LoomHall": ("M34_Office", "A15_Daoshi_Home", "wood"),
    "CellarHall": ("M34_Office", "A15_Daoshi_Home", "wood"),
    "WellYard": ("M17_Daoshi", "A14_Mountain_Fog", "outside"),
    "LoopingMaze": ("M15_Mountain", "A26_Cave_Miasma", "incave"),
    "AnimalStoneMaze": ("M15_Mountain", "A16_Daoshi_Cave", "incave"),
    "LanternHall": ("M17_Daoshi", "A14_Mountain_Fog", "outside"),
    "UtilityDemo": ("M16_LuHeCun_Back", "A24_LuHeCun", "dirt"),
    "StoryDemo": ("M29_GuiShi", "A18_GuiShi", "dirt"),
    "黄泉": ("M07_HuangQuan", "A04_HuangQuanBoat", "incave"),
    "SpiderDemo": ("M21_Boss_Spider", "A19_Boss_Spider", "incave"),
    "HazardDemo": ("M21_Boss_Spider", "A26_Cave_Miasma", "incave"),
}
DEFAULT = ("M04_LuHeCun", "A24_LuHeCun", "outside")
DEFAULT_CHAPTER = ("DLC_M01_LiuJiaCun", "DLC_A04_DayOutdoor", "outside")


def of(scene_name):
    """The level's (music, ambience, ground); a level not in the table sounds like its story's village."""
    return LEVELS.get(scene_name, DEFAULT_CHAPTER if scene_name.startswith("DLC") else DEFAULT)


def ground(scene_name):
    return of(scene_name)[2]


def graph(scene_name):
    """Writes the level's sound graph: its first state sets the four groups as the level starts."""
    music, amb, _ = of(scene_name)
    if music.startswith("DLC_"):
        actions = [{"type": "SetMusicState", "s": "M00_null"}, {"type": "SetAmbState", "s": "A00_null"},
                   {"type": "SetDLCMusic", "s": music}, {"type": "SetDLCAmb", "s": amb}]
    else:
        actions = [{"type": "SetDLCMusic", "s": "DLC_A00_None"}, {"type": "SetDLCAmb", "s": "DLC_A00_null"},
                   {"type": "SetMusicState", "s": music}, {"type": "SetAmbState", "s": amb}]
    path = f"StateGraphs/LevelSound/{scene_name}"
    dump(f"content/{path}.json", {"start": "Set", "states": [{"name": "Set", "actions": actions}]})
    return path


def sound_object(scene_name):
    """The object a level (or the title) holds to choose its music and ambience when it starts."""
    return world("LevelSound", [{"type": "StateGraph", "GraphPath": graph(scene_name)}])
