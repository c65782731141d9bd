#!/bin/sh
# Fuzzes the life importer with CASES mutated exports (default 10000) and prints the figure:
# how many were refused, how many accepted (each accepted save is loaded and a day played),
# crashes and bad saves written (both must be 0). Fails unless the fuzz test ran and passed with
# all CASES counted. Run from the repository root; NO_BUILD=1 runs the tests as last built.
set -u
cases=${1:-10000}
build=${NO_BUILD:+--no-build}
# shellcheck disable=SC2086 # empty or one option
out=$(ORVANTA_IMPORT_FUZZ=$cases dotnet test tests/Orvanta.Game.Tests -m:4 $build \
    --filter "FullyQualifiedName~LifeImportFuzzTests" --logger "console;verbosity=detailed" 2>&1)
rc=$?
echo "$out" | grep -E "import fuzz:|→|Passed!|Failed"
[ "$rc" -eq 0 ] && echo "$out" | grep -q "import fuzz: $cases mutated exports"
