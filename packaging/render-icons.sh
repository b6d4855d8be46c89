#!/usr/bin/env bash
# Renders the hicolor PNG icons from the one drawing, packaging/dev.slidelock.Slidelock.svg (needs rsvg-convert, in
# Debian's librsvg2-bin). The PNGs are kept in the repository, so a build or an install needs no renderer.
set -euo pipefail
cd "$(dirname "$0")"
for size in 16 24 32 48 64 128 256 512; do
  rsvg-convert -w "$size" -h "$size" dev.slidelock.Slidelock.svg -o "icons/$size.png"
done
