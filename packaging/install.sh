#!/usr/bin/env bash
# Installs a release build (the folder `dotnet publish ... -o out/slidelock` made) in the standard places:
#
#   packaging/install.sh [--uninstall] [BUILD]        BUILD defaults to out/slidelock
#
#   PREFIX   where to install (default /usr/local; $HOME/.local for one user)
#   DESTDIR  a staging root for a distribution's package (default none)
#
# Lays out PREFIX/lib/slidelock (the build), PREFIX/bin/slidelock, the desktop file, the AppStream metainfo, the
# hicolor icons and the licences under PREFIX/share. --uninstall removes exactly those.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
id=dev.slidelock.Slidelock
prefix=${PREFIX:-/usr/local}
root=${DESTDIR:-}${prefix}
sizes="16 24 32 48 64 128 256 512"

uninstall=0
if [ "${1:-}" = "--uninstall" ]; then
  uninstall=1
  shift
fi
build=${1:-out/slidelock}

installed_files() {
  echo "bin/slidelock"
  echo "share/applications/$id.desktop"
  echo "share/metainfo/$id.metainfo.xml"
  echo "share/icons/hicolor/scalable/apps/$id.svg"
  for s in $sizes; do echo "share/icons/hicolor/${s}x${s}/apps/$id.png"; done
  for f in LICENSE THIRD-PARTY-NOTICES.txt LICENSE-DejaVu.txt CHANGELOG.md README.md; do echo "share/doc/slidelock/$f"; done
}

refresh_caches() {
  # Only for a live install: a package's own scripts do this on the target machine.
  [ -n "${DESTDIR:-}" ] && return 0
  command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$root/share/applications" || true
  command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$root/share/icons/hicolor" || true
}

if [ "$uninstall" = 1 ]; then
  while read -r f; do rm -f "$root/$f"; done < <(installed_files)
  rm -rf "$root/lib/slidelock"
  rmdir "$root/share/doc/slidelock" 2>/dev/null || true
  refresh_caches
  echo "removed Slidelock from $root"
  exit 0
fi

if [ ! -x "$build/Slidelock.App" ]; then
  echo "install.sh: $build/Slidelock.App not found; build it first with the README's dotnet publish command" >&2
  exit 2
fi

install -d "$root/lib/slidelock" "$root/bin" "$root/share/applications" "$root/share/metainfo" \
  "$root/share/icons/hicolor/scalable/apps" "$root/share/doc/slidelock"
# The build as published, without the desktop files that go to their own places below.
cp -a "$build/." "$root/lib/slidelock/"
rm -f "$root/lib/slidelock/$id.desktop" "$root/lib/slidelock/$id.svg" "$root/lib/slidelock/$id.metainfo.xml"
ln -sfn "../lib/slidelock/Slidelock.App" "$root/bin/slidelock"

# The desktop file starts the installed program by its full path, so it works where PREFIX/bin is not on PATH.
sed "s|^Exec=slidelock$|Exec=$prefix/bin/slidelock|" "$here/$id.desktop" > "$root/share/applications/$id.desktop"
chmod 644 "$root/share/applications/$id.desktop"
install -m 644 "$here/$id.metainfo.xml" "$root/share/metainfo/$id.metainfo.xml"
install -m 644 "$here/$id.svg" "$root/share/icons/hicolor/scalable/apps/$id.svg"
for s in $sizes; do
  install -D -m 644 "$here/icons/$s.png" "$root/share/icons/hicolor/${s}x${s}/apps/$id.png"
done
for f in LICENSE THIRD-PARTY-NOTICES.txt LICENSE-DejaVu.txt CHANGELOG.md; do
  install -m 644 "$build/$f" "$root/share/doc/slidelock/$f"
done
install -m 644 "$here/../README.md" "$root/share/doc/slidelock/README.md"
refresh_caches
echo "installed Slidelock in $root (run: $prefix/bin/slidelock)"
