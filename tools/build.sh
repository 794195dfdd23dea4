# What ./play, ./tool and ./check share.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

if ! command -v dotnet >/dev/null; then
  echo "Zandrel needs the .NET 10 SDK, and there is no dotnet on the PATH." >&2
  exit 1
fi

# built PROJECT: the path of its assembly.
built() {
  echo "$root/artifacts/bin/$1/release/$1.dll"
}

# build FOLDER: builds the project in it, and speaks only of failure.
build() {
  local output
  [[ -z "${ZANDREL_NO_BUILD:-}" ]] || return 0
  [[ -f "$(built "$(basename "$1")")" ]] || echo "Building for the first time; this takes a minute or two." >&2
  if ! output=$(dotnet build "$root/$1" --verbosity quiet -nodeReuse:false 2>&1); then
    echo "$output" >&2
    exit 1
  fi
}
