// Loaded into a server process with LD_PRELOAD: counts every call that changes what the data folder holds on disk
// (each write, sync, rename, truncate and unlink), across all threads and all processes that share one counter file,
// and at the chosen call either kills the process before the call is made or, from that call on, fails every call
// that needs room as a full disk does: each that would make a file longer. Every counted call is told in the trace, the faulted one too.
//
//   WRITE_FAULT_DIR      the data folder, absolute
//   WRITE_FAULT_COUNTER  a file of 32 bytes that holds the counts, shared by the processes of one run
//   WRITE_FAULT_TRACE    where each counted call is told: "number pid tid call file"
//   WRITE_FAULT_CALL     the kind of call that is faulted, as the trace tells it, such as "pwrite world.db"
//   WRITE_FAULT_AT       which of the calls of that kind is faulted, 1 the first; 0 or absent counts only
//   WRITE_FAULT_MODE     "kill" or "full"
//   WRITE_FAULT_TOGETHER how many processes hold their first open of world.db until all have come to it, so that
//                        starts "at once" have each looked at the folder before any of them has made anything in it;
//                        the first to come then goes on, and the others only once the counter's fourth number is set,
//                        so that they meet the world held whatever the machine's load
//
// A call is chosen by its kind and its number among those, not by its number among all: the server's other threads,
// such as its log's, write at moments of their own, and would move it.
#define _GNU_SOURCE
#include <dlfcn.h>
#include <errno.h>
#include <fcntl.h>
#include <limits.h>
#include <signal.h>
#include <stdarg.h>
#include <stdint.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <sys/mman.h>
#include <sys/stat.h>
#include <sys/syscall.h>
#include <sys/types.h>
#include <sys/uio.h>
#include <time.h>
#include <unistd.h>

static char folder[PATH_MAX];
static size_t folder_length;
static volatile uint64_t *counter;
static int trace = -1;
static uint64_t fault_at;
static char fault_call[PATH_MAX + 16];
static uint64_t together;
static int has_met;
static int is_full_mode;

__attribute__((constructor)) static void set_up(void) {
    const char *dir = getenv("WRITE_FAULT_DIR");
    const char *count = getenv("WRITE_FAULT_COUNTER");
    if (!dir || !count || strlen(dir) >= sizeof folder)
        return;
    strcpy(folder, dir);
    folder_length = strlen(folder);
    // Raw calls throughout: the library's own must not reach the wrappers below.
    int fd = (int)syscall(SYS_openat, AT_FDCWD, count, O_RDWR | O_CREAT | O_CLOEXEC, 0600);
    if (fd < 0 || syscall(SYS_ftruncate, fd, (off_t)(4 * sizeof(uint64_t))) != 0)
        abort();
    counter = mmap(NULL, 4 * sizeof(uint64_t), PROT_READ | PROT_WRITE, MAP_SHARED, fd, 0);
    syscall(SYS_close, fd);
    if (counter == MAP_FAILED)
        abort();
    const char *trace_path = getenv("WRITE_FAULT_TRACE");
    if (trace_path)
        trace = (int)syscall(SYS_openat, AT_FDCWD, trace_path, O_WRONLY | O_CREAT | O_APPEND | O_CLOEXEC, 0600);
    const char *call = getenv("WRITE_FAULT_CALL");
    if (call && strlen(call) < sizeof fault_call)
        strcpy(fault_call, call);
    const char *at = getenv("WRITE_FAULT_AT");
    fault_at = at ? strtoull(at, NULL, 10) : 0;
    const char *starts = getenv("WRITE_FAULT_TOGETHER");
    together = starts ? strtoull(starts, NULL, 10) : 0;
    const char *mode = getenv("WRITE_FAULT_MODE");
    is_full_mode = mode && strcmp(mode, "full") == 0;
}

/// The part of the path below the data folder, "." for the folder itself; NULL outside it.
static const char *inside(const char *path) {
    if (folder_length == 0 || strncmp(path, folder, folder_length) != 0)
        return NULL;
    if (path[folder_length] == '\0')
        return ".";
    return path[folder_length] == '/' ? path + folder_length + 1 : NULL;
}

static const char *inside_path(const char *path, char *buffer) {
    if (!path)
        return NULL;
    if (path[0] == '/')
        return inside(path);
    if (!getcwd(buffer, PATH_MAX) || strlen(buffer) + strlen(path) + 2 > PATH_MAX)
        return NULL;
    strcat(buffer, "/");
    strcat(buffer, path);
    return inside(buffer);
}

static const char *inside_at(int dirfd, const char *path, char *buffer) {
    if (!path || path[0] == '/' || dirfd == AT_FDCWD)
        return inside_path(path, buffer);
    char link[64];
    snprintf(link, sizeof link, "/proc/self/fd/%d", dirfd);
    ssize_t length = readlink(link, buffer, PATH_MAX - 1);
    if (length <= 0 || (size_t)length + strlen(path) + 2 > PATH_MAX)
        return NULL;
    buffer[length] = '\0';
    strcat(buffer, "/");
    strcat(buffer, path);
    return inside(buffer);
}

