# Sourced by ./play, ./test and ./dev.
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
# The collector would otherwise let new objects gather until they fill a young generation as large as the processor's
# cache, which on a large machine is tens of megabytes held for garbage; the game makes little of it in a frame. This is
# the one runtime setting that src/Desktop/Runtime.props cannot hold.
export DOTNET_GCgen0size=${DOTNET_GCgen0size:-0x400000}

# The path of a project's built program.
built() { echo "$root/artifacts/bin/$1/release/Sixfold.$1.dll"; }

# Whether anything that the further arguments to `find` name is newer than a stamp file.
changed_since() {
  local stamp=$1
  shift
  [ ! -f "$stamp" ] || [ -n "$(cd "$root" && find "$@" -newer "$stamp" -print -quit)" ]
}

# Builds a project unless its folders (by default, all the code) are unchanged. Prints nothing but errors, and on the
# first build each part as it is done, since that takes a few minutes.
compile() {
  local project=$1 stamp="$root/artifacts/stamps/$(basename "$1")" restore=--no-restore log first=
  shift
  # The Han typefaces are built into the engine.
  [ $# -gt 0 ] || set -- src tools tests content/fonts
  changed_since "$stamp" "$@" Directory.* || return 0
  command -v dotnet >/dev/null || { echo "Sixfold needs the .NET 10 SDK: https://dot.net" >&2; exit 1; }
  if [ ! -f "$stamp" ]; then
    first=1
    echo "Building $project. The first build takes a few minutes; later ones build only what changed." >&2
  fi
  if changed_since "$stamp" "$@" Directory.* \( -name '*.csproj' -o -name '*.props' \); then restore=; fi
  mkdir -p "$(dirname "$stamp")"
  touch "$stamp.next"
  log=$(mktemp)
  # The projects form a chain, so more build processes would only add their start-up time.
  DOTNET_TieredPGO=0 dotnet build "$root/$project" --configuration Release --verbosity minimal -maxcpucount:1 \
    $restore >"$log" 2>&1 </dev/null &
  if ! show_parts "$log" "$first" $!; then
    grep -E 'error|warning' "$log" | sort -u >&2 || cat "$log" >&2
    rm -f "$log"
    exit 1
  fi
  rm -f "$log"
  mv "$stamp.next" "$stamp"
}

# Follows a build's log while the build runs, printing each part that is done if asked to; fails as the build does.
show_parts() {
  local log=$1 verbose=$2 build=$3 shown=0 running=1 part
  while [ -n "$running" ]; do
    kill -0 "$build" 2>/dev/null || running=
    [ -z "$running" ] || sleep 0.3
    [ -n "$verbose" ] || continue
    while part=$(grep ' -> ' "$log" | sed -n "$((shown + 1))p") && [ -n "$part" ]; do
      shown=$((shown + 1))
      echo "  built ${part%% -> *}" | sed 's/built  */built /' >&2
    done
  done
  wait "$build"
}

# Brings artifacts/content up to date with content/.
forge() {
  compile tools/Forge tools/Forge
  dotnet "$(built Forge)" "$root" || exit 1
}
