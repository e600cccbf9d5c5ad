#!/bin/sh
# Starts the game with the .NET runtime's diagnostics socket and debugger pipes off. The runtime
# takes that setting only from its environment, so the release sets it here before handing over.
export DOTNET_EnableDiagnostics=0
exec "$(dirname -- "$(readlink -f -- "$0")")/NightSeal.bin" "$@"
