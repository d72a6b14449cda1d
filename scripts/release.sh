#!/usr/bin/env bash
# Builds the archives a player unpacks and runs: the game published for Linux and Windows as the
# project ships it (self-contained, compiled ahead of time: see src/Shatterhouse/Shatterhouse.csproj),
# with the players' README and the licence notices.
#
#   scripts/release.sh [OUTPUT_DIR [RID...]]     (default: out/release, linux-x64 and win-x64)
#
# Writes Shatterhouse-<version>-linux-x64.tar.gz and Shatterhouse-<version>-win-x64.zip; the version
# is the <Version> in Directory.Build.props.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="$(mkdir -p "${1:-$root/out/release}" && cd "${1:-$root/out/release}" && pwd)"
project="$root/src/Shatterhouse/Shatterhouse.csproj"
version="$(dotnet msbuild "$project" -getProperty:Version -nologo)"
[ -n "$version" ] || { echo "release: no version in the build" >&2; exit 1; }

# Jitter2 ships notices of the code it derives from; they travel with ours.
packages="$(dotnet nuget locals global-packages --list | sed 's/^global-packages: //')"
jitter_version="$(sed -n 's/.*PackageVersion Include="Jitter2" Version="\([^"]*\)".*/\1/p' "$root/Directory.Packages.props")"
jitter_notices="$packages/jitter2/$jitter_version/THIRD-PARTY-NOTICES.txt"

stage="$(mktemp -d)"
trap 'rm -rf "$stage"' EXIT

rids=("${@:2}")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64)

for rid in "${rids[@]}"; do
    name="Shatterhouse-$version-$rid"
    dir="$stage/$name"
    echo "release: publishing $name"
    dotnet publish "$project" -c Release -r "$rid" -p:DebugType=none -o "$dir" --nologo -v quiet
    cp "$root/packaging/README.txt" "$dir/README.txt"
    cp "$root/packaging/NOTICES.txt" "$dir/NOTICES.txt"
    if [ -f "$jitter_notices" ]; then
        { printf '\n\nJitter2 third-party notices\n===========================\n'; cat "$jitter_notices"; } >> "$dir/NOTICES.txt"
    fi
    if [ "$rid" = win-x64 ]; then
        rm -f "$out/$name.zip"
        (cd "$stage" && zip -qr "$out/$name.zip" "$name")
        echo "release: $out/$name.zip"
    else
        tar -C "$stage" -czf "$out/$name.tar.gz" "$name"
        echo "release: $out/$name.tar.gz"
    fi
done
