#!/usr/bin/env python3
"""Kills the game at random instants while it pays the first daily reward, and checks it is paid once or still open.

Each run plays the first run headless (`simulate --data-dir`) in a folder of its own, which collects day 1 of the reward
week. When the log says the collect popup has opened (it pays as it fills, then its coins fly for about a second), the
process is killed after a random delay. The folder must then hold data files that all decipher, a prefs.db that passes
`pragma integrity_check`, and either the coins as before with day 1 still open, or the coins with the reward and day 1
marked collected (by its flag, or by the payment's record in UserData.xml, which the next start-up turns into the flag).
Every fifth folder is played on again: the reward must then be paid if it was open and not again if it was paid.

    tools/kill-daily-reward.py [--kills 100] [--max-delay-ms 4] [--workers 4] [--keep DIR]
"""
import argparse
import importlib.util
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
from pathlib import Path

_spec = importlib.util.spec_from_file_location("kill_payout", Path(__file__).with_name("kill-payout.py"))
payout = importlib.util.module_from_spec(_spec)
_spec.loader.exec_module(payout)

POPUP_OPENS = "Screen opened: DailyRewardCollectScreen"
PAID = "Daily reward of day 1 paid."
LEDGER = "DailyRewardPaid"
SEEDS = range(1, 5)


def coins(folder, key):
    return int(payout.decipher(folder / "UserData.xml", key).find("CoinValue").get("value"))


def ledger_day(folder, key):
    element = payout.decipher(folder / "UserData.xml", key).find(LEDGER)
    return None if element is None else int(element.get("value").split(":")[1])


def flag(folder):
    with sqlite3.connect(folder / "prefs.db") as db:
        row = db.execute("select int_value from prefs where key = 'Day_1_RewardCollected'").fetchone()
    return row[0] if row else 0


def kill_during_collect(folder, seed, delay):
    process = subprocess.Popen(payout.simulate(folder, seed), stdout=subprocess.DEVNULL, stderr=subprocess.PIPE, text=True)
    for line in process.stderr:
        if POPUP_OPENS in line:
            time.sleep(delay)
            process.send_signal(signal.SIGKILL)
            break
    process.stderr.close()
    return process.wait() == -signal.SIGKILL


def check(folder, key, start, reward):
    faults = []
    for name in payout.DATA_FILES:
        path = folder / name
        if path.exists():
            try:
                payout.decipher(path, key)
            except Exception as error:  # any failure to read is the fault being looked for
                faults.append(f"{name} does not read: {error!r}")
    with sqlite3.connect(folder / "prefs.db") as db:
        answer = db.execute("pragma integrity_check").fetchone()[0]
    if answer != "ok":
        faults.append(f"prefs.db: {answer}")
    if faults or not (folder / "UserData.xml").exists():
        return faults, "open" if not faults else None
    balance, marked, recorded = coins(folder, key), flag(folder), ledger_day(folder, key)
    if balance == start and not marked and recorded is None:
        return faults, "open"
    if balance == start + reward and (marked or recorded == 1):
        return faults, "paid"
    faults.append(f"coins {balance} (start {start}, reward {reward}), flag {marked}, recorded day {recorded}")
    return faults, None


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--kills", type=int, default=100)
    parser.add_argument("--max-delay-ms", type=float, default=4.0)
    parser.add_argument("--workers", type=int, default=4)
    parser.add_argument("--keep", help="keep the folders of failed kills here")
    args = parser.parse_args()

    subprocess.run(["dotnet", "build", str(payout.PROJECT), "-c", "Release", "-v", "q", "-nologo"], check=True, stdout=subprocess.DEVNULL)
    key = payout.cipher_key()
    default = ET.parse(payout.ROOT / "src" / "Boundora.Core" / "DataFiles" / "Defaults" / "UserData.xml").getroot()
    start = int(default.find("CoinValue").get("value"))
    work = Path(tempfile.mkdtemp(prefix="boundora-kill-daily-"))
    lock = threading.Lock()
    tally = {"killed": 0, "exited first": 0, "open": 0, "paid": 0, "relaunched": 0, "failed": 0}
    try:
        rewards = {}
        for seed in SEEDS:
            folder = work / f"baseline-{seed}"
            run = subprocess.run(payout.simulate(folder, seed), check=True, stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True)
            rewards[seed] = coins(folder, key) - json.loads(run.stdout)["matches"][0]["coinsPaid"] - start
        rng = random.Random(os.environ.get("KILL_SEED"))

        def one(index):
            seed = SEEDS[index % len(SEEDS)]
            folder = work / f"kill-{index}"
            delay = rng.uniform(0, args.max_delay_ms) / 1000
            killed = kill_during_collect(folder, seed, delay)
            faults, state = check(folder, key, start, rewards[seed])
            relaunched = False
            if not faults and index % 5 == 0:
                again = subprocess.run(payout.simulate(folder, seed), stdout=subprocess.PIPE, stderr=subprocess.PIPE, text=True)
                relaunched = True
                if again.returncode != 0:
                    faults.append(f"the next run failed ({again.returncode}): {again.stderr[-400:]}")
                else:
                    paid_again = PAID in again.stderr
                    if paid_again == (state == "paid"):
                        faults.append("the next run paid the reward again" if paid_again else "the next run never paid the open reward")
                    match_coins = json.loads(again.stdout)["matches"][0]["coinsPaid"]
                    if coins(folder, key) != start + rewards[seed] + match_coins:
                        faults.append(f"after the next run the coins are {coins(folder, key)}, not {start + rewards[seed] + match_coins}")
            payout.record_kill(tally, lock, args, index, seed, delay, (killed, state), faults, folder, {"relaunched": relaunched})

        return payout.run_kills(args, one, tally)
    finally:
        shutil.rmtree(work, ignore_errors=True)


if __name__ == "__main__":
    sys.exit(main())
