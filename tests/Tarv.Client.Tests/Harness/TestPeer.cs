namespace Tarv.Client.Tests.Harness;

/// <summary>
/// Another player on the same server, who speaks the protocol and has no screen. A call returns with its answer, which
/// <c>Result</c> reads, and a refusal is thrown as a <see cref="GameException"/>.
/// </summary>
public sealed class TestPeer : IDisposable
{
    private readonly FrameSocket socket;
    private readonly Action onCall;
    private int nextId;

    internal TestPeer(TestServer server, string deviceId, string nickname, Action onCall)
    {
        this.onCall = onCall;
        socket = FrameSocket.Connect(server.Port);
        var hello = new HelloMessage(CompatibilityVersion.get(), ClientVersion.GetVersion());
        socket.Write(GameSerializer.INSTANCE.toBytes(hello, dynamic: false, withProtocolVersion: true));
        socket.Read();

        var token = new AuthToken(AuthType.DEVICE, deviceId, Algorithms.MD5(deviceId + server.DeviceSalt));
        var info = new RegistrationInfo("", AuthType.DEVICE.name(), "", "", "");
        Id = Service<AuthService>().register(token, nickname, "english", ClientInfo.empty(), info).Result.userId;
    }

    public UUID Id { get; }

    /// <summary>What the server has pushed to this player, up to its last call.</summary>
    public List<object?> Pushed { get; } = [];

    public UserService User => Service<UserService>();
    public ClanService Clan => Service<ClanService>();
    public ChatService Chat => Service<ChatService>();
    public MapService Map => Service<MapService>();
    public DebugServerService Debug => Service<DebugServerService>();

    /// <summary>Enters the city, and gives it with a way to send commands to it, without prediction or hashes.</summary>
    public (City City, CityService Commands, DebugCityService Debug) EnterCity()
    {
        var entered = User.enterCity(SharedConfig.currentSharedConfigId, "english", null).Result.cityUpdate;
        return (entered.state, Commands<CityService>(), Commands<DebugCityService>());

        T Commands<T>() =>
            ServiceProxy.Create<T>(
                (_, method, args) =>
                    User.workCityCommand(
                        new CityClientUpdate(
                            new StateReplicatorClientUpdate<ServiceCall>
                            {
                                serverSideModCount = entered.serverSideModCount,
                                time = Time.UtcNow.ToUnixTimeMilliseconds(),
                                command = new ServiceCall(typeof(T).Name, method, args),
                            }
                        )
                    )
            );
    }

    public void SkipTutorial()
    {
        if (User.enterCity(SharedConfig.currentSharedConfigId, "english", null).Result.tutorialStep is not null)
            User.skipTutorial();
    }

    public T Service<T>() =>
        ServiceProxy.Create<T>(
            (returnType, method, args) => Call(new ServiceCall(typeof(T).Name, method, args), returnType)
        );

    /// <summary>Goes offline. Any request that follows finds the player gone.</summary>
    public void Leave() => socket.HangUp();

    public void Dispose() => socket.Dispose();

    private object? Call(ServiceCall call, Type returnType)
    {
        var messages = socket.Ask(new ServiceCallRequest(nextId++, call)).ConvertAll(frame => frame.Message);
        Pushed.AddRange(messages[..^1]);
        onCall();
        object? result = ((ServiceCallResponse)messages[^1]!).result;
        if (result is ServiceError error)
            throw new GameException(error.cause, error.args);
        if (returnType.GenericTypeArguments is not [var resultType])
            return null;
        return typeof(ServiceAsync)
            .GetMethod(nameof(ServiceAsync.Of))!
            .MakeGenericMethod(resultType)
            .Invoke(null, [WireValue.convert(result, resultType)]);
    }
}

public static class PeerResults
{
    extension<T>(ServiceAsync<T> answered)
    {
        /// <summary>The answer to a <see cref="TestPeer"/>'s call.</summary>
        public T Result => (T)answered.answer!;
    }
}
