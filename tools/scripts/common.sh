# Shared by ./run, ./test, ./dev and .ci/run. Sourced, with $root set to the repository.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

drawing_packages=(libfontconfig1 fonts-nanum)
window_packages=(libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6)
screen_packages=(xvfb xauth xdotool)

command -v dotnet >/dev/null || { echo "Mosk needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2; exit 1; }

# Installs the Debian packages that are missing, or, when not root, prints the line that does.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=()
  for package in "$@"; do
    dpkg-query -W -f '${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  if [ "$(id -u)" -ne 0 ]; then
    echo "Some packages are missing. Install them with: sudo apt-get install ${missing[*]}" >&2
    return 0
  fi
  echo "Installing ${missing[*]}" >&2
  apt-get update -qq >&2 || true
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# Runs a dotnet command in Release, and shows the compiler's words only when it fails.
quietly() {
  local output
  [ -d "$root/artifacts" ] || echo "Building for the first time; this takes a minute." >&2
  output=$(dotnet "$@" -c Release -v quiet 2>&1) || { echo "$output" >&2; return 1; }
}

build() { quietly build "$root/$1"; }

# Machine code made ahead, so that a start does not compile the program anew. Letting it inline the framework's code, which the
# runtime checks against the framework it finds, left a returning start some 4,300 methods to compile rather than 6,400, besides
# the hot ones that it compiles again.
made_ahead=(-p:PublishReadyToRun=true '-p:PublishReadyToRunCrossgen2ExtraArgs=--opt-cross-module:*')

# Builds a program into artifacts/ready/PROJECT with its machine code made ahead.
build_ready() {
  quietly publish "$root/$1" --use-current-runtime --no-self-contained "${made_ahead[@]}" \
    --artifacts-path "$root/artifacts/ready" -o "$root/artifacts/ready/$1"
}

# The game that ./run plays, once build_ready has made src/desktop.
ready_game=$root/artifacts/ready/src/desktop/mosk.dll
