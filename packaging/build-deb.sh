#!/usr/bin/env bash
# The Linux package: publishes linux-x64 (packaging/publish.sh) unless asked not to, lays the tree out as Debian lays
# out games and builds out/tidy-rooms_<version>_amd64.deb with dpkg-deb; prints the package's path last.
# Usage: packaging/build-deb.sh [--no-publish]
#   /usr/lib/tidy-rooms/            the published program and its native libraries (stripped, mode 644)
#   /usr/games/tidy-rooms           the command (a link to /usr/lib/tidy-rooms/TidyRooms)
#   /usr/share/applications/        <id>.desktop
#   /usr/share/icons/hicolor/       the icon as SVG and as 16 to 512 pixel PNGs, named <id>
#   /usr/share/metainfo/            <id>.metainfo.xml (AppStream)
#   /usr/share/doc/tidy-rooms/      copyright (every bundled part and its licence), changelog.gz, the native
#                                   libraries' own notices
#   /usr/share/man/man6/            tidy-rooms.6.gz
#   /usr/share/lintian/overrides/   what lintian reports and README.md explains (the bundled native libraries)
# The version, its release date, the game's page and the desktop id come from Directory.Build.props, where the
# game's build reads the same values.
set -euo pipefail
cd "$(dirname "$0")/.."
[ "${1:-}" = "--no-publish" ] || packaging/publish.sh linux-x64

