#!/usr/bin/env bash
# Checks the players' packages.
#   scripts/package-check.sh build OUT_DIR    clones the repository afresh, builds every package
#                                             into OUT_DIR, unpacks the Linux one in a temporary
#                                             folder and plays it under Xvfb with a new data folder
#   scripts/package-check.sh layout OUT_DIR   checks what the Windows and macOS packages in OUT_DIR
#                                             hold (scripts/wine-check.sh plays the Windows one)
# PACKAGE_CHECK_DISPLAY=N runs Xvfb on display N (default: the first free one).
# Needs: git, dotnet, tar, zip, xvfb-run, xauth, xprop (x11-utils), python3, appstreamcli (appstream),
# desktop-file-validate (desktop-file-utils).
set -euo pipefail

mode="${1:-}"; out="${2:-}"
[ -n "$mode" ] && [ -n "$out" ] || { echo "usage: $0 build|layout OUT_DIR" >&2; exit 2; }
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
fail() { echo "package-check: FAIL: $*" >&2; exit 1; }
say() { echo "package-check: $*"; }

# install.sh and uninstall.sh on a desktop that an earlier version installed into (another id).
install_check() {
  local top="$1" home="$work/home with space" old=merge-legion id=io.github.mergelegion
  mkdir -p "$home/applications" "$home/icons/hicolor/16x16/apps"
  touch "$home/applications/$old.desktop" "$home/icons/hicolor/16x16/apps/$old.png"
  XDG_DATA_HOME="$home" "$top/install.sh" >/dev/null || fail "install.sh failed"
  [ -s "$home/applications/$id.desktop" ] && [ -s "$home/icons/hicolor/512x512/apps/$id.png" ] && [ -s "$home/metainfo/$id.metainfo.xml" ] \
    || fail "install.sh did not add the entry, the icons and the metainfo"
  grep -q "^Exec=\"$top/bin/MergeLegion\"$" "$home/applications/$id.desktop" || fail "the installed entry starts $(grep ^Exec= "$home/applications/$id.desktop")"
  [ ! -e "$home/applications/$old.desktop" ] && [ ! -e "$home/icons/hicolor/16x16/apps/$old.png" ] || fail "install.sh left the earlier version's entry beside the new one"
  XDG_DATA_HOME="$home" "$top/uninstall.sh" >/dev/null || fail "uninstall.sh failed"
  [ -z "$(find "$home" -type f)" ] || fail "uninstall.sh left $(find "$home" -type f | head -3)"
  # An earlier install alone is taken out as well.
  touch "$home/applications/$old.desktop"
  XDG_DATA_HOME="$home" "$top/uninstall.sh" >/dev/null && [ ! -e "$home/applications/$old.desktop" ] || fail "uninstall.sh does not take out an earlier version's entry"
  say "install.sh and uninstall.sh replace and remove an earlier install"
}

