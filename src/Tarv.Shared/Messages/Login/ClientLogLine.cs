namespace Tarv.Shared.Messages.Login;

/// <summary>A line of a developer's client log, with the number of times it came up since the last upload.</summary>
[GameSerializable]
public sealed partial class ClientLogLine : FExternalizable
{
    /// <summary>Milliseconds from the client's start to the line's first appearance.</summary>
    public readonly long clientTime;

    /// <summary>The name of the log level.</summary>
    public readonly string type;
    public readonly string line;
    public int count;
}
