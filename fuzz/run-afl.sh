#!/usr/bin/env bash
# Runs an AFL++ campaign of one target for a given number of seconds.
#
#   fuzz/run-afl.sh <target> <seconds> [output-folder]
#
# Needs Debian's afl++ and the SharpFuzz instrumenter (dotnet tool SharpFuzz.CommandLine 2.3.0); the
# script installs the tool when it is missing. Crashes and hangs land in <output>/default/crashes and
# hangs; copy each one into fuzz/corpus/<target>/ as regress-<what> once the parser is mended.
set -euo pipefail
target="${1:?target}"
seconds="${2:?seconds}"
root="$(cd "$(dirname "$0")/.." && pwd)"
out="${3:-$root/fuzz/findings/afl-$target}"
bin="$root/fuzz/findings/afl-bin"

command -v afl-fuzz >/dev/null || { echo "run-afl: afl-fuzz not found (apt-get install afl++)" >&2; exit 1; }
export PATH="$PATH:$HOME/.dotnet/tools"
command -v sharpfuzz >/dev/null || dotnet tool install --global SharpFuzz.CommandLine --version 2.3.0 >/dev/null

# One instrumented build shared by parallel campaigns.
if [ ! -f "$bin/.instrumented" ]; then
  dotnet publish "$root/fuzz/Cardlume.Fuzz" -c Release -o "$bin" --nologo -v q
  for assembly in Cardlume.Client Cardlume.Protocol Google.FlatBuffers; do
    sharpfuzz "$bin/$assembly.dll"
  done
  touch "$bin/.instrumented"
fi

export AFL_SKIP_CPUFREQ=1 AFL_I_DONT_CARE_ABOUT_MISSING_CRASHES=1 AFL_NO_UI=1 AFL_SKIP_BIN_CHECK=1
mkdir -p "$out"
afl-fuzz -i "$root/fuzz/corpus/$target" -o "$out" -t 5000 -m none -V "$seconds" \
  -- dotnet "$bin/Cardlume.Fuzz.dll" afl "$target"
