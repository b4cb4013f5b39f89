# Sourced by ./play, ./test and ./dev: finds what the machine lacks, and builds.
# shellcheck shell=bash

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# What is looked for, and the Debian package that brings it. Other systems come with all that the game needs.
game_needs=(
  library:libfontconfig.so.1=libfontconfig1
  command:fc-list=fontconfig
  font:ja=fonts-noto-cjk
  font:zh-cn=fonts-noto-cjk
  library:libGL.so.1=libgl1
  library:libX11.so.6=libx11-6
  library:libXext.so.6=libxext6
  library:libXcursor.so.1=libxcursor1
  library:libXfixes.so.3=libxfixes3
  library:libXi.so.6=libxi6
  library:libXrandr.so.2=libxrandr2
)
test_needs=(
  "${game_needs[@]}"
  command:Xvfb=xvfb
  command:xdotool=xdotool
  command:unzip=unzip
  command:strace=strace
)

say() { echo "$*" >&2; }

has() {
  local name=${1#*:}
  case $1 in
    command:*) command -v "$name" >/dev/null ;;
    library:*) [[ $(PATH=$PATH:/sbin:/usr/sbin ldconfig -p 2>/dev/null) == *"$name "* ]] ;;
    font:*) [[ -n $(fc-list ":lang=$name" family 2>/dev/null) ]] ;;
  esac
}

# Installs packages where that takes no password; fails elsewhere.
install_packages() {
  local as_root=(env DEBIAN_FRONTEND=noninteractive)
  has command:apt-get || return 1
  if ((EUID != 0)); then
    sudo -n true 2>/dev/null || return 1
    as_root=(sudo -n "${as_root[@]}")
  fi

  say "Installing $*"
  "${as_root[@]}" apt-get update -qq >/dev/null || true
  "${as_root[@]}" apt-get install -qq -y --no-install-recommends -o DPkg::Lock::Timeout=120 "$@" >/dev/null
}

# Makes sure of the given needs. Fails, naming the packages, if some stay unmet.
provide() {
  [[ $(uname) == Linux ]] || return 0
  local need missing=()
  for need in "$@"; do
    has "${need%=*}" || [[ " ${missing[*]-} " == *" ${need#*=} "* ]] || missing+=("${need#*=}")
  done

  ((${#missing[@]} == 0)) || install_packages "${missing[@]}" || {
    say "Please install these packages (the names are Debian's): ${missing[*]}"
    return 1
  }
}

has_dotnet() { dotnet --list-sdks 2>/dev/null | grep -E '^[1-9][0-9]\.' >/dev/null; }

provide_dotnet() {
  has_dotnet || { install_packages dotnet-sdk-10.0 2>/dev/null && has_dotnet; } || {
    say "Please install the .NET 10 SDK: https://dotnet.microsoft.com/download"
    return 1
  }
}

# Runs a command, and shows what it printed only if it fails.
quietly() {
  local output
  output=$("$@" 2>&1) || {
    say "$output"
    return 1
  }
}

# Builds a project, with the content.
build() {
  [[ -d $root/out/content ]] || say "Building. The first time takes a minute or two."
  quietly dotnet build "$root/$1" --verbosity quiet -consoleLoggerParameters:NoSummary
}
