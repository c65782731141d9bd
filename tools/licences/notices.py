#!/usr/bin/env python3
"""Writes or checks packaging/THIRD-PARTY-NOTICES.txt from the packages the game and the server ship.

Each library's entry is made from the package's own metadata: its licence expression (with the
licence's text from packaging/licences/) or the licence file inside the package, its copyright and
its project address. --check (CI) fails when the committed file differs from what the metadata
gives: a package added, removed or updated, or a licence changed, without the notices following.

Usage: tools/licences/notices.py [--check]     (after a restore: dotnet build or dotnet test)
"""
import json
import os
import re
import sys
import xml.etree.ElementTree as ET

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", ".."))
NOTICES = os.path.join(ROOT, "packaging", "THIRD-PARTY-NOTICES.txt")
TEXTS = os.path.join(ROOT, "packaging", "licences")
PROJECTS = ["src/Orvanta.Game", "src/Orvanta.Server"]

# Packages whose metadata names no licence: what their project states, and where.
NO_METADATA = {
    "StbTrueTypeSharp": ("PublicDomain", "its project's README: \"License: Public Domain\""),
}

# Libraries whose package licence file leaves out the licence of the native library they carry.
ALSO = {
    "MonoGame.Library.OpenAL": ("LGPL-2.1", "The native OpenAL Soft library it carries (libopenal.so, soft_oal.dll, libopenal.dylib) is under the "
                                "GNU LGPL 2.1 or later. The game loads it dynamically: a player may replace that file with their own build "
                                "of OpenAL Soft; its source is at https://github.com/kcat/openal-soft."),
}

# The runtime ships inside every archive; it is no package reference of ours.
RUNTIME = {
    "name": ".NET runtime and ASP.NET Core",
    "licence": "MIT",
    "copyright": "Copyright (c) .NET Foundation and Contributors",
    "url": "https://github.com/dotnet/runtime, https://github.com/dotnet/aspnetcore",
    "extra": "Their own third-party notices are in DOTNET-THIRD-PARTY-NOTICES.txt beside this file.",
}

# A phrase each licence text must hold, so a template cannot drift into another licence.
PHRASES = {
    "MIT": "Permission is hereby granted, free of charge",
    "Zlib": "This software is provided 'as-is'",
    "MS-PL": "Microsoft Public License (Ms-PL)",
    "Apache-2.0": "Apache License\n                           Version 2.0, January 2004",
    "PostgreSQL": "without a written agreement",
    "Unlicense": "This is free and unencumbered software released into the public domain.",
    "PublicDomain": "public domain",
    "LGPL-2.1": "GNU LESSER GENERAL PUBLIC LICENSE\n                       Version 2.1, February 1999",
}

RULE = "=" * 78


def fail(message):
    print(f"notices: {message}", file=sys.stderr)
    sys.exit(1)


def packages_folder():
    env = os.environ.get("NUGET_PACKAGES")
    return env or os.path.join(os.path.expanduser("~"), ".nuget", "packages")


def shipped_packages():
    """Name → version of every package with runtime or native files in the game or the server."""
    found = {}
    for project in PROJECTS:
        assets = os.path.join(ROOT, project, "obj", "project.assets.json")
        if not os.path.exists(assets):
            fail(f"{assets} is missing: restore first (dotnet build)")
        data = json.load(open(assets, encoding="utf-8"))
        for target, libs in data["targets"].items():
            if "/" in target:
                continue  # a runtime-specific target repeats the portable one
            for key, lib in libs.items():
                if lib.get("type") != "package":
                    continue
                files = [f for kind in ("runtime", "native", "runtimeTargets") for f in lib.get(kind, {})]
                if any(not f.endswith("/_._") for f in files):
                    name, version = key.split("/")
                    found[name] = version
    return found


