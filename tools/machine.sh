# What ./play, ./test and ./dev need of the machine.

GAME_PACKAGES=(libgl1 libgl1-mesa-dri fonts-dejavu-core fonts-wqy-microhei)
SCREEN_PACKAGES=(xvfb xauth xdotool)

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

command -v dotnet >/dev/null || { echo "Install the .NET 10 SDK first." >&2; exit 1; }

# Installs the missing Debian packages, or says how. Other systems bring their own graphics and fonts.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f='${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  local as_root=(env DEBIAN_FRONTEND=noninteractive)
  [ "$(id -u)" -eq 0 ] || as_root=(sudo -n "${as_root[@]}")
  echo "Installing ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq >/dev/null 2>&1 || true
  "${as_root[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null && return 0
  echo "Please run: sudo apt-get install ${missing[*]}" >&2
  exit 1
}

# Builds a project in a configuration, and speaks only if that fails.
build_quietly() {
  local output
  output=$(dotnet build "$1" --configuration "$2" --nologo --verbosity quiet 2>&1) || { echo "$output" >&2; exit 1; }
}
