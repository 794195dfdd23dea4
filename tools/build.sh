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

# unchanged_since FILE: whether no source is newer. Even a build with nothing to do takes seconds.
unchanged_since() {
  [[ -f "$1" && -z "$(find "$root"/{src,tools,content,Directory.*.props} -newer "$1" -print -quit)" ]]
}

# build FOLDER: builds the project in it if need be, and speaks only of failure.
build() {
  local project=${1##*/} output
  local stamp="$root/artifacts/$project.built"
  [[ -z "${ZANDREL_NO_BUILD:-}" ]] || return 0
  if [[ ! -f "$(built "$project")" ]]; then
    echo "Building for the first time; this takes a minute or two." >&2
  elif unchanged_since "$stamp"; then
    return 0
  fi

  # The stamp bears the time at which the build began, so that an edit made meanwhile is not missed.
  mkdir -p "$root/artifacts" && touch "$stamp.pending"
  if ! output=$(dotnet build "$root/$1" --verbosity quiet -nodeReuse:false 2>&1); then
    echo "$output" >&2
    exit 1
  fi
  mv "$stamp.pending" "$stamp"
}
