namespace Tarv.Shared.Messages.Calls;

/// <summary>A call on its way to the server, with the id that its one response will repeat.</summary>
[GameSerializable, TextForm(nameof(id), nameof(ip), nameof(call))]
public sealed partial class ServiceCallRequest : FExternalizable
{
    public readonly int id;
    public readonly ServiceCall call;

    // The server's own bookkeeping.
    [NotStreamed]
    public long receivedTime;

    [NotStreamed]
    public string? ip;

    [NotStreamed]
    public long processingStartTime;
}
