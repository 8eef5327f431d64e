#!/usr/bin/env python3
"""Plays a seeded headless autoplay run and prints what it left behind, without clock times.

Two builds that behave the same print the same text, so a refactor is checked with
    tools/run_digest.py > before.txt   (old build)
    tools/run_digest.py > after.txt    (new build)
    diff before.txt after.txt
"""
import argparse
import json
import pathlib
import subprocess
import sys
import tempfile

ROOT = pathlib.Path(__file__).resolve().parent.parent


def decode_hex_utf16(text: str) -> str:
    """Save files and their names are UTF-16 code units written as four hex digits each."""
    return "".join(chr(int(text[i:i + 4], 16)) for i in range(0, len(text), 4))


def main() -> int:
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--frames", type=int, default=20000)
    parser.add_argument("--seed", type=int, default=7)
    parser.add_argument("--level", help="play only this level id")
    args = parser.parse_args()

    with tempfile.TemporaryDirectory(prefix="tundrels-digest-") as data:
        command = ["dotnet", "run", "--project", str(ROOT / "src/App"), "--",
                   "--headless", "--autoplay", "--frames", str(args.frames),
                   "--seed", str(args.seed), "--data-dir", data]
        if args.level:
            command += ["--level", args.level]
        run = subprocess.run(command, capture_output=True, text=True)
        if run.returncode != 0:
            sys.stderr.write(run.stdout + run.stderr)
            return run.returncode

        folder = pathlib.Path(data)
        print("# analytics events, in order")
        for line in (folder / "analytics.jsonl").read_text().splitlines():
            entry = json.loads(line)
            entry.pop("time", None)
            print(json.dumps(entry, sort_keys=True))
        print("# saved records")
        for save in sorted(folder.glob("*.save"), key=lambda p: decode_hex_utf16(p.stem)):
            print(decode_hex_utf16(save.stem), decode_hex_utf16(save.read_text().strip()))
    return 0


if __name__ == "__main__":
    sys.exit(main())
