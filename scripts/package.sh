#!/usr/bin/env bash
# Builds the players' packages into dist/: self-contained, ReadyToRun builds that need no .NET.
#   MergeLegion-VERSION-linux-x64.tar.gz   folder with bin/ (trimmed, one file), the desktop entry, icons, install.sh
#   MergeLegion-VERSION-win-x64.zip        folder with MergeLegion.exe (windowed, with its icon; one file) and openal.dll
#   MergeLegion-VERSION-osx-arm64.zip      MergeLegion.app (and the same for osx-x64)
# usage: scripts/package.sh [VERSION]   (default: <Version> of Directory.Build.props)
# PACKAGE_RIDS="linux-x64" limits the systems built. Beside them, SHA256SUMS. Needs: dotnet, tar, zip, sha256sum.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
cd "$root"
version="${1:-$(dotnet msbuild src/Desktop -getProperty:Version -nologo)}"
case "$version" in ''|*[!0-9A-Za-z.+-]*) echo "package: bad version '$version'" >&2; exit 2;; esac
rids="${PACKAGE_RIDS:-linux-x64 win-x64 osx-arm64 osx-x64}"
dist="$root/dist"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$dist"
# The runtime a self-contained build carries: the one this SDK brings.
runtime="$(dotnet msbuild src/Desktop -getProperty:BundledNETCoreAppPackageVersion -nologo)"
for tool in dotnet tar zip; do
  command -v "$tool" >/dev/null || { echo "package: $tool is not installed" >&2; exit 1; }
done

# Publishes one system's build into $2 (more publish properties after it).
publish() {
  local rid="$1" out="$2"; shift 2
  echo "package: building $rid"
  dotnet publish src/Desktop -c Release -r "$rid" --self-contained -nologo -v quiet \
    -p:PublishReadyToRun=true -p:Version="$version" "$@" -o "$out" >"$work/publish-$rid.log" 2>&1 \
    || { tail -30 "$work/publish-$rid.log" >&2; echo "package: the $rid build failed" >&2; return 1; }
}

# The game's licence, the notices of what ships with it, and those of the .NET runtime it carries.
notices() {
  local rid="$1" into="$2"
  cp LICENSE "$into/LICENSE.txt"
  cp packaging/THIRD-PARTY-NOTICES.txt "$into/THIRD-PARTY-NOTICES.txt"
  local pack="${NUGET_PACKAGES:-$HOME/.nuget/packages}/microsoft.netcore.app.runtime.$rid/$runtime"
  if [ -f "$pack/THIRD-PARTY-NOTICES.TXT" ]; then
    { printf '\n\n%s\n.NET runtime %s — its licence and third-party notices\n%s\n\n' \
        "------------------------------------------------------------------------------" "$runtime" \
        "------------------------------------------------------------------------------"
      tr -d '\r' < "$pack/LICENSE.TXT"; printf '\n\n'; tr -d '\r' < "$pack/THIRD-PARTY-NOTICES.TXT"; } >> "$into/THIRD-PARTY-NOTICES.txt"
  else
    echo "package: the .NET runtime's notices were not found in $pack" >&2; return 1
  fi
}

# The player's half of the README, as plain text beside the game, then the same in Chinese.
readme() {
  awk '/^## Play/ { on = 1 } /^## Develop/ { on = 0 } on' README.md > "$1"
  [ -s "$1" ] || { echo "package: README.md has no '## Play' section" >&2; return 1; }
  { printf '\n'; cat packaging/README.zh.txt; } >> "$1"
}

