#!/usr/bin/env python3
"""Makes a data folder a returning player's: team and name chosen, the week's daily rewards taken and the
how-to-play card seen, so that a measured or toured run starts at the home screen with nothing over it.

    tools/returning-player.py DATA_FOLDER [--team IND] [--name Tester]

Run it on a folder the game has already started in once (its prefs.db exists)."""
import argparse
import sqlite3
import sys
from pathlib import Path

INT, TEXT = 0, 1


def main() -> int:
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("folder", type=Path)
    parser.add_argument("--team", default="IND")
    parser.add_argument("--name", default="Tester")
    args = parser.parse_args()
    prefs = args.folder / "prefs.db"
    if not prefs.is_file():
        print(f"no {prefs}: start the game once in the folder first", file=sys.stderr)
        return 1
    rows = [
        ("PlayerTeam", TEXT, None, args.team),
        ("PlayerName", TEXT, None, f"{args.team}-{args.name}"),
        ("StartingDaySet", INT, 1, None),
        ("HowToPlayShown", INT, 1, None),
    ] + [(f"Day_{day}_RewardCollected", INT, 1, None) for day in range(1, 8)]
    with sqlite3.connect(prefs) as db:
        db.executemany(
            "INSERT INTO prefs (key, kind, int_value, text_value) VALUES (?, ?, ?, ?) "
            "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, "
            "text_value = excluded.text_value",
            rows,
        )
    return 0


if __name__ == "__main__":
    sys.exit(main())
