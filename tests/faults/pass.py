#!/usr/bin/env python3
"""Fault-finding pass over the built game: mutated content folders through validate and
headless --autoplay, damaged saves, kills at random moments, bad command lines.
Prints counts of accepted runs, clear errors, crashes and hangs per group, and each case that
crashed, hung, lost a good value or was accepted and then failed in play.

usage: tests/faults/pass.py DLL CONTENT_DIR [CONTENT_CASES] [GROUPS]
  e.g. tests/faults/pass.py src/Aerowatch/bin/Release/net10.0/aerowatch.dll content 1100 lines,saves,kills,content
Not part of CI: a full pass takes a few minutes on 12 workers."""
import json, os, random, shutil, signal, subprocess, sys, tempfile, time
from concurrent.futures import ThreadPoolExecutor

DLL = sys.argv[1]
CONTENT = sys.argv[2]
N_CONTENT = int(sys.argv[3]) if len(sys.argv) > 3 else 1100
SEED = 20261230
TIMEOUT = 90

def run(args, timeout=TIMEOUT, env=None):
    start = time.time()
    try:
        p = subprocess.run(["dotnet", DLL] + args, capture_output=True, text=True, timeout=timeout, env=env)
        return p.returncode, p.stdout, p.stderr, time.time() - start
    except subprocess.TimeoutExpired as e:
        return None, "", "", time.time() - start

def classify(code, out, err):
    if code is None:
        return "hang"
    if "Unhandled exception" in err or "   at " in err or code not in (0, 1, 2):
        return "crash"
    return "ok" if code == 0 else "clear error"

def files_of(folder):
    out = []
    for root, _, names in os.walk(folder):
        for n in names:
            if n.endswith(".json"):
                out.append(os.path.join(root, n))
    return out

EXTREMES = [-1, 0, -0.0, 1e9, -1e9, 2147483647, -2147483648, 1e308, 1e-9, 99999999999]
WRONG = ["x", "", [], {}, None, True, [1, 2], {"a": 1}]

def paths(node, prefix=()):
    yield prefix, node
    if isinstance(node, dict):
        for k, v in node.items():
            yield from paths(v, prefix + (k,))
    elif isinstance(node, list):
        for i, v in enumerate(node):
            yield from paths(v, prefix + (i,))

def set_at(root, path, value, drop=False):
    node = root
    for p in path[:-1]:
        node = node[p]
    if drop:
        if isinstance(node, dict):
            del node[path[-1]]
        else:
            node.pop(path[-1])
    else:
        node[path[-1]] = value

def mutate(folder, rng):
    files = files_of(folder)
    target = rng.choice(files)
    kind = rng.choice(["drop", "wrong", "extreme", "extreme", "truncate", "flip", "clash", "huge", "fifo"])
    text = open(target, "rb").read()
    if kind in ("drop", "wrong", "extreme"):
        doc = json.loads(text)
        candidates = [p for p, v in paths(doc) if p]
        if kind == "extreme":
            nums = [p for p, v in paths(doc) if p and isinstance(v, (int, float)) and not isinstance(v, bool)]
            candidates = nums or candidates
        path = rng.choice(candidates)
        if kind == "drop":
            set_at(doc, path, None, drop=True)
        elif kind == "wrong":
            set_at(doc, path, rng.choice(WRONG))
        else:
            set_at(doc, path, rng.choice(EXTREMES))
        open(target, "w").write(json.dumps(doc))
        return f"{kind} {os.path.relpath(target, folder)} {list(path)}"
    if kind == "truncate":
        cut = rng.randrange(0, len(text))
        open(target, "wb").write(text[:cut])
        return f"truncate {os.path.relpath(target, folder)} at {cut}"
    if kind == "flip":
        b = bytearray(text)
        for _ in range(rng.randint(1, 4)):
            i = rng.randrange(len(b))
            b[i] = rng.randrange(256)
        open(target, "wb").write(bytes(b))
        return f"flip {os.path.relpath(target, folder)}"
    if kind == "clash":
        name = rng.choice(["level-01.JSON", "Main.json", "Preloader.json", "LEVEL-02.json"])
        shutil.copy(os.path.join(folder, "levels", "level-01.json"), os.path.join(folder, "levels", name))
        return f"clash levels/{name}"
    if kind == "huge":
        lv = os.path.join(folder, "levels", rng.choice(sorted(os.listdir(os.path.join(folder, "levels")))))
        doc = json.load(open(lv))
        items = doc.get("scenery", [])
        if items:
            doc["scenery"] = items * rng.choice([50, 200, 1000])
        open(lv, "w").write(json.dumps(doc))
        return f"huge {os.path.relpath(lv, folder)} {len(doc.get('scenery', []))} items"
    if kind == "fifo":
        os.mkfifo(os.path.join(folder, "levels", "x.json"))
        return "fifo levels/x.json"

