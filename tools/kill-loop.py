#!/usr/bin/env python3
"""Kills the real game (Release build, under xvfb-run) at random points and checks what it leaves on disk.

    tools/kill-loop.py [--runs 200] [--lanes 4] [--seed N]

Each lane is one data folder with a rich save, played again and again. Every run taps its way through a
purchase and a claim: it takes the welcome-back income, buys two tap levels and claims the lifelong tap quest
(10 diamonds), one tap every 20 frames from frame 20. A run ends in one of four ways:
  kill     SIGKILL at a random moment of the first 6 seconds (start-up, loading, the first frames, the taps);
  term     SIGTERM (the game saves and quits), then SIGKILL 0 to 400 ms later, mostly during that save;
  purchase SIGKILL 0 to 1 s after the two levels and the claim are seen on disk (they must be, within 30 s);
  autosave SIGKILL around the minute autosave (60.5 to 62.5 s after the process starts; the minute counts
           from the first frame).
After each run the save must parse, be no older than before (its beforeLogin), keep every value of the rich
save but the tap level and the tap quest's level, which may only grow by what one run buys, hold the claim's
diamonds and count exactly when it holds the claim, never lose points ever earned, and notifications.json
must hold 7 reminders.
"""
import argparse
import collections
import concurrent.futures
import json
import os
import random
import shutil
import signal
import struct
import subprocess
import sys
import tempfile
import threading
import time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
GAME = os.path.join(ROOT, "src/Kelvaro.Desktop/bin/Release/net10.0/kelvaro")
REMINDERS = 7
# xvfb-run -a picks a free display by looking; two started at once can pick the same one, and then raylib
# crashes on the display it cannot open. Lanes start their games one at a time, and look for displays far
# from :99, where other xvfb-run users of the machine start looking.
STARTING = threading.Lock()
FIRST_DISPLAY = 600
# The values the rich save holds and every later save must keep, but for the purchases of the runs.
RICH_DIAMONDS = 4321
RICH_ROWS = {
    "levels": [[250], [3, 2, 4, 1], list(range(1, 22)), [5] * 20],
    "questLevels": [[1, 0, 1, 0, 0, 0, 0], [2, 3, 1, 0, 4, 1, 0, 2, 1, 3]],
}
RICH_SHOP = {"SHOP_GoldMaterial": 2, "SHOP_NormalMaterial": 1, "SHOP_Crown": 2, "SHOP_BGM2": 1}
RICH_POINTS = 1.2345e30
# Enough taps counted for the tap quest to be claimable in every run.
RICH_TAP_QUEST_COUNT = 1e9
TAP_QUEST = 2
TAP_QUEST_REWARD = 10
# Canvas points (1080 x 1920, y up): Collect of the welcome-back window, the Upgrades tab, the tap level's
# button twice, the Quests tab, its Lifelong list, and the tap quest's Claim.
TAPS = ["325,640", "77,95", "892,1002", "892,1002", "849,95", "798,1054", "897,382"]
LEVELS_PER_RUN = 2


def double_bits(value):
    return struct.pack(">d", value).hex().upper()


def bits_double(text):
    return struct.unpack(">d", bytes.fromhex(text))[0]


def date_ticks(entry):
    return entry["value"]["ticks"]


def start_game(data, output):
    # A background job would otherwise inherit SIGINT and SIGQUIT ignored; keep the defaults a terminal gives.
    return subprocess.Popen(
        ["xvfb-run", "-a", "-n", str(FIRST_DISPLAY), "-s", "-screen 0 1280x1024x24", GAME, "--data-dir", data]
        + [arg for point in TAPS for arg in ("--tap", point)],
        stdout=output, stderr=subprocess.STDOUT,
        preexec_fn=lambda: [signal.signal(s, signal.SIG_DFL) for s in (signal.SIGINT, signal.SIGQUIT, signal.SIGHUP)])


def game_pid(runner):
    """The game's pid, or None when xvfb-run did not get as far as starting it within 30 s."""
    for _ in range(300):
        found = subprocess.run(["pgrep", "-P", str(runner.pid), "-x", "kelvaro"], capture_output=True, text=True)
        if found.returncode == 0:
            return int(found.stdout.split()[0])
        if runner.poll() is not None:
            return None
        time.sleep(0.1)
    runner.kill()
    runner.wait()
    return None


def send(pid, number):
    """Whether the signal reached the game, which may have ended already."""
    try:
        os.kill(pid, number)
        return True
    except ProcessLookupError:
        return False


