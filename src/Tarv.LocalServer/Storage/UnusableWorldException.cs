namespace Tarv.LocalServer.Storage;

/// <summary>
/// The world file, or the journal beside it, cannot be used as it stands, though nothing says it is damaged: it is
/// another program's, or something else is in its place. The message is one line for the player, and names the file.
/// Nothing in the folder was changed by the attempt.
/// </summary>
internal sealed class UnusableWorldException(string message, Exception? cause = null) : Exception(message, cause);