def nuspec(name, version):
    folder = os.path.join(packages_folder(), name.lower(), version.lower())
    path = os.path.join(folder, f"{name.lower()}.nuspec")
    if not os.path.exists(path):
        fail(f"{path} is missing: restore first (dotnet build)")
    root = ET.parse(path).getroot()
    ns = {"n": root.tag.split("}")[0].strip("{")}
    meta = root.find("n:metadata", ns)

    def text(tag):
        node = meta.find(f"n:{tag}", ns)
        return node.text.strip() if node is not None and node.text else None

    licence = meta.find("n:license", ns)
    return folder, {
        "licence_type": licence.get("type") if licence is not None else None,
        "licence": licence.text.strip() if licence is not None and licence.text else None,
        "copyright": text("copyright") or (f"Copyright (c) {text('authors')}" if text("authors") else None),
        "url": text("projectUrl") or "",
    }


def template(spdx):
    path = os.path.join(TEXTS, f"{spdx}.txt")
    if not os.path.exists(path):
        fail(f"no text for the licence {spdx}: add packaging/licences/{spdx}.txt")
    text = open(path, encoding="utf-8").read().strip("\n")
    if PHRASES.get(spdx) and PHRASES[spdx] not in text:
        fail(f"packaging/licences/{spdx}.txt does not read as {spdx}")
    return text


def entry_for(name, version):
    folder, meta = nuspec(name, version)
    if meta["licence_type"] == "file":
        text = open(os.path.join(folder, meta["licence"]), encoding="utf-8-sig").read().strip("\n")
        licence = "as in the package's own licence file"
        if name in ALSO:
            spdx, why = ALSO[name]
            licence += f", and {spdx}"
            text = f"{text}\n\n{why}\n\n{template(spdx)}"
        return {**meta, "licence": licence, "text": text}
    if meta["licence_type"] == "expression":
        parts = [p.strip("() ") for p in re.split(r"\s+OR\s+", meta["licence"])]
        if any(re.search(r"\s(AND|WITH)\s", p) for p in parts):
            fail(f"{name}: licence expression {meta['licence']} needs a person to read it")
        choice = " (either; both texts follow)" if len(parts) > 1 else ""
        return {**meta, "licence": meta["licence"] + choice, "text": "\n\n".join(template(p) for p in parts)}
    if name in NO_METADATA:
        spdx, source = NO_METADATA[name]
        return {**meta, "licence": f"{spdx} (no licence in the package's metadata; {source})", "text": template(spdx)}
    fail(f"{name} {version} names no licence in its metadata: say what its project states in NO_METADATA")


def render():
    packages = shipped_packages()
    groups = {}
    for name in sorted(packages, key=str.lower):
        e = entry_for(name, packages[name])
        key = (e["licence"], e["text"], e["copyright"], e["url"])
        groups.setdefault(key, []).append(f"{name} {packages[name]}")
    out = [
        "Orvanta uses the following third-party software. Each part keeps its own licence, given in",
        "full below as that licence requires. The game's own licence is LICENSE.txt; its font's is",
        "FONT-LICENSE-OFL.txt. This file is made from the packages' metadata by",
        "tools/licences/notices.py.",
        "",
    ]

    def section(names, licence, copyright, url, text, extra=None):
        out.extend([RULE, ", ".join(names), f"Licence: {licence}"])
        if copyright:
            out.append(copyright)
        if url:
            out.append(url)
        if extra:
            out.append(extra)
        out.extend(["-" * 78, text, ""])

    section([RUNTIME["name"]], RUNTIME["licence"], RUNTIME["copyright"], RUNTIME["url"], template("MIT"), RUNTIME["extra"])
    for (licence, text, copyright, url), names in groups.items():
        section(names, licence, copyright, url, text)
    return "\n".join(out).rstrip("\n") + "\n"


def main():
    text = render()
    if "--check" in sys.argv[1:]:
        current = open(NOTICES, encoding="utf-8").read() if os.path.exists(NOTICES) else ""
        if current != text:
            fail("packaging/THIRD-PARTY-NOTICES.txt does not match the shipped packages' licences: run tools/licences/notices.py")
        print("notices: every shipped package's licence is in packaging/THIRD-PARTY-NOTICES.txt")
        return
    with open(NOTICES, "w", encoding="utf-8") as f:
        f.write(text)
    print(f"notices: wrote {os.path.relpath(NOTICES, ROOT)}")


if __name__ == "__main__":
    main()
