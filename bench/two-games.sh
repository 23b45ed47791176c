#!/usr/bin/env bash
# Two builds of the game side by side by the clock alone, for a build older than the frame
# statistics: each started in turn on the same scene (its own data folder, filled by its first run),
# for 2 frames and for 2 + N frames, where the scene stands still as it opens. The 2-frame run is the
# time from start to exit with the first frames on screen; the difference over N is a frame's cost.
#
#   bench/two-games.sh OLD/Farmstead.Desktop.dll NEW/Farmstead.Desktop.dll 6Level2Cultivator [rounds] [N]
#
# Build each version with `dotnet build -c Release src/Farmstead.Desktop` (an old commit from
# `git archive COMMIT | tar -x -C DIR`). Prints one line a run and the medians with their ratio.
set -euo pipefail
old="$1"; new="$2"; scene="$3"; rounds="${4:-5}"; n="${5:-300}"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT

run() { # run DLL FRAMES FOLDER: seconds from start to exit
  local s e
  s=$(date +%s.%N)
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$1" --scene "$scene" --frames "$2" --data-dir "$3" >/dev/null 2>&1 || true
  e=$(date +%s.%N)
  echo "$e - $s" | bc -l
}

for build in old new; do run "${!build}" 2 "$data/$build" >/dev/null; done
results=()
for r in $(seq "$rounds"); do
  for build in old new; do
    short=$(run "${!build}" 2 "$data/$build")
    long=$(run "${!build}" $((n + 2)) "$data/$build")
    frame=$(echo "($long - $short) * 1000 / $n" | bc -l)
    printf '%s round %d: start to exit %.3f s, a frame %.2f ms (load %s)\n' "$build" "$r" "$short" "$frame" "$(cut -d' ' -f1 /proc/loadavg)"
    results+=("$build $short $frame")
  done
done

printf '%s\n' "${results[@]}" | awk '
  { s[$1] = s[$1] " " $2; f[$1] = f[$1] " " $3 }
  function median(list,   a, n, i, j, t) {
    n = split(list, a, " ")
    for (i = 1; i <= n; i++) for (j = i + 1; j <= n; j++) if (a[j] + 0 < a[i] + 0) { t = a[i]; a[i] = a[j]; a[j] = t }
    return n % 2 ? a[(n + 1) / 2] : (a[n / 2] + a[n / 2 + 1]) / 2
  }
  END {
    so = median(s["old"]); sn = median(s["new"]); fo = median(f["old"]); fn = median(f["new"])
    printf "medians: start to exit %.3f s against %.3f s (%.2fx), a frame %.2f ms against %.2f ms (%.2fx)\n", so, sn, so / sn, fo, fn, fo / fn
  }'
