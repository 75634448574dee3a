#!/usr/bin/env bash
# Builds the game when needed and opens it: ./play.sh [--data-dir DIR] [--scene PATH] [--size WxH]
source "$(dirname "$0")/scripts/common.sh"
build_if_needed
exec "$OUT_DESKTOP/velmora" "$@"
