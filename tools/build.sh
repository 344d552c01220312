# Sourced by ./play, ./test and ./dev.
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# The path of a project's built program.
built() { echo "$root/artifacts/bin/$1/release/Sixfold.$1.dll"; }

# Builds a project unless no code has changed since it was last built. Prints nothing but errors.
compile() {
  local stamp="$root/artifacts/stamps/$(basename "$1")" log
  if [ -f "$stamp" ] && [ -z "$(cd "$root" && find src tools tests ./*.props -newer "$stamp" -print -quit)" ]; then
    return
  fi
  command -v dotnet >/dev/null || { echo "Sixfold needs the .NET 10 SDK: https://dot.net" >&2; exit 1; }
  [ -f "$stamp" ] || echo "Building $1..." >&2
  mkdir -p "$(dirname "$stamp")"
  touch "$stamp.next"
  log=$(dotnet build "$root/$1" --configuration Release --verbosity quiet 2>&1) || { sort -u <<<"$log" >&2; exit 1; }
  mv "$stamp.next" "$stamp"
}

# Brings artifacts/content up to date with content/.
forge() {
  compile tools/Forge
  dotnet "$(built Forge)" "$root" || exit 1
}
