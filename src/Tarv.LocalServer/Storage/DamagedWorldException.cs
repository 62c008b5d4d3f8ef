namespace Tarv.LocalServer.Storage;

/// <summary>
/// The world file cannot be read. The message is one line, written for the player, since a world is not rebuilt
/// from anything else: it tells them how to keep what is left of it.
/// </summary>
internal sealed class DamagedWorldException(string path, string reason, Exception cause)
    : Exception(
        $"{path} is damaged: {reason.TrimEnd('.')}. It was left untouched. Keep a copy of it, then start with another "
            + "--data-dir, or delete it to begin a new world.",
        cause
    );
