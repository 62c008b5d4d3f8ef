namespace Tarv.Shared.Messages.Notifications;

/// <summary>
/// News that the server repeats at every entry until the client confirms its id. Ids only grow: the client skips
/// any that is not above the last one it handled.
/// </summary>
[GameSerializable]
public abstract partial class ConfirmableNotification : FExternalizable
{
    public readonly int id;

    protected ConfirmableNotification(SeqGen idGen) => id = idGen.next();

    public override string ToString() => $"{GetType().Name}{{id={id}}}";
}
