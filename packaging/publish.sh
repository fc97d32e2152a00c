#!/usr/bin/env bash
# Publishes a self-contained build of the game (no .NET install needed to run it) into out/herocity-RID,
# with the launcher entry and icon beside it. Usage: packaging/publish.sh [RID]   (default linux-x64)
set -euo pipefail
cd "$(dirname "$0")/.."
rid="${1:-linux-x64}"
out="out/herocity-$rid"
dotnet publish src/HeroCity.Desktop -c Release -r "$rid" --self-contained true -o "$out"
cp packaging/herocity.desktop packaging/herocity.png "$out/"
echo "Published to $out: run $out/herocity"
echo "To add it to the desktop menu: copy herocity.desktop to ~/.local/share/applications and herocity.png to"
echo "~/.local/share/icons/hicolor/64x64/apps, and put $out on your PATH (or set Exec= to its full path)."
