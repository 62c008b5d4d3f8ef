namespace Tarv.Shared.Cities.Commands;

/// <summary>A refused service call on the wire. The cause is a name, so a peer may send one that we do not know.</summary>
[GameSerializable, TextForm]
public sealed partial class ServiceError : FExternalizable
{
    public readonly string cause;
    public readonly object?[] args;

    public bool isKnown(GameException.Cause cause) => this.cause == cause.name();
}
