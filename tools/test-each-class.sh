#!/usr/bin/env bash
# Runs every test class of the three test projects on its own, once, and lists the classes that fail
# alone: a class that passes in the full run but not by itself leans on state another class left
# behind, or on the order the classes run in. Not part of ./test.sh or CI (it takes a minute or two).
#
#   tools/test-each-class.sh [-j JOBS] [FILTER]   FILTER keeps only classes whose name contains it
#
# Logs of failing classes are kept in the folder the summary names.
set -euo pipefail
cd "$(dirname "$0")/.."

jobs=$(( $(nproc) / 2 )); (( jobs < 1 )) && jobs=1
if [[ "${1:-}" == "-j" ]]; then jobs="$2"; shift 2; fi
only="${1:-}"

# Backend classes open windows: without a display, the whole run shares one virtual X server.
if [[ -z "${DISPLAY:-}" ]]; then
  bash tools/install-deps.sh --headless-display
  exec xvfb-run -a -s "-screen 0 1280x1400x24" "$0" -j "$jobs" ${only:+"$only"}
fi

dotnet build Makeover.slnx -c Release -v quiet -nologo >/dev/null || {
  dotnet build Makeover.slnx -c Release -v quiet -nologo
  exit 1
}

logs="$(mktemp -d "${TMPDIR:-/tmp}/makeover-each-class-XXXXXX")"
work="$logs/classes"
: >"$work"
for project in tests/*/*.Tests.csproj; do
  dll="$(dotnet msbuild "$project" -nologo -getProperty:TargetPath -p:Configuration=Release)"
  # "Namespace.Class.Method(args)" -> "Namespace.Class"; nested classes keep their "+".
  dotnet test "$dll" --list-tests 2>/dev/null \
    | sed -n 's/^    \([A-Za-z_][^ (]*\).*/\1/p' \
    | sed 's/\.[^.]*$//' | sort -u \
    | { grep -F -- "$only" || true; } \
    | while read -r class; do printf '%s\t%s\n' "$dll" "$class"; done >>"$work"
done

total=$(wc -l <"$work")
echo "Running $total test classes one at a time ($jobs side by side)..."

run_one() {
  local dll="$1" class="$2"
  if ! dotnet test "$dll" --filter "FullyQualifiedName~$class." >"$EACH_CLASS_LOGS/$class.log" 2>&1; then
    echo "$class"
  else
    rm -f "$EACH_CLASS_LOGS/$class.log"
  fi
}
export -f run_one
export EACH_CLASS_LOGS="$logs"

tr '\t' '\n' <"$work" | xargs -d '\n' -n 2 -P "$jobs" bash -c 'run_one "$1" "$2"' _ | sort >"$logs/failed"

failed=$(wc -l <"$logs/failed")
if (( failed == 0 )); then
  echo "All $total classes pass alone."
  rm -rf "$logs"
  exit 0
fi
echo "$failed of $total classes fail alone (logs in $logs):"
sed 's/^/  /' "$logs/failed"
exit 1
