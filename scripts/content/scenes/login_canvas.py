#!/usr/bin/env python3
"""Writes the store login canvas template: the user agreement (shown until accepted once) and the login button.

Run from anywhere: python3 scripts/content/scenes/login_canvas.py [OUTPUT_ROOT]; the JSON file is committed."""
import os, sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))  # scripts/content: lib and the rooms
from lib.scene_kit import *  # noqa: E402,F403

# The agreement and the sign-in panel are siblings with a group each, so the agreement can take the focus from
# the panel (leaving it inert) and give it back when accepted; on a pad each selects its one button at once.
agreement = obj("Agreement", [rect((0, 40), (1000, 420)), image("#2A2A36"), {"type": "CanvasGroup"},
                              focus("LoginCanvas/Agreement", "LoginCanvas/Agreement/Accept")], [
    label("Title", "", (0, 150), (900, 60), 36, key="AgreementTitle"),
    label("Text", "", (0, 40), (900, 140), 26, key="AgreementText"),
    button("Accept", "Accept", (0, -120), [call("LoginCanvas", "SoundEventPlayer", "SoundDatabasePlay", PRESS),
                                           call("LoginCanvas", "LoginScreen", "AcceptEULA"),
                                                  call("LoginCanvas/Agreement", "GameObject", "SetActive", False)]),
], active=False)
root = canvas("LoginCanvas", [
    obj("Panel", [full(), image((0.05, 0.05, 0.08, 1)), {"type": "CanvasGroup"}, focus("LoginCanvas/Panel", "LoginCanvas/Panel/Login")], [
        label("Text", "", (0, 300), (1200, 80), 40, key="LoginTitle"),
        button("Login", "SignIn", (0, -320), [call("LoginCanvas", "LoginScreen", "StartLogin")]),
    ]), agreement], sorting=200, extra=[{"type": "CanvasGroup"}, {"type": "LoginScreen", "GeulaCanvasGroup": ref("LoginCanvas/Agreement")},
                                                      {"type": "SoundEventPlayer"}])
write_template("content/GUI/LoginCanvas.template.json", root)
