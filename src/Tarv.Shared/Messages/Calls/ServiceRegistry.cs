using System.Collections;
using System.Reflection;

namespace Tarv.Shared.Messages.Calls;

/// <summary>
/// Runs a <see cref="ServiceCall"/> on a local implementation of the service that it names. Only the methods of a
/// registered interface can be reached, whatever else the implementation has.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<string, ServiceDesc> services = [];

    public ServiceRegistry Register<T>(T impl)
        where T : Service
    {
        services.Add(typeof(T).Name, new ServiceDesc(typeof(T).GetMethods().ToDictionary(method => method.Name), impl));
        return this;
    }

    /// <summary>Gives the method's result. A failure inside the method reaches the caller as it was thrown.</summary>
    /// <exception cref="WrongCallException">The call fits no registered method; nothing has run.</exception>
    public object? Call(ServiceCall call)
    {
        if (!services.TryGetValue(call.service, out var service))
            throw new WrongCallException($"Wrong service: {call}");
        if (!service.methods.TryGetValue(call.method, out var method))
            throw new WrongCallException($"Wrong method: {call}");

        object?[] args = argumentsFor(method.GetParameters(), call);
        return method.Invoke(service.impl, BindingFlags.DoNotWrapExceptions, binder: null, args, culture: null);
    }

    private static object?[] argumentsFor(ParameterInfo[] parameters, ServiceCall call)
    {
        if (call.args.Length != parameters.Length || call.args.Zip(parameters, hasForbiddenNull).Contains(true))
            throw new WrongCallException($"Wrong arguments: {call}");

        try
        {
            return [.. call.args.Zip(parameters, (arg, parameter) => WireValue.convert(arg, parameter.ParameterType))];
        }
        catch (InvalidCastException mismatch)
        {
            throw new WrongCallException($"Wrong arguments: {call}", mismatch);
        }
    }

    /// <summary>The stream lets a peer put null anywhere, but an implementation may trust its own signature.</summary>
    private static bool hasForbiddenNull(object? arg, ParameterInfo parameter) =>
        arg is null or ICollection && hasForbiddenNull(arg, new NullabilityInfoContext().Create(parameter));

    private static bool hasForbiddenNull(object? value, NullabilityInfo declared)
    {
        if (value is null)
            return declared.WriteState == NullabilityState.NotNull;

        var element = declared.ElementType ?? declared.GenericTypeArguments.LastOrDefault();
        var elements = value is IDictionary map ? map.Values : value as ICollection;
        return element != null
            && elements != null
            && elements.Cast<object?>().Any(item => hasForbiddenNull(item, element));
    }

    private sealed record ServiceDesc(Dictionary<string, MethodInfo> methods, Service impl);
}
