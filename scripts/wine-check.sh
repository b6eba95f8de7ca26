#!/usr/bin/env bash
# Plays the Windows package under Wine as a Windows player would meet it: the zip extracted into
# a folder whose path holds spaces and Chinese, MergeLegion.exe started with no flags on a new
# Wine user, the window titled 圣水军团, 登录 pressed, a screenshot (F12) with the game drawn, the
# save in the user's AppData\Roaming\MergeLegion, a second start refused with exit 3, a close of
# the window (as its X button) ending with exit 0, and the save exported.
#   scripts/wine-check.sh OUT_DIR    OUT_DIR holds the packages of 'scripts/package-check.sh build'
# WINE_CHECK_DISPLAY=N runs Xvfb on display N (default: the first free one).
# Needs: wine (Debian's wine and wine64), xvfb-run, xauth, xdotool, xprop and xwininfo (x11-utils), python3.
set -euo pipefail

out="${1:-}"
[ -n "$out" ] || { echo "usage: $0 OUT_DIR" >&2; exit 2; }
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
fail() { echo "wine-check: FAILED: $*" >&2; exit 1; }
say() { echo "wine-check: $*"; }

# Inside Xvfb: the whole check, on a Wine prefix of its own.
inside() {
  local work="$1" zip="$2" version="$3" out_dir="$4"
  export WINEPREFIX="$work/prefix" WINEARCH=win64 WINEDEBUG=-all
  local started=$SECONDS
  # A new prefix, left to finish before the game starts. The .NET and browser installers Wine
  # would offer are not wanted for the boot (the game carries its own runtime).
  WINEDLLOVERRIDES="mscoree=;mshtml=" timeout 300 wineboot -i >"$work/wineboot.log" 2>&1 || { tail -5 "$work/wineboot.log" >&2; fail "wineboot did not finish"; }
  timeout 120 wineserver -w || fail "the Wine server did not settle after wineboot"
  say "Wine prefix made in $((SECONDS - started)) s ($(wine --version 2>/dev/null))"

  local folder="$work/我的 游戏"
  mkdir -p "$folder"
  python3 -c 'import sys, zipfile; zipfile.ZipFile(sys.argv[1]).extractall(sys.argv[2])' "$zip" "$folder"
  local game_dir="$folder/MergeLegion-$version-win-x64"
  [ -f "$game_dir/MergeLegion.exe" ] || fail "no MergeLegion.exe at the top of the zip's folder"
  cd "$game_dir"

  # The first start: the save goes where Windows keeps a user's application data. Wine's user
  # interface is English here, so the game would be too: Chinese is asked for, since a title
  # in Chinese is what Windows used to show as "????".
  timeout 240 wine MergeLegion.exe --lang zh >"$work/first.out" 2>&1 &
  local first=$!

  # The window and its title, looked up while the game runs.
  local window="" title=""
  for _ in $(seq 600); do
    for id in $(xwininfo -root -children 2>/dev/null | grep -o "^ *0x[0-9a-f]*"); do
      # The game's own window once shown (SDL and Wine keep hidden helper windows of the same class).
      if xprop -id "$id" WM_CLASS 2>/dev/null | grep -qi '"mergelegion.exe"' && xwininfo -id "$id" 2>/dev/null | grep -q "IsViewable"; then
        title="$(xprop -id "$id" _NET_WM_NAME 2>/dev/null | sed -n 's/^_NET_WM_NAME(UTF8_STRING) = "\(.*\)"$/\1/p')"
        if [ "$title" != "Default IME" ] && [ -n "$title" ]; then window="$id"; break; fi
      fi
    done
    [ -n "$window" ] && break
    kill -0 "$first" 2>/dev/null || break
    sleep 0.2
  done
  [ -n "$window" ] || { grep -v '^ALSA lib' "$work/first.out" | tail -10 >&2; fail "MergeLegion.exe opened no window"; }
  [ "$title" = "圣水军团" ] || fail "the window's title reads \"$title\", not 圣水军团"
  say "window $window titled \"$title\" after $((SECONDS - started)) s"

  local appdata
  appdata="$(winepath -u "$(wine cmd /c echo %APPDATA% 2>/dev/null | tr -d '\r')" 2>/dev/null)" || fail "cannot name the Wine user's AppData folder"
  local data="${appdata%/}/MergeLegion"
  # Waits until the game's log in the data folder shows a line matching $1.
  logged() {
    for _ in $(seq 300); do
      grep -q "$1" "$data/game.log" 2>/dev/null && return 0
      kill -0 "$first" 2>/dev/null || return 1
      sleep 0.2
    done
    return 1
  }
  logged "scene StartScene" || fail "the title screen did not open in $data ($(tail -3 "$data/game.log" 2>/dev/null || echo no log))"
  # A new player presses 登录 (Enter), plays a few seconds, and takes a screenshot (F12).
  timeout 10 xdotool windowfocus --sync "$window" 2>/dev/null || true
  xdotool key Return
  logged "scene GameScene" || fail "登录 did not lead into the game: $(tail -3 "$data/game.log")"
  sleep 4
  xdotool key F12
  local shot=""
  for _ in $(seq 100); do
    shot="$(find "$data" -maxdepth 1 -name 'screenshot-*.png' | head -1)"
    [ -n "$shot" ] && break
    sleep 0.2
  done
  [ -n "$shot" ] || fail "F12 wrote no screenshot into $data"

  # A second start on the same folder: refused, and its refusal window closes after its frames.
  set +e
  timeout 120 wine MergeLegion.exe --frames 60 >"$work/second.out" 2>&1
  local second=$?
  set -e
  [ "$second" -eq 3 ] || fail "a second start exited with $second, not 3"
  say "a second start was refused with exit 3"

  # The player closes the window: Windows sends it WM_CLOSE, as its X button does.
  wine taskkill /im MergeLegion.exe >"$work/taskkill.out" 2>&1 || fail "taskkill could not reach the game: $(cat "$work/taskkill.out")"
  set +e
  wait "$first"
  local closed=$?
  set -e
  [ "$closed" -eq 0 ] || { grep -v '^ALSA lib' "$work/first.out" | tail -10 >&2; fail "the game exited with $closed after its window was closed"; }
  grep -q "closing after" "$data/game.log" || fail "the game did not run its quit notices: $(tail -3 "$data/game.log")"
  if grep -q "could not start\|the game failed\|\[error\]" "$data/game.log"; then
    grep "could not start\|the game failed\|\[error\]" "$data/game.log" | cut -c1-300 >&2
    fail "the game reported an error"
  fi

  # The save, exported as a player moving to another computer would.
  local export="$work/export.txt" export_win
  export_win="$(winepath -w "$export" 2>/dev/null)"
  timeout 120 wine MergeLegion.exe --export-save "$export_win" >"$work/export.out" 2>&1 || fail "--export-save failed: $(tail -3 "$work/export.out")"
  [ -s "$export" ] || fail "--export-save wrote nothing"

  python3 "$root/scripts/playcheck.py" wine-check "$data/data.dat" "$shot" ">=300x500" || fail "the save or the screenshot is not right"
  cp "$shot" "$out_dir/wine-screenshot.png"
  say "win-x64 package: extracted into a folder with spaces and Chinese, started, logged in, played, closed with exit 0, exported its save; $((SECONDS - started)) s in all (screenshot kept as $out_dir/wine-screenshot.png)"
}

if [ "$out" = "--inside" ]; then
  shift
  inside "$@"
  exit
fi

for tool in wine wineboot wineserver winepath xvfb-run xauth xdotool xprop xwininfo python3; do
  command -v "$tool" >/dev/null || fail "$tool is not installed"
done
[ -f "$out/VERSION" ] || fail "no packages in $out (run 'scripts/package-check.sh build $out' first)"
version="$(cat "$out/VERSION")"
zip="$out/MergeLegion-$version-win-x64.zip"
[ -f "$zip" ] || fail "no $zip"
work="$(mktemp -d)"
cleanup() {
  WINEPREFIX="$work/prefix" wineserver -k >/dev/null 2>&1 || true
  rm -rf "$work"
}
trap cleanup EXIT
display_args=(-a)
[ -n "${WINE_CHECK_DISPLAY:-}" ] && display_args=(-n "$WINE_CHECK_DISPLAY")
timeout 900 xvfb-run "${display_args[@]}" -s "-screen 0 1280x1024x24" bash "$0" --inside "$work" "$zip" "$version" "$(cd "$out" && pwd)" \
  || fail "the Windows package did not pass (see above)"
