#!/usr/bin/env python3
"""Kills the game at random instants between a store purchase's confirmation and the end of its collect screen, and
checks that every pack is granted exactly once after the next start.

Each run buys the 3000-coin pack headless from the local store (`simulate --buy --data-dir`) in a folder of its own.
When the log says the purchase is confirmed (the store's ledger holds it as pending; the grant, the purchase log and
the store's finish follow, then the collect screen counts for 1.5 s), the process is killed after a random delay. The
folder must then hold data files that all decipher, a prefs.db and a store.db that pass `pragma integrity_check`, and
coins either as before or with the pack. Then the game is started again on the folder and buys a second pack: every
confirmed transaction must be finished, logged once in PurchaseData.xml and paid once.

    tools/kill-purchase.py [--kills 100] [--max-delay-ms 100] [--workers 4] [--keep DIR]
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
from pathlib import Path

_spec = importlib.util.spec_from_file_location("kill_payout", Path(__file__).with_name("kill-payout.py"))
payout = importlib.util.module_from_spec(_spec)
_spec.loader.exec_module(payout)

SKU = "com.korvane.coin_3000"
PACK = 3000
CONFIRMED = "Store purchase confirmed: " + SKU
SEEDS = range(1, 5)


def buy(folder, seed):
    return [str(payout.BINARY), "simulate", "--buy", SKU, "--seed", str(seed), "--data-dir", str(folder)]


def coins(folder, key):
    return int(payout.decipher(folder / "UserData.xml", key).find("CoinValue").get("value"))


def granted(folder, key):
    element = payout.decipher(folder / "UserData.xml", key).find("PurchasesGranted")
    return [] if element is None else [i for i in element.get("value").split(",") if i]


def records(folder, key):
    path = folder / "PurchaseData.xml"
    return [] if not path.exists() else [p.get("transactionID") for p in payout.decipher(path, key).iter("PurchaseProduct")]


def ledger(folder):
    path = folder / "store.db"
    if not path.exists():
        return "ok", []
    with sqlite3.connect(path) as db:
        answer = db.execute("pragma integrity_check").fetchone()[0]
        rows = db.execute("select id, state from purchases order by id").fetchall()
    return answer, rows


def kill_after_confirmation(folder, seed, delay):
    process = subprocess.Popen(buy(folder, seed), stdout=subprocess.DEVNULL, stderr=subprocess.PIPE, text=True)
    for line in process.stderr:
        if CONFIRMED in line:
            time.sleep(delay)
            process.send_signal(signal.SIGKILL)
            break
    process.stderr.close()
    return process.wait() == -signal.SIGKILL


def check_files(folder, key):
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
    answer, _ = ledger(folder)
    if answer != "ok":
        faults.append(f"store.db: {answer}")
    return faults


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--kills", type=int, default=100)
    parser.add_argument("--max-delay-ms", type=float, default=100.0)
    parser.add_argument("--workers", type=int, default=4)
    parser.add_argument("--keep", help="keep the folders of failed kills here")
    args = parser.parse_args()

    subprocess.run(["dotnet", "build", str(payout.PROJECT), "-c", "Release", "-v", "q", "-nologo"], check=True, stdout=subprocess.DEVNULL)
    key = payout.cipher_key()
    work = Path(tempfile.mkdtemp(prefix="boundora-kill-purchase-"))
    lock = threading.Lock()
    tally = {"killed": 0, "exited first": 0, "before the grant": 0, "granted": 0, "redelivered": 0, "failed": 0}
    try:
        bases = {}
        for seed in SEEDS:
            run = subprocess.run(buy(work / f"baseline-{seed}", seed), check=True, stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True)
            bases[seed] = json.loads(run.stdout)["coinsBefore"]
        rng = random.Random(os.environ.get("KILL_SEED"))

        def one(index):
            seed = SEEDS[index % len(SEEDS)]
            folder = work / f"kill-{index}"
            delay = rng.uniform(0, args.max_delay_ms) / 1000
            killed = kill_after_confirmation(folder, seed, delay)
            faults = check_files(folder, key)
            state = None
            if not faults:
                balance = coins(folder, key)
                if balance == bases[seed]:
                    state = "before the grant"
                elif balance == bases[seed] + PACK:
                    state = "granted"
                else:
                    faults.append(f"after the kill the coins are {balance}, not {bases[seed]} or {bases[seed] + PACK}")
            _, rows_before = ledger(folder)
            pending_before = sum(1 for _, s in rows_before if s == "pending")
            if not faults:
                again = subprocess.run(buy(folder, seed), stdout=subprocess.PIPE, stderr=subprocess.PIPE, text=True)
                if again.returncode != 0:
                    faults.append(f"the next run failed ({again.returncode}): {again.stderr[-400:]}")
                else:
                    _, rows = ledger(folder)
                    confirmed = len(rows)
                    if any(s != "finished" for _, s in rows):
                        faults.append(f"transactions left unfinished: {rows}")
                    if sorted(granted(folder, key)) != sorted(f"local-{i}" for i, _ in rows):
                        faults.append(f"granted {granted(folder, key)} for the store's {rows}")
                    if sorted(records(folder, key)) != sorted(f"local-{i}" for i, _ in rows):
                        faults.append(f"purchase log {records(folder, key)} for the store's {rows}")
                    if coins(folder, key) != bases[seed] + PACK * confirmed:
                        faults.append(f"coins {coins(folder, key)}, not {bases[seed]} + {PACK} x {confirmed}")
            payout.record_kill(tally, lock, args, index, seed, delay, (killed, state), faults, folder, {"redelivered": pending_before > 0})

        return payout.run_kills(args, one, tally)
    finally:
        shutil.rmtree(work, ignore_errors=True)


if __name__ == "__main__":
    sys.exit(main())
