namespace Tarv.Shared.Messages.Calls;

/// <summary>The client's first frame on every connection. The server's answer starts with one of the two codes.</summary>
[GameSerializable, TextForm]
public sealed partial class HelloMessage : FExternalizable
{
    public const byte CONNECT_RESULT_CODE_OK = 0;
    public const byte CONNECT_RESULT_CODE_ERROR = 1;

    public readonly int compatibilityVersion;
    public readonly string version;
}
