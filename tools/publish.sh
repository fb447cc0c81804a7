#!/usr/bin/env bash
# Makes the player packages: for each system, a self-contained ReadyToRun build of the game (no .NET
# needed on the player's machine) with the content, the font licence and a short player README,
# packed as hushland-<version>-<rid>.tar.gz (Linux) or .zip (Windows, macOS). The debug symbols go
# into hushland-<version>-<rid>-symbols.tar.gz beside it, to read crash reports with.
#
#   linux-x64   the game folder with a .desktop entry and its icon
#   win-x64     the game folder; Hushland.exe is a windowed program with the game's icon
#   osx-x64, osx-arm64
#               Hushland.app (Info.plist, icon, program and libraries inside) for Intel / Apple silicon
#
# Usage: tools/publish.sh [RID...]        (default: all four; any of them builds on any system)
# Output: artifacts/packages/, or the folder in HUSHLAND_PACKAGES.
# Needs the .NET SDK, tar and gzip; the .zip packages also need python3.
# The build settings are the publish profiles in src/Hushland.Desktop/Properties/PublishProfiles.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/.." && pwd)"
project="$root/src/Hushland.Desktop"
out="${HUSHLAND_PACKAGES:-$root/artifacts/packages}"
rids=("$@")
((${#rids[@]})) || rids=(linux-x64 win-x64 osx-x64 osx-arm64)

for rid in "${rids[@]}"; do
  [[ -f "$project/Properties/PublishProfiles/$rid.pubxml" ]] || { echo "no player build for '$rid' (linux-x64, win-x64, osx-x64, osx-arm64)" >&2; exit 2; }
  [[ $rid == linux-* ]] || command -v python3 >/dev/null || { echo "the $rid package needs python3" >&2; exit 2; }
done

version="$(dotnet msbuild "$project" -getProperty:Version -nologo)"
mkdir -p "$out"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# tar with the same names, order and owner whoever packs it.
pack_tar() { tar -C "$(dirname "$2")" --sort=name --owner=0 --group=0 --numeric-owner -czf "$1" "$(basename "$2")"; }

for rid in "${rids[@]}"; do
  name="hushland-$version-$rid"
  echo "== $name"
  stage="$work/$rid/publish"
  dotnet publish "$project" -c Release -p:PublishProfile="$rid" -o "$stage" --nologo -v quiet

  symbols="$work/$rid/$name-symbols"
  mkdir -p "$symbols"
  find "$stage" -name '*.pdb' -exec mv -t "$symbols" {} +
  # Files as a player's system expects them: readable by all, only programs executable.
  chmod -R u=rwX,go=rX "$stage"
  find "$stage" -type f -exec chmod a-x {} +

  pkg="$work/$rid/$name"
  mkdir -p "$pkg"
  case "$rid" in
    linux-*)
      mv "$stage"/* "$pkg/"
      chmod a+x "$pkg/Hushland"
      cp "$root/packaging/linux/hushland.desktop" "$root/packaging/icon/hushland.png" "$pkg/"
      install -m 755 "$root/packaging/linux/install-desktop-entry.sh" "$pkg/"
      system=linux
      ;;
    win-*)
      mv "$stage"/* "$pkg/"
      python3 "$here/package_files.py" check-windows "$pkg/Hushland.exe"
      system=windows
      ;;
    osx-*)
      app="$pkg/Hushland.app/Contents"
      mkdir -p "$app/MacOS" "$app/Resources"
      mv "$stage/content" "$app/Resources/"
      mv "$stage"/* "$app/MacOS/"
      chmod a+x "$app/MacOS/Hushland"
      cp "$root/packaging/icon/hushland.icns" "$app/Resources/Hushland.icns"
      # CFBundleShortVersionString is numbers only; a pre-release tag stays in the package name.
      sed "s/@VERSION@/${version%%[-+]*}/g" "$root/packaging/macos/Info.plist" >"$app/Info.plist"
      if [[ $rid == osx-arm64 ]]; then arch=arm64; else arch=x86_64; fi
      python3 "$here/package_files.py" thin "$arch" "$app"/MacOS/*.dylib
      python3 "$here/package_files.py" check-macos "$pkg/Hushland.app" "${version%%[-+]*}"
      system=macos
      ;;
  esac
  if [[ $rid == osx-arm64 ]]; then note="this package is for Macs with Apple silicon (M1 and later)."
  elif [[ $rid == osx-* ]]; then note="this package is for Macs with an Intel processor."
  else note=""; fi
  {
    printf 'Hushland %s (%s)\n\n' "$version" "$rid"
    sed "s/@ARCH_NOTE@/$note/" "$root/packaging/$system/README.txt"
    echo
    cat "$root/packaging/README.txt"
  } >"$pkg/README.txt"
  cp "$root/content/fonts/OFL.txt" "$pkg/OFL.txt"

  if [[ $rid == linux-* ]]; then
    pack_tar "$out/$name.tar.gz" "$pkg"
  else
    rm -f "$out/$name.zip"
    python3 "$here/package_files.py" zip "$out/$name.zip" "$pkg"
  fi
  pack_tar "$out/$name-symbols.tar.gz" "$symbols"
  packed=$(ls "$out/$name".* | grep -v symbols)
  echo "   $(basename "$packed"): $(du -k "$packed" | cut -f1) KB packed, $(du -sk "$pkg" | cut -f1) KB unpacked; symbols $(du -k "$out/$name-symbols.tar.gz" | cut -f1) KB"
done
