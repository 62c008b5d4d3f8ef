using System.Net;
using System.Net.Sockets;

namespace Tarv.Client.Tests.Harness;

/// <summary>
/// The network between the client and the server. It carries the traffic between two frames, so that a call is always
/// answered in the next one, and lets a test listen in or interfere.
/// </summary>
public sealed class Wire : IDisposable
{
    private const double PushCheckSeconds = 0.25;

    private static readonly ServiceCallRequest Probe = new(-1, new ServiceCall(nameof(AuthService), "sync", []));

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, object?> standIns = [];
    private readonly TestServer server;
    private FrameSocket? client;
    private bool isClientDeaf;
    private FrameSocket? upstream;
    private ServiceController? controller;

    // In double seconds, since the float clock stands still for whole seconds once a long run has played for months.
    private double nextPushCheck;

    public Wire(TestServer server)
    {
        this.server = server;
        listener.Start();
    }

    public string Address => listener.LocalEndpoint.ToString()!;

    /// <summary>Every call that the client has made, oldest first.</summary>
    public List<ServiceCall> Calls { get; } = [];

    /// <summary>The request id of each of those calls.</summary>
    public List<int> RequestIds { get; } = [];

    /// <summary>While set, nothing is carried either way, and the connection stays open.</summary>
    public bool IsSilent { get; set; }

    /// <summary>When set, a new connection is refused in the name of a server of this compatibility version.</summary>
    public int? RefusingVersion { get; set; }

    /// <summary>When set, a new connection gets these bytes as its connect result, and nothing after them.</summary>
    public byte[]? OddConnectResult { get; set; }

    public List<ServiceCall> CallsTo(string method) => Calls.FindAll(call => call.method == method);

    /// <summary>Answers the next call of that method in the server's place.</summary>
    public void AnswerNext(string method, object? result) => standIns[method] = result;

    public void RefuseNext(string method, GameException.Cause cause, params object?[] args) =>
        AnswerNext(method, new ServiceError(cause.name(), args));

    /// <summary>The client sees the message in its next frame, as if the server had pushed it.</summary>
    public void Push(object message) => Deliver(GameSerializer.INSTANCE.toBytes(message));

    /// <summary>Sends any bytes as a frame, and waits until the client has made something of them.</summary>
    public void Deliver(byte[] payload) => Tell(() => client!.Write(payload));

    /// <summary>
    /// Sends bytes that the client cannot make anything of, as that many frames in one write, so that the client finds
    /// the later ones waiting. It reads no more on this connection.
    /// </summary>
    public void DeliverUnreadable(byte[] payload, int frames = 1)
    {
        isClientDeaf = true;
        client!.WriteRaw(Enumerable.Repeat(FrameSocket.Frame(payload), frames).SelectMany(frame => frame).ToArray());
    }

    /// <summary>Breaks the connection.</summary>
    public void Cut() => Tell(Drop);

    /// <summary>Cuts the line once the server has noticed, so that the player is offline for whatever follows.</summary>
    public void HangUp() =>
        Tell(() =>
        {
            upstream?.HangUp();
            Drop();
        });

    /// <summary>Carries all that is under way. The game does this after every frame.</summary>
    public void Pump()
    {
        if (controller is not { IsDestroyed: false })
            controller = Loader.loaderObject.Get<ServiceController>();
        if (
            client is not null
            && (client.IsClosedByPeer || controller is null or { connected: false, IsConnecting: false })
        )
            Drop();
        if (IsSilent || controller is null)
            return;

        if (client is null)
        {
            if (controller is { IsConnecting: true, QueuedTaskCount: 0 })
                Greet();
        }
        else if (!server.IsRunning)
        {
            Cut();
        }
        else if (upstream is not null && (client.HasData || Time.RealElapsed >= nextPushCheck))
        {
            Carry(client);
        }
    }

    /// <summary>Has the next frame look for pushed messages, as after something that another player did.</summary>
    public void ExpectPushes() => nextPushCheck = 0;

    public void Dispose()
    {
        Drop();
        listener.Dispose();
    }

    private static void Await(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromMinutes(1)), "The client's connection did not respond");

    private void Greet()
    {
        byte[]? hello = null;
        while (hello is null || client!.IsClosedByPeer)
        {
            // Attempts that were given up during a silence are still waiting to be accepted.
            Drop();
            Await(() => listener.Pending() || controller!.QueuedTaskCount > 0);
            if (!listener.Pending())
                return;
            client = new FrameSocket(listener.AcceptSocket());
            hello = client.Read();
        }

        if (OddConnectResult is { } result)
        {
            client!.Write(result);
        }
        else if (RefusingVersion is { } version)
        {
            Deliver([HelloMessage.CONNECT_RESULT_CODE_ERROR, 0, 0, 0, (byte)version]);
        }
        else if (server.IsRunning)
        {
            upstream = FrameSocket.Connect(server.Port);
            upstream.Write(hello);
            Deliver(upstream.Read() ?? throw new EndOfStreamException("The server closed the connection"));
        }
        else
        {
            Cut();
        }
    }

    private void Carry(FrameSocket from)
    {
        try
        {
            server.Settle();
            while (from.HasData)
                Answer(
                    GameSerializer.INSTANCE.deserialize<ServiceCallRequest>(
                        from.Read() ?? throw new EndOfStreamException("The client closed the connection"),
                        dynamic: false,
                        withProtocolVersion: false
                    )
                );

            // Frames keep their order, so the answer to a call of our own comes after all that was pushed before it.
            server.Settle();
            foreach (var (payload, _) in upstream!.Ask(Probe).SkipLast(1))
                Deliver(payload);
            nextPushCheck = Time.RealElapsed + PushCheckSeconds;
        }
        catch (IOException)
        {
            Cut();
        }
    }

    private void Answer(ServiceCallRequest request)
    {
        Calls.Add(request.call);
        RequestIds.Add(request.id);
        if (standIns.Remove(request.call.method, out var answer))
            Push(new ServiceCallResponse(request.id, answer, null));
        else
            upstream!.Ask(request).ForEach(frame => Deliver(frame.Payload));
    }

    private void Tell(Action send)
    {
        int queued = controller!.QueuedTaskCount;
        send();
        if (!isClientDeaf)
            Await(() => controller.QueuedTaskCount > queued);
    }

    private void Drop()
    {
        isClientDeaf = false;
        client?.Dispose();
        upstream?.Dispose();
        client = upstream = null;
    }
}
