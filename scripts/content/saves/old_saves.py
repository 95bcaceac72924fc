#!/usr/bin/env python3
"""Encrypts the plain old-save fixtures under tests/Game.Tests/Core/OldSaves/ the way the older game wrote
its per-key files: 16-byte vector, then AES-128-CBC with PKCS7 padding, the key PBKDF2-HMAC-SHA1 of the save
password with the vector as salt, 100 iterations, 16 bytes. The key comes from Python's hashlib and the
cipher from the openssl command, so this is a second writer of the layout, independent of the game's.

Run from anywhere: python3 scripts/content/saves/old_saves.py [OUTPUT_ROOT]; the files land in OldSaves/openssl/ as "<fixture>.es3". The vector is derived
from the fixture's name, so a rerun writes the same bytes. Try one in the game by copying it as save_0.es3 (or
save_dlc_0.es3) into an empty folder and starting with --data-dir that folder."""
import hashlib, os, subprocess, sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))  # scripts/content: lib and the rooms
from lib.paths import REPO, OUT  # noqa: E402

PASSWORD = os.environ.get("SAVE_PASSWORD", "kestr904")
FOLDER = os.path.join("tests", "Game.Tests", "Core", "OldSaves")


def encrypt(plain: bytes, name: str) -> bytes:
    iv = hashlib.sha256(name.encode("utf-8")).digest()[:16]
    key = hashlib.pbkdf2_hmac("sha1", PASSWORD.encode("utf-8"), iv, 100, 16)
    out = subprocess.run(["openssl", "enc", "-aes-128-cbc", "-K", key.hex(), "-iv", iv.hex()],
                         input=plain, capture_output=True, check=True).stdout
    return iv + out


def main():
    root = OUT
    source = os.path.join(REPO, FOLDER)
    target = os.path.join(root, FOLDER, "openssl")
    os.makedirs(target, exist_ok=True)
    for name in sorted(os.listdir(source)):
        if not name.endswith(".txt"):
            continue
        with open(os.path.join(source, name), "rb") as f:
            plain = f.read()
        stem = name[:-4]
        with open(os.path.join(target, stem + ".es3"), "wb") as f:
            f.write(encrypt(plain, stem))
    return 0


if __name__ == "__main__":
    sys.exit(main())
