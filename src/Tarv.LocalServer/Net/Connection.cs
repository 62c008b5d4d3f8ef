using System.Net.Sockets;

namespace Tarv.LocalServer.Net;

/// <summary>One client's socket. It decodes requests for the game's thread; whatever goes wrong here ends only itself.</summary>
internal sealed class Connection(
    string id,
    Socket socket,
    GameThread thread,
    RefusalLog refusals,
    ConnectionLimits limits
)
{
    // The game's thread takes requests in the order of arrival. With only a few from each client waiting there, one
    // that asks without pause holds up each of the others by a few answers; the rest of its requests wait unread.
    private const int MaxWaitingRequests = 4;
    private static readonly TimeSpan StallLimit = TimeSpan.FromSeconds(10);

    private readonly SendQueue unsent = new(limits.MaxUnsentBytes);
    private readonly SemaphoreSlim requestSlots = new(MaxWaitingRequests);
    private readonly CancellationTokenSource closing = new();
    private int dropped;
    private Player? player;

    /// <summary>Who is logged in. It belongs to the game's thread.</summary>
    public Player? Player
    {
        get => player;
        set
        {
            player = value;
            HasLoggedIn |= value != null;
        }
    }

    /// <summary>A refused call, which goes no faster into the log than the refusals allow. Call it on the game's thread.</summary>
    public void LogRefusal(string line) => refusals.Refused(id, line);

    /// <summary>Whether anyone has logged in here, even if they have left since. It belongs to the game's thread.</summary>
    public bool HasLoggedIn { get; private set; }

    public bool IsClosed => closing.IsCancellationRequested;

    /// <summary>Sends a frame of <see cref="Frames.Encode"/>. A client that has stopped reading is dropped, not buffered for.</summary>
    public void Write(byte[] frame)
    {
        if (!unsent.TryAdd(frame) && !IsClosed)
            Drop($"more than {limits.MaxUnsentBytes} bytes are waiting to be read");
    }

    public void Close()
    {
        closing.Cancel();
        unsent.Close();
    }

    public async Task Run(Lobby lobby)
    {
        socket.NoDelay = true;
        await using var stream = new NetworkStream(socket, ownsSocket: true);
        await Task.WhenAll(CloseAfter(Receive(stream, lobby)), CloseAfter(unsent.SendTo(stream, closing.Token)));
        lobby.Leave(this);
        thread.Post(game => game.TransactUnattended(() => Player?.Disconnect()));
    }

    /// <summary>Closes, and leaves unanswered what this client has asked: nobody would read it.</summary>
    private void Drop(string reason)
    {
        if (Interlocked.Exchange(ref dropped, 1) == 1)
            return;
        LogDropped(reason);
        Close();
    }

    /// <summary>
    /// Within the refusals' budget, since each of a flood of peers that greet and then send garbage would otherwise
    /// write a line, and push a real error out of the log within a minute.
    /// </summary>
    private void LogDropped(string reason) =>
        thread.Post(_ => refusals.Dropped(id, $"Connection {id} dropped: {reason}"));

    private async Task CloseAfter(Task direction)
    {
        try
        {
            await direction;
        }
        catch (Exception failure)
        {
            if (!IsClosed)
                LogDropped($"{failure.GetType().Name}: {ServerLog.Quote(failure.Message)}");
        }
        Close();
    }

    private async Task Receive(Stream stream, Lobby lobby)
    {
        if (!await Greet(stream, lobby))
            return;
        while (await Frames.Read(stream, StallLimit, closing.Token) is { } payload)
        {
            lobby.Heard(this);
            var request = GameSerializer.INSTANCE.deserialize<ServiceCallRequest>(
                payload,
                dynamic: false,
                withProtocolVersion: false
            );
            await requestSlots.WaitAsync(closing.Token);
            thread.Post(game =>
            {
                requestSlots.Release();
                if (Volatile.Read(ref dropped) == 0)
                    game.Answer(this, request);
            });
        }
    }

    private async Task<bool> Greet(Stream stream, Lobby lobby)
    {
        if (await Frames.Read(stream, StallLimit, closing.Token).WaitAsync(StallLimit) is not { } hello)
            return false;
        var objection = ObjectionTo(hello);
        if (objection == null)
            lobby.Enter(this);
        var code = objection == null ? HelloMessage.CONNECT_RESULT_CODE_OK : HelloMessage.CONNECT_RESULT_CODE_ERROR;
        await stream.WriteAsync(Frames.WithLength(Frames.ConnectResult(code, objection ?? id)), closing.Token);
        return objection == null;
    }

    private static string? ObjectionTo(byte[] payload)
    {
        try
        {
            var hello = GameSerializer.INSTANCE.deserialize<HelloMessage>(
                payload,
                dynamic: false,
                withProtocolVersion: true
            );
            return hello.compatibilityVersion == CompatibilityVersion.get()
                ? null
                : $"Wrong compatibility version: {hello.compatibilityVersion}";
        }
        catch (WrongProtocolVersionException mismatch)
        {
            return mismatch.Message;
        }
    }
}
