# What ./play, ./check, ./dev and .ci/run share: finding or installing their needs, and building.
set -euo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
own_sdk=$HOME/.dotnet

step() { printf '\n== %s\n' "$*"; }

fail() {
  echo "$*" >&2
  exit 1
}

# Builds a project or solution, and speaks only if that fails.
build() {
  local log
  log=$(dotnet build "$root/$1" --configuration "$2" --verbosity quiet 2>&1) || fail "$log"
}

# Prints the path of a built project's assembly.
assembly() {
  local folders=("$root/artifacts/bin/$1/$(tr '[:upper:]' '[:lower:]' <<<"$2")"_*)
  echo "${folders[0]}/$1.dll"
}

# Becomes the built program.
run() {
  exec dotnet "$(assembly "$1" "$2")" "${@:3}"
}

# Installs each need on Debian and its kin; elsewhere, stops and names it.
need() {
  local name
  for name; do
    provide "$name" || fail "Velmarch needs $(describe "$name"). Please install it and try again."
  done
}

# The same for something that the game can do without.
want() {
  provide "$1" || echo "Without $(describe "$1"), $2." >&2
}

describe() {
  case $1 in
    dotnet) echo "the .NET 10 SDK (https://dotnet.microsoft.com/download)" ;;
    font) echo "fontconfig and the font Noto Serif CJK SC" ;;
    window) echo "the X11 or Wayland client libraries" ;;
    *) echo "the program $1" ;;
  esac
}

has() {
  case $1 in
    dotnet) [[ $'\n'$(dotnet --list-sdks 2>/dev/null) == *$'\n10.'* ]] ;;
    font) [[ $OSTYPE != linux* || -n $(fc-list "Noto Serif CJK SC" 2>/dev/null) ]] ;;
    window) [[ $OSTYPE != linux* || $(PATH=$PATH:/sbin ldconfig -p) =~ libXext\.so|libwayland-client\.so ]] ;;
    *) command -v "$1" >/dev/null ;;
  esac
}

provide() {
  has "$1" && return
  if [[ $1 == dotnet ]]; then
    export DOTNET_ROOT=$own_sdk PATH=$own_sdk:$PATH
    has dotnet && return
  fi

  has apt-get || return
  echo "Installing $(describe "$1")..." >&2
  case $1 in
    dotnet) install_sdk ;;
    font) install_packages fontconfig fonts-noto-cjk ;;
    window) install_packages libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libgl1 ;;
    Xvfb) install_packages xvfb ;;
    *) install_packages "$1" ;;
  esac >&2
  hash -r
  has "$1"
}

install_packages() {
  local sudo=
  ((EUID == 0)) || sudo=sudo
  if [[ -z ${lists_are_fresh:-} ]]; then
    $sudo apt-get update -qq || return
    lists_are_fresh=1
  fi
  $sudo env DEBIAN_FRONTEND=noninteractive apt-get install -qq --no-install-recommends "$@" >/dev/null
}

# Debian itself has no package of the SDK, so there it goes into the home folder, checked against its published digest.
install_sdk() {
  install_packages dotnet-sdk-10.0 2>/dev/null && unset DOTNET_ROOT && return
  install_packages ca-certificates curl jq libicu-dev || return

  local arch url digest archive
  arch=$(uname -m | sed 's/x86_64/x64/; s/aarch64/arm64/')
  read -r url digest < <(
    curl -fsSL https://builds.dotnet.microsoft.com/dotnet/release-metadata/10.0/releases.json |
      jq -r --arg name "dotnet-sdk-linux-$arch.tar.gz" '.releases[0].sdk.files[] | select(.name == $name) | "\(.url) \(.hash)"'
  ) || return
  archive=$(mktemp)
  curl -fsSL "$url" -o "$archive" && sha512sum --check --quiet <<<"$digest  $archive" &&
    mkdir -p "$own_sdk" && tar -xzf "$archive" -C "$own_sdk"
  rm "$archive"
}
