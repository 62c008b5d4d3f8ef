/*
 * Joins two paths over one FrameSocket. Remote proxies turn a method call into a ServiceCall,
 * which Call sends and then blocks on until the response frame. Predicted proxies give the command
 * to the nested Replicator, which works on a local city and reports to the server in its send,
 * again by way of Call. Pushes that arrive ahead of a response go through Take to the same
 * replicator. EnterCity must come before City, Commands or Cheats, as the replicator is null until
 * then.
 */
using System.Security.Cryptography;
using System.Text;
using Xunit;

namespace Tarv.Testing.Net;

/// <summary>
/// A player with no screen, who speaks the client's half of the protocol, city prediction and hashes included. Every
/// call waits for its response, and a refusal is thrown as a <see cref="GameException"/>.
/// </summary>
public sealed class Peer : IDisposable
{
    private readonly FrameSocket wire;
    private readonly string salt;
    private readonly Func<long> clock;
    private readonly Action? onCall;
    private Replicator? replicator;
    private int nextRequestId;

    /// <param name="clock">The time in milliseconds, which the server's must match.</param>
    /// <param name="onCall">Runs after each answer, for a game beside this player that must look for what it did.</param>
    public Peer(int port, string salt, Func<long> clock, Action? onCall = null)
    {
        this.salt = salt;
        this.clock = clock;
        this.onCall = onCall;
        wire = FrameSocket.Connect(port);
        Assert.Equal(HelloMessage.CONNECT_RESULT_CODE_OK, wire.Greet(CompatibilityVersion.get())[0]);
    }

    /// <summary>
    /// Holds the placeholder FAKER_UUID until Register or LogIn stores the id from the server's
    /// answer.
    /// </summary>
    public UUID Id { get; private set; } = UserInfo.FAKER_UUID;

    /// <summary>Everything pushed so far. What follows a response is read by the next call, or by <see cref="Listen"/>.</summary>
    public List<object> Pushes { get; } = [];

    public EnterCityResult? Entry { get; private set; }

    public City City => replicator!.getPredictedState();

    public AuthService Auth => Remote<AuthService>();
    public UserService User => Remote<UserService>();
    public ClanService Clan => Remote<ClanService>();
    public ChatService Chat => Remote<ChatService>();
    public MapService Map => Remote<MapService>();
    public DebugServerService Debug => Remote<DebugServerService>();

    /// <summary>Commands to the city that <see cref="EnterCity"/> entered, predicted as the client does.</summary>
    public CityService Commands => Predicted<CityService>();

    public DebugCityService Cheats => Predicted<DebugCityService>();

    /// <summary>
    /// The hash covers the device id and the salt joined with nothing between them: device "a" with
    /// salt "b" gives the MD5 of "ab", in lower-case hex.
    /// </summary>
    public AuthToken Token(string deviceId) =>
        new(AuthType.DEVICE, deviceId, Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(deviceId + salt))));

    /// <summary>
    /// The nickname doubles as the device id when none is given, so a later LogIn must then be
    /// passed the nickname.
    /// </summary>
    public Peer Register(string nickname, string? deviceId = null, bool tutorial = false)
    {
        var info = new RegistrationInfo("", AuthType.DEVICE.name(), "", "", "");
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
        // A new replicator for each entry, so nothing predicted for a city entered earlier carries
        // over. The full update then gives it its first state.
        replicator = new Replicator(this);
        replicator.receiveFullUpdate(Entry.cityUpdate);
        return this;
    }

    /// <summary>Reads what has been pushed since the last call.</summary>
    public void Listen() => Auth.sync();

    /// <summary>Goes offline. Any request that follows finds the player gone.</summary>
    public void Leave() => wire.HangUp();

    public T Remote<T>() =>
        ServiceProxy.Create<T>(
            (returnType, method, args) =>
            {
                // The service is named on the wire by the bare type name of T. The call has been
                // answered by the time this returns, so a ServiceAsync result is wrapped with its
                // value already in it, converted to the declared type. A method without a generic
                // return type still waits, but yields null.
                var result = Call(new ServiceCall(typeof(T).Name, method, args));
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
        var frames = wire.Ask(new ServiceCallRequest(id, call));
        // Ask stops at the first response, so the frames before the last are pushes: of [push,
        // push, response] two go to Take. They are applied before a refusal is thrown, so the city
        // keeps up even when the call fails.
        frames[..^1].ForEach(frame => Take(frame.Message!));
        onCall?.Invoke();
        var response = (ServiceCallResponse)frames[^1].Message!;
        // Ids count up from 0, and only one request is open at a time, so the response must carry
        // the id just sent.
        Assert.Equal(id, response.id);
        return response.result is ServiceError error
            ? throw new GameException(error.cause, error.args)
            : response.result;
    }

    public void Dispose() => wire.Dispose();

    private void Take(object push)
    {
        // A push is recorded whatever its type, in order of arrival. Only the two city updates go
        // on to the replicator.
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
                replicator!.play();
                replicator.executeCommand(new ServiceCall(typeof(T).Name, method, args));
                // A command gives nothing back to its caller, who reads its effect from City.
                return null;
            }
        );

    private sealed class Replicator(Peer peer) : ClientStateReplicator<City, ServiceCall, byte[]>
    {
        protected override long realtimeNow() => peer.clock();

        protected override long getSyncInterval() => 30 * Dhms.s;

        protected override bool applyCommand(City state, ServiceCall command, bool execute)
        {
            // With execute false a failed game assertion is an answer, false. With execute true
            // the same exception passes to the caller, so a test sees why its command was refused.
            try
            {
                CityCommands.registryFor(state).Call(command);
                return true;
            }
            catch (AssertExceptionBase) when (!execute)
            {
                return false;
            }
        }

        /// <summary>
        /// Blocks on a request of its own, even in the midst of a command. Pushes that came ahead
        /// of its response reach the replicator before the ack does.
        /// </summary>
        protected override void send(StateReplicatorClientUpdate<ServiceCall> update) =>
            receiveAck(peer.User.workCityCommand(new CityClientUpdate(update)).Value().ack);

        /// <summary>
        /// A sync is itself a city command, and takes the same way through executeCommand as those
        /// of Commands.
        /// </summary>
        protected override void sync() =>
            executeCommand(new ServiceCall(nameof(CityService), nameof(CityService.sync), []));

        protected override void obtainConfig(byte[] config) => SharedConfig.UpdateConfigBytes(config);

        protected override City copyReconciliation(City state, string reason) =>
            GameSerializer.INSTANCE.deepCopy(state);

        protected override StateHash computeHash(City state) => Hasher.compute(state, debug: true);

        protected override void initState(City state, bool predicted) =>
            state.setEnvironment(new DummyCityEnvironment());
    }
}
