#!/usr/bin/env python3
"""Writes all generated content, or the named builders' part of it, and the list of what was generated.

    python3 scripts/make-content.py [--out ROOT] [BUILDER ...]

A builder is a script in a room of scripts/content/ (scenes/, art/, audio/, saves/; lib/ is the kit they share,
scenes/parts/ the pieces the scene builders import), named "room/name" or just "name". Each takes an optional
output root (the repository root by default) and can be run alone; this entry runs each into a folder of its
own, copies what it wrote into ROOT (the repository by default), removes the files it no longer writes, and
records each file with its builder in content/generated.json. Files under content/ not in that list are kept
by hand."""
import json, os, shutil, subprocess, sys, tempfile
from concurrent.futures import ThreadPoolExecutor

HERE = os.path.dirname(os.path.abspath(__file__))
REPO = os.path.dirname(HERE)
BUILDERS = os.path.join(HERE, "content")
LIST = os.path.join("content", "generated.json")


def builders():
    """Every builder by name ("room/name"): the scripts directly inside each room."""
    found = []
    for room in sorted(os.listdir(BUILDERS)):
        folder = os.path.join(BUILDERS, room)
        if room == "lib" or not os.path.isdir(folder):
            continue
        found += [f"{room}/{f[:-3]}" for f in sorted(os.listdir(folder)) if f.endswith(".py")]
    return found


def run(name):
    """Runs one builder into a fresh folder: its files (relative paths, "/" separated) and that folder."""
    folder = tempfile.mkdtemp(prefix="mw-content-")
    done = subprocess.run([sys.executable, os.path.join(BUILDERS, name + ".py"), folder], capture_output=True, text=True)
    if done.returncode != 0:
        shutil.rmtree(folder, ignore_errors=True)
        raise SystemExit(f"{name} failed ({done.returncode}):\n{done.stdout}{done.stderr}")
    files = sorted(os.path.relpath(os.path.join(d, f), folder).replace(os.sep, "/") for d, _, fs in os.walk(folder) for f in fs)
    return files, folder


def read_list(root):
    for base in (root, REPO):
        path = os.path.join(base, LIST)
        if os.path.exists(path):
            with open(path, encoding="utf-8") as f:
                return {e["path"]: e["builder"] for e in json.load(f)["generated"]}
    return {}


def write_list(root, made):
    lines = [json.dumps({"path": p, "builder": made[p]}, ensure_ascii=False) for p in sorted(made)]
    path = os.path.join(root, LIST)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write('{\n  "generated": [\n    ' + ",\n    ".join(lines) + "\n  ]\n}\n")


def main(argv):
    root, names = REPO, []
    args = iter(argv)
    for a in args:
        if a == "--out":
            root = os.path.abspath(next(args, None) or sys.exit("--out needs a folder"))
        else:
            names.append(a)
    known = builders()
    chosen = []
    for n in names or known:
        match = [b for b in known if n in (b, b.split("/", 1)[1])]
        if not match:
            sys.exit(f"no builder named {n}; the builders are: {', '.join(known)}")
        chosen += [m for m in match if m not in chosen]
    made = read_list(root) if names else {}
    with ThreadPoolExecutor(max_workers=os.cpu_count() or 4) as pool:
        results = list(pool.map(run, chosen))
    for name, (files, folder) in zip(chosen, results):
        for rel in [p for p, b in made.items() if b == name and p not in files]:
            del made[rel]  # no longer written: the committed copy goes too
            if os.path.exists(os.path.join(root, rel)):
                os.remove(os.path.join(root, rel))
        for rel in files:
            if made.get(rel, name) != name:
                sys.exit(f"{rel} is written by both {made[rel]} and {name}")
            made[rel] = name
            target = os.path.join(root, rel)
            os.makedirs(os.path.dirname(target), exist_ok=True)
            shutil.copyfile(os.path.join(folder, rel), target)
        shutil.rmtree(folder, ignore_errors=True)
    write_list(root, made)
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
