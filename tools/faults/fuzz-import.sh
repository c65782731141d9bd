#!/bin/sh
# Fuzzes the life importer with CASES mutated exports (default 10000) and prints the figure:
# how many were refused, how many accepted (each accepted save is loaded and a day played),
# crashes and bad saves written (both must be 0). Run from the repository root.
set -eu
cases=${1:-10000}
ORVANTA_IMPORT_FUZZ=$cases dotnet test tests/Orvanta.Game.Tests -m:4 \
    --filter "FullyQualifiedName~LifeImportFuzzTests" --logger "console;verbosity=detailed" 2>&1 |
    grep -E "import fuzz:|→|Passed!|Failed"
