#!/usr/bin/env bash
# Mutation testing with Stryker.NET: the engine's rule layers and the game's rule folders, one part
# at a time, each against its own tests, niced for a shared machine. Not part of CI; the aim is to
# read the surviving mutants, not to reach a score.
#
#   tests/Mutation/run.sh [PART...]     parts: ads progress packing gameplay map platform (default: all)
#
# Needs the local tool (`dotnet tool restore`; dotnet-tools.json pins dotnet-stryker). Reports go to
# $MUTATION_OUT/<part>/reports/mutation-report.html (default /tmp/packedlunch-mutation).
#
# The test projects run xunit v3 with the Microsoft Testing Platform off, for the VSTest runner that
# `dotnet test` and CI use; Stryker can switch mutants on only in tests it drives through that
# platform, so the run works on a copy of the committed tree with it switched on.
set -euo pipefail
repo=$(cd "$(dirname "$0")/../.." && pwd)
out=${MUTATION_OUT:-/tmp/packedlunch-mutation}
work=$(mktemp -d /tmp/packedlunch-mutation-XXXXXX)
trap 'rm -rf "$work"' EXIT

git -C "$repo" archive HEAD | tar -x -C "$work"
sed -i 's/"xunit.v3.mtp-off"/"xunit.v3"/' "$work/Directory.Packages.props" "$work"/tests/*/*.csproj
(cd "$work" && dotnet tool restore >/dev/null)

parts=("$@")
[ ${#parts[@]} -gt 0 ] || parts=(ads progress packing gameplay map platform)
for part in "${parts[@]}"; do
  config="$repo/tests/Mutation/$part.json"
  [ -f "$config" ] || { echo "No part $part (tests/Mutation/$part.json)."; exit 2; }
  project=Game
  [ "$part" = platform ] && project=Platform
  echo "== $part"
  (cd "$work/tests/PackedLunch.$project.Tests" && nice -n 15 dotnet stryker --config-file "$config" --output "$out/$part" | grep -E "mutation score|report has been generated|^file://")
done