def make_rich_save(data):
    os.makedirs(data)
    with STARTING:
        runner = subprocess.run(["xvfb-run", "-a", "-n", str(FIRST_DISPLAY), "-s", "-screen 0 1280x1024x24", GAME, "--data-dir", data, "--frames", "10"],
                                stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    if runner.returncode != 0:
        raise RuntimeError(f"the first run failed with {runner.returncode}")
    path = os.path.join(data, "save.json")
    with open(path) as f:
        save = json.load(f)
    values = save["values"]
    values["totalPoint"] = {"type": "double", "value": double_bits(RICH_POINTS)}
    values["diamondCount"] = {"type": "int", "value": RICH_DIAMONDS}
    lifelong = [0.0] * 10
    lifelong[TAP_QUEST] = RICH_TAP_QUEST_COUNT
    values["questPoints"] = {"type": "double[][]", "value": [[double_bits(1.0)] + [double_bits(0.0)] * 6, [double_bits(n) for n in lifelong]]}
    for key, rows in RICH_ROWS.items():
        values[key] = {"type": "int[][]", "value": rows}
    for key, value in RICH_SHOP.items():
        values[key] = {"type": "int", "value": value}
    with open(path, "w") as f:
        json.dump(save, f)
    # The copies of the first run's save would stand in for the rich one, were it ever found damaged.
    shutil.rmtree(os.path.join(data, "backups"), ignore_errors=True)
    if os.path.exists(os.path.join(data, "save.json.bak")):
        os.remove(os.path.join(data, "save.json.bak"))


class Progress:
    """What the last save held of what the runs change: its beforeLogin, points ever earned, tap level, claims."""

    def __init__(self, saved_at, earned, tap_level, claims, cleared):
        self.saved_at, self.earned, self.tap_level, self.claims, self.cleared = saved_at, earned, tap_level, claims, cleared

    def holds_purchases_of(self, before):
        return self.tap_level == before.tap_level + LEVELS_PER_RUN and self.claims == before.claims + 1


def read_progress(data):
    with open(os.path.join(data, "save.json")) as f:
        values = json.load(f)["values"]
    stat = lambda key: bits_double(values[key]["value"]) if key in values else 0.0
    return values, Progress(date_ticks(values["beforeLogin"]), stat("statPointsEarned"), values["levels"]["value"][0][0],
                            values["questLevels"]["value"][1][TAP_QUEST], stat("statQuestsCleared"))


def check(data, before):
    """What is wrong with the data folder now, or None; and the save's progress."""
    try:
        values, now = read_progress(data)
    except Exception as e:
        return f"save.json unreadable: {e}", before
    if now.saved_at < before.saved_at:
        return f"save older than before ({now.saved_at} < {before.saved_at})", before
    if not now.earned >= before.earned:
        return f"points ever earned went down ({now.earned} < {before.earned})", before
    if not before.tap_level <= now.tap_level <= before.tap_level + LEVELS_PER_RUN:
        return f"tap level {now.tap_level} after {before.tap_level}", before
    if not before.claims <= now.claims <= before.claims + 1:
        return f"tap quest level {now.claims} after {before.claims}", before
    claims = now.claims - RICH_ROWS["questLevels"][1][TAP_QUEST]
    # A claim, its diamonds and its count reach the disk in one write or not at all.
    if values["diamondCount"]["value"] != RICH_DIAMONDS + TAP_QUEST_REWARD * claims:
        return f"diamondCount is {values['diamondCount']['value']} with {claims} claims", before
    if now.cleared - before.cleared != now.claims - before.claims:
        return f"quests cleared went from {before.cleared} to {now.cleared} for {now.claims - before.claims} claims", before
    for key, rows in RICH_ROWS.items():
        expected = json.loads(json.dumps(rows))
        if key == "levels":
            expected[0][0] = now.tap_level
        else:
            expected[1][TAP_QUEST] = now.claims
        if values[key]["value"] != expected:
            return f"{key} changed", before
    for key, value in RICH_SHOP.items():
        if values[key]["value"] != value:
            return f"{key} is {values[key]['value']}, not {value}", before
    try:
        with open(os.path.join(data, "notifications.json")) as f:
            pending = len(json.load(f)["pending"])
    except Exception as e:
        return f"notifications.json unreadable: {e}", now
    if pending != REMINDERS:
        return f"notifications.json holds {pending} reminders", now
    return None, now


def wait_for_purchases(data, before, pid):
    """Whether the save showed the run's levels and claim within 30 s while the game ran."""
    deadline = time.monotonic() + 30
    while time.monotonic() < deadline:
        try:
            if read_progress(data)[1].holds_purchases_of(before):
                return True
        except Exception:
            pass  # read between a write's rename and nothing: try again
        if not os.path.exists(f"/proc/{pid}"):
            return False
        time.sleep(0.05)
    return False


def run_lane(lane, runs, seed, work):
    rng = random.Random(seed + lane)
    data = os.path.join(work, f"lane{lane}")
    make_rich_save(data)
    problem, before = check(data, Progress(0, 0.0, RICH_ROWS["levels"][0][0], RICH_ROWS["questLevels"][1][TAP_QUEST], 0.0))
    if problem:
        raise RuntimeError(f"the rich save is wrong: {problem}")
    results = []
    for _ in range(runs):
        mode = rng.choices(["kill", "term", "purchase", "autosave"], weights=[30, 30, 30, 10])[0]
        with STARTING, open(data + ".out", "w") as output:
            runner = start_game(data, output)
            pid = game_pid(runner)
        if pid is None:
            results.append(("not started", runner.wait(), False, None, []))
            continue
        started = time.monotonic()
        ended_first = False
        if mode == "kill":
            time.sleep(rng.uniform(0, 6))
            ended_first = not send(pid, signal.SIGKILL)
        elif mode == "purchase":
            seen = wait_for_purchases(data, before, pid)
            time.sleep(rng.uniform(0, 1))
            ended_first = not send(pid, signal.SIGKILL)
        elif mode == "term":
            time.sleep(rng.uniform(1, 5))
            ended_first = not send(pid, signal.SIGTERM)
            time.sleep(rng.uniform(0, 0.4))
            send(pid, signal.SIGKILL)
        else:
            time.sleep(max(0, rng.uniform(60.5, 62.5) - (time.monotonic() - started)))
            ended_first = not send(pid, signal.SIGKILL)
        status = runner.wait()
        problem, after = check(data, before)
        if mode == "purchase" and not problem and not (seen and after.holds_purchases_of(before)):
            problem = "the run's levels and claim were not on disk" + ("" if seen else " within 30 s")
        if ended_first and not problem:
            with open(data + ".out") as output:
                last = [line.strip() for line in output if line.strip() and "ALSA" not in line][-3:]
            problem = f"the game ended by itself before the signal, status {status}: {last}"
            shutil.copy(data + ".out", f"{data}.ended-by-itself-{len(results)}.out")
        saved = after.saved_at != before.saved_at
        before = after
        leftovers = sorted(n for n in os.listdir(data) if ".damaged-" in n or n.endswith(".tmp"))
        results.append((mode, status, saved, problem, leftovers))
    return results


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--runs", type=int, default=200)
    parser.add_argument("--lanes", type=int, default=4)
    parser.add_argument("--seed", type=int, default=1)
    parser.add_argument("--keep", action="store_true", help="keep the data folders")
    args = parser.parse_args()
    subprocess.run(["dotnet", "build", "-c", "Release", "-v", "q", os.path.join(ROOT, "src/Kelvaro.Desktop")], check=True, stdout=subprocess.DEVNULL)
    work = tempfile.mkdtemp(prefix="kelvaro-kill-loop-")
    per_lane = [args.runs // args.lanes + (1 if i < args.runs % args.lanes else 0) for i in range(args.lanes)]
    with concurrent.futures.ThreadPoolExecutor(args.lanes) as pool:
        lanes = list(pool.map(lambda i: run_lane(i, per_lane[i], args.seed, work), range(args.lanes)))
    results = [r for lane in lanes for r in lane]
    by_mode = collections.Counter(mode for mode, *_ in results)
    saved = collections.Counter(mode for mode, _, was_saved, *_ in results if was_saved)
    statuses = collections.Counter((mode, status) for mode, status, *_ in results)
    problems = collections.Counter(problem for *_, problem, _ in results if problem)
    leftovers = collections.Counter(name.split(".damaged-")[0] + (".damaged-*" if ".damaged-" in name else "")
                                    for *_, names in results for name in names)
    print(f"runs: {len(results)} in {args.lanes} lanes ({work if args.keep else 'removed'})")
    if by_mode["not started"]:
        print(f"  xvfb-run did not start the game: {by_mode['not started']} times (not counted below)")
    for mode in ("kill", "term", "purchase", "autosave"):
        print(f"  {mode}: {by_mode[mode]} runs, {saved[mode]} wrote a newer save")
    print("  exit statuses: " + ", ".join(f"{m} {s}: {n}" for (m, s), n in sorted(statuses.items())))
    print(f"  runs with a problem: {sum(problems.values())}")
    for problem, count in problems.most_common():
        print(f"    {count} x {problem}")
    print("  files left aside or half-written after a run: " + (", ".join(f"{n} ({c} runs)" for n, c in leftovers.items()) or "none"))
    if not args.keep:
        shutil.rmtree(work)
    return 1 if problems else 0


if __name__ == "__main__":
    sys.exit(main())
