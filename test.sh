#!/usr/bin/env bash
# Installs what is missing, checks the format, builds with warnings as errors, checks the content,
# runs the tests and the play-throughs. CI runs this.
source "$(dirname "$0")/scripts/common.sh"
cd "$ROOT"
need_dotnet
install_system_packages

echo "== format"
dotnet tool restore >/dev/null
dotnet csharpier check . >/dev/null || { dotnet csharpier check . | head -20; echo "format: run 'dotnet csharpier format .'" >&2; exit 1; }

echo "== build"
build_all

echo "== content"
"$OUT_TOOLS/velmora-tools" check

echo "== play-throughs"
for fps in 30 60 144; do
  "$OUT_TOOLS/velmora-tools" autoplay --fps "$fps" | sed "s/^/fps $fps: /"
  ((PIPESTATUS[0] == 0)) || { echo "the play-through at $fps frames a second failed" >&2; exit 1; }
done
for sample in samples/economy samples/armoury samples/town samples/defence samples/dungeon; do
  "$OUT_TOOLS/velmora-tools" autoplay --scene "$sample" | sed "s|^|$sample: |"
  ((PIPESTATUS[0] == 0)) || { echo "the play-through of $sample failed" >&2; exit 1; }
done

echo "== tests"
ensure_display
trap '[[ -n ${XVFB_PID:-} ]] && kill $XVFB_PID 2>/dev/null || true' EXIT
results="$(mktemp -d)"
status=0
dotnet test "$ROOT/Velmora.slnx" -c "$CONFIG" --no-build -nologo --logger "trx" --results-directory "$results" \
  -- RunConfiguration.TreatNoTestsAsError=false >"$results/out.txt" 2>&1 || status=$?
grep -E "^\s*(Failed|Passed|Skipped)!|error|\[FAIL\]" "$results/out.txt" | head -60 || true
passed=0
failed=0
for trx in "$results"/*.trx; do
  [[ -e $trx ]] || continue
  p=$(grep -o 'passed="[0-9]*"' "$trx" | head -1 | grep -o '[0-9]*')
  f=$(grep -o 'failed="[0-9]*"' "$trx" | head -1 | grep -o '[0-9]*')
  passed=$((passed + ${p:-0}))
  failed=$((failed + ${f:-0}))
done
rm -rf "$results"
echo "$passed passed, $failed failed"
((status == 0 && failed == 0 && passed > 0))
