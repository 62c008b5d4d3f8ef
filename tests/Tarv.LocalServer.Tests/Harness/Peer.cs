/*
 * Plays a client against a server over one BareConnection. Calls through Remote go straight to the
 * server and return its answer, while those through Predicted run on a local copy of the city,
 * whose Replicator sends them on with workCityCommand. Both end in Call, which also takes in
 * whatever the server pushes before the response. A player has to register or log in and then
 * enter the city before City or the predicted services can be used.
 */
using System.Security.Cryptography;
using System.Text;

namespace Tarv.LocalServer.Tests.Harness;

/// <summary>The client's half of the protocol, with prediction and hashes. Every call waits for its response.</summary>
internal sealed class Peer : IDisposable
{
    private readonly BareConnection wire;
    private readonly string salt;
    private readonly Func<long> clock;
    /// <summary>
    /// Null until EnterCity, on which City, the predicted services and pushed city updates depend.
    /// </summary>
    private Replicator? replicator;
    private int nextRequestId;

    public Peer(int port, string salt, Func<long> clock)
    {
        this.salt = salt;
        this.clock = clock;
        wire = new BareConnection(port);
        // The first byte of the connect result is its code, so a refused version fails the test
        // here and not at some later call.
        Assert.Equal(HelloMessage.CONNECT_RESULT_CODE_OK, wire.Greet(CompatibilityVersion.get())[0]);
    }

    public UUID Id { get; private set; } = UserInfo.FAKER_UUID;

    /// <summary>Everything pushed so far. What follows a response is read by the next call, or by <see cref="Listen"/>.</summary>
    public List<object> Pushes { get; } = [];

    public EnterCityResult? Entry { get; private set; }

    public City City => replicator!.getPredictedState();

    public AuthService Auth => Remote<AuthService>();

    public UserService User => Remote<UserService>();

    public CityService Commands => Predicted<CityService>();

    public DebugCityService Cheats => Predicted<DebugCityService>();

    /// <summary>
    /// The secret is the MD5 digest of the device id followed directly by the salt, in lower-case
    /// hex. A Peer given another salt than the server's would therefore make a different token for
    /// the same device.
    /// </summary>
    public AuthToken Token(string deviceId) =>
        new(AuthType.DEVICE, deviceId, Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(deviceId + salt))));

    /// <summary>
    /// Without a device id the nickname serves as one, so LogIn with the nickname finds the same
    /// player again.
    /// </summary>
    public Peer Register(string nickname, string? deviceId = null, bool tutorial = false)
    {
        var info = new RegistrationInfo("", "DEVICE", "", "", "");
        Id = Auth.register(Token(deviceId ?? nickname), nickname, "english", ClientInfo.empty(), info).Value().userId;
        if (!tutorial)
            User.skipTutorial();
        return this;
    }

    public Peer LogIn(string deviceId)
    {
        Id = Auth.login(Token(deviceId), ClientInfo.empty()).Value().userId;
        return this;
    }

    public Peer EnterCity()
    {
        Entry = User.enterCity(SharedConfig.currentSharedConfigId, "english", null).Value();
        // Entering again starts a new replicator from the server's full state, so a City taken
        // from this Peer earlier is no longer the one that it updates.
        replicator = new Replicator(this);
        replicator.receiveFullUpdate(Entry.cityUpdate);
        return this;
    }

    public void Listen() => Auth.sync();

    /// <summary>A refused call throws its cause as a <see cref="GameException"/>.</summary>
    public T Remote<T>() =>
        ServiceProxy.Create<T>(
            (returnType, method, args) =>
            {
                var result = Call(new ServiceCall(typeof(T).Name, method, args));
                // The result type is known only at run time, so ServiceAsync.Of is bound to it by
                // reflection. A method whose return type has no single type argument gives null.
                return returnType.GenericTypeArguments is [var type]
                    ? typeof(ServiceAsync)
                        .GetMethod(nameof(ServiceAsync.Of))!
                        .MakeGenericMethod(type)
                        .Invoke(null, [WireValue.convert(result, type)])
                    : null;
            }
        );

    public object? Call(ServiceCall call)
    {
        var id = nextRequestId++;
        wire.SendFrame(GameSerializer.INSTANCE.toBytes(new ServiceCallRequest(id, call), dynamic: false));
        // Pushes may arrive ahead of the response, so they are taken in, in their order, until it
        // comes. As one call is made at a time, the first response must bear this request's id.
        while (true)
        {
            var frame = wire.ReadFrame() ?? throw new IOException("The server has closed the connection");
            var message = GameSerializer.INSTANCE.deserialize<object>(frame, dynamic: true, withProtocolVersion: false);
            if (message is not ServiceCallResponse response)
            {
                Take(message);
                continue;
            }
            Assert.Equal(id, response.id);
            return response.result is ServiceError error
                ? throw new GameException(error.cause, error.args)
                : response.result;
        }
    }

    public void Dispose() => wire.Dispose();

    private void Take(object push)
    {
        // Kept for the tests whatever its type, and city updates are also applied to the
        // replicator.
        Pushes.Add(push);
        if (push is CityInternalUpdate change)
            replicator!.receiveInternalUpdate(change.update);
        else if (push is CityFullUpdate full)
            replicator!.receiveFullUpdate(full.update);
    }

    private T Predicted<T>() =>
        ServiceProxy.Create<T>(
            (_, method, args) =>
            {
                // The prediction is played on first, so that the command meets the city as it is
                // by the clock. Commands give no result, hence the null.
                replicator!.play();
                replicator.executeCommand(new ServiceCall(typeof(T).Name, method, args));
                return null;
            }
        );

    private sealed class Replicator(Peer peer) : ClientStateReplicator<City, ServiceCall, byte[]>
    {
        protected override long realtimeNow() => peer.clock();

        /// <summary>
        /// Counted on the clock passed to the Peer, so with a manual clock it passes only when a
        /// test moves that clock.
        /// </summary>
        protected override long getSyncInterval() => 30 * Dhms.s;

        protected override bool applyCommand(City state, ServiceCall command, bool execute)
        {
            try
            {
                // With execute false, a failed assertion is an answer and becomes false; with
                // execute true it is thrown on to the caller.
                CityCommands.registryFor(state).Call(command);
                return true;
            }
            catch (AssertExceptionBase) when (!execute)
            {
                return false;
            }
        }

        protected override void send(StateReplicatorClientUpdate<ServiceCall> update) =>
            receiveAck(peer.User.workCityCommand(new CityClientUpdate(update)).Value().ack);

        protected override void sync() =>
            executeCommand(new ServiceCall(nameof(CityService), nameof(CityService.sync), []));

        protected override void obtainConfig(byte[] config) => SharedConfig.UpdateConfigBytes(config);

        /// <summary>
        /// A deep copy, so that later commands on one state can't reach into the other.
        /// </summary>
        protected override City copyReconciliation(City state, string reason) =>
            GameSerializer.INSTANCE.deepCopy(state);

        protected override StateHash computeHash(City state) => Hasher.compute(state, debug: true);

        protected override void initState(City state, bool predicted) =>
            state.setEnvironment(new DummyCityEnvironment());
    }
}
