namespace Tarv.Shared.Messages.Calls;

/// <summary>The server's answer to a request, one-way calls included: the method's result, or a <see cref="ServiceError"/>.</summary>
[GameSerializable, TextForm]
public sealed partial class ServiceCallResponse : FExternalizable
{
    public readonly int id;
    public readonly object? result;

    [NotStreamed]
    public readonly ServiceCallRequest? request;

    public ServiceCallResponse(int id, object? result, ServiceCallRequest? request)
    {
        this.id = id;
        this.result = result;
        this.request = request;
    }
}