build() {
  for tool in git dotnet tar zip xvfb-run xauth xprop python3 appstreamcli desktop-file-validate; do
    command -v "$tool" >/dev/null || fail "$tool is not installed"
  done
  work="$(mktemp -d)"
  trap 'rm -rf "$work"' EXIT
  local clone="$work/clone"
  # What is committed, nothing the working tree has besides.
  git clone -q --no-hardlinks "$root" "$clone"
  local version
  version="$(cd "$clone" && dotnet msbuild src/Desktop -getProperty:Version -nologo)"
  (cd "$clone" && bash scripts/package.sh "$version") || fail "scripts/package.sh failed"
  mkdir -p "$out"
  cp "$clone"/dist/* "$out/"
  echo "$version" > "$out/VERSION"
  (cd "$out" && sha256sum --quiet -c SHA256SUMS) || fail "the archives do not match SHA256SUMS"
  for f in "$out"/MergeLegion-"$version"-*; do
    grep -q " ${f##*/}\$" "$out/SHA256SUMS" || fail "SHA256SUMS does not list ${f##*/}"
  done

  local tarball="$out/MergeLegion-$version-linux-x64.tar.gz"
  [ -f "$tarball" ] || fail "no $tarball"
  mkdir "$work/unpacked"
  tar -C "$work/unpacked" -xzf "$tarball"
  local top="$work/unpacked/MergeLegion-$version-linux-x64"
  for f in MergeLegion install.sh uninstall.sh bin/MergeLegion; do
    [ -x "$top/$f" ] || fail "$f is missing or not executable in the tarball"
  done
  local id=io.github.mergelegion
  for f in LICENSE.txt THIRD-PARTY-NOTICES.txt README.txt share/applications/$id.desktop share/metainfo/$id.metainfo.xml \
           share/icons/hicolor/16x16/apps/$id.png share/icons/hicolor/512x512/apps/$id.png; do
    [ -s "$top/$f" ] || fail "$f is missing from the tarball"
  done
  grep -q "^## Play" "$top/README.txt" && grep -q "^## 中文说明" "$top/README.txt" || fail "README.txt lacks its English or its Chinese half"
  grep -qx "StartupWMClass=MergeLegion" "$top/share/applications/$id.desktop" || fail "the desktop entry names no StartupWMClass"
  grep -qx "Icon=$id" "$top/share/applications/$id.desktop" || fail "the desktop entry's icon is not $id"
  # What a software centre reads of the game, as strictly as its own validator reads it.
  appstreamcli validate --no-net "$top/share/metainfo/$id.metainfo.xml" >"$work/metainfo.out" 2>&1 \
    || { cat "$work/metainfo.out" >&2; fail "the AppStream metainfo does not validate"; }
  grep -q 'version="'"$version"'" date="[0-9]\{4\}-[0-9][0-9]-[0-9][0-9]"' "$top/share/metainfo/$id.metainfo.xml" \
    || fail "the metainfo names no release $version with its date"
  desktop-file-validate "$top/share/applications/$id.desktop" || fail "the desktop entry does not validate"
  install_check "$top"
  [ "$("$top/MergeLegion" --version)" = "MergeLegion $version" ] || fail "--version does not print $version"

  # A fresh player: new data folder, the game's own window, the first frame drawn, a clean quit.
  local data="$work/data" shot="$work/first.png" display_args=(-a)
  [ -n "${PACKAGE_CHECK_DISPLAY:-}" ] && display_args=(-n "$PACKAGE_CHECK_DISPLAY")
  mkdir "$data"
  set +e
  timeout 180 xvfb-run "${display_args[@]}" -s "-screen 0 1080x1920x24" bash -c '
    "$1" --data-dir "$2" --size 540x960 --frames 900 --fast --screenshot "$3" >"$2.out" 2>&1 &
    pid=$!
    # The window class and title, looked up while the game runs (it lives a few seconds).
    for _ in $(seq 100); do
      for id in $(xwininfo -root -children 2>/dev/null | grep -o "^ *0x[0-9a-f]*"); do
        xprop -id "$id" WM_CLASS 2>/dev/null | grep -o "\".*\"" >>"$2.class"
        xprop -id "$id" _NET_WM_NAME 2>/dev/null | grep -o "\".*\"" >>"$2.title"
      done
      grep -qx "\"圣水军团\"" "$2.title" 2>/dev/null && break
      sleep 0.1
    done
    wait "$pid"' _ "$top/MergeLegion" "$data" "$shot"
  local status=$?
  set -e
  if [ "$status" -ne 0 ]; then
    grep -v '^ALSA lib' "$data.out" | tail -20 >&2 || true
    fail "the packaged game exited with status $status"
  fi
  grep -q '"MergeLegion", "MergeLegion"' "$data.class" 2>/dev/null || fail "the window's class is not MergeLegion: $(cat "$data.class" 2>/dev/null)"
  grep -qx '"圣水军团"' "$data.title" 2>/dev/null || fail "the window's title is not 圣水军团: $(sort -u "$data.title" 2>/dev/null | tr '\n' ' ')"
  grep -q "first_frame_ms=" "$data/game.log" || fail "the game drew no frame: $(tail -3 "$data/game.log")"
  grep -q "the game stepped 900" "$data/game.log" || fail "the game did not step 900 frames: $(grep closing "$data/game.log" || echo no closing line)"
  if grep -q "could not start\|the game failed\|\[error\]" "$data/game.log"; then
    grep "could not start\|the game failed\|\[error\]" "$data/game.log" | cut -c1-300 >&2
    fail "the game reported an error"
  fi
  python3 "$root/scripts/playcheck.py" package-check "$data/data.dat" "$shot" 540x960 || fail "the save or the first frame is not right"
  say "linux-x64 package: unpacked, started, drew its first frame ($(grep -o 'first_frame_ms=[0-9]*' "$data/game.log")), quit cleanly, saved"
  say "packages: $(cd "$out" && ls -s --block-size=M ./*.tar.gz ./*.zip | tr '\n' ' ')"
}

