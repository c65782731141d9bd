#!/usr/bin/env bash
# Builds the archives a player downloads: self-contained (no .NET needed on the player's machine),
# ReadyToRun-compiled and trimmed, with the tables, art, font, a player's README and the licences;
# and, per platform, the game server alone for an operator. Archives land in dist/:
#   orvanta-VERSION-RID.tar.gz (.zip for Windows; Orvanta.app inside for macOS)
#   orvanta-server-VERSION-RID.tar.gz (.zip for Windows)
# Usage: tools/package.sh [RID ...]     default: linux-x64 win-x64 osx-arm64 osx-x64
# ORVANTA_PACKAGE=game or =server builds only that part.
set -euo pipefail
cd "$(dirname "$0")/.."

version=$(sed -n 's:.*<OrvantaVersion>\(.*\)</OrvantaVersion>.*:\1:p' Directory.Build.props)
[ -n "$version" ] || { echo "package: no OrvantaVersion in Directory.Build.props" >&2; exit 1; }
if [ $# -gt 0 ]; then rids=("$@"); else rids=(linux-x64 win-x64 osx-arm64 osx-x64); fi
parts=${ORVANTA_PACKAGE:-game server}

# The publish flags and the globalization per platform.
source tools/publish-flags.sh

packages=$(dotnet nuget locals global-packages -l | sed 's/^global-packages: //')
licences() { # licences FOLDER RID
  cp packaging/THIRD-PARTY-NOTICES.txt "$1/"
  cp LICENSE "$1/LICENSE.txt"
  cp assets/fonts/OFL.txt "$1/FONT-LICENSE-OFL.txt"
  # The runtime's own notices, from the runtime packs the archive was made with.
  for pack in microsoft.netcore.app.runtime microsoft.aspnetcore.app.runtime; do
    dir=$(ls -d "$packages$pack.$2"/*/ | sort -V | tail -1)
    cat "$dir"THIRD-PARTY-NOTICES.TXT
  done > "$1/DOTNET-THIRD-PARTY-NOTICES.txt"
}

# The READMEs are one text for every platform: a line starting "[linux] ", "[win] " or "[osx] "
# is kept, without the mark, in that platform's archive only.
readme() { # readme OS FILE (Windows gets CRLF line ends)
  local eol=; [ "$1" = win ] && eol='\r'
  sed -e "s/^\[$1\] //" -e '/^\[[a-z]*\] /d' -e "s/@VERSION@/$version/g" -e "s/\$/$eol/" "$2"
}

pack() { # pack NAME RID: the folder dist/stage/NAME into its archive
  rm -f "dist/$1.tar.gz" "dist/$1.zip"
  case "$2" in
    win-*) (cd dist/stage && python3 -m zipfile -c "../$1.zip" "$1"); echo "package: dist/$1.zip" ;;
    *) tar -C dist/stage -czf "dist/$1.tar.gz" "$1"; echo "package: dist/$1.tar.gz" ;;
  esac
}

mkdir -p dist/stage
for rid in "${rids[@]}"; do
  os=${rid%%-*}
  if [[ " $parts " == *" game "* ]]; then
    name="orvanta-$version-$rid"
    stage="dist/stage/$name"
    rm -rf "$stage"
    echo "package: $name"
    bin="$stage"
    [ "$os" = osx ] && bin="$stage/Orvanta.app/Contents/MacOS"
    dotnet publish src/Orvanta.Game -r "$rid" "${publish_flags[@]}" "$(globalization "$rid")" -o "$bin"
    # Debug symbols are for us, not for players.
    find "$stage" -name '*.pdb' -delete
    licences "$stage" "$rid"
    readme "$os" packaging/README.txt > "$stage/README.txt"
    case "$os" in
      linux)
        cp packaging/orvanta.desktop packaging/install-menu-entry.sh "$stage/"
        cp assets/icon/icon-256.png "$stage/orvanta.png" ;;
      osx)
        # An application bundle: Finder starts it, the Dock shows its name and icon.
        mkdir -p "$stage/Orvanta.app/Contents/Resources"
        cp assets/icon/Icon.icns "$stage/Orvanta.app/Contents/Resources/Orvanta.icns"
        sed "s/@VERSION@/$version/g" packaging/macos/Info.plist > "$stage/Orvanta.app/Contents/Info.plist"
        printf 'APPL????' > "$stage/Orvanta.app/Contents/PkgInfo" ;;
    esac
    pack "$name" "$rid"
  fi
  if [[ " $parts " == *" server "* ]]; then
    name="orvanta-server-$version-$rid"
    stage="dist/stage/$name"
    rm -rf "$stage"
    echo "package: $name"
    dotnet publish src/Orvanta.Server -r "$rid" "${publish_flags[@]}" "$(globalization "$rid")" -o "$stage"
    find "$stage" -name '*.pdb' -delete
    licences "$stage" "$rid"
    readme "$os" packaging/server/README-server.txt > "$stage/README.txt"
    cp packaging/server/appsettings.example.json "$stage/"
    [ "$os" = linux ] && cp packaging/server/orvanta-server.service "$stage/"
    pack "$name" "$rid"
  fi
done
