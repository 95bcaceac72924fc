#!/usr/bin/env python3
"""Writes the store login canvas template: the user agreement (shown until accepted once) and the login button.

Run from anywhere: python3 scripts/make-login-canvas.py [OUTPUT_ROOT]; the JSON file is committed."""
import os, sys

sys.path.insert(0, os.path.dirname(__file__))
from scenekit import *  # noqa: E402,F403

agreement = obj("Agreement", [rect((0, 40), (1000, 420)), image("#2A2A36")], [
    label("Title", "用户协议 · User agreement", (0, 150), (900, 60), 36),
    label("Text", "这是一个演示版本。继续即表示您同意用户协议。\nThis is a demo build. By going on you accept the user agreement.",
          (0, 40), (900, 140), 26),
    button("Accept", "同意 · Accept", (0, -120), [call("LoginCanvas", "LoginScreen", "AcceptEULA"),
                                                  call("LoginCanvas/Agreement", "GameObject", "SetActive", False)]),
], active=False)
root = canvas("LoginCanvas", [
    obj("Panel", [full(), image((0.05, 0.05, 0.08, 0.92))], [
        label("Text", "登录商店账号 · Sign in to the store", (0, 300), (1200, 80), 40),
        button("Login", "登录 · Sign in", (0, -320), [call("LoginCanvas", "LoginScreen", "StartLogin")]),
    ]), agreement], sorting=200, extra=[{"type": "CanvasGroup"}, {"type": "LoginScreen", "GeulaCanvasGroup": ref("LoginCanvas/Agreement")}])
write_template("content/GUI/LoginCanvas.template.json", root)
