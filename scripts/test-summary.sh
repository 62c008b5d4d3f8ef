#!/usr/bin/env bash
# Adds up the totals of a test run: test-summary.sh LOG RESULTS-DIRECTORY, where LOG holds both streams of `dotnet test`
# and the directory its trx files. Exits 1 when a project's run was cut short.
set -euo pipefail
log=$1
results=$2

# A test host that dies (killed by the hang limit, or crashed) still lets its project print a total, of the tests that
# ran before it died, and the runner says so only in a line that names no project. The project's trx file records the
# abort beside the path of its assembly, so that is where its name is read. A host that died before its first test
# leaves no path behind, but then its project prints no total either, which names it below.
aborted=
shopt -s nullglob
for trx in "$results"/*.trx; do
    grep -q 'The active test run was aborted' "$trx" || continue
    name=$(grep -o -m 1 'codeBase="[^"]*"' "$trx" | sed 's/.*\///; s/\.dll"$//') || true
    aborted+="${name:-?} "
done

# Each test project prints a total of its own; add them up. A project that printed none was cut short too. An abort
# that names no project still fails the run.
LC_ALL=C awk -v trx_aborted="$aborted" '
    function project(line) { sub(/\.dll.*/, "", line); sub(/.*[\/ ]/, "", line); return line }
    /^Test run for / { started[project($0)] = 1 }
    /^No test matches the given testcase filter / { unmatched[project($0)] = 1 }
    /^(Passed|Failed)! / { finished[project($0)] = 1; split($0, counts, /[:,]/); failed += counts[2]; passed += counts[4] }
    /^The active test run was aborted|^Test Run Aborted/ { told = 1 }
    END {
        count = split(trx_aborted, names, " ")
        for (i = 1; i <= count; i++) if (names[i] == "?") unnamed = 1; else cut[tolower(names[i])] = 1
        for (name in started) {
            if (name in unmatched) { none = none sep name; sep = ", "; continue }
            matched = 1
            if (!(name in finished) || (tolower(name) in cut)) aborted = aborted (aborted ? ", " : "") name
        }
        if ((unnamed || told) && !aborted) aborted = "a project that ran no test to its end"
        if (none && !matched) print "No test matches the given testcase filter."
        else if (none) print "No test matches the given testcase filter in " none "."
        if (aborted) print "Test Run Aborted in " aborted ": the tests that had not run yet are in no total."
        printf "%d passed, %d failed%s\n", passed, failed, aborted ? ", and some never ran" : ""
        exit (aborted ? 1 : 0)
    }' "$log"
