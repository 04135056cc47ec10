# Shared by run.sh and test.sh: system packages and the native build. Sourced in the repository's root.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

app_packages=(espeak-ng fonts-noto-core fonts-noto-cjk fonts-noto-color-emoji libfontconfig1 libice6 libsm6 libx11-6
  libxcursor1 libxext6 libxfixes3 libxi6 libxrandr2 gcc libc6-dev zlib1g-dev)

# Installs those of the given Debian packages that are missing. Without apt it names them, once.
install_packages() {
  if ! command -v apt-get >/dev/null; then
    [ -d dist ] || echo "Tenaday needs your system's equivalents of these Debian packages: $*" >&2
    return
  fi

  local missing=() sudo=() package
  for package in "$@"; do
    dpkg-query -W -f '${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || sudo=(sudo)
  "${sudo[@]}" apt-get update -qq >&2
  "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
}

# Publishes dist/tenaday and dist/tenaday-server when a source is newer than the last build.
publish() {
  [ -e dist/.built ] && [ -z "$(find src content ./*.props -newer dist/.built -print -quit)" ] && return

  echo "Building Tenaday; this takes a minute or two" >&2
  rm -rf dist
  dotnet publish src/server --output dist --verbosity quiet >&2
  dotnet publish src/app --output dist --verbosity quiet >&2
  rm -f dist/*.{dbg,pdb,xml,json}
  touch dist/.built
}
