# shellcheck shell=bash
# The flags a release is published with, shared by tools/package.sh and tools/startup/measure.sh
# (which times the game against an empty window built the same way). Sourced, not run.

# Trimming drops the framework's unused parts (most of ASP.NET Core). Only the framework's own
# assemblies are trimmed ("partial"): the game's, MonoGame's and the libraries' stay whole, so the
# tables and saves, which System.Text.Json reads by reflection, keep every member they name.
# shellcheck disable=SC2034 # read by the scripts that source this file
publish_flags=(-c Release --self-contained -p:OrvantaRelease=true -p:PublishReadyToRun=true
  -p:PublishTrimmed=true -p:TrimMode=partial -p:JsonSerializerIsReflectionEnabledByDefault=true
  -p:EnableTrimAnalyzer=false -p:SuppressTrimAnalysisWarnings=true -nologo -v q)

# Linux has no ICU everywhere: the Linux build runs without culture data (every text comparison in
# the game is by code point). Windows and macOS always carry ICU, so they keep their culture data.
globalization() { case "$1" in linux-*) echo -p:InvariantGlobalization=true ;; *) echo -p:InvariantGlobalization=false ;; esac; }