# prop NAME: the value of <NAME> in Directory.Build.props ("" when absent)
prop() { sed -n "s:.*<$1>\(.*\)</$1>.*:\1:p" Directory.Build.props | sed -n 1p; }
version=$(prop Version)
date=$(prop ReleaseDate)
page=$(prop GamePage)
id=$(prop DesktopId)
fail() { echo "build-deb: $*" >&2; exit 1; }
[[ $version =~ ^[0-9]+(\.[0-9]+)*$ ]] || fail "<Version> '$version' is not a version"
[[ $date =~ ^[0-9]{4}-[0-9]{2}-[0-9]{2}$ ]] && date -d "$date" >/dev/null 2>&1 || fail "<ReleaseDate> '$date' is not a date (YYYY-MM-DD)"
[[ $id =~ ^[a-z][a-z0-9]*(\.[A-Za-z][A-Za-z0-9]*)+$ ]] || fail "<DesktopId> '$id' is not a reverse-DNS id"
# The page goes into XML, a desktop entry's Exec line and sed: only plain web addresses are taken.
[ -z "$page" ] || [[ $page =~ ^https?://[A-Za-z0-9.-]+(/[A-Za-z0-9._~/-]*)?$ ]] \
  || fail "<GamePage> '$page' is not a plain http or https address"
# The changelog's top entry is this release: its version and its day.
top=$(sed -n 1p packaging/debian/changelog)
[ "$top" = "tidy-rooms ($version) unstable; urgency=medium" ] || fail "packaging/debian/changelog starts with '$top', not version $version"
signed=$(sed -n 's/^ -- .*>  //p' packaging/debian/changelog | sed -n 1p)
[ "$(date -u -d "$signed" +%F)" = "$date" ] || fail "packaging/debian/changelog's first entry is of $signed, not of <ReleaseDate> $date"

published=out/publish/linux-x64
[ -x "$published/TidyRooms" ] || fail "no published game in $published"

# fill FILE: the file with the props' values in, and the parts marked "only with a page" left out when there is none
fill() {
  awk -v page="$page" '
    /^[[:space:]]*(<!-- |# )only with a page( -->)?$/      { skip = (page == ""); next }
    /^[[:space:]]*(<!-- |# )end: only with a page( -->)?$/ { skip = 0; next }
    !skip' "$1" |
    sed -e "s|@ID@|$id|g" -e "s|@VERSION@|$version|g" -e "s|@DATE@|$date|g" -e "s|@PAGE@|$page|g" -e "s|@SHOTS@|${page%/}/screenshots|g"
}

root=out/deb/tidy-rooms
rm -rf "$root"
lib="$root/usr/lib/tidy-rooms"
doc="$root/usr/share/doc/tidy-rooms"
hicolor="$root/usr/share/icons/hicolor"
mkdir -p "$root/DEBIAN" "$lib" "$root/usr/games" "$root/usr/share/applications" "$root/usr/share/metainfo" \
  "$hicolor/scalable/apps" "$doc" "$root/usr/share/man/man6" "$root/usr/share/lintian/overrides"

# the program and its libraries; the fonts' licence texts that other builds keep beside the program are in the
# copyright file here
find "$published" -maxdepth 1 -type f -exec cp -t "$lib/" {} +
chmod 755 "$lib/TidyRooms"
objcopy --remove-section=.comment "$lib/TidyRooms" # already stripped by the publish; the compiler's notes go too
for so in "$lib"/*.so; do
  strip --strip-unneeded --remove-section=.comment --remove-section=.note "$so"
  chmod 644 "$so"
done
ln -s ../lib/tidy-rooms/TidyRooms "$root/usr/games/tidy-rooms"

fill "packaging/linux/$id.desktop" > "$root/usr/share/applications/$id.desktop"
fill "packaging/linux/$id.metainfo.xml" > "$root/usr/share/metainfo/$id.metainfo.xml"
cp packaging/icon/tidy-rooms.svg "$hicolor/scalable/apps/$id.svg"
icons=out/deb/icons
sizes=(16 24 32 48 64 128 256 512)
dotnet run -c Release --project tools/TidyRooms.IconExport -v q -- packaging/icon/tidy-rooms.svg "$icons" "${sizes[@]}" >/dev/null
for size in "${sizes[@]}"; do
  mkdir -p "$hicolor/${size}x${size}/apps"
  cp "$icons/$size.png" "$hicolor/${size}x${size}/apps/$id.png"
done

cp packaging/debian/copyright "$doc/copyright"
gzip -9n < packaging/debian/changelog > "$doc/changelog.gz"
fill packaging/debian/tidy-rooms.6 | gzip -9n > "$root/usr/share/man/man6/tidy-rooms.6.gz"
cp packaging/debian/lintian-overrides "$root/usr/share/lintian/overrides/tidy-rooms"
# the notices the native libraries' NuGet packages ship, which the copyright file points to
packages=${NUGET_PACKAGES:-$HOME/.nuget/packages}
notices() {
  local from="$packages/$1/$2/THIRD-PARTY-NOTICES.txt"
  [ -s "$from" ] || fail "no $from: restore the game first (dotnet restore)"
  cp "$from" "$doc/$3-THIRD-PARTY-NOTICES.txt"
  chmod 644 "$doc/$3-THIRD-PARTY-NOTICES.txt"
}
# restored_version PACKAGE: the version the game's restore chose
restored_version() {
  sed -n "s:.*\"$1/\([^\"]*\)\".*:\1:p" src/TidyRooms.Desktop/obj/project.assets.json | sed -n 1p
}
notices skiasharp.nativeassets.linux.nodependencies "$(restored_version SkiaSharp.NativeAssets.Linux.NoDependencies)" SkiaSharp

size=$(du -sk --exclude=DEBIAN "$root" | cut -f1)
cat > "$root/DEBIAN/control" <<CONTROL
Package: tidy-rooms
Version: $version
Section: games
Priority: optional
Architecture: amd64
Installed-Size: $size
Depends: libc6, libstdc++6, libgcc-s1, libgl1, libx11-6, libxrandr2, libxi6, libxcursor1, libxinerama1
Recommends: libasound2, xdg-utils
Maintainer: Brivelloq Games <tidy-rooms@brivelloq.com>
${page:+Homepage: $page
}Description: casual puzzle game: tidy eight messy rooms against the clock
 Drag toys and clothes to their places, tap crooked pictures upright, drag
 rubbish into the bin and the duster, brush or sponge onto cobwebs, dirt and
 stains, and close doors and lids once everything is in. Played with the
 mouse, the keyboard or a gamepad; it shows its own simulated advertisements
 between rooms.
CONTROL
(cd "$root" && find usr -type f -print0 | sort -z | xargs -0 md5sum > DEBIAN/md5sums)
chmod -R u+rwX,go+rX,go-w "$root"
deb="out/tidy-rooms_${version}_amd64.deb"
dpkg-deb --build --root-owner-group "$root" "$deb" >/dev/null
echo "$deb"