def content_case(i):
    rng = random.Random(SEED + i)
    d = tempfile.mkdtemp(prefix="aw-content-")
    try:
        shutil.copytree(CONTENT, os.path.join(d, "c"))
        what = mutate(os.path.join(d, "c"), rng)
        vcode, vout, verr, vt = run(["validate", os.path.join(d, "c")])
        v = classify(vcode, vout, verr)
        h = None
        if v == "ok":
            hcode, hout, herr, ht = run(["headless", "--frames", "3000", "--autoplay", "--json", "--content", os.path.join(d, "c")])
            h = classify(hcode, hout, herr)
            if h == "clear error":
                h = "accepted but errors in play"
        return what, v, h, vt
    finally:
        shutil.rmtree(d, ignore_errors=True)

def save_cases():
    good = {"Level": {"int": 3}, "Coins": {"int": 120}}
    wrap = lambda values: {"version": 1, "values": values}
    cases = []
    cases.append(("bom", b"\xef\xbb\xbf" + json.dumps(wrap(good)).encode()))
    for k, v in [("Level", {"int": 1e12}), ("Coins", {"int": 12.5}), ("Level", {"int": 2147483647}), ("Coins", {"int": 2147483647}),
                 ("Coins", {"int": -100}), ("Level", {"int": -5}), ("Level", {"float": 3.5}), ("Level", {"string": "x"}),
                 ("Level", "x"), ("Level", None), ("Level", []), ("Coins", {"int": "7"}), ("Level", {"bogus": 1}), ("Level", {})]:
        doc = dict(good); doc[k] = v
        cases.append((f"value {k}={json.dumps(v)}", json.dumps(wrap(doc)).encode()))
    raw = json.dumps(wrap(good)).encode()
    for cut in range(0, len(raw), max(1, len(raw) // 10)):
        cases.append((f"truncated at {cut}", raw[:cut]))
    rng = random.Random(SEED)
    for i in range(10):
        b = bytearray(raw)
        for _ in range(3):
            b[rng.randrange(len(b))] = rng.randrange(256)
        cases.append((f"flipped {i}", bytes(b)))
    cases.append(("empty object", b"{}"))
    cases.append(("array", b"[]"))
    cases.append(("binary", bytes(range(256))))
    cases.append(("nul bytes", b"\0" * 100))
    return cases

def save_case(case):
    name, data = case
    d = tempfile.mkdtemp(prefix="aw-save-")
    try:
        open(os.path.join(d, "preferences.json"), "wb").write(data)
        code, out, err, t = run(["headless", "--frames", "900", "--autoplay", "--json", "--data-dir", d])
        c = classify(code, out, err)
        detail = ""
        if code == 0:
            s = json.loads(out)
            detail = f"level {s['level']} coins {s['coins']}"
            if (s["coins"] is not None and s["coins"] < 0) or (s["level"] is not None and s["level"] > 100000):
                c = "wrong value kept"
            elif name == "bom" and (s["level"] < 3 or s["coins"] < 120):
                c = "good values lost"
            elif name.startswith("value Coins") and s["level"] < 3:
                c = "good values lost"
            elif name.startswith("value Level") and s["coins"] < 120:
                c = "good values lost"
        return name, c, detail
    finally:
        shutil.rmtree(d, ignore_errors=True)

def kill_case(i):
    rng = random.Random(SEED * 3 + i)
    d = tempfile.mkdtemp(prefix="aw-kill-")
    try:
        p = subprocess.Popen(["dotnet", DLL, "headless", "--frames", "100000000", "--autoplay", "--data-dir", d],
                             stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        time.sleep(rng.uniform(0.3, 4.0))
        p.send_signal(signal.SIGKILL)
        p.wait()
        save = os.path.join(d, "preferences.json")
        broken = False
        if os.path.exists(save):
            try:
                json.load(open(save))
            except Exception:
                broken = True
        code, out, err, t = run(["headless", "--frames", "300", "--json", "--data-dir", d])
        c = classify(code, out, err)
        setaside = any(".damaged-" in n for n in os.listdir(d))
        return ("broken save" if broken or setaside else c)
    finally:
        shutil.rmtree(d, ignore_errors=True)

BAD_LINES = [
    ["--frames", "abc"], ["headless", "--frames", "abc"], ["headless", "--frames", "99999999999"], ["headless", "--frames", "-5"],
    ["headless", "--frames", "0"], ["headless", "--level", "abc"], ["headless", "--level", "99999999999"], ["headless", "--level", "0"],
    ["headless", "--level", "-1"], ["headless", "--seed", "x"], ["headless", "--data-dir"], ["headless", "--data-dir", "/etc/passwd"],
    ["headless", "--data-dir", "/proc/nope/x"], ["headless", "--content", "/nonexistent"], ["headless", "--content", "/etc/passwd"],
    ["headless", "--bogus"], ["bogus"], ["screenshot"], ["screenshot", "--out", "x.png", "--frames", "abc"],
    ["screenshot", "--out", "x.png", "--size", "0x0"], ["screenshot", "--out", "x.png", "--size", "abc"], ["screenshot", "--out", "x.png", "--state", "nope"],
    ["screenshot", "--out", "", "--frames", "5"], ["play", "--size", "9x9"], ["play", "--level", "x"], ["--level", "99999999999"],
    ["validate", ""], ["validate", "/nonexistent"], ["validate", "/etc/passwd"], ["validate", "/proc"], ["bench", "--bogus"],
    ["balance", "--levels", "5-2"], ["balance", "--levels", "x"], ["balance", "--levels", "0-3"], ["balance", "--levels", "1-99"],
    ["balance", "--seeds", "0"], ["balance", "--seeds", "x"], ["headless", "--frames"], ["headless", "--json", "--json", "--frames", "1", "--frames", "2"],
]

def bad_line(args):
    env = dict(os.environ); env.pop("DISPLAY", None)
    code, out, err, t = run(args, timeout=60, env=env)
    c = classify(code, out, err)
    if c == "clear error" and code != 2:
        c = f"clear error (exit {code})"
    return args, c, code, (err.strip().splitlines() or [""])[0][:140]

def tally(label, results):
    counts = {}
    for r in results:
        counts[r] = counts.get(r, 0) + 1
    print(f"{label}: " + ", ".join(f"{k} {v}" for k, v in sorted(counts.items())))

if __name__ == "__main__":
    groups = sys.argv[4].split(",") if len(sys.argv) > 4 else ["content", "saves", "kills", "lines"]
    with ThreadPoolExecutor(max_workers=12) as pool:
        if "lines" in groups:
            res = list(pool.map(bad_line, BAD_LINES))
            for args, c, code, first in res:
                if c != "clear error":
                    print("  line", " ".join(args), "->", c, code, first)
            tally(f"bad command lines ({len(res)})", [c for _, c, _, _ in res])
        if "saves" in groups:
            res = list(pool.map(save_case, save_cases()))
            for name, c, detail in res:
                if c not in ("ok",):
                    print("  save", name, "->", c, detail)
            tally(f"damaged saves ({len(res)})", [c for _, c, _ in res])
        if "kills" in groups:
            res = list(pool.map(kill_case, range(50)))
            tally("kills (50)", res)
        if "content" in groups:
            res = list(pool.map(content_case, range(N_CONTENT)))
            bad = [r for r in res if r[1] in ("crash", "hang") or r[2] in ("crash", "hang", "accepted but errors in play")]
            for what, v, h, t in bad[:40]:
                print("  content", what, "->", v, h)
            slow = sorted(res, key=lambda r: -r[3])[:3]
            print("  slowest validate:", [(w, round(t, 1)) for w, _, _, t in slow])
            tally(f"content validate ({len(res)})", [v for _, v, _, _ in res])
            tally("content accepted then played", [h for _, v, h, _ in res if h is not None])
