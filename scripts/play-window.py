#!/usr/bin/env python3
"""Plays the game in its real window with xdotool, the way a new player would: spawns from the
flask, drags each unit onto its twin, buys barracks levels, looks at the hero, and at the holy
spring takes the rebirth and spends the crystals on blessings. It sees the board the way a
player does, from the window's pixels (xwd), and keeps the game's own F12 screenshots.

    DISPLAY=:N scripts/play-window.py --data-dir DIR --shots OUT [--size 540x960] [--lang en]
        [--minutes 20] [--rebirth] [--shot-at 1,5,10,20] [--prefix zh-540]
    scripts/play-window.py --spring-save DIR [--seed 11]

--spring-save writes into DIR a save two minutes of play before the holy spring opens: the
autoplayer plays 21 hours and keeps its save, and the statistics say 21 h less two minutes played.

The window manager must run on that display (openbox), and DIR holds the save to play; the
game is built first (Debug) unless --game names an executable. With --rebirth the driver waits
on the battle screen until the spring's button shows, shoots the spring's page, the goals and
the stats, confirms with Enter, then plays --minutes of the new run, shooting at --shot-at.
Coordinates are those of the 540x960 window, scaled to the real one.
"""
import argparse
import glob
import os
import shutil
import struct
import subprocess
import sys
import time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))

# Where things are on the 540x960 screen.
GEAR = (500, 35)
SPRING = (493, 130)
HERO, BARRACKS, FLASK = (50, 905), (145, 905), (270, 903)
TABS = [(67, 838), (200, 838), (335, 838), (470, 838)]
BARRACKS_TABS = [(103, 173), (213, 173), (325, 173), (437, 173)]
BARRACKS_BUY = (418, 246)
RELIC_BUTTONS = [(438, 550), (438, 677)]        # unlock (or re-roll once unlocked)
SPRING_GOALS = (437, 148)
BLESSINGS = [(414, 232), (414, 305), (414, 377), (414, 450)]
SETTINGS_STATS, SETTINGS_HELP = (323, 182), (433, 182)
# The board's spots: six columns, rows 60 px apart (CorpsInventory.Spots at this size).
SPOT_X = [33, 128, 222, 318, 413, 508]
SPOT_Y = [537, 597, 657, 717, 777]
CARD = 56   # a card's side


def sh(*args):
    return subprocess.run(args, check=True, capture_output=True, text=True).stdout


