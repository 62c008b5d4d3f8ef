using System.Reflection;

namespace Tarv.LocalServer.Players;

/// <summary>Turns calls of the internal city service, which has no stub, into the records that replication sends.</summary>
internal class CallRecorder : DispatchProxy
{
    private readonly List<ServiceCall> calls = [];

    public static List<ServiceCall> Record(Action<CityInternalService> commands)
    {
        var proxy = Create<CityInternalService, CallRecorder>();
        commands(proxy);
        return ((CallRecorder)proxy).calls;
    }

    protected override object? Invoke(MethodInfo? method, object?[]? args)
    {
        // An argument may become part of the city, where it must share no more than the client's copy does.
        calls.Add(GameSerializer.INSTANCE.deepCopy(new ServiceCall(nameof(CityInternalService), method!.Name, args!)));
        return null;
    }
}
