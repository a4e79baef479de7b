#!/usr/bin/env bash
# Regenerates the shipped font subsets from the text tables. Run it after a translation changes:
#   bash tools/fonts/make-subsets.sh
# It installs Debian's Noto fonts and fontTools when they are missing (the game itself needs neither).
set -euo pipefail
needed=()
for package in fonts-noto-core fonts-noto-cjk python3-fonttools; do
  dpkg -s "$package" >/dev/null 2>&1 || needed+=("$package")
done
if [ ${#needed[@]} -gt 0 ]; then
  sudo=""; [ "$(id -u)" -eq 0 ] || sudo="sudo"
  $sudo apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${needed[@]}"
fi
here="$(cd "$(dirname "$0")" && pwd)"
# Debian's own interpreter: it is the one python3-fonttools installs into.
exec /usr/bin/python3 "$here/make_subsets.py" "$here/../.."
