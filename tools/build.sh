# Sourced by ./play, ./test and ./dev.
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# The path of a project's built program.
built() { echo "$root/artifacts/bin/$1/release/Sixfold.$1.dll"; }

# Whether anything that the further arguments to `find` name is newer than a stamp file.
changed_since() {
  local stamp=$1
  shift
  [ ! -f "$stamp" ] || [ -n "$(cd "$root" && find "$@" -newer "$stamp" -print -quit)" ]
}

# Builds a project unless its folders (by default, all the code) are unchanged. Prints nothing but errors.
compile() {
  local project=$1 stamp="$root/artifacts/stamps/$(basename "$1")" restore=--no-restore log
  shift
  [ $# -gt 0 ] || set -- src tools tests
  changed_since "$stamp" "$@" Directory.* || return 0
  command -v dotnet >/dev/null || { echo "Sixfold needs the .NET 10 SDK: https://dot.net" >&2; exit 1; }
  [ -f "$stamp" ] || echo "Building $project..." >&2
  if changed_since "$stamp" "$@" Directory.* \( -name '*.csproj' -o -name '*.props' \); then restore=; fi
  mkdir -p "$(dirname "$stamp")"
  touch "$stamp.next"
  # The projects form a chain, so more build processes would only add their start-up time.
  log=$(DOTNET_TieredPGO=0 dotnet build "$root/$project" --configuration Release --verbosity quiet -maxcpucount:1 $restore 2>&1) ||
    { sort -u <<<"$log" >&2; exit 1; }
  mv "$stamp.next" "$stamp"
}

# Brings artifacts/content up to date with content/.
forge() {
  compile tools/Forge tools/Forge
  dotnet "$(built Forge)" "$root" || exit 1
}