class Window:
    def __init__(self, wid, data_dir, shots, prefix):
        self.wid, self.data_dir, self.shots, self.prefix = wid, data_dir, shots, prefix
        geo = sh("xwininfo", "-id", wid)
        self.w = int(next(l for l in geo.splitlines() if "Width:" in l).split()[-1])
        self.h = int(next(l for l in geo.splitlines() if "Height:" in l).split()[-1])
        self.sx, self.sy = self.w / 540, self.h / 960

    def at(self, p):
        return round(p[0] * self.sx), round(p[1] * self.sy)

    def click(self, p, wait=0.5):
        x, y = self.at(p)
        sh("xdotool", "mousemove", "--window", self.wid, str(x), str(y), "click", "1")
        time.sleep(wait)

    def key(self, k, wait=0.5):
        sh("xdotool", "key", "--window", self.wid, k)
        time.sleep(wait)

    def drag(self, a, b):
        (ax, ay), (bx, by) = self.at(a), self.at(b)
        sh("xdotool", "mousemove", "--window", self.wid, str(ax), str(ay), "mousedown", "1")
        for i in range(1, 7):
            sh("xdotool", "mousemove", "--window", self.wid, str(ax + (bx - ax) * i // 6), str(ay + (by - ay) * i // 6))
            time.sleep(0.03)
        sh("xdotool", "mouseup", "1")
        time.sleep(0.35)

    def wheel(self, p, notches):
        """Turns the mouse wheel over a point: down for positive notches."""
        x, y = self.at(p)
        sh("xdotool", "mousemove", "--window", self.wid, str(x), str(y), "click", "--repeat", str(abs(notches)), "--delay", "80",
           "5" if notches > 0 else "4")
        time.sleep(0.6)

    def look(self):
        """The window's pixels now: (width, bytes per line, BGRA bytes)."""
        data = subprocess.run(["xwd", "-silent", "-id", self.wid], check=True, capture_output=True).stdout
        head = struct.unpack(">25I", data[:100])
        return Frame(head[4], head[5], head[12], data[head[0] + head[19] * 12:], self)

    def shot(self, name):
        """The game's own screenshot (F12), kept as OUT/PREFIX-NAME.png."""
        before = set(glob.glob(os.path.join(self.data_dir, "screenshot-*.png")))
        self.key("F12", 0.2)
        for _ in range(50):
            new = set(glob.glob(os.path.join(self.data_dir, "screenshot-*.png"))) - before
            if new:
                time.sleep(0.2)
                dest = os.path.join(self.shots, f"{self.prefix}-{name}.png")
                shutil.move(new.pop(), dest)
                print(f"play: shot {dest}", flush=True)
                return dest
            time.sleep(0.1)
        print(f"play: no screenshot for {name}", flush=True)
        return None


class Frame:
    def __init__(self, w, h, stride, pixels, win):
        self.w, self.h, self.stride, self.px, self.win = w, h, stride, pixels, win

    def rgb(self, x, y):
        i = y * self.stride + x * 4
        return self.px[i + 2], self.px[i + 1], self.px[i]

    def dimmed(self):
        """A dialog darkens the whole screen, the bottom bar too (no card or dialog covers it)."""
        x, y = self.win.at((100, 880))
        return sum(self.rgb(x, y)) < 180

    def card(self, spot):
        """The level badge of the card on a spot (its digits' dark outline), or None when the spot is empty."""
        cx, cy = self.win.at(spot)
        half = round(CARD / 2 * self.win.sx)
        frame = 0
        for t in range(-half, half, 2):
            for x, y in ((cx + t, cy - half + 6), (cx - half + 6, cy + t)):
                r, g, b = self.rgb(x, y)
                # The parchment of a unit card: warm and light, unlike the purple board.
                frame += 1 if (r > 200 and g > 160 and b < 200 and r > b + 30) else 0
        if frame < half // 2:
            return None
        # The badge sits in the bottom right corner, clear of the unit, which bobs.
        x0, x1 = cx + round(12 * self.win.sx), cx + round(31 * self.win.sx)
        y0, y1 = cy + round(8 * self.win.sy), cy + round(31 * self.win.sy)
        return frozenset((x - cx, y - cy) for y in range(y0, y1) for x in range(x0, x1) if light(*self.rgb(x, y)))

    def inner(self):
        """The part of a badge compared: its border is left for the shifts."""
        return round(14 * self.win.sx), round(29 * self.win.sx), round(10 * self.win.sy), round(29 * self.win.sy)


def light(r, g, b):
    """The cream fill of a badge's digits: lighter than the card's parchment, warmer than a priest's robe."""
    return r >= 242 and g >= 228 and 195 <= b <= g - 12


def badge_difference(a, b, inner):
    """Pixels two badges differ by, the best of a shift of up to two pixels either way (spots fall between pixels)."""
    x0, x1, y0, y1 = inner
    a_in = {p for p in a if x0 <= p[0] < x1 and y0 <= p[1] < y1}
    best = None
    for dx in range(-2, 3):
        for dy in range(-2, 3):
            moved = {(x + dx, y + dy) for x, y in b}
            b_in = {p for p in moved if x0 <= p[0] < x1 and y0 <= p[1] < y1}
            d = len(a_in ^ b_in)
            best = d if best is None else min(best, d)
    return best, len(a_in)


def twins(frame):
    """Pairs of spots holding cards with the same badge (the open tab's kind, the same level)."""
    cards = [(s, frame.card(s)) for s in ((x, y) for y in SPOT_Y for x in SPOT_X)]
    cards = [(s, c) for s, c in cards if c is not None]
    pairs = []
    for i in range(len(cards)):
        for j in range(i + 1, len(cards)):
            d, size = badge_difference(cards[i][1], cards[j][1], frame.inner())
            if size and d <= 4:
                pairs.append((d, cards[i][0], cards[j][0]))
    pairs.sort()
    used, out = set(), []
    for _, a, b in pairs:
        if a in used or b in used:
            continue
        used.update((a, b))
        out.append((a, b))
    return out, len(cards)


class Player:
    def __init__(self, win):
        self.win = win
        self.tab = 0
        self.merges = self.spawns = self.buys = self.blessing_taps = 0

    def clear(self):
        """Closes whatever dialog is up (a welcome back, a reward) before playing on the board."""
        for _ in range(3):
            if not self.win.look().dimmed():
                return
            self.win.key("Escape", 0.4)

    def board_round(self):
        frame = self.win.look()
        pairs, held = twins(frame)
        for a, b in pairs[:4]:
            self.win.drag(a, b)
            self.merges += 1
        if held < len(SPOT_X) * len(SPOT_Y) - 1:
            for _ in range(2):
                self.win.click(FLASK, 0.25)
                self.spawns += 1

    def next_tab(self):
        self.tab = (self.tab + 1) % len(TABS)
        self.win.click(TABS[self.tab], 0.4)

    def barracks(self, presses=4, relics=False):
        self.win.click(BARRACKS, 0.8)
        for t in BARRACKS_TABS:
            self.win.click(t, 0.4)
            for _ in range(presses):
                self.win.click(BARRACKS_BUY, 0.25)
                self.buys += 1
            if relics:
                for r in RELIC_BUTTONS:
                    self.win.click(r, 0.5)
        self.win.key("Escape", 0.5)

    def hero(self):
        self.win.click(HERO, 0.8)
        self.win.key("Escape", 0.5)

    def blessings(self, shoot=None):
        self.win.click(SPRING, 0.8)
        for b in BLESSINGS:
            self.win.click(b, 0.4)
            self.blessing_taps += 1
        if shoot:
            self.win.shot(shoot)
        self.win.key("Escape", 0.5)

    def play(self, seconds, shots_at=()):
        """Plays for this many seconds, shooting the battle at the given minutes (and playing on for the last of them)."""
        start = time.monotonic()
        due = sorted(shots_at)
        last_buy = last_tab = last_hero = last_spring = start
        while (now := time.monotonic()) - start < seconds or due:
            if due and now - start >= due[0] * 60:
                m = due.pop(0)
                self.clear()
                self.win.shot(f"{m:g}min")
                print(f"play: {m:g} min: {self.merges} drags, {self.spawns} flask taps, {self.buys} barracks presses", flush=True)
                continue
            self.clear()
            self.board_round()
            if now - last_tab > 6:
                self.next_tab(); last_tab = now
            if now - last_buy > 40:
                self.barracks(); last_buy = now
            if now - last_hero > 180:
                self.hero(); last_hero = now
            if now - last_spring > 150:
                self.blessings(); last_spring = now
            time.sleep(0.3)


def spring_save(folder, seed):
    """A save two minutes of play before the spring opens: every barracks at 50 and stage 500 already, 21 h not yet played."""
    import json
    import tempfile
    out = tempfile.mkdtemp()
    subprocess.run(["dotnet", "run", "-c", "Release", "--project", os.path.join(ROOT, "tools/autoplay"), "--",
                    "--hours", "21", "--seed", str(seed), "--save-at", "20.9", "--out", out], check=True, stdout=subprocess.DEVNULL)
    save = json.load(open(os.path.join(out, "save-at-20.9h", "data.dat")))
    barracks = [g["level"] for g in save["player_gear_data"] if 2 <= g["id"] <= 5]
    if len(barracks) < 4 or min(barracks) < 50 or max(save.get("run_best_stage", 0), save["level_process"]) < 500:
        sys.exit(f"play: after 20.9 h the autoplayer's run is not ready for the spring (barracks {barracks}, "
                 f"best stage {save.get('run_best_stage')}): try another --seed")
    os.makedirs(folder, exist_ok=True)
    shutil.copy(os.path.join(out, "save-at-20.9h", "data.dat"), os.path.join(folder, "data.dat"))
    stats = {"seconds_played": 21 * 3600 - 120, "best_stage": max(save.get("run_best_stage", 0), save["level_process"]),
             "adverts_watched": save.get("adConNum", 0), "started": time.strftime("%Y-%m-%d", time.localtime(time.time() - 2 * 86400))}
    json.dump(stats, open(os.path.join(folder, "stats.json"), "w"))
    shutil.rmtree(out)
    print(f"play: {folder} holds a save two minutes before the spring (barracks {barracks}, stage {save['level_process']})")


def main():
    if "--spring-save" in sys.argv:
        sp = argparse.ArgumentParser()
        sp.add_argument("--spring-save", required=True)
        sp.add_argument("--seed", type=int, default=11)
        a = sp.parse_args()
        spring_save(a.spring_save, a.seed)
        return
    ap = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    ap.add_argument("--data-dir", required=True)
    ap.add_argument("--shots", required=True)
    ap.add_argument("--size")
    ap.add_argument("--lang")
    ap.add_argument("--minutes", type=float, default=20)
    ap.add_argument("--shot-at", default="1,5,10,20")
    ap.add_argument("--prefix", default="play")
    ap.add_argument("--rebirth", action="store_true", help="wait for the holy spring, take the rebirth, then play")
    ap.add_argument("--game", help="an executable to play instead of the source's Debug build")
    a = ap.parse_args()
    os.makedirs(a.shots, exist_ok=True)
    if a.game:
        game = [a.game]
    else:
        subprocess.run(["dotnet", "build", "-v", "q", "-nologo", os.path.join(ROOT, "src/Desktop")], check=True, stdout=subprocess.DEVNULL)
        game = [os.path.join(ROOT, "src/Desktop/bin/Debug/net10.0/MergeLegion")]
    flags = ["--data-dir", a.data_dir, "--no-pause-on-blur"]
    if a.size: flags += ["--size", a.size]
    if a.lang: flags += ["--lang", a.lang]
    log = open(os.path.join(a.shots, f"{a.prefix}-game.log"), "w")
    # Windows of the class already there (another game on the display) are not ours.
    before = set(subprocess.run(["xdotool", "search", "--class", "MergeLegion"], capture_output=True, text=True).stdout.split())
    proc = subprocess.Popen(game + flags, stdout=log, stderr=subprocess.STDOUT)
    try:
        wid = None
        for _ in range(100):
            r = subprocess.run(["xdotool", "search", "--onlyvisible", "--class", "MergeLegion"], capture_output=True, text=True)
            new = [w for w in r.stdout.split() if w not in before]
            if new:
                wid = new[-1]; break
            time.sleep(0.2)
        if wid is None:
            sys.exit("play: the game window did not appear")
        time.sleep(3)
        win = Window(wid, a.data_dir, a.shots, a.prefix)
        print(f"play: window {wid} {win.w}x{win.h}", flush=True)
        win.shot("login")
        win.key("Return", 3)
        player = Player(win)
        player.clear()
        win.shot("start")
        shots = [float(m) for m in a.shot_at.split(",") if m]
        if a.rebirth:
            # Play on until the spring's button shows (a toast says so), as a player would.
            waited = time.monotonic()
            while time.monotonic() - waited < 600:
                player.clear()
                player.board_round()
                if spring_shown(win):
                    if open_spring(win):
                        break
                    player.clear()
                time.sleep(1)
            else:
                sys.exit("play: the holy spring did not open in ten minutes")
            print(f"play: the spring showed after {time.monotonic() - waited:.0f} s", flush=True)
            win.key("Escape", 0.8)
            win.shot("spring-shown")
            # The last coins of the run go on relics and barracks: they are lost at the rebirth anyway.
            player.barracks(presses=2, relics=True)
            win.click(GEAR, 0.8); win.click(SETTINGS_STATS, 0.8); win.shot("stats-before"); win.key("Escape")
            win.click(SPRING, 1.0)
            win.shot("spring")
            win.click(SPRING_GOALS, 1.0); win.shot("goals"); win.key("Escape", 0.8)
            win.click(SPRING, 1.0)
            win.key("Return", 4)
            win.shot("reborn")
            player.clear()
            player.blessings(shoot="blessings-bought")
            win.shot("second-run-start")
        player.play(a.minutes * 60, shots)
        player.clear()
        player.blessings(shoot="spring-end")
        win.click(SPRING, 1.0); win.click(SPRING_GOALS, 1.0); win.shot("goals-end")
        win.wheel((270, 500), 6); win.shot("goals-end-scrolled")
        win.wheel((270, 500), 30); win.shot("goals-end-bottom"); win.key("Escape", 0.6)
        win.click(GEAR, 0.8); win.click(SETTINGS_STATS, 0.8); win.shot("stats-end")
        win.click(SETTINGS_HELP, 0.8); win.wheel((270, 500), 30); win.shot("help-end"); win.key("Escape")
        win.click(BARRACKS, 0.8); win.shot("barracks-end"); win.key("Escape")
        win.click(HERO, 0.8); win.shot("hero-end"); win.key("Escape")
        print(f"play: done: {player.merges} drags, {player.spawns} flask taps, {player.buys} barracks presses, {player.blessing_taps} blessing taps", flush=True)
    finally:
        proc.terminate()
        try:
            proc.wait(20)
        except subprocess.TimeoutExpired:
            proc.kill()


def spring_shown(win):
    """The spring's button: a blue flask over the battle's top right, its label outlined in dark."""
    f = win.look()
    if f.dimmed():
        return False
    blue = sum(1 for y in range(100, 145) for x in range(478, 510)
               if (lambda r, g, b: b > 180 and r < 100)(*f.rgb(*win.at((x, y)))))
    dark = sum(1 for y in range(148, 172) for x in range(474, 512) if sum(f.rgb(*win.at((x, y)))) < 200)
    return blue >= 150 and 40 <= dark <= 400


def open_spring(win):
    """Taps the spring's button; True when its page opened (the screen dims behind a dialog)."""
    win.click(SPRING, 1.0)
    return win.look().dimmed()


if __name__ == "__main__":
    main()
