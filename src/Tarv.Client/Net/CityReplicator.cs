namespace Tarv.Client.Net;

/// <summary>
/// Predicts the player's city. A command given to <see cref="cityService"/> takes effect at once, and goes to the server
/// unless the rules refuse it.
/// </summary>
public sealed class CityReplicator : ClientStateReplicator<City, ServiceCall, byte[]>
{
    private const long SyncIntervalMs = 30_000;
    private const int CopyCapacity = 4096;

    public readonly CityService cityService;
    public readonly DebugCityService debugCityService;

    private readonly Action onCityCommand;
    private readonly MemoryStream copyMemoryStream = new(CopyCapacity);
    private readonly CityEnvironment environment = new ClientCityEnvironment();
    private readonly CityEnvironment dummyUserEnvironment = new DummyCityEnvironment();
    private (City City, ServiceRegistry Registry) predictedServiceRegistry;
    private (City City, ServiceRegistry Registry) serverReplicaServiceRegistry;

    /// <param name="onCityCommand">Runs after every command, also a refused one.</param>
    public CityReplicator(Action onCityCommand)
    {
        this.onCityCommand = onCityCommand;
        cityService = CreateCityService<CityService>();
        debugCityService = CreateCityService<DebugCityService>();
    }

    /// <summary>The same commands as the server's, so that a prediction runs exactly what the server will.</summary>
    public static ServiceRegistry CreateServiceRegistry(City city) => CityCommands.registryFor(city);

    // The float clock would move the prediction in whole seconds after a few months of running.
    protected override long realtimeNow() => (long)(Time.RealElapsed * 1000);

    protected override bool applyCommand(City city, ServiceCall call, bool execute)
    {
        try
        {
            GetServiceRegistryFor(city).Call(call);
            return true;
        }
        catch (Exception refusal) when (refusal is AssertException or GameException)
        {
            if (refusal is AssertException)
                Log.Trace($"error in {(execute ? "execute" : "reapply")} call: {call} {refusal.Message}");
            if (execute)
                Services.ProcessException(refusal);
            return false;
        }
        catch (WrongCallException wrong) when (!execute)
        {
            // A command of the server's that these rules cannot run has run on neither copy, so both stay as they
            // were. The player's own commands come through the typed proxies, and such a failure there is a fault.
            Log.Warn("error in reapply call: {0} {1}", call, wrong.Message);
            return false;
        }
    }

    protected override long getSyncInterval() => SyncIntervalMs;

    protected override void send(StateReplicatorClientUpdate<ServiceCall> update) =>
        Services
            .user.workCityCommand(new CityClientUpdate(update))
            .handleAsync(
                answer => receiveAck(answer.ack),
                _ =>
                {
                    receiveRefusal(update);
                    onCityCommand();
                    return false;
                }
            );

    protected override void sync() => cityService.sync();

    protected override void obtainConfig(byte[] config) => SharedConfig.UpdateConfigBytes(config);

    protected override City copyReconciliation(City city, string reason)
    {
        long start = realtimeNow();
        var copy = readFromStream(writeToStream(city));
        long now = realtimeNow();
        Log.Trace($"{now} City reconciled {reason} {copyMemoryStream.Position}bytes in {now - start}ms");
        return copy;
    }

    protected override StateHash? computeHash(City city)
    {
        var config = SharedConfig.i();
        if (!SharedConfig.devMode && !config.hasherCity)
            return null;
        return Hasher.compute(
            city,
            config.hasherCityDebug,
            config.hasherCityDebug ? writeToStream(city).ToArray() : null
        );
    }

    protected override void initState(City city, bool predicted) =>
        city.setEnvironment(predicted ? environment : dummyUserEnvironment);

    private static City readFromStream(MemoryStream stream)
    {
        stream.Position = 0;
        return GameSerializer.INSTANCE.deserialize<City>(stream, dynamic: true, withProtocolVersion: false);
    }

    private T CreateCityService<T>() =>
        ServiceProxy.Create<T>(
            (_, method, args) =>
            {
                executeCommand(new ServiceCall(typeof(T).Name, method, args));
                onCityCommand();
                return null;
            }
        );

    private ServiceRegistry GetServiceRegistryFor(City city)
    {
        ref var bound = ref city == getPredictedState()
            ? ref predictedServiceRegistry
            : ref serverReplicaServiceRegistry;
        if (bound.City != city)
            bound = (city, CreateServiceRegistry(city));
        return bound.Registry;
    }

    private MemoryStream writeToStream(City city)
    {
        copyMemoryStream.SetLength(0);
        return GameSerializer.INSTANCE.serialize(copyMemoryStream, city, dynamic: true, withProtocolVersion: false);
    }
}
