#!/usr/bin/env bash
# Installs the Linux package into a scratch root with dpkg, checks what it puts where, starts the installed game
# under its own Xvfb and waits until it has reached Home. Usage: packaging/check-deb.sh out/tidy-rooms_<v>_amd64.deb
set -uo pipefail
deb=${1:?usage: check-deb.sh PACKAGE.deb}
root=$(mktemp -d /tmp/tidy-rooms-root-XXXXXX)
data=$(mktemp -d /tmp/tidy-rooms-installed-XXXXXX)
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
for f in usr/share/applications/tidy-rooms.desktop usr/share/metainfo/tidy-rooms.metainfo.xml \
         usr/share/icons/hicolor/scalable/apps/tidy-rooms.svg usr/share/icons/hicolor/{64x64,128x128,256x256,512x512}/apps/tidy-rooms.png; do
  [ -s "$root/$f" ] || fail "the package has no $f"
done
link=$(readlink "$root/usr/bin/tidy-rooms") || fail "the package has no /usr/bin/tidy-rooms"
game="$root$link"
[ -x "$game" ] || fail "/usr/bin/tidy-rooms points at $link, which the package does not carry"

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
echo "check-deb: $deb installs, and the installed game reaches Home and quits cleanly"
