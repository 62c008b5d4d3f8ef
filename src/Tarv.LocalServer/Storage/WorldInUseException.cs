namespace Tarv.LocalServer.Storage;

/// <summary>Another server holds the world file, so this one must leave the whole folder alone.</summary>
internal sealed class WorldInUseException(string path, Exception cause)
    : Exception($"{path} is in use by another server ({cause.Message.TrimEnd('.')}). Close that one first.", cause);
