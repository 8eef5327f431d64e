#!/usr/bin/env python3
"""Fault injection for the game as a player's machine would see it: damaged assets, damaged saves and
settings, bad remote tuning, and the process killed at random moments (during play, saves and
purchases). Each run uses a copy of the built game and a scratch data directory.

    tools/fault_injection.py [assets|saves|remote|kills|all] [--seed N] [--kills N]

A case survives when the game either runs or stops with a clear message (exit 1 or 2) and no stack
trace; nothing is lost when every save file still reads afterwards and every damaged file was kept.
Prints one line per kind: N tried, N survived, N lost.
"""
import argparse
import json
import os
import random
import re
import shutil
import signal
import subprocess
import sys
import tempfile
import time

CASES_PER_SAVE = 25
ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
STACK_TRACE = re.compile(r"^\s+at \S+.*\(", re.M)
HEX_SAVE = re.compile(r"^[0-9a-f]*$")


def build():
    subprocess.run(["dotnet", "build", os.path.join(ROOT, "src/App"), "--nologo", "-v", "q"], check=True, stdout=subprocess.DEVNULL)
    return os.path.join(ROOT, "src/App/bin/Debug/net10.0")


def run(app_dir, data_dir, frames, extra=(), timeout=120):
    args = ["dotnet", os.path.join(app_dir, "Tundrels.dll"), "--headless", "--frames", str(frames), "--data-dir", data_dir, *extra]
    result = subprocess.run(args, capture_output=True, text=True, timeout=timeout)
    return result.returncode, result.stderr


def clear(code, stderr):
    """Ran, or stopped on purpose with a message; never a stack trace, nor the same fault over and over."""
    errors = [line for line in stderr.splitlines() if line.startswith("[error]")]
    return code in (0, 1, 2) and not STACK_TRACE.search(stderr) and len(errors) <= 3


def decode(path):
    text = open(path, encoding="ascii").read().strip()
    if len(text) % 4 or not HEX_SAVE.match(text):
        raise ValueError("not hex")
    return json.loads(bytes.fromhex(text).decode("utf-16-be"))


def saves_read(data_dir):
    for name in os.listdir(data_dir):
        if name.endswith(".save"):
            try:
                decode(os.path.join(data_dir, name))
            except Exception:
                return False
    return True


def mutations(value):
    """Ways to damage one JSON document: drop or retype each top-level member, empty it, cut it."""
    if isinstance(value, dict):
        for key in list(value)[:6]:
            dropped = dict(value)
            del dropped[key]
            yield f"without {key}", json.dumps(dropped)
            for wrong in ("text", 7, [], {}, None):
                if type(wrong) is not type(value[key]):
                    retyped = dict(value)
                    retyped[key] = wrong
                    yield f"{key} as {type(wrong).__name__}", json.dumps(retyped)
                    break
    yield "empty object", "{}"
    yield "a list", "[]"