layout() {
  [ -f "$out/VERSION" ] || fail "no packages in $out (run '$0 build $out' first)"
  python3 - "$out" "$(cat "$out/VERSION")" "$root/assets/icon/icon-16.png" "$root/scripts" <<'PY'
import os, plistlib, stat, struct, sys, zipfile
out, version, icon16 = sys.argv[1], sys.argv[2], open(sys.argv[3], "rb").read()
sys.path.insert(0, sys.argv[4])
from peread import read_pe, version_strings
problems = []

def names(z):
    return {i.filename: i for i in z.infolist()}

def executable(info):
    return bool((info.external_attr >> 16) & stat.S_IXUSR)

def common(entries, top):
    for f in ("LICENSE.txt", "THIRD-PARTY-NOTICES.txt", "README.txt"):
        if top + f not in entries:
            problems.append(f"{top}{f} is missing")

win = f"MergeLegion-{version}-win-x64"
with zipfile.ZipFile(os.path.join(out, win + ".zip")) as z:
    entries = names(z)
    common(entries, win + "/")
    # The program at the top and nothing in the way: one file, with OpenAL Soft beside it.
    top_level = sorted({name[len(win) + 1:].split("/")[0] for name in entries if name.startswith(win + "/")} - {""})
    expected = ["LICENSE.txt", "MergeLegion.exe", "README.txt", "THIRD-PARTY-NOTICES.txt", "openal.dll"]
    if top_level != expected:
        problems.append(f"{win}/ holds {top_level}, not {expected}")
    exe = z.read(f"{win}/MergeLegion.exe")
    try:
        subsystem, resources = read_pe(exe)
    except (ValueError, struct.error) as e:
        problems.append(f"MergeLegion.exe is no Windows program ({e})")
        subsystem, resources = 0, {}
    if subsystem != 2:
        problems.append("MergeLegion.exe would open a console window (not a windowed program)")
    # The .ico's images are the icon's PNGs, so the smallest one shows whether the icon is in.
    if not any(icon16 in block for block in resources.get(3, [])):
        problems.append("MergeLegion.exe carries no game icon")
    manifest = b"".join(resources.get(24, [])).decode("utf-8", "replace")
    for needed in ("PerMonitorV2", "<dpiAware", "<activeCodePage"):
        if needed not in manifest:
            problems.append(f"MergeLegion.exe's manifest has no {needed}")
    info = version_strings(resources[16][0]) if resources.get(16) else {}
    if "Copyright" not in info.get("LegalCopyright", "") or not info.get("ProductVersion", "").startswith(version):
        problems.append(f"MergeLegion.exe's version info lacks the copyright or version: {info}")
    notices = z.read(f"{win}/THIRD-PARTY-NOTICES.txt").decode("utf-8")
    for name in ("MonoGame", "FontStashSharp", "SDL", "OpenAL Soft", "NVorbis", "StbImageSharp", "Noto Sans SC", "SIL Open Font License", ".NET runtime", "Written offer"):
        if name not in notices:
            problems.append(f"THIRD-PARTY-NOTICES.txt does not name {name}")

for rid in ("osx-arm64", "osx-x64"):
    mac = f"MergeLegion-{version}-{rid}"
    path = os.path.join(out, mac + ".zip")
    if not os.path.exists(path):
        problems.append(f"{mac}.zip is missing")
        continue
    with zipfile.ZipFile(path) as z:
        entries = names(z)
        common(entries, mac + "/")
        contents = f"{mac}/MergeLegion.app/Contents/"
        if contents + "Info.plist" not in entries:
            problems.append(f"{contents}Info.plist is missing")
            continue
        plist = plistlib.loads(z.read(contents + "Info.plist"))
        program = contents + "MacOS/" + plist.get("CFBundleExecutable", "?")
        if program not in entries or not executable(entries[program]):
            problems.append(f"{program} is missing or not executable")
        elif z.read(program)[:4] not in (b"\xcf\xfa\xed\xfe", b"\xca\xfe\xba\xbe"):
            problems.append(f"{program} is no macOS program")
        icon = contents + "Resources/" + plist.get("CFBundleIconFile", "?")
        if icon not in entries or z.read(icon)[:4] != b"icns":
            problems.append(f"{icon} is missing or no .icns")
        if plist.get("CFBundleShortVersionString") != version or plist.get("CFBundlePackageType") != "APPL":
            problems.append(f"{mac}: Info.plist has the wrong version or type")
        if plist.get("NSSupportsAutomaticGraphicsSwitching") is not True or plist.get("NSHighResolutionCapable") is not True:
            problems.append(f"{mac}: Info.plist does not allow graphics switching and high resolution")
        for f in ("libSDL2-2.0.0.dylib", "libopenal.dylib", "assets/config/game_config.json"):
            if contents + "MacOS/" + f not in entries:
                problems.append(f"{contents}MacOS/{f} is missing")

for p in problems:
    print(f"package-check: {p}", file=sys.stderr)
if problems:
    sys.exit(1)
print(f"package-check: win-x64 holds one windowed .exe (icon, DPI-aware manifest, version info {info.get('LegalCopyright')!r}) and openal.dll; osx packages hold .app bundles with Info.plist and .icns; all the notices")
PY
}

case "$mode" in
  build) build ;;
  layout) layout ;;
  *) echo "usage: $0 build|layout OUT_DIR" >&2; exit 2 ;;
esac
