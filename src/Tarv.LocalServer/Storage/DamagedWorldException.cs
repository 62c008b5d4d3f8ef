namespace Tarv.LocalServer.Storage;

/// <summary>
/// The world file cannot be read. The message is one line, written for the player, since a world is not rebuilt
/// from anything else: it tells them how to keep what is left of it, the journal beside the file included.
/// </summary>
internal sealed class DamagedWorldException(string path, string reason, Exception cause)
    : Exception(
        $"{path} is damaged: {reason.TrimEnd('.')}. It was left untouched, and so was its journal {path}-wal if there "
            + "is one. Keep a copy of both, then start with another --data-dir, or delete both to begin a new world.",
        cause
    );