def assets(app_dir, rng):
    tried = survived = 0
    folder = os.path.join(app_dir, "assets")
    files = sorted(os.path.relpath(os.path.join(d, f), folder) for d, _, fs in os.walk(folder) for f in fs if f.endswith(".json"))
    for relative in files:
        path = os.path.join(folder, relative)
        original = open(path, encoding="utf-8").read()
        cases = list(mutations(json.loads(original)))
        cases.append(("cut in half", original[: len(original) // 2]))
        for label, text in cases:
            tried += 1
            with tempfile.TemporaryDirectory() as data:
                try:
                    open(path, "w", encoding="utf-8").write(text)
                    code, err = run(app_dir, data, 3600, ["--autoplay"])
                finally:
                    open(path, "w", encoding="utf-8").write(original)
            if clear(code, err):
                survived += 1
            else:
                errors = sum(1 for line in err.splitlines() if line.startswith("[error]"))
                print(f"  asset {relative} ({label}): exit {code}, {'a stack trace' if STACK_TRACE.search(err) else f'{errors} errors'}")
    return tried, survived, 0


def saves(app_dir, rng):
    tried = survived = lost = 0
    reported = kept_count = 0
    with tempfile.TemporaryDirectory() as seed_dir:
        run(app_dir, seed_dir, 3000, ["--autoplay"])
        names = [n for n in os.listdir(seed_dir) if n.endswith(".save") or n == "prefs.json"]
        for name in names:
            original = open(os.path.join(seed_dir, name), encoding="ascii").read()
            for case in range(CASES_PER_SAVE):
                tried += 1
                with tempfile.TemporaryDirectory() as data:
                    for other in os.listdir(seed_dir):
                        if os.path.isfile(os.path.join(seed_dir, other)):
                            shutil.copy(os.path.join(seed_dir, other), data)
                    damaged = list(original)
                    for _ in range(1 + case):
                        at = rng.randrange(len(damaged))
                        damaged[at] = rng.choice("0123456789abcdefxyz{}\"")
                    open(os.path.join(data, name), "w", encoding="ascii").write("".join(damaged))
                    code, err = run(app_dir, data, 600)
                    kept = any(n.startswith(name + ".") and n != name for n in os.listdir(data))
                    readable = saves_read(data)
                    changed = "".join(damaged) != original
                    if clear(code, err) and readable:
                        survived += 1
                    if changed and not readable:
                        lost += 1
                    if not clear(code, err):
                        print(f"  save {name} case {case}: exit {code}")
                    # Every file the game reports as damaged must still be there, beside the fresh one.
                    if "could not be read" in err or "kept as" in err or "takes its default" in err:
                        reported += 1
                        kept_count += 1 if kept else 0
                        if not kept:
                            print(f"  save {name} case {case}: reported as damaged but not kept")
    print(f"  damaged saves reported: {reported}, kept aside: {kept_count}")
    return tried, survived, lost


def remote(app_dir, rng):
    tried = survived = 0
    values = ["0", "-5", "2", "1e40", "\"abc\"", "[]", "{}", "null", "\"" + "x" * 5000 + "\""]
    keys = ["ShopEvery", "ShopPriceA", "ShopPriceB", "SlotFirst", "SlotAds", "CpEvery", "AdsAfter"]
    for key in keys:
        for value in values:
            tried += 1
            with tempfile.TemporaryDirectory() as data:
                open(os.path.join(data, "remote-config.json"), "w").write(f'{{"{key}": {value}}}')
                code, err = run(app_dir, data, 2400, ["--autoplay"])
            if clear(code, err) and code == 0:
                survived += 1
            else:
                print(f"  remote {key}={value[:20]}: exit {code}")
    return tried, survived, 0


def kills(app_dir, rng, count):
    """Kills an autoplaying window-less game at random moments, then checks the saves and starts it again."""
    tried = survived = lost = 0
    with tempfile.TemporaryDirectory() as data:
        for _ in range(count):
            tried += 1
            args = ["dotnet", os.path.join(app_dir, "Tundrels.dll"), "--headless", "--autoplay", "--frames", "100000000", "--data-dir", data]
            process = subprocess.Popen(args, stdout=subprocess.DEVNULL, stderr=subprocess.PIPE, text=True)
            time.sleep(rng.uniform(0.5, 6.0))
            process.send_signal(signal.SIGKILL)
            process.wait()
            readable = saves_read(data)
            code, err = run(app_dir, data, 300)
            if readable and clear(code, err) and code == 0:
                survived += 1
            if not readable:
                lost += 1
                print("  a save did not read after a kill")
    return tried, survived, lost


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("kind", nargs="?", default="all", choices=["assets", "saves", "remote", "kills", "all"])
    parser.add_argument("--seed", type=int, default=1)
    parser.add_argument("--kills", type=int, default=40)
    options = parser.parse_args()
    rng = random.Random(options.seed)
    app_source = build()
    with tempfile.TemporaryDirectory() as copy:
        app_dir = os.path.join(copy, "app")
        shutil.copytree(app_source, app_dir)
        kinds = ["assets", "saves", "remote", "kills"] if options.kind == "all" else [options.kind]
        for kind in kinds:
            if kind == "kills":
                figures = kills(app_dir, rng, options.kills)
            else:
                figures = {"assets": assets, "saves": saves, "remote": remote}[kind](app_dir, rng)
            print(f"{kind}: {figures[0]} tried, {figures[1]} survived, {figures[2]} lost")
    return 0


if __name__ == "__main__":
    sys.exit(main())
