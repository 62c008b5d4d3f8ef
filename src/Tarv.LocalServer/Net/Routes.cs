using System.Reflection;

namespace Tarv.LocalServer.Net;

/// <summary>
/// Leads each call to the feature that answers it, so that one service can be shared out by topic. A handler is a
/// public method with the call's name and parameters, preceded by the caller: a <see cref="Player"/>, which demands a
/// login, or a <see cref="Connection"/>, which does not. It returns the plain result, or nothing. A null argument
/// reaches only a parameter that is declared nullable.
/// </summary>
internal sealed class Routes
{
    private readonly Dictionary<(string Service, string Method), Route> routes = [];

    /// <summary>Routes those calls of the service for which the feature has a handler.</summary>
    public void Serve<TService>(object feature)
        where TService : ServerSideService
    {
        var service = typeof(TService);
        var isDevOnly = service == typeof(DebugServerService) || service == typeof(DebugMapService);
        foreach (var declared in service.GetMethods())
        {
            if (feature.GetType().GetMethod(declared.Name) is not { } handler)
                continue;
            if (!Fits(handler, declared))
                throw new InvalidOperationException($"{feature.GetType().Name}.{handler.Name} does not fit {declared}");
            routes.Add((service.Name, declared.Name), new Route(feature, handler, isDevOnly));
        }
    }

    public object? Call(Connection connection, ServiceCall call, bool isDev)
    {
        if (!routes.TryGetValue((call.service, call.method), out var route) || (route.IsDevOnly && !isDev))
            throw new AssertException("No such call");
        object caller =
            route.Caller == typeof(Connection)
                ? connection
                : connection.Player ?? throw new AssertException("Not logged in");
        object?[] args = [caller, .. Arguments(call, route.Parameters)];
        return route.Handler.Invoke(route.Feature, BindingFlags.DoNotWrapExceptions, binder: null, args, culture: null);
    }

    private static object?[] Arguments(ServiceCall call, Parameter[] parameters)
    {
        if (call.args.Length != parameters.Length)
            throw new AssertException("Wrong number of arguments");
        if (call.args.Zip(parameters).Any(pair => pair is (null, { MayBeNull: false })))
            throw new AssertException("An argument is missing");
        try
        {
            return [.. call.args.Zip(parameters, (arg, parameter) => WireValue.convert(arg, parameter.Type))];
        }
        catch (InvalidCastException mismatch)
        {
            throw new AssertException($"Wrong argument: {mismatch.Message}");
        }
    }

    private static bool Fits(MethodInfo handler, MethodInfo declared)
    {
        var result = declared.ReturnType.GenericTypeArguments.FirstOrDefault(typeof(object));
        return ParameterTypes(handler) is [var caller, .. var rest]
            && (caller == typeof(Player) || caller == typeof(Connection))
            && rest.SequenceEqual(ParameterTypes(declared))
            && handler.ReturnType == (result == typeof(object) ? typeof(void) : result);
    }

    private static Type[] ParameterTypes(MethodInfo method) =>
        [.. method.GetParameters().Select(parameter => parameter.ParameterType)];

    private sealed record Route(object Feature, MethodInfo Handler, bool IsDevOnly)
    {
        public Type Caller { get; } = ParameterTypes(Handler)[0];

        public Parameter[] Parameters { get; } = [.. Handler.GetParameters().Skip(1).Select(Parameter.Of)];
    }

    private sealed record Parameter(Type Type, bool MayBeNull)
    {
        public static Parameter Of(ParameterInfo info) =>
            new(info.ParameterType, new NullabilityInfoContext().Create(info).WriteState == NullabilityState.Nullable);
    }
}
