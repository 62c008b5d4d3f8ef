namespace Tarv.Shared.Serialization;

/// <summary>The stream does not start with the reader's protocol version, so its class ids would mean other classes.</summary>
public sealed class WrongProtocolVersionException(string message) : SerializerException(message);
