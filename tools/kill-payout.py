#!/usr/bin/env python3
"""Kills the game at random instants while it pays a match reward, and checks what each kill leaves on disk.

Each run plays one T10 on auto-play headless (`simulate --data-dir`) in a folder of its own. When the log says the
end screen's coins have landed (the reward is paid a few milliseconds later), the process is killed after a random
delay. The folder must then hold data files that all decipher and parse, a prefs.db that passes
`pragma integrity_check`, and a UserData.xml whose coins and medal points are both as before the reward or both as
after it. Every tenth folder is then played on again, to see that the game starts on what the kill left.

    tools/kill-payout.py [--kills 200] [--max-delay-ms 20] [--workers 4] [--keep DIR]
"""
import argparse
import base64
import json
import os
import random
import shutil
import signal
import sqlite3
import subprocess
import sys
import tempfile
import threading
import time
import xml.etree.ElementTree as ET
from concurrent.futures import ThreadPoolExecutor
from pathlib import Path

from cryptography.hazmat.primitives import padding
from cryptography.hazmat.primitives.ciphers import Cipher, algorithms, modes

ROOT = Path(__file__).resolve().parent.parent
PROJECT = ROOT / "src" / "Boundora.Desktop"
BINARY = PROJECT / "bin" / "Release" / "net10.0" / "Boundora.Desktop"
DATA_FILES = ["UserData.xml", "GameData.xml", "WheelData.xml", "PurchaseData.xml", "ChallengeData.xml"]
PAYOUT_STARTS = "The coins have landed."
SEEDS = range(1, 9)


def cipher_key():
    settings = json.loads((PROJECT / "appsettings.json").read_text())
    return settings["DataFiles"]["CipherKey"].encode("utf-8")


def decipher(path, key):
    data = base64.b64decode(path.read_bytes(), validate=True)
    decryptor = Cipher(algorithms.AES(key), modes.ECB()).decryptor()
    padded = decryptor.update(data) + decryptor.finalize()
    unpadder = padding.PKCS7(128).unpadder()
    return ET.fromstring((unpadder.update(padded) + unpadder.finalize()).decode("utf-8"))


def progress(user_data):
    """Coins and the medal level, points and target: the figures one reward moves."""
    value = lambda name: int(user_data.find(name).get("value"))
    return (value("CoinValue"), value("UserRank"), value("UserRankCurrentValue"), value("UserRankIdealValue"))


def simulate(folder, seed):
    return [str(BINARY), "simulate", "--mode", "T10", "--autoplay", "--seed", str(seed), "--data-dir", str(folder)]


def baseline(work, seed, key):
    """The figures before and after the reward of an unkilled run of this seed (the first run's daily reward comes
    before), and at its end, once the player has bought the items the reward unlocked."""
    folder = work / f"baseline-{seed}"
    run = subprocess.run(simulate(folder, seed), check=True, stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True)
    end = progress(decipher(folder / "UserData.xml", key))
    match = json.loads(run.stdout)["matches"][0]
    after = (end[0] + match["coinsSpent"],) + end[1:]
    default = ET.parse(ROOT / "src" / "Boundora.Core" / "DataFiles" / "Defaults" / "UserData.xml").getroot()
    return (after[0] - match["coinsPaid"],) + progress(default)[1:], after, end


def kill_during_payout(folder, seed, delay):
    process = subprocess.Popen(simulate(folder, seed), stdout=subprocess.DEVNULL, stderr=subprocess.PIPE, text=True)
    for line in process.stderr:
        if PAYOUT_STARTS in line:
            time.sleep(delay)
            process.send_signal(signal.SIGKILL)
            break
    process.stderr.close()
    return process.wait() == -signal.SIGKILL


def check(folder, key, expected):
    faults = []
    for name in DATA_FILES:
        for path in (folder / name, folder / (name + ".bak")):
            if not path.exists():
                if path.suffix != ".bak":
                    faults.append(f"{path.name} is missing")
                continue
            try:
                decipher(path, key)
            except Exception as error:  # any failure to read is the fault being looked for
                faults.append(f"{path.name} does not read: {error!r}")
    with sqlite3.connect(folder / "prefs.db") as db:
        answer = db.execute("pragma integrity_check").fetchone()[0]
    if answer != "ok":
        faults.append(f"prefs.db: {answer}")
    state = None
    if (folder / "UserData.xml").exists() and not faults:
        figures = progress(decipher(folder / "UserData.xml", key))
        before, after, end = expected
        state = "before" if figures == before else "after" if figures in (after, end) else None
        if state is None:
            faults.append(f"coins and medal {figures} are none of {before}, {after} (paid) and {end} (paid, then bought)")
    return faults, state, any(folder.glob("*.tmp"))


def record_kill(tally, lock, args, index, seed, delay, outcome, faults, folder, counts):
    """Adds one kill to the tally (its outcome, its state and the named counts), reports a failed one and keeps its
    folder when asked, then removes the folder."""
    killed, state = outcome
    with lock:
        tally["killed" if killed else "exited first"] += 1
        if state:
            tally[state] += 1
        for name, value in counts.items():
            tally[name] += value
        if faults:
            tally["failed"] += 1
            print(f"kill {index} (seed {seed}, {delay * 1000:.1f} ms): " + "; ".join(faults), flush=True)
            if args.keep:
                shutil.copytree(folder, Path(args.keep) / folder.name, dirs_exist_ok=True)
    shutil.rmtree(folder, ignore_errors=True)


def run_kills(args, one, tally):
    """Runs every kill on the workers and prints the tally; the exit code says whether any failed."""
    with ThreadPoolExecutor(args.workers) as pool:
        list(pool.map(one, range(args.kills)))
    print(json.dumps(tally))
    return 1 if tally["failed"] else 0


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--kills", type=int, default=200)
    parser.add_argument("--max-delay-ms", type=float, default=20.0)
    parser.add_argument("--workers", type=int, default=4)
    parser.add_argument("--keep", help="keep the folders of failed kills here")
    args = parser.parse_args()

    subprocess.run(["dotnet", "build", str(PROJECT), "-c", "Release", "-v", "q", "-nologo"], check=True, stdout=subprocess.DEVNULL)
    key = cipher_key()
    work = Path(tempfile.mkdtemp(prefix="boundora-kill-"))
    lock = threading.Lock()
    tally = {"killed": 0, "exited first": 0, "before": 0, "after": 0, "temporary left": 0, "relaunched": 0, "failed": 0}
    try:
        expected = {seed: baseline(work, seed, key) for seed in SEEDS}
        rng = random.Random(os.environ.get("KILL_SEED"))

        def one(index):
            seed = SEEDS[index % len(SEEDS)]
            folder = work / f"kill-{index}"
            delay = rng.uniform(0, args.max_delay_ms) / 1000
            killed = kill_during_payout(folder, seed, delay)
            faults, state, temporary = check(folder, key, expected[seed])
            relaunched = False
            if not faults and index % 10 == 0:
                again = subprocess.run(simulate(folder, seed), stdout=subprocess.DEVNULL, stderr=subprocess.PIPE, text=True)
                relaunched = True
                if again.returncode != 0:
                    faults.append(f"the next run failed ({again.returncode}): {again.stderr[-400:]}")
            record_kill(tally, lock, args, index, seed, delay, (killed, state), faults, folder,
                        {"temporary left": temporary, "relaunched": relaunched})

        return run_kills(args, one, tally)
    finally:
        shutil.rmtree(work, ignore_errors=True)


if __name__ == "__main__":
    sys.exit(main())
