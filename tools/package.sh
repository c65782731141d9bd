#!/usr/bin/env bash
# Builds the archives a player downloads: self-contained (no .NET needed on the player's machine),
# ReadyToRun-compiled where the toolchain can, with the tables, art, font, a player's README and the
# licences. Archives land in dist/ as orvanta-VERSION-RID.tar.gz (zip for Windows).
# Usage: tools/package.sh [RID ...]     default: linux-x64 win-x64 osx-arm64
set -euo pipefail
cd "$(dirname "$0")/.."

version=$(sed -n 's:.*<OrvantaVersion>\(.*\)</OrvantaVersion>.*:\1:p' Directory.Build.props)
[ -n "$version" ] || { echo "package: no OrvantaVersion in Directory.Build.props" >&2; exit 1; }
if [ $# -gt 0 ]; then rids=("$@"); else rids=(linux-x64 win-x64 osx-arm64); fi

mkdir -p dist/stage
for rid in "${rids[@]}"; do
  name="orvanta-$version-$rid"
  stage="dist/stage/$name"
  rm -rf "$stage"
  echo "package: $name"
  dotnet publish src/Orvanta.Game -c Release -r "$rid" --self-contained \
    -p:OrvantaRelease=true -p:PublishReadyToRun=true \
    -o "$stage" -nologo -v q
  # Debug symbols are for us, not for players.
  find "$stage" -name '*.pdb' -delete
  cp packaging/README.txt packaging/THIRD-PARTY-NOTICES.txt "$stage/"
  cp assets/fonts/OFL.txt "$stage/FONT-LICENSE-OFL.txt"
  rm -f "dist/$name.tar.gz" "dist/$name.zip"
  case "$rid" in
    linux-*)
      cp packaging/orvanta.desktop packaging/install-menu-entry.sh "$stage/"
      cp assets/icon/icon-256.png "$stage/orvanta.png"
      tar -C dist/stage -czf "dist/$name.tar.gz" "$name"
      echo "package: dist/$name.tar.gz" ;;
    win-*)
      (cd dist/stage && python3 -m zipfile -c "../$name.zip" "$name")
      echo "package: dist/$name.zip" ;;
    osx-*)
      cp assets/icon/Icon.icns "$stage/Orvanta.icns"
      tar -C dist/stage -czf "dist/$name.tar.gz" "$name"
      echo "package: dist/$name.tar.gz" ;;
  esac
done
