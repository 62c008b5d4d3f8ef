using System.Net.Sockets;
using System.Threading.Channels;

namespace Tarv.LocalServer.Net;

/// <summary>One client's socket. It decodes requests for the game's thread; whatever goes wrong here ends only itself.</summary>
internal sealed class Connection(string id, Socket socket, GameThread thread, ServerLog log)
{
    private const int MaxWaitingRequests = 256;
    private const int MaxUnsentFrames = 4096;
    private static readonly TimeSpan StallLimit = TimeSpan.FromSeconds(10);

    private readonly Channel<byte[]> unsent = Channel.CreateBounded<byte[]>(MaxUnsentFrames);
    private readonly SemaphoreSlim requestSlots = new(MaxWaitingRequests);
    private readonly CancellationTokenSource closing = new();

    /// <summary>Who is logged in. It belongs to the game's thread.</summary>
    public Player? Player { get; set; }

    /// <summary>A client that has stopped reading is dropped rather than buffered for.</summary>
    public void Write(byte[] payload)
    {
        if (!unsent.Writer.TryWrite(payload))
            Close();
    }

    public void Close() => closing.Cancel();

    public async Task Run()
    {
        socket.NoDelay = true;
        await using var stream = new NetworkStream(socket, ownsSocket: true);
        await Task.WhenAll(CloseAfter(Receive(stream)), CloseAfter(SendAll(stream)));
        thread.Post(game => game.TransactUnattended(() => Player?.Disconnect()));
    }

    private async Task CloseAfter(Task direction)
    {
        try
        {
            await direction;
        }
        catch (Exception failure)
        {
            if (!closing.IsCancellationRequested)
                log.Info($"Connection {id} dropped: {failure.GetType().Name}: {failure.Message}");
        }
        Close();
    }

    private async Task Receive(Stream stream)
    {
        if (!await Greet(stream))
            return;
        while (await Frames.Read(stream, StallLimit, closing.Token) is { } payload)
        {
            var request = GameSerializer.INSTANCE.deserialize<ServiceCallRequest>(
                payload,
                dynamic: false,
                withProtocolVersion: false
            );
            await requestSlots.WaitAsync(closing.Token);
            thread.Post(game =>
            {
                requestSlots.Release();
                game.Answer(this, request);
            });
        }
    }

    private async Task<bool> Greet(Stream stream)
    {
        if (await Frames.Read(stream, StallLimit, closing.Token).WaitAsync(StallLimit) is not { } hello)
            return false;
        var objection = ObjectionTo(hello);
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

    private async Task SendAll(Stream stream)
    {
        await foreach (var payload in unsent.Reader.ReadAllAsync(closing.Token))
            await stream.WriteAsync(Frames.WithLength(payload), closing.Token);
    }
}
