#!/usr/bin/env python3
"""File work for tools/publish.sh that the shell has no tool for on every machine.

  package_files.py zip ARCHIVE DIR        pack DIR (as its own top folder) into a .zip, keeping
                                          the Unix modes so macOS and Linux keep the executable bit
  package_files.py thin ARCH FILE...      keep only the ARCH (x86_64 or arm64) slice of universal
                                          macOS libraries; the slice keeps its own signature
  package_files.py check-windows EXE      the executable is a windowed (GUI) program with an icon
  package_files.py check-macos APP VERSION
                                          the bundle's Info.plist names an executable that is there,
                                          executable and signed, an icon that is there, and VERSION

Only the standard library is used.
"""
import os
import plistlib
import struct
import sys
import zipfile

CPU = {"x86_64": 0x01000007, "arm64": 0x0100000C}
FAT_MAGIC = 0xCAFEBABE
MACHO_64 = 0xFEEDFACF
LC_CODE_SIGNATURE = 0x1D


def fail(message):
    print(f"package check failed: {message}", file=sys.stderr)
    sys.exit(1)


def pack_zip(archive, folder):
    folder = os.path.abspath(folder)
    base = os.path.dirname(folder)
    with zipfile.ZipFile(archive, "w", zipfile.ZIP_DEFLATED, compresslevel=9) as z:
        for top, dirs, files in os.walk(folder):
            dirs.sort()
            z.write(top, os.path.relpath(top, base))
            for name in sorted(files):
                path = os.path.join(top, name)
                z.write(path, os.path.relpath(path, base))


def thin(arch, files):
    wanted = CPU[arch]
    for path in files:
        with open(path, "rb") as f:
            data = f.read()
        if struct.unpack(">I", data[:4])[0] != FAT_MAGIC:
            continue
        count = struct.unpack(">I", data[4:8])[0]
        for i in range(count):
            cpu, _, offset, size, _ = struct.unpack(">iiIII", data[8 + 20 * i : 28 + 20 * i])
            if cpu == wanted:
                with open(path, "wb") as f:
                    f.write(data[offset : offset + size])
                break
        else:
            fail(f"{path} has no {arch} part")


def check_windows(exe):
    with open(exe, "rb") as f:
        data = f.read()
    pe = struct.unpack("<I", data[0x3C:0x40])[0]
    if data[pe : pe + 4] != b"PE\0\0":
        fail(f"{exe} is not a Windows program")
    sections, optional_size = struct.unpack("<H", data[pe + 6 : pe + 8])[0], struct.unpack("<H", data[pe + 20 : pe + 22])[0]
    optional = pe + 24
    if struct.unpack("<H", data[optional + 68 : optional + 70])[0] != 2:
        fail(f"{exe} opens a console window (its subsystem is not the windowed one)")
    resources_rva = struct.unpack("<I", data[optional + 112 + 16 : optional + 112 + 20])[0]
    table = optional + optional_size
    start = None
    for i in range(sections):
        s = table + 40 * i
        size, address, _, raw = struct.unpack("<IIII", data[s + 8 : s + 24])
        if address <= resources_rva < address + size:
            start = resources_rva - address + raw
    if start is None:
        fail(f"{exe} has no resources")
    named, numbered = struct.unpack("<HH", data[start + 12 : start + 16])
    types = {struct.unpack("<I", data[start + 16 + 8 * i : start + 20 + 8 * i])[0] for i in range(named + numbered)}
    if not {3, 14} <= types:  # RT_ICON, RT_GROUP_ICON
        fail(f"{exe} has no icon")


def check_macos(app, version):
    with open(os.path.join(app, "Contents", "Info.plist"), "rb") as f:
        info = plistlib.load(f)
    for key in ("CFBundleName", "CFBundleExecutable", "CFBundleIconFile", "CFBundleIdentifier", "LSMinimumSystemVersion"):
        if not info.get(key):
            fail(f"Info.plist has no {key}")
    if info.get("CFBundleShortVersionString") != version:
        fail(f"Info.plist says version {info.get('CFBundleShortVersionString')}, not {version}")
    program = os.path.join(app, "Contents", "MacOS", info["CFBundleExecutable"])
    if not os.access(program, os.X_OK):
        fail(f"{program} is missing or not executable")
    with open(program, "rb") as f:
        data = f.read()
    magic, _, _, _, commands = struct.unpack("<IiiII", data[:20])
    if magic != MACHO_64:
        fail(f"{program} is not a 64-bit macOS program")
    at, signed = 32, False
    for _ in range(commands):
        command, size = struct.unpack("<II", data[at : at + 8])
        signed |= command == LC_CODE_SIGNATURE
        at += size
    if not signed:
        fail(f"{program} is not signed (Apple silicon refuses to run unsigned code)")
    if not os.path.isfile(os.path.join(app, "Contents", "Resources", info["CFBundleIconFile"])):
        fail("the icon named in Info.plist is not in Contents/Resources")
    if not os.path.isdir(os.path.join(app, "Contents", "Resources", "content", "levels")):
        fail("the game's content is not in Contents/Resources")


if __name__ == "__main__":
    command, args = sys.argv[1], sys.argv[2:]
    if command == "zip":
        pack_zip(*args)
    elif command == "thin":
        thin(args[0], args[1:])
    elif command == "check-windows":
        check_windows(*args)
    elif command == "check-macos":
        check_macos(*args)
    else:
        fail(f"unknown command {command}")
