#!/usr/bin/env bash
# Speaks every line of a slug/text table into a small voice clip for the resource store
# ("Dialogues/<slug>"). Run it when lines change and commit the results: the game only reads the
# files, so neither the speech synthesiser nor sox is needed to build or run it.
#
#   scripts/make-voices.sh [-v VOICE] [-s SPEED] [LINES.tsv [OUT_DIR]]
#
# Needs espeak-ng and sox (apt-get install -y espeak-ng sox).
set -euo pipefail

voice=ru
speed=150
while getopts "v:s:" opt; do
  case $opt in
    v) voice=$OPTARG ;;
    s) speed=$OPTARG ;;
    *) echo "usage: $0 [-v VOICE] [-s SPEED] [LINES.tsv [OUT_DIR]]" >&2; exit 2 ;;
  esac
done
shift $((OPTIND - 1))

here=$(cd "$(dirname "$0")/.." && pwd)
lines=${1:-$here/src/Content/Assets/Dialogues/lines.tsv}
out=${2:-$(dirname "$lines")}

for tool in espeak-ng sox; do
  command -v "$tool" >/dev/null || { echo "$tool is missing: apt-get install -y espeak-ng sox" >&2; exit 1; }
done
mkdir -p "$out"
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT

count=0
while IFS=$'\t' read -r slug text; do
  [[ -z "$slug" || "$slug" == \#* ]] && continue
  [[ "$slug" =~ ^[A-Za-z0-9_.-]+$ ]] || { echo "bad slug: $slug" >&2; exit 1; }
  espeak-ng -v "$voice" -s "$speed" -w "$tmp/raw.wav" -- "$text"
  # 16 kHz mono 8-bit mu-law: a few kilobytes a second, plenty for a speaking voice. Leading and
  # trailing silence is cut, and the level brought to -1 dB.
  sox "$tmp/raw.wav" -r 16000 -c 1 -e mu-law -b 8 "$out/$slug.wav" \
    silence 1 0.02 0.5% reverse silence 1 0.02 0.5% reverse norm -1
  printf '%s\t%s bytes\t%s\n' "$slug" "$(stat -c %s "$out/$slug.wav")" "$text"
  count=$((count + 1))
done < "$lines"
echo "$count voice clips in $out"
