#!/usr/bin/env bash
# Publishes the game for every desktop, reads the header of every program and library in each folder, and plays the
# Windows build's first letter under Wine. Run ./test.sh first: on Debian it installs Wine and the virtual screen.
set -euo pipefail
cd "$(dirname "$0")"

for rid in linux-x64 linux-arm64 win-x64 osx-x64 osx-arm64; do
  # Anew, so that nothing of an earlier publish is checked in its place.
  rm -rf "artifacts/publish/Velmora/release_$rid"
  dotnet publish src/Velmora -c Release -r "$rid" --self-contained
done
du -sh artifacts/publish/Velmora/release_*

if [[ $(uname -m) != x86_64 ]]; then
  echo "Wine runs the Windows x64 build only on an x86-64 machine, so this one only reads the headers." >&2
  dotnet test tests/Publish.Tests -c Release --filter 'FullyQualifiedName!~WineTests'
  exit
fi
if ! command -v wine >/dev/null; then
  echo "Please install Wine (on Debian ./test.sh does: wine wine64)." >&2
  exit 1
fi
# Each wait in the tests has its limit, and this one is for anything else that could hang.
timeout --kill-after=30s 15m dotnet test tests/Publish.Tests -c Release --logger 'console;verbosity=detailed'
echo "The Windows build's pictures under Wine are in artifacts/wine. All this took $SECONDS s."