static const char *inside_fd(int fd, char *buffer) {
    if (folder_length == 0 || fd < 0)
        return NULL;
    char link[64];
    snprintf(link, sizeof link, "/proc/self/fd/%d", fd);
    ssize_t length = readlink(link, buffer, PATH_MAX - 1);
    if (length <= 0)
        return NULL;
    buffer[length] = '\0';
    return inside(buffer);
}

enum fault { NONE, NO_ROOM };

/// Counts a call on the data folder; kills the process at the chosen one, or says that the disk is full.
static enum fault counted(const char *call, const char *file, int needs_room) {
    if (!file || !counter)
        return NONE;
    uint64_t number = __atomic_add_fetch(counter, 1, __ATOMIC_SEQ_CST);
    if (trace >= 0) {
        char line[PATH_MAX + 128];
        int length = snprintf(line, sizeof line, "%llu %d %ld %s %s\n", (unsigned long long)number, (int)getpid(),
                              (long)syscall(SYS_gettid), call, file);
        if (length > 0)
            syscall(SYS_write, trace, line, (size_t)length);
    }
    if (fault_at == 0)
        return NONE;
    // The kind's count stops at the chosen call, so that every later call is past it: a full disk stays full.
    char kind[PATH_MAX + 16];
    snprintf(kind, sizeof kind, "%s %s", call, file);
    uint64_t of_kind = counter[1];
    int is_chosen = 0;
    if (of_kind < fault_at && strcmp(kind, fault_call) == 0) {
        of_kind = __atomic_add_fetch(&counter[1], 1, __ATOMIC_SEQ_CST);
        is_chosen = of_kind == fault_at;
    }
    if (of_kind < fault_at)
        return NONE;
    if (!is_full_mode) {
        if (is_chosen)
            syscall(SYS_kill, getpid(), SIGKILL);
        return NONE;
    }
    return needs_room ? NO_ROOM : NONE;
}

