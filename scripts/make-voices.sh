#!/usr/bin/env bash
# Speaks every spoken slug, in every language, into a small voice clip for the resource store
# ("Dialogues/<language>/<slug>"). The text of each line is taken from that language's files under
# src/Content/Assets/Localization/<language>/. Run it when lines change and commit the results: the
# game only reads the files, so neither the speech synthesiser nor sox is needed to build or run it.
#
#   scripts/make-voices.sh [-s SPEED] [LANGUAGE...]      (default: every language folder)
#
# Needs espeak-ng, sox and python3 (apt-get install -y espeak-ng sox python3).
set -euo pipefail

speed=150
while getopts "s:" opt; do
  case $opt in
    s) speed=$OPTARG ;;
    *) echo "usage: $0 [-s SPEED] [LANGUAGE...]" >&2; exit 2 ;;
  esac
done
shift $((OPTIND - 1))

here=$(cd "$(dirname "$0")/.." && pwd)
texts=$here/src/Content/Assets/Localization
voices=$here/src/Content/Assets/Dialogues
spoken=$voices/spoken.txt

for tool in espeak-ng sox python3; do
  command -v "$tool" >/dev/null || { echo "$tool is missing: apt-get install -y espeak-ng sox python3" >&2; exit 1; }
done
if [[ $# -eq 0 ]]; then set -- $(cd "$texts" && ls -d */ | tr -d /); fi
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT

# slug<TAB>text for every spoken slug of one language; a slug without text there is reported.
lines_of() {
  python3 - "$texts/$1" "$spoken" <<'PY'
import glob, json, sys
folder, spoken = sys.argv[1], sys.argv[2]
table = {}
for path in sorted(glob.glob(folder + "/*.json")):
    for item in json.load(open(path, encoding="utf-8")).get("items", []):
        table.setdefault(item.get("key"), item.get("value"))
for slug in open(spoken, encoding="utf-8"):
    slug = slug.strip()
    if not slug or slug.startswith("#"):
        continue
    if slug not in table:
        sys.exit(f"{folder}: no text for spoken slug {slug}")
    print(f"{slug}\t{table[slug]}")
PY
}

count=0
for language in "$@"; do
  out=$voices/$language
  mkdir -p "$out"
  lines_of "$language" > "$tmp/lines.tsv"
  while IFS=$'\t' read -r slug text; do
    [[ "$slug" =~ ^[A-Za-z0-9_.-]+$ ]] || { echo "bad slug: $slug" >&2; exit 1; }
    espeak-ng -v "$language" -s "$speed" -w "$tmp/raw.wav" -- "$text"
    # 16 kHz mono 8-bit mu-law: a few kilobytes a second, plenty for a speaking voice. Leading and
    # trailing silence is cut, and the level brought to -1 dB.
    sox "$tmp/raw.wav" -r 16000 -c 1 -e mu-law -b 8 "$out/$slug.wav" \
      silence 1 0.02 0.5% reverse silence 1 0.02 0.5% reverse norm -1
    printf '%s/%s\t%s bytes\t%s\n' "$language" "$slug" "$(stat -c %s "$out/$slug.wav")" "$text"
    count=$((count + 1))
  done < "$tmp/lines.tsv"
done
echo "$count voice clips in $voices"
