#!/usr/bin/env python3
"""Checks that a release archive holds what its system needs to start the game.

    check_archive.py ARCHIVE RID VERSION ICON_PNG

Prints one line per fault and exits 1 when there is any. ICON_PNG is the 256 px icon, which the
Windows executable must carry byte for byte.
"""
import json
import re
import struct
import sys
import tarfile
import zipfile

MACHO_CPU = {"osx-x64": 0x01000007, "osx-arm64": 0x0100000C}
LC_CODE_SIGNATURE = 0x1D


class Archive:
    def __init__(self, path):
        if path.endswith(".zip"):
            self.zip = zipfile.ZipFile(path)
            self.names = set(self.zip.namelist())
        else:
            self.tar = tarfile.open(path)
            self.zip = None
            self.names = {m.name + ("/" if m.isdir() else "") for m in self.tar.getmembers()}

    def read(self, name):
        if self.zip:
            return self.zip.read(name)
        return self.tar.extractfile(name).read()

    def executable(self, name):
        if self.zip:
            return (self.zip.getinfo(name).external_attr >> 16) & 0o111 != 0
        return self.tar.getmember(name).mode & 0o111 != 0


def runtime_files(faults, archive, folder, names):
    for name in names:
        if folder + name not in archive.names:
            faults.append(f"missing {folder}{name}")
    if not any(n.startswith(folder + "content/Resources/") and not n.endswith("/") for n in archive.names):
        faults.append(f"missing the content folder {folder}content/Resources/")
    config = folder + "roadhaul.runtimeconfig.json"
    if config in archive.names:
        options = json.loads(archive.read(config)).get("runtimeOptions", {})
        if "includedFrameworks" not in options or "framework" in options or "frameworks" in options:
            faults.append(f"{config} is not self-contained: it asks for an installed .NET runtime")


def check_linux(faults, archive, version, rid):
    folder = f"roadhaul-{version}-{rid}/"
    runtime_files(faults, archive, folder, ["roadhaul", "roadhaul.dll", "roadhaul.deps.json", "libraylib.so", "libe_sqlite3.so",
                                            "libhostfxr.so", "libcoreclr.so", "roadhaul.desktop", "roadhaul.png", "add-to-menu.sh"])
    for size in (256, 128, 64, 48, 32):
        if f"{folder}icons/hicolor/{size}x{size}/apps/roadhaul.png" not in archive.names:
            faults.append(f"missing the {size} px icon")
    for name in ("roadhaul", "add-to-menu.sh"):
        if folder + name in archive.names and not archive.executable(folder + name):
            faults.append(f"{folder}{name} is not executable")


def check_windows(faults, archive, icon):
    folder = "Roadhaul/"
    runtime_files(faults, archive, folder, ["Roadhaul.exe", "roadhaul.dll", "roadhaul.deps.json", "raylib.dll", "e_sqlite3.dll",
                                            "hostfxr.dll", "coreclr.dll"])
    if folder + "Roadhaul.exe" not in archive.names:
        return
    exe = archive.read(folder + "Roadhaul.exe")
    pe = struct.unpack_from("<I", exe, 0x3C)[0] if exe[:2] == b"MZ" else -1
    if pe < 0 or exe[pe:pe + 4] != b"PE\0\0" or struct.unpack_from("<H", exe, pe + 4)[0] != 0x8664:
        faults.append("Roadhaul.exe is not a 64-bit x86 Windows program")
        return
    subsystem = struct.unpack_from("<H", exe, pe + 24 + 68)[0]
    if subsystem != 2:
        faults.append(f"Roadhaul.exe opens a console window (subsystem {subsystem}, not 2)")
    if icon not in exe:
        faults.append("Roadhaul.exe does not carry the game's icon")
    if b"roadhaul.dll" not in exe:
        faults.append("Roadhaul.exe does not name roadhaul.dll")


def macho(faults, name, data, cpu, signed):
    magic, cputype, _, _, ncmds = struct.unpack_from("<IiIII", data, 0)
    if magic != 0xFEEDFACF or cputype != cpu:
        faults.append(f"{name} is not a 64-bit Mach-O file for this system (cpu {cputype:#x})")
        return
    commands = set()
    at = 32
    for _ in range(ncmds):
        command, size = struct.unpack_from("<II", data, at)
        commands.add(command)
        at += size
    if signed and LC_CODE_SIGNATURE not in commands:
        faults.append(f"{name} is not signed, so macOS on Apple silicon will not start it")


def check_mac(faults, archive, version, rid):
    contents = "Roadhaul.app/Contents/"
    folder = contents + "MacOS/"
    runtime_files(faults, archive, folder, ["roadhaul", "roadhaul.dll", "roadhaul.deps.json", "libraylib.dylib", "libe_sqlite3.dylib",
                                            "libhostfxr.dylib", "libcoreclr.dylib"])
    for name in ("Info.plist", "Resources/roadhaul.icns"):
        if contents + name not in archive.names:
            faults.append(f"missing {contents}{name}")
    if contents + "Info.plist" in archive.names:
        plist = archive.read(contents + "Info.plist").decode()
        for key, value in (("CFBundleExecutable", "roadhaul"), ("CFBundleIconFile", "roadhaul.icns"), ("CFBundleVersion", version)):
            if not re.search(rf"<key>{key}</key>\s*<string>{re.escape(value)}</string>", plist):
                faults.append(f"Info.plist does not give {key} as {value}")
    if contents + "Resources/roadhaul.icns" in archive.names and archive.read(contents + "Resources/roadhaul.icns")[:4] != b"icns":
        faults.append("roadhaul.icns is not an icon file")
    cpu = MACHO_CPU[rid]
    for name, signed in (("roadhaul", rid == "osx-arm64"), ("libraylib.dylib", rid == "osx-arm64"), ("libe_sqlite3.dylib", False), ("libcoreclr.dylib", False)):
        if folder + name in archive.names:
            macho(faults, folder + name, archive.read(folder + name), cpu, signed)
    if folder + "roadhaul" in archive.names and not archive.executable(folder + "roadhaul"):
        faults.append(f"{folder}roadhaul is not executable")


def main():
    path, rid, version, icon_path = sys.argv[1:5]
    with open(icon_path, "rb") as f:
        icon = f.read()
    faults = []
    archive = Archive(path)
    if rid.startswith("linux-"):
        check_linux(faults, archive, version, rid)
    elif rid.startswith("win-"):
        check_windows(faults, archive, icon)
    else:
        check_mac(faults, archive, version, rid)
    for fault in faults:
        print(f"{path}: {fault}")
    return 1 if faults else 0


if __name__ == "__main__":
    sys.exit(main())