/// The call as the next library in line makes it, looked up once.
#define NEXT(name) \
    static __typeof__(&name) next_##name; \
    if (!next_##name) \
        next_##name = (__typeof__(&name))dlsym(RTLD_NEXT, #name)

#define NO_ROOM_FAILS(result) \
    do { \
        errno = ENOSPC; \
        return result; \
    } while (0)

/// Whether the file must grow to take bytes at the offset: what a full disk refuses, where an overwrite in place needs
/// no more room than the file already has.
static int extends(int fd, off_t offset, size_t count) {
    struct stat status;
    return offset < 0 || syscall(SYS_fstat, fd, &status) != 0 || offset + (off_t)count > status.st_size;
}

static int grows(int fd, off_t length) { return extends(fd, length, 0); }

/// Where the next plain write lands; -1 where the file takes no position, as a pipe does.
static off_t position(int fd) {
    if ((int)syscall(SYS_fcntl, fd, F_GETFL) & O_APPEND)
        return -1;
    return (off_t)syscall(SYS_lseek, fd, (off_t)0, SEEK_CUR);
}

static size_t total(const struct iovec *parts, int count) {
    size_t sum = 0;
    for (int i = 0; i < count; i++)
        sum += parts[i].iov_len;
    return sum;
}

ssize_t write(int fd, const void *bytes, size_t count) {
    NEXT(write);
    char buffer[PATH_MAX];
    const char *file = inside_fd(fd, buffer);
    if (counted("write", file, file && extends(fd, position(fd), count)) == NO_ROOM)
        NO_ROOM_FAILS(-1);
    return next_write(fd, bytes, count);
}

ssize_t pwrite(int fd, const void *bytes, size_t count, off_t offset) {
    NEXT(pwrite);
    char buffer[PATH_MAX];
    const char *file = inside_fd(fd, buffer);
    if (counted("pwrite", file, file && extends(fd, offset, count)) == NO_ROOM)
        NO_ROOM_FAILS(-1);
    return next_pwrite(fd, bytes, count, offset);
}

ssize_t pwrite64(int fd, const void *bytes, size_t count, off_t offset) {
    NEXT(pwrite64);
    char buffer[PATH_MAX];
    const char *file = inside_fd(fd, buffer);
    if (counted("pwrite", file, file && extends(fd, offset, count)) == NO_ROOM)
        NO_ROOM_FAILS(-1);
    return next_pwrite64(fd, bytes, count, offset);
}

ssize_t writev(int fd, const struct iovec *parts, int count) {
    NEXT(writev);
    char buffer[PATH_MAX];
    const char *file = inside_fd(fd, buffer);
    if (counted("writev", file, file && extends(fd, position(fd), total(parts, count))) == NO_ROOM)
        NO_ROOM_FAILS(-1);
    return next_writev(fd, parts, count);
}

ssize_t pwritev(int fd, const struct iovec *parts, int count, off_t offset) {
    NEXT(pwritev);
    char buffer[PATH_MAX];
    const char *file = inside_fd(fd, buffer);
    if (counted("pwritev", file, file && extends(fd, offset, total(parts, count))) == NO_ROOM)
        NO_ROOM_FAILS(-1);
    return next_pwritev(fd, parts, count, offset);
}

int fsync(int fd) {
    NEXT(fsync);
    char buffer[PATH_MAX];
    counted("fsync", inside_fd(fd, buffer), 0);
    return next_fsync(fd);
}

int fdatasync(int fd) {
    NEXT(fdatasync);
    char buffer[PATH_MAX];
    counted("fdatasync", inside_fd(fd, buffer), 0);
    return next_fdatasync(fd);
}

int ftruncate(int fd, off_t length) {
    NEXT(ftruncate);
    char buffer[PATH_MAX];
    if (counted("ftruncate", inside_fd(fd, buffer), grows(fd, length)) == NO_ROOM)
        NO_ROOM_FAILS(-1);
    return next_ftruncate(fd, length);
}

int ftruncate64(int fd, off_t length) {
    NEXT(ftruncate64);
    char buffer[PATH_MAX];
    if (counted("ftruncate", inside_fd(fd, buffer), grows(fd, length)) == NO_ROOM)
        NO_ROOM_FAILS(-1);
    return next_ftruncate64(fd, length);
}

int truncate(const char *path, off_t length) {
    NEXT(truncate);
    char buffer[PATH_MAX];
    struct stat status;
    int needs_room = stat(path, &status) != 0 || length > status.st_size;
    if (counted("truncate", inside_path(path, buffer), needs_room) == NO_ROOM)
        NO_ROOM_FAILS(-1);
    return next_truncate(path, length);
}

int rename(const char *from, const char *to) {
    NEXT(rename);
    char buffer[PATH_MAX];
    const char *file = inside_path(to, buffer);
    char other[PATH_MAX];
    counted("rename", file ? file : inside_path(from, other), 0);
    return next_rename(from, to);
}

int renameat(int from_dir, const char *from, int to_dir, const char *to) {
    NEXT(renameat);
    char buffer[PATH_MAX];
    const char *file = inside_at(to_dir, to, buffer);
    char other[PATH_MAX];
    counted("rename", file ? file : inside_at(from_dir, from, other), 0);
    return next_renameat(from_dir, from, to_dir, to);
}

int renameat2(int from_dir, const char *from, int to_dir, const char *to, unsigned int flags) {
    NEXT(renameat2);
    char buffer[PATH_MAX];
    const char *file = inside_at(to_dir, to, buffer);
    char other[PATH_MAX];
    counted("rename", file ? file : inside_at(from_dir, from, other), 0);
    return next_renameat2(from_dir, from, to_dir, to, flags);
}

int unlink(const char *path) {
    NEXT(unlink);
    char buffer[PATH_MAX];
    counted("unlink", inside_path(path, buffer), 0);
    return next_unlink(path);
}

int unlinkat(int dirfd, const char *path, int flags) {
    NEXT(unlinkat);
    char buffer[PATH_MAX];
    counted("unlink", inside_at(dirfd, path, buffer), 0);
    return next_unlinkat(dirfd, path, flags);
}

/// Holds the process's first open of the world until the other starts have come to theirs, and a later one until it
/// is let go; for a minute at most, so that a start that was killed on its way holds no other for ever.
static void meet(const char *file) {
    if (together == 0 || has_met || !file || strcmp(file, "world.db") != 0)
        return;
    has_met = 1;
    uint64_t arrived = __atomic_add_fetch(&counter[2], 1, __ATOMIC_SEQ_CST);
    struct timespec pause = {0, 1000000};
    for (int waited = 0; waited < 60000; waited++) {
        if (arrived == 1 ? __atomic_load_n(&counter[2], __ATOMIC_SEQ_CST) >= together
                         : __atomic_load_n(&counter[3], __ATOMIC_SEQ_CST) != 0)
            return;
        nanosleep(&pause, NULL);
    }
}

/// An open that empties a file that stands is a truncate.
static void count_emptying_open(const char *file, const char *path, int flags) {
    meet(file);
    struct stat status;
    if ((flags & O_TRUNC) && file && stat(path, &status) == 0 && status.st_size > 0)
        counted("truncate", file, 0);
}

int open(const char *path, int flags, ...) {
    NEXT(open);
    va_list rest;
    va_start(rest, flags);
    mode_t mode = (flags & (O_CREAT | O_TMPFILE)) ? (mode_t)va_arg(rest, int) : 0;
    va_end(rest);
    char buffer[PATH_MAX];
    count_emptying_open(inside_path(path, buffer), path, flags);
    return next_open(path, flags, mode);
}

int open64(const char *path, int flags, ...) {
    NEXT(open64);
    va_list rest;
    va_start(rest, flags);
    mode_t mode = (flags & (O_CREAT | O_TMPFILE)) ? (mode_t)va_arg(rest, int) : 0;
    va_end(rest);
    char buffer[PATH_MAX];
    count_emptying_open(inside_path(path, buffer), path, flags);
    return next_open64(path, flags, mode);
}
