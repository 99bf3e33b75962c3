#!/usr/bin/env bash
# Regenerates the FlatBuffers accessors in src/Protocol/Generated from the schema in
# src/Protocol/Schema, one C# file per table and enumeration.
#
#   tools/gen-protocol.sh          rewrite src/Protocol/Generated
#   tools/gen-protocol.sh --check  generate into a temporary folder and fail when the
#                                  committed files differ from it
#
# The accessors are produced by Debian's flatc 2.0.8 but compiled against the NuGet
# runtime Google.FlatBuffers (version from Directory.Packages.props). flatc 2.0.8
# writes the runtime's old namespace and its own version check, so both are
# rewritten: "FlatBuffers" becomes "Google.FlatBuffers" and FLATBUFFERS_2_0_8()
# becomes the FLATBUFFERS_<runtime version>() constant the runtime assembly defines.
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
schema_dir="$root/src/Protocol/Schema"
target_dir="$root/src/Protocol/Generated"
flatc_version="2.0.8"

mode=write
case "${1:-}" in
  "") ;;
  --check) mode=check ;;
  *) echo "usage: $0 [--check]" >&2; exit 2 ;;
esac

if ! command -v flatc >/dev/null 2>&1; then
  echo "gen-protocol: flatc not found (Debian package flatbuffers-compiler)" >&2
  exit 1
fi
found_version="$(flatc --version | awk '{print $NF}')"
if [ "$found_version" != "$flatc_version" ]; then
  if [ "$mode" = check ]; then
    echo "gen-protocol: check skipped: flatc $found_version found, the accessors are generated with $flatc_version" >&2
    exit 0
  fi
  echo "gen-protocol: flatc $flatc_version needed, found $found_version" >&2
  exit 1
fi

runtime_version="$(sed -n 's/.*PackageVersion Include="Google.FlatBuffers" Version="\([0-9.]*\)".*/\1/p' \
  "$root/Directory.Packages.props")"
if [ -z "$runtime_version" ]; then
  echo "gen-protocol: no Google.FlatBuffers version in Directory.Packages.props" >&2
  exit 1
fi
runtime_constant="FLATBUFFERS_${runtime_version//./_}"

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

flatc --csharp --gen-all --no-warnings -I "$schema_dir" -o "$work/flatc" "$schema_dir/protocol.fbs"

out="$work/Generated"
mkdir -p "$out"
count=0
while IFS= read -r -d '' file; do
  sed -e 's/^using global::FlatBuffers;$/using global::Google.FlatBuffers;/' \
      -e "s/FlatBufferConstants\\.FLATBUFFERS_2_0_8()/FlatBufferConstants.${runtime_constant}()/" \
      "$file" > "$out/$(basename "$file")"
  count=$((count + 1))
done < <(find "$work/flatc" -name '*.cs' -print0)

if [ "$count" -eq 0 ]; then
  echo "gen-protocol: flatc wrote no files" >&2
  exit 1
fi
if grep -q 'FLATBUFFERS_2_0_8\|global::FlatBuffers' "$out"/*.cs; then
  echo "gen-protocol: flatc output no longer matches the rewrite rules" >&2
  exit 1
fi

if [ "$mode" = check ]; then
  if diff -r "$target_dir" "$out" >"$work/diff.txt" 2>&1; then
    echo "gen-protocol: $count generated files up to date"
    exit 0
  fi
  echo "gen-protocol: src/Protocol/Generated differs from the schema; run tools/gen-protocol.sh" >&2
  head -n 40 "$work/diff.txt" >&2
  exit 1
fi

rm -rf "$target_dir"
mkdir -p "$target_dir"
cp "$out"/*.cs "$target_dir/"
echo "gen-protocol: wrote $count files to src/Protocol/Generated"
