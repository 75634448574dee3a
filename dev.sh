#!/usr/bin/env bash
# Developer commands: ./dev.sh check | autoplay [options] | bench
source "$(dirname "$0")/scripts/common.sh"
if (($# == 0)); then
  echo "usage: ./dev.sh check | autoplay [--scene PATH] [--level N] [--seed N] [--fps N] [--shots DIR] [--data-dir DIR] | bench" >&2
  exit 1
fi
build_if_needed
exec "$OUT_TOOLS/velmora-tools" "$@"
