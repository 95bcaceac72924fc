"""Builders of the pause and death screens of the in-game interface (interface.in_game_screens uses them)."""
from lib.scene_kit import obj, full, image, label, button, focus, ref, rect, IN_GAME, PRESS, BACK


def pause_screen():
    """The pause screen: its caption and the seven choices; the return to the memory level waits for a script."""
    p = IN_GAME + "/PauseScreen"
    names = [("Resume", "Resume"), ("Settings", "Settings"), ("LevelSelect", "LevelSelect"), ("Restart", "Restart"),
             ("ReturnToMemory", "ReturnToMemory"), ("Title", "BackToTitle"), ("Exit", "Quit")]
    # The level select and the return to memory show only sometimes: a layout group closes the gaps they leave,
    # so the shown buttons stand together and the direction keys step through them one by one.
    buttons = [button(n, key, (0, 0), [], active=n != "ReturnToMemory", sound=None if n == "Settings" else BACK if n == "Exit" else PRESS)
               for n, key in names]
    # Consoles and phones close a game themselves: there the pause screen has no Exit.
    buttons[-1]["components"].append({"type": "PlatformSwitchControl", "SwitchPlatformList": ["Switch", "Android", "IPhone"], "Enable": False})
    b = p + "/Buttons"
    column = obj("Buttons", [rect((0, -130), (360, 500)),
                             {"type": "VerticalLayoutGroup", "Spacing": 8, "ChildAlignment": "Top", "ChildControlWidth": False,
                              "ChildControlHeight": False, "ChildForceExpandWidth": False, "ChildForceExpandHeight": False}], buttons)
    splash = {"type": "PauseSplash", "SettingBtn": ref(b + "/Settings"), "ResumeBtn": ref(b + "/Resume"),
              "LevelSelectorBtn": ref(b + "/LevelSelect"), "RestartLevelBtn": ref(b + "/Restart"),
              "ReturnToMemoryButton": ref(b + "/ReturnToMemory"), "StartScreenBtn": ref(b + "/Title"),
              "ExitBtn": ref(b + "/Exit"), "SettingCanvas": ref(IN_GAME + "/SettingScreen")}
    # The caption stands above the level name's caption (y 150 to 250), below the memory clock at the top, and above
    # the buttons, on a plate of its own that hides the world's prompts under it. While paused no pad rumbles.
    return obj("PauseScreen", [full(), image((0, 0, 0, 0.5), raycast=False), {"type": "CanvasGroup"}, focus(p, b + "/Resume"), splash,
                               {"type": "HapticsAbler"}],
               [obj("CaptionPlate", [rect((0, 330), (560, 96)), image("#1E2430", raycast=False)],
                    [label("Text", "", (0, 0), (900, 100), 48, key="Paused")]), column], active=False)


def death_screen():
    """The death screen: restart and back to the title; its holder's animator shows the memory caption and the way
    back into the memory."""
    d = IN_GAME + "/DeadScreen/DeadPanel"
    splash = {"type": "DeadSplash", "RestartLevelBtn": ref(d + "/Restart"), "StartScreenBtn": ref(d + "/Title"),
              "RestartDLCMemoryLevelBtn": ref(d + "/ReturnToMemory")}
    return obj("DeadPanel", [full(), image((0.2, 0, 0, 0.6), raycast=False), {"type": "CanvasGroup"}, focus(d, d + "/Restart"), splash],
               [label("Text", "", (0, 120), (900, 100), 48, key="YouFell"),
                label("MemoryText", "", (0, 50), (1000, 60), 30, key="YouFellInMemory", active=False),
                button("Restart", "Restart", (0, -20), []), button("Title", "BackToTitle", (0, -100), []),
                # Shown by the memory variant (the panel's animator): back to the start of the chapter's memory.
                button("ReturnToMemory", "ReturnToMemory", (0, -180), [], active=False)], active=False)
