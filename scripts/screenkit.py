"""Builders of the pause and death screens of the in-game interface (scenekit's in_game_screens uses them)."""
from scenekit import obj, full, image, label, button, focus, ref, IN_GAME


def pause_screen():
    """The pause screen: its caption and the seven choices; the return to the memory level waits for a script."""
    p = IN_GAME + "/PauseScreen"
    names = [("Resume", "Resume"), ("Settings", "Settings"), ("LevelSelect", "LevelSelect"), ("Restart", "Restart"),
             ("ReturnToMemory", "ReturnToMemory"), ("Title", "BackToTitle"), ("Exit", "Quit")]
    buttons = [button(n, key, (0, 150 - 72 * i), [], active=n != "ReturnToMemory") for i, (n, key) in enumerate(names)]
    splash = {"type": "PauseSplash", "SettingBtn": ref(p + "/Settings"), "ResumeBtn": ref(p + "/Resume"),
              "LevelSelectorBtn": ref(p + "/LevelSelect"), "RestartLevelBtn": ref(p + "/Restart"),
              "ReturnToMemoryButton": ref(p + "/ReturnToMemory"), "StartScreenBtn": ref(p + "/Title"),
              "ExitBtn": ref(p + "/Exit"), "SettingCanvas": ref(IN_GAME + "/SettingScreen")}
    return obj("PauseScreen", [full(), image((0, 0, 0, 0.5), raycast=False), {"type": "CanvasGroup"}, focus(p, p + "/Resume"), splash],
               [label("Text", "", (0, 260), (900, 100), 48, key="Paused")] + buttons, active=False)


def death_screen():
    """The death screen: restart and back to the title; its holder's animator shows the memory caption."""
    d = IN_GAME + "/DeadScreen/DeadPanel"
    splash = {"type": "DeadSplash", "RestartLevelBtn": ref(d + "/Restart"), "StartScreenBtn": ref(d + "/Title")}
    return obj("DeadPanel", [full(), image((0.2, 0, 0, 0.6), raycast=False), {"type": "CanvasGroup"}, focus(d, d + "/Restart"), splash],
               [label("Text", "", (0, 120), (900, 100), 48, key="YouFell"),
                label("MemoryText", "", (0, 50), (1000, 60), 30, key="YouFellInMemory", active=False),
                button("Restart", "Restart", (0, -20), []), button("Title", "BackToTitle", (0, -100), [])], active=False)
