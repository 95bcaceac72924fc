#!/usr/bin/env python3
"""Writes content/audio/SoundBank.json: the buses and volume parameters, the state groups that choose music
and ambience, the footstep switch, and every event with the kit sound it plays (bank_events.tsv beside this
script holds the events; sound_kit.py makes the sounds)."""
import json, os, re, sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, os.path.join(HERE, ".."))  # scripts/content: lib
from lib.paths import out  # noqa: E402

BUSES = [{"name": "Master"}, {"name": "Music", "parent": "Master"}, {"name": "AMB", "parent": "Master"},
         {"name": "SFX", "parent": "Master"}, {"name": "Suona", "parent": "Music"}, {"name": "Cry", "parent": "SFX"}]
PARAMETERS = [{"name": n, "bus": b, "max": 100, "default": 100}
              for n, b in (("Master_Vol", "Master"), ("Music_Vol", "Music"), ("SFX_Vol", "SFX"), ("AMB_Vol", "AMB"),
                           ("layer", "Suona"), ("Cry_Vol", "Cry"))]

MUSIC_STATES = """NONE M00_null M01_Menu M02_Windbell M03_Openning M04_LuHeCun M05_LingHunDiaoCha M06_HuangQuan_Boat
M07_HuangQuan M08_Memory_loop M09_Snow M10_Memory_Liu M11_Concert_Liu M12_Sacrifice_Liu M13_Crazy_PPG M14_Concert_PPG
M15_Mountain M16_LuHeCun_Back M17_Daoshi M18_Fire M19_Suona M20_Boat M21_Boss_Spider M22_DoZir_Die M23_LianLianKan
M24_Memory_Tree M25_Memory_Father_1 M26_Memory_Father_2 M27_Memory_Yeying M28_Party M29_GuiShi M30_Memory_Yuetong
M31_FinalBoss_1 M32_FinalBoss_2 M33_Theme M34_Office M35_Pipagui_concert DLC_A00_None DLC_M01_LiuJiaCun DLC_M02_Cave
DLC_M03_Memory DLC_M04_BossFight_Part1 DLC_M05_BossFight_Part2 DLC_M06_CreditSong DLC_M07_BECreditSong DLC_M08_LuWan""".split()

AMB_STATES = """NONE A00_null A01_Rain A02_DoZirJu A03_AfterBoat A04_HuangQuanBoat A05_AltarCave A06_GhostRoom
A07_PPG_Real_Out A08_PPG_Real_In A09_PPG_Memory_Out A10_PPG_Memory_In A11_Snow A12_Liu_Concert A13_LianLianKan
A14_Mountain_Fog A15_Daoshi_Home A16_Daoshi_Cave A17_Fire A18_GuiShi A19_Boss_Spider A20_Revive A21_NeiXinGanZhi
A22_DoZir_Fall A23_Talk_Dark A24_LuHeCun A25_Mountain_Fog_2 A26_Cave_Miasma A27_Huangshen_Story A28_Father_Memory
A29_Yeying_Memory A30_Snow_In A31_LuheCun_In A32_DoZirJu_In A33_Liu_Concert_In A34_ZhuXiCun A35_PPG_Concert_In
A36_Cave_Miasma_Before A37_Cave_Miasma_Post DLC_A00_null DLC_A01_LiuJiaCun DLC_A02_NightIndoor DLC_A03_CaveDestroy
DLC_A04_DayOutdoor DLC_A05_LuWan""".split()

# What each place sounds like: the first pattern a state's name matches picks its loop.
MUSIC_BY_NAME = [(r"Memory", "memory"), (r"Boss|Fight|Crazy|Fire", "battle"), (r"Cave|Die", "cave"),
                 (r"Menu|Theme|Credit|Openning", "menu"), (r"LuHeCun|LiuJiaCun|Windbell|Party|Office|Boat", "village"),
                 (r".", "shrine")]
AMB_BY_NAME = [(r"Rain", "rain"), (r"Cave|Altar|Fall|Spider", "cave"),
               (r"_In$|Indoor|Night|Ghost|GuiShi|Dark|Memory|NeiXin|Revive|Story|Home", "night"), (r".", "wind")]
SILENT = re.compile(r"^(NONE|M00_null|A00_null|DLC_A00_None|DLC_A00_null)$")

GROUNDS = ("incave", "outside", "dirt", "wood", "room", "snow", "ice")


def variants(prefix):
    return [f"audio/{prefix}_{v}" for v in (1, 2, 3)]


def pick(name, rules, folder):
    if SILENT.match(name):
        return None
    return next(f"audio/{folder}/{loop}" for pattern, loop in rules if re.search(pattern, name))


def states():
    music = {n: pick(n, MUSIC_BY_NAME, "music") for n in MUSIC_STATES}
    amb = {n: pick(n, AMB_BY_NAME, "ambience") for n in AMB_STATES}
    return [{"group": "Music", "fadeMs": 1000, "values": music}, {"group": "DLC_Music", "fadeMs": 1000, "values": music},
            {"group": "AMB", "fadeMs": 1000, "values": amb}, {"group": "DLC_AMB", "fadeMs": 1000, "values": amb},
            {"group": "Cave", "values": {"incave": None, "None": None, "outcave": None}},
            {"group": "Room", "values": {"indoor": None, "None": None, "outdoor": None}},
            {"group": "NeiXinGanZhi", "values": {"on": None, "None": None, "off": None}},
            {"group": "MUSIC_STATE", "values": {}}, {"group": "AMB_STATE", "values": {}}]


def event(name, sound, options):
    if sound == "-":
        return {"name": name, "actions": json.loads(options)}
    action = {"type": "play"}
    if sound == "steps":  # the hero's and the walkers' feet: the ground's surface picks the sound
        action["switch"] = "Footstep"
        action["clips"] = variants("steps/outside")
        action["cases"] = {g: variants("steps/" + g) for g in GROUNDS}
    elif sound.startswith("steps_"):
        action["clips"] = variants("steps/" + sound[len("steps_"):])
    else:
        action["clips"] = ["audio/" + sound]
    if options:
        action.update(json.loads(options))
    return {"name": name, "actions": [action]}


def events():
    result = []
    with open(os.path.join(HERE, "bank_events.tsv"), encoding="utf-8") as f:
        for line in f:
            if line.startswith("#") or not line.strip():
                continue
            name, sound, *rest = line.rstrip("\n").split("\t")
            result.append(event(name, sound, rest[0] if rest else ""))
    return result


def dumps(v):
    return json.dumps(v, ensure_ascii=False)


def main():
    parts = {"buses": BUSES, "parameters": PARAMETERS, "states": states(),
             "switches": [{"group": "Footstep", "values": list(GROUNDS)}], "events": events()}
    text = "{\n" + ",\n".join(f'  "{k}": [\n' + ",\n".join("    " + dumps(e) for e in v) + "\n  ]" for k, v in parts.items()) + "\n}\n"
    path = out(os.path.join("content", "audio", "SoundBank.json"))
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


main()
