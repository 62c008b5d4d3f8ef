namespace Tarv.Shared.Messages.Login;

/// <summary>The server's configuration, and whether it runs in developer mode.</summary>
[GameSerializable]
public sealed partial class ConfigAndPropertiesMessage : FExternalizable
{
    /// <summary>Null when the configuration that the client named is still the current one.</summary>
    public readonly byte[]? configBytes;
    public readonly bool devMode;
}
