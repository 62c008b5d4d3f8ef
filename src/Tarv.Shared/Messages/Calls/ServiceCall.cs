namespace Tarv.Shared.Messages.Calls;

/// <summary>One call of a service method, by name. City and combat commands are recorded and replayed in this form too.</summary>
[GameSerializable, TextForm]
public sealed partial class ServiceCall : FExternalizable
{
    public readonly string service;
    public readonly string method;
    public readonly object?[] args;
}
