# Shared by the three commands at the root. Everything said here goes to standard error.
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

game_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libfontconfig1 fonts-wqy-microhei)
screen_packages=(xvfb xdotool x11-xserver-utils)

# Installs the Debian packages that are missing, or prints the line that does.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local missing=() name sudo=()
  for name in "$@"; do
    [[ $(dpkg-query -W -f '${Status}' "$name" 2>/dev/null) == *"ok installed"* ]] || missing+=("$name")
  done
  [ ${#missing[@]} -eq 0 ] && return 0
  [ "$(id -u)" -eq 0 ] || sudo=(sudo -n)
  if "${sudo[@]}" true 2>/dev/null; then
    { "${sudo[@]}" apt-get update -qq &&
      "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}"; } >&2 </dev/null && return 0
  fi
  echo "Some system packages are missing. Run: sudo apt-get install ${missing[*]}" >&2
}

# Builds a project, unless no source has changed since it, or the whole solution, was last built. `always` builds anyway.
build() {
  command -v dotnet >/dev/null || { echo "Grumbleton needs the .NET 10 SDK." >&2; return 1; }
  local stamp="$root/artifacts/$(basename "$1").built"
  if [ "$2" != always ]; then
    is_fresh "$stamp" || is_fresh "$root/artifacts/Grumbleton.slnx.built" && return 0
  fi
  mkdir -p "$root/artifacts" && touch "$stamp.new" &&
    dotnet build "$root/$1" -c Release -v quiet >&2 </dev/null && mv "$stamp.new" "$stamp"
}

# A stamp is fresh when no source that goes into the game or its tools is newer.
is_fresh() {
  [ -e "$1" ] && [ -z "$(find "$root"/{src,tools,assets/Database,Directory.*} -newer "$1" -print -quit 2>/dev/null)" ]
}
