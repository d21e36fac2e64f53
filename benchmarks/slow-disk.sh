#!/usr/bin/env bash
# Runs the slow-disk benchmarks with every fsync and fdatasync of the process held up first, by a small library
# preloaded ahead of the C library's. The delay is SLOW_FSYNC_MS, 15 by default.
# Usage: benchmarks/slow-disk.sh [BENCHMARK OPTION...]
set -euo pipefail
cd "$(dirname "$0")/.."
shim=artifacts/slow-fsync/libslowfsync.so
mkdir -p "$(dirname "$shim")"
cat >"$(dirname "$shim")/slowfsync.c" <<'C'
#define _GNU_SOURCE
#include <dlfcn.h>
#include <stdlib.h>
#include <time.h>

static void hold_up(void)
{
    const char *text = getenv("SLOW_FSYNC_MS");
    long ms = text ? atol(text) : 15;
    struct timespec delay = { ms / 1000, (ms % 1000) * 1000000 };
    nanosleep(&delay, NULL);
}

int fsync(int fd)
{
    static int (*next)(int);
    if (!next)
        next = (int (*)(int))dlsym(RTLD_NEXT, "fsync");
    hold_up();
    return next(fd);
}

int fdatasync(int fd)
{
    static int (*next)(int);
    if (!next)
        next = (int (*)(int))dlsym(RTLD_NEXT, "fdatasync");
    hold_up();
    return next(fd);
}
C
cc -O2 -shared -fPIC -o "$shim" "$(dirname "$shim")/slowfsync.c" -ldl
dotnet build -c Release -v quiet benchmarks/Solitaire.Benchmarks >&2
LD_PRELOAD=$(realpath "$shim") dotnet run -c Release --no-build --project benchmarks/Solitaire.Benchmarks -- \
  --filter '*SlowDiskBenchmarks*' "$@"
