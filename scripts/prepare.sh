# Shared by run.sh and test.sh.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
text_packages=(libfontconfig1 fonts-inter fonts-noto-core fonts-noto-color-emoji)
window_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2)

# Installs those of the Debian packages that are missing. On other systems it does nothing.
install() {
  command -v apt-get >/dev/null || return 0
  local package missing=() elevate=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f='${db:Status-Status}' "$package" 2>/dev/null) == installed ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  ((EUID == 0)) || elevate=(sudo)
  echo "Installing ${missing[*]}" >&2
  "${elevate[@]}" apt-get update -qq >&2
  "${elevate[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# Builds a project or the solution, and speaks only when that fails.
build() {
  command -v dotnet >/dev/null || { echo "Vantri needs the .NET 10 SDK." >&2; exit 1; }
  local output
  output=$(dotnet build "$root/$1" --configuration Release --verbosity quiet 2>&1) || { echo "$output" >&2; exit 1; }
}
