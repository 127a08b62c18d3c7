#!/usr/bin/env bash
# Checks the Linux package as Debian and a software centre would (lintian, appstreamcli, desktop-file-validate),
# installs it into a scratch root with dpkg, checks what it puts where, starts the installed game through
# /usr/games/tidy-rooms under its own Xvfb and waits until it has reached Home.
# Usage: packaging/check-deb.sh out/tidy-rooms_<v>_amd64.deb
set -uo pipefail
deb=$(realpath "${1:?usage: check-deb.sh PACKAGE.deb}")
cd "$(dirname "$0")/.."
id=$(sed -n 's:.*<DesktopId>\(.*\)</DesktopId>.*:\1:p' Directory.Build.props | sed -n 1p)
root=$(mktemp -d "${TMPDIR:-/tmp}/tidy-rooms-root-XXXXXX")
data=$(mktemp -d "${TMPDIR:-/tmp}/tidy-rooms-installed-XXXXXX")
server=""
cleanup() {
  [ -n "$server" ] && kill "$server" 2>/dev/null
  rm -rf "$root" "$data"
}
trap cleanup EXIT
fail() { echo "check-deb: $*"; exit 1; }

mkdir -p "$root/var/lib/dpkg/info" "$root/var/lib/dpkg/updates" "$root/var/lib/dpkg/triggers"
touch "$root/var/lib/dpkg/status"
# the scratch root's dpkg database lists none of the system's libraries: their absence there is expected
dpkg --root="$root" --force-depends --force-script-chrootless --force-not-root -i "$deb" >"$data/dpkg.txt" 2>&1 \
  || { cat "$data/dpkg.txt"; fail "dpkg could not install $deb into $root"; }
listed=$(dpkg --root="$root" -s tidy-rooms 2>&1)
grep -q "Status: install ok installed" <<<"$listed" || fail "dpkg does not list the package as installed"
desktop=usr/share/applications/$id.desktop
metainfo=usr/share/metainfo/$id.metainfo.xml
for f in "$desktop" "$metainfo" usr/share/doc/tidy-rooms/copyright usr/share/doc/tidy-rooms/changelog.gz \
         usr/share/man/man6/tidy-rooms.6.gz usr/share/icons/hicolor/scalable/apps/$id.svg \
         usr/share/icons/hicolor/{16x16,24x24,32x32,48x48,64x64,128x128,256x256,512x512}/apps/$id.png; do
  [ -s "$root/$f" ] || fail "the package has no $f"
done
game="$root/usr/games/tidy-rooms"
[ -L "$game" ] && [ -x "$game" ] || fail "the package's /usr/games/tidy-rooms is not a link to the installed game"

# what a software centre and Debian's own check say about it
appstreamcli validate --no-net "$root/$metainfo" >"$data/appstream.txt" 2>&1 \
  || { cat "$data/appstream.txt"; fail "appstreamcli finds errors or warnings in $metainfo"; }
desktop-file-validate "$root/$desktop" >"$data/desktop.txt" 2>&1
[ ! -s "$data/desktop.txt" ] || { cat "$data/desktop.txt"; fail "desktop-file-validate is not content with $desktop"; }
# lintian fails on errors; what it still reports and README.md explains is overridden in the package itself
lintian --fail-on error,warning "$deb" >"$data/lintian.txt" 2>&1 \
  || { cat "$data/lintian.txt"; fail "lintian reports errors or warnings for $deb"; }

# Xvfb picks a free display itself and writes its number to the given descriptor
number_file="$data/display"
Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3>"$number_file" >/dev/null 2>&1 &
server=$!
for _ in $(seq 1 100); do
  [ -s "$number_file" ] && break
  sleep 0.1
done
[ -s "$number_file" ] || fail "Xvfb did not start"
display=":$(tr -d '[:space:]' < "$number_file")"
DISPLAY=$display TIDY_ROOMS_DATA_DIR="$data" TIDY_ROOMS_CACHE_DIR="$data/art" TIDY_ROOMS_ADS=none TIDY_ROOMS_QUIT_AFTER=12 timeout 60 "$game" >"$data/out.txt" 2>&1
status=$?
grep -q "Scene loaded: Home" "$data/out.txt" || { tail -20 "$data/out.txt"; fail "the installed game did not reach Home"; }
[ $status -eq 0 ] || { tail -20 "$data/out.txt"; fail "the installed game ended with status $status"; }
echo "check-deb: $deb passes lintian, appstreamcli and desktop-file-validate, installs, and the game started from /usr/games reaches Home and quits cleanly"
