#!/usr/bin/env bash
# The level benchmark and the start-up benchmark for the main menu and every level (or the scenes
# named as arguments), one after another, in Release under one Xvfb screen of 1280x720; then one
# table of the figures. Every run's whole output is kept in $OUT (default /tmp/farmstead-scenes).
#
#   bench/all-scenes.sh                     # every scene
#   bench/all-scenes.sh 6Level2Cultivator   # only these
#
# LEVEL_ARGS and STARTUP_ARGS pass options on (defaults: "--frames 600", "--runs 5").
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
out="${OUT:-/tmp/farmstead-scenes}"
mkdir -p "$out"
dotnet build -c Release "$root/bench/Farmstead.Bench.Render" -v q -nologo >/dev/null
bench="$root/bench/Farmstead.Bench.Render/bin/Release/net10.0/Farmstead.Bench.Render.dll"
if [ $# -gt 0 ]; then scenes=("$@"); else mapfile -t scenes < <(dotnet "$bench" scenes); fi

field() { # field NAME LINE: the value of NAME=... in a RESULT line
  sed -n "s/.* $1=\([^ ]*\).*/\1/p" <<<" $2"
}

for scene in "${scenes[@]}"; do
  echo "== $scene (load $(cut -d' ' -f1-3 /proc/loadavg))" >&2
  # shellcheck disable=SC2086
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$bench" level "$scene" ${LEVEL_ARGS:---frames 600} >"$out/$scene.level.txt" 2>&1 || true
  # shellcheck disable=SC2086
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$bench" startup "$scene" ${STARTUP_ARGS:---runs 5} >"$out/$scene.startup.txt" 2>&1 || true
done

printf '| scene | median ms (fps) | p95 ms | ours / plain loop | first frame s (empty / filled data) | build ms (empty / filled) | restart ms | field 100%% / 0%% (against patches switched off) | peak MB |\n'
printf '|---|---|---|---|---|---|---|---|---|\n'
for scene in "${scenes[@]}"; do
  l="$(grep '^RESULT' "$out/$scene.level.txt" | tail -1 || true)"
  s="$(grep '^RESULT' "$out/$scene.startup.txt" | tail -1 || true)"
  if [ -z "$l" ]; then printf '| %s | failed, see %s |||||||\n' "$scene" "$out/$scene.level.txt"; continue; fi
  awk -v scene="$scene" -v d="$(field drive_ms "$l")" -v p="$(field drive_p95_ms "$l")" \
      -v ours="$(field ours_ms "$l")" -v same="$(field plain_same_ms "$l")" \
      -v bare="$(field field_bare_ms "$l")" -v worked="$(field field_worked_ms "$l")" -v unworked="$(field field_unworked_ms "$l")" \
      -v restart="$(field restart_ms "$l")" -v peak="$(field drive_peak_mb "$l")" \
      -v cf="$(field cold_first_frame_s "$s")" -v wf="$(field warm_first_frame_s "$s")" \
      -v cb="$(field cold_build_ms "$s")" -v wb="$(field warm_build_ms "$s")" -v speak="$(field peak_mb "$s")" \
      'BEGIN {
         fieldratio = (unworked == "" || unworked == "NaN") ? "no field" : sprintf("%.3f (%.3f)", worked / unworked, worked / bare);
         if (speak != "" && speak + 0 > peak + 0) peak = speak;
         printf "| %s | %.1f (%.0f) | %.1f | %.2f | %s / %s | %s / %s | %.0f | %s | %s |\n",
           scene, d, 1000 / d, p, ours / same, cf, wf, cb, wb, restart, fieldratio, peak
       }'
done
