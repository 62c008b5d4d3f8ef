namespace Tarv.Shared.Messages.Calls;

/// <summary>Receives each call made on a proxy. A one-way method has the return type <c>void</c>.</summary>
public delegate object? ServiceCallback(Type returnType, string method, object?[] args);

/// <summary>The client calls this service, so a class named after it with the suffix <c>ProxyStub</c> is generated.</summary>
[AttributeUsage(AttributeTargets.Interface)]
public sealed class ProxyStubAttribute : Attribute;

/// <summary>Makes objects that implement a service by handing every call to a callback.</summary>
public static class ServiceProxy
{
    public static T Create<T>(ServiceCallback callback)
    {
        var service = typeof(T);
        var stub =
            service.Assembly.GetType(service.FullName + "ProxyStub")
            ?? throw new ArgumentException($"Unknown service: {service.FullName}");
        return (T)Activator.CreateInstance(stub, callback)!;
    }
}
