#!/usr/bin/env bash
# Compares how the game looks now with how it looked at an earlier commit: builds both, takes the
# same three pictures with each (the menu, level 1 mid-drag, the level-complete popup; every frame
# moved on by exactly 1/60 s, so a frame number always shows the same moment), and measures how far
# apart each pair is (PSNR, in dB). Pictures that differ only by resampling stay above the floor.
#
#   bench/look-compare.sh [BASE_COMMIT] [OUT_DIR]
#
# BASE_COMMIT defaults to the first commit with --fixed-step, the look before the renderer was made
# cheaper. The popup comes after a whole run through the menu, the map and a level, which other
# changes to the game may make a frame or two longer or shorter: it is matched against the earlier
# build's frames around it, and the closest counts. Needs Xvfb (or DISPLAY), ImageMagick's compare
# and git. Exit 0 when every pair is close.
set -euo pipefail

# Without a display the script runs itself again inside a private Xvfb (xvfb-run's shell would
# not pass exported functions on).
if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1280x1400x24" "$0" "$@"
fi

repo=$(cd "$(dirname "$0")/.." && pwd)
base=${1:-d700699}
out=${2:-$(mktemp -d /tmp/packedlunch-look-XXXXXX)}
floor=38 # dB: resampling noise sits well above it; a moved, missing or recoloured sprite falls below
mkdir -p "$out"

command -v compare >/dev/null || { echo "ImageMagick's compare is needed (apt-get install imagemagick)."; exit 2; }

work=$(mktemp -d /tmp/packedlunch-look-build-XXXXXX)
cleanup() {
  git -C "$repo" worktree remove --force "$work/base" >/dev/null 2>&1 || true
  rm -rf "$work"
}
trap cleanup EXIT

echo "Building $base and the working tree..."
git -C "$repo" worktree add --detach "$work/base" "$base" >/dev/null 2>&1
dotnet build "$work/base/src/PackedLunch.Desktop" -c Release -o "$work/base-bin" -v quiet -nologo >/dev/null
dotnet build "$repo/src/PackedLunch.Desktop" -c Release -o "$work/now-bin" -v quiet -nologo >/dev/null

# A returning player who has accepted the privacy policy, so the menu opens clear.
prefs='{ "FirstPlay": 1, "FirstTime": 1, "Music": 1, "Privacy": 1, "Sound": 1, "Vibration": 1, "levels_0_0": 1 }'

shoot() { # BIN NAME ARGS...
  local bin=$1 name=$2 profile
  shift 2
  profile=$(mktemp -d "$work/profile-XXXXXX")
  echo "$prefs" > "$profile/preferences.json"
  "$bin/PackedLunch" --profile "$profile" --offline --fixed-step "$@" --screenshot "$out/$name.png" > "$out/$name.log" 2>&1
}

run() {
  for side in base now; do
    shoot "$work/$side-bin" "$side-menu" --frames 480
    shoot "$work/$side-bin" "$side-drag" --level 1 --autoplay --frames 200
  done
  shoot "$work/now-bin" now-complete --autoplay --frames 1500
  for shift in -2 -1 0 1 2; do
    shoot "$work/base-bin" "base-complete$shift" --autoplay --frames $((1500 + shift))
  done
}

run

psnr_of() { compare -metric PSNR "$1" "$2" "$3" 2>&1 || true; }

# The earlier build's popup frame closest to this one's.
best=-2
for shift in -1 0 1 2; do
  if awk -v a="$(psnr_of "$out/base-complete$shift.png" "$out/now-complete.png" null:)" \
         -v b="$(psnr_of "$out/base-complete$best.png" "$out/now-complete.png" null:)" 'BEGIN { exit !(a == "inf" || a > b) }'; then
    best=$shift
  fi
done
cp "$out/base-complete$best.png" "$out/base-complete.png"
echo "popup: the earlier build's frame $((1500 + best)) matches this one's frame 1500 best"

status=0
for shot in menu drag complete; do
  psnr=$(psnr_of "$out/base-$shot.png" "$out/now-$shot.png" "$out/diff-$shot.png")
  verdict=same
  if [ "$psnr" != "inf" ] && awk -v p="$psnr" -v f="$floor" 'BEGIN { exit !(p < f) }'; then
    verdict=DIFFERENT
    status=1
  fi
  printf '%-9s %6s dB  (%s; floor %s dB)\n' "$shot" "$psnr" "$verdict" "$floor"
done
echo "Pictures and their differences: $out"
exit $status