linux() {
  local rid="$1" name="MergeLegion-$version-$1" top
  top="$work/$name"
  # Trimmed into one file (SDL, OpenAL and the art stay beside it): half the size, and it
  # starts sooner. The macOS builds are not trimmed: they cannot be tried here.
  publish "$rid" "$top/bin" -p:PublishTrimmed=true -p:PublishSingleFile=true
  chmod 0755 "$top/bin/MergeLegion"
  # The desktop's names for the game: the same reverse-DNS id as the macOS bundle's.
  local id=io.github.mergelegion
  mkdir -p "$top/share/applications" "$top/share/metainfo"
  cp "packaging/linux/$id.desktop" "$top/share/applications/"
  # The release's date is its commit's, so the same commit packs the same file.
  sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$(git log -1 --format=%cs 2>/dev/null || date -u +%F)/" \
    "packaging/linux/$id.metainfo.xml" > "$top/share/metainfo/$id.metainfo.xml"
  for png in assets/icon/icon-*.png; do
    local size="${png##*/icon-}"; size="${size%.png}"
    mkdir -p "$top/share/icons/hicolor/${size}x${size}/apps"
    cp "$png" "$top/share/icons/hicolor/${size}x${size}/apps/$id.png"
  done
  install -m 0755 packaging/linux/install.sh packaging/linux/uninstall.sh "$top/"
  ln -s bin/MergeLegion "$top/MergeLegion"
  notices "$rid" "$top"
  readme "$top/README.txt"
  tar -C "$work" --owner=0 --group=0 --numeric-owner -czf "$dist/$name.tar.gz" "$name"
  echo "package: dist/$name.tar.gz ($(du -h "$dist/$name.tar.gz" | cut -f1))"
}

windows() {
  local rid="$1" name="MergeLegion-$version-$1" top
  top="$work/$name"
  # One program a player can find at once: trimmed, everything but OpenAL Soft inside it (the
  # runtime, the libraries and the art unpack into the user's temporary folder at the first start;
  # Wine cannot run a single file that maps its parts in place). OpenAL, under the LGPL, stays a
  # file of its own beside it, so it can be replaced.
  publish "$rid" "$top" -p:PublishTrimmed=true -p:PublishSingleFile=true -p:IncludeAllContentForSelfExtract=true \
    -p:DebugType=embedded
  [ -f "$top/openal.dll" ] || { echo "package: openal.dll is not beside the Windows program" >&2; return 1; }
  notices "$rid" "$top"
  readme "$top/README.txt"
  # Windows' own tools read the texts best with CRLF line ends.
  for f in "$top"/*.txt; do sed -i 's/\r\{0,1\}$/\r/' "$f"; done
  rm -f "$dist/$name.zip"
  (cd "$work" && zip -qr -9 "$dist/$name.zip" "$name")
  echo "package: dist/$name.zip ($(du -h "$dist/$name.zip" | cut -f1))"
}

macos() {
  local rid="$1" name="MergeLegion-$version-$1" top app
  top="$work/$name"
  app="$top/MergeLegion.app/Contents"
  publish "$rid" "$app/MacOS"
  chmod 0755 "$app/MacOS/MergeLegion"
  mkdir -p "$app/Resources"
  cp assets/icon/icon.icns "$app/Resources/MergeLegion.icns"
  # The oldest macOS that .NET 10 supports.
  sed -e "s/@VERSION@/$version/g" -e "s/@MINOS@/14.0/" packaging/macos/Info.plist > "$app/Info.plist"
  printf 'APPL????' > "$app/PkgInfo"
  notices "$rid" "$top"
  cp "$top/LICENSE.txt" "$top/THIRD-PARTY-NOTICES.txt" "$app/Resources/"
  readme "$top/README.txt"
  rm -f "$dist/$name.zip"
  # zip keeps the executable bits, which Finder's unpacker honours.
  (cd "$work" && zip -qr -9 -y "$dist/$name.zip" "$name")
  echo "package: dist/$name.zip ($(du -h "$dist/$name.zip" | cut -f1))"
}

for rid in $rids; do
  case "$rid" in
    linux-*) linux "$rid" ;;
    win-*) windows "$rid" ;;
    osx-*) macos "$rid" ;;
    *) echo "package: unknown system '$rid'" >&2; exit 2 ;;
  esac
done

# Checksums beside the archives, in the form `sha256sum -c SHA256SUMS` reads.
shopt -s nullglob
(cd "$dist" && archives=(MergeLegion-"$version"-*.tar.gz MergeLegion-"$version"-*.zip) && sha256sum "${archives[@]}" > SHA256SUMS)
echo "package: dist/SHA256SUMS"
