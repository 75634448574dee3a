#!/usr/bin/env bash
# Developer commands: ./dev.sh check
source "$(dirname "$0")/scripts/common.sh"
if (($# == 0)); then
  echo "usage: ./dev.sh check" >&2
  exit 1
fi
build_if_needed
exec "$OUT_TOOLS/velmora-tools" "$@"
