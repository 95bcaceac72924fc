#!/usr/bin/env python3
"""Writes the store login canvas template: the user agreement (shown until accepted once) and the login button.

Run from the repository root; the JSON file is committed."""
import json, os, sys

sys.path.insert(0, os.path.dirname(__file__))
from scenekit import *  # noqa: E402,F403

root_id, eula_id = nid(), nid()
agreement = obj("Agreement", [rect((0, 40), (1000, 420)), {"type": "Image", "Color": "#2A2A36"}], [
    label("Title", "用户协议 · User agreement", (0, 150), (900, 60), 36),
    label("Text", "这是一个演示版本。继续即表示您同意用户协议。\nThis is a demo build. By going on you accept the user agreement.",
          (0, 40), (900, 140), 26),
    button("Accept", "同意 · Accept", (0, -120), [call(root_id, "LoginScreen", "AcceptEULA"),
                                                  {"target": eula_id, "component": "GameObject", "method": "SetActive", "arg": False}]),
], oid=eula_id, active=False)
root = obj("LoginCanvas", [rect(), {"type": "Canvas", "RenderMode": "ScreenSpaceOverlay", "SortingLayerName": "UI", "SortingOrder": 200},
                          {"type": "CanvasScaler", "UIScaleMode": "ScaleWithScreenSize", "ReferenceResolution": [1600, 900], "MatchWidthOrHeight": 0.5},
                          {"type": "CanvasGroup"}, {"type": "LoginScreen", "GeulaCanvasGroup": eula_id}],
           [obj("Panel", [full(), {"type": "Image", "Color": [0.05, 0.05, 0.08, 0.92]}], [
               label("Text", "登录商店账号 · Sign in to the store", (0, 300), (1200, 80), 40),
               button("Login", "登录 · Sign in", (0, -320), [call(root_id, "LoginScreen", "StartLogin")]),
           ]), agreement], oid=root_id)
with open("content/GUI/LoginCanvas.template.json", "w", encoding="utf-8") as f:
    json.dump({"object": root}, f, ensure_ascii=False, indent=1)
    f.write("\n")
