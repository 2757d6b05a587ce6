#!/usr/bin/env bash
# Runs one test project over and over, several runs at once, to find a race before CI does.
# Build first (dotnet build -c Release). The output of each failing run is kept in the given folder.
#   tools/repeat-tests.sh tests/Game.Tests 36 3 /tmp/failures
set -uo pipefail
project=${1:?a test project, such as tests/Game.Tests}
runs=${2:-36}
at_once=${3:-3}
kept=${4:-$(mktemp -d)}
mkdir -p "$kept"
name=$(basename "$project")
# What an earlier round left there would be taken for this one's.
rm -f "$kept/$name".*.log

run() {
  local output="$kept/$name.$1.log"
  if dotnet test "$project" -c Release --no-build >"$output" 2>&1; then
    rm "$output"
  else
    echo "run $1 failed: $output"
  fi
}
export -f run
export project kept name

failures=$(seq "$runs" | xargs -P "$at_once" -I{} bash -c 'run {}' | tee /dev/stderr | wc -l)
echo "$name: $failures of $runs runs failed, $at_once at once; their output is in $kept"
((failures == 0))
