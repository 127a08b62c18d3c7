#!/usr/bin/env bash
# The Linux package: publishes linux-x64 (packaging/publish.sh) unless asked not to, lays the tree out and builds
# out/tidy-rooms_<version>_amd64.deb with dpkg-deb. Usage: packaging/build-deb.sh [--no-publish]
#   /opt/tidy-rooms/              the published folder
#   /usr/bin/tidy-rooms           the command (a link to /opt/tidy-rooms/TidyRooms)
#   /usr/share/applications/      tidy-rooms.desktop
#   /usr/share/icons/hicolor/     the icon as SVG and as 64, 128, 256 and 512 pixel PNGs
#   /usr/share/metainfo/          tidy-rooms.metainfo.xml (AppStream), its screenshots in /usr/share/tidy-rooms/
set -euo pipefail
cd "$(dirname "$0")/.."
[ "${1:-}" = "--no-publish" ] || packaging/publish.sh linux-x64
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props | head -1)
published=out/publish/linux-x64
[ -x "$published/TidyRooms" ] || { echo "build-deb: no published game in $published"; exit 1; }

root=out/deb/tidy-rooms
rm -rf "$root"
mkdir -p "$root/DEBIAN" "$root/opt" "$root/usr/bin" "$root/usr/share/applications" "$root/usr/share/metainfo" \
  "$root/usr/share/tidy-rooms/screenshots" "$root/usr/share/icons/hicolor/scalable/apps" "$root/usr/share/doc/tidy-rooms"
cp -r "$published" "$root/opt/tidy-rooms"
ln -s /opt/tidy-rooms/TidyRooms "$root/usr/bin/tidy-rooms"
cp packaging/linux/tidy-rooms.desktop "$root/usr/share/applications/"
sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$(date -u +%F)/" packaging/linux/tidy-rooms.metainfo.xml > "$root/usr/share/metainfo/tidy-rooms.metainfo.xml"
cp packaging/screenshots/*.png "$root/usr/share/tidy-rooms/screenshots/"
cp packaging/icon/tidy-rooms.svg "$root/usr/share/icons/hicolor/scalable/apps/tidy-rooms.svg"
icons=out/deb/icons
dotnet run -c Release --project tools/TidyRooms.IconExport -v q -- packaging/icon/tidy-rooms.svg "$icons" 64 128 256 512 >/dev/null
for size in 64 128 256 512; do
  mkdir -p "$root/usr/share/icons/hicolor/${size}x${size}/apps"
  cp "$icons/$size.png" "$root/usr/share/icons/hicolor/${size}x${size}/apps/tidy-rooms.png"
done
printf 'Tidy Rooms %s\nBuilt from the Tidy Rooms sources as a self-contained .NET program.\n' "$version" > "$root/usr/share/doc/tidy-rooms/README"

size=$(du -sk "$root" | cut -f1)
cat > "$root/DEBIAN/control" <<CONTROL
Package: tidy-rooms
Version: $version
Section: games
Priority: optional
Architecture: amd64
Installed-Size: $size
Depends: libc6, libstdc++6, libgcc-s1, libgl1, libx11-6, libxrandr2, libxi6, libxcursor1, libxinerama1
Recommends: libasound2, fonts-dejavu-core
Maintainer: Tidy Rooms developers <tidy-rooms@localhost>
Description: casual puzzle game: tidy eight messy rooms against the clock
 Drag toys and clothes to their places, tap crooked pictures upright, drag
 rubbish into the bin and the duster, brush or sponge onto cobwebs, dirt and
 stains, and close doors and lids once everything is in.
CONTROL
chmod -R u+rwX,go+rX,go-w "$root"
deb="out/tidy-rooms_${version}_amd64.deb"
dpkg-deb --build --root-owner-group "$root" "$deb" >/dev/null
echo "$deb"
