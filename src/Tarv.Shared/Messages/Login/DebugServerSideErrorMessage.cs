namespace Tarv.Shared.Messages.Login;

/// <summary>Pushed to show a developer what went wrong on the server.</summary>
[GameSerializable, TextForm(Name = "DebugServerSideError")]
public sealed partial class DebugServerSideErrorMessage : FExternalizable
{
    public readonly string message;
}
