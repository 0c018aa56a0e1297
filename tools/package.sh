#!/usr/bin/env bash
# Makes a self-contained folder of the game for this machine's platform (or the runtime id given): the program
# with its own .NET runtime, the baked content beside it, and the licences of everything it ships. Runs without
# .NET installed. Usage: tools/package.sh [RID] [OUT]; the default folder is artifacts/package/mossgate-RID.
set -euo pipefail
cd "$(dirname "$0")/.."

rid=${1:-$(dotnet --info | awk '/^ *RID:/ { print $2; exit }')}
out=${2:-artifacts/package/mossgate-$rid}
packages=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: *//')

rm -rf "$out"
# Compiled ahead for the target, so the start does not wait for the code to be compiled as it first runs.
dotnet publish src/Mossgate.Desktop -c Release -r "$rid" --self-contained true -p:DebugType=none -p:PublishReadyToRun=true -p:PublishDocumentationFile=false -p:PublishReferencesDocumentationFiles=false -o "$out" -v quiet -nologo

# The folder must be able to start from anywhere: the program finds its content beside itself.
[ -x "$out/Mossgate" ] || [ -f "$out/Mossgate.exe" ] || { echo "package: no program in $out" >&2; exit 1; }
[ -f "$out/baked/manifest.json" ] || [ -d "$out/baked/atlases" ] || { echo "package: no baked content in $out" >&2; exit 1; }

# Licences: the fonts' from content/, ours for the libraries whose packages name theirs without the text, the
# rest from the packages themselves, at the versions the build restored.
version_of() { # package id -> the version the program was published with
    grep -o -E "\"(runtimepack\.)?$1/[^\"]*\"" "$out/Mossgate.deps.json" | head -n1 | sed -e 's/.*\///' -e 's/"//'
}
from_package() { # package id, file in the package, name in the folder
    local id=$1 file=$2 name=$3 lower version
    lower=$(echo "$id" | tr '[:upper:]' '[:lower:]')
    version=$(version_of "$id")
    [ -n "$version" ] || { echo "package: $id is not among the published libraries" >&2; exit 1; }
    cp "$packages/$lower/$version/$file" "$licences/$name"
}
licences="$out/licences"
mkdir -p "$licences"
cp content/fonts/OFL.txt build/licences/* "$licences/"
from_package Microsoft.NETCore.App.Runtime."$rid" LICENSE.TXT dotnet-LICENSE.txt
from_package Microsoft.NETCore.App.Runtime."$rid" THIRD-PARTY-NOTICES.TXT dotnet-THIRD-PARTY-NOTICES.txt
from_package System.Formats.Nrbf THIRD-PARTY-NOTICES.TXT System.Formats.Nrbf-THIRD-PARTY-NOTICES.txt
from_package NVorbis LICENSE NVorbis-LICENSE.txt
from_package MonoGame.Library.SDL LICENSE.txt SDL-LICENSE.txt
from_package MonoGame.Library.OpenAL LICENSE OpenAL-LICENSE.txt

echo "package: $out ($(du -sh "$out" | cut -f1))"
