using System.Buffers.Binary;
using System.Net.Sockets;

namespace Tarv.Client.Net.Connection;

/// <summary>
/// One connection that carries length-prefixed frames, used once. Its events and callbacks come on I/O threads.
/// </summary>
public sealed class TcpClient
{
    public const int ReceiveBufferSize = 204_800;
    private const int HeaderSize = sizeof(int);
    private const int SendBufferCapacity = 512;
    private const int LingerSeconds = 1;

    private readonly Stack<MemoryStream> sendStreamPool = new();
    private readonly byte[] receiveBuff = new byte[ReceiveBufferSize];
    private readonly Lock gate = new();
    private Socket? tcp;
    private volatile NetworkStream? stream;
    private volatile bool closed;
    private Task lastWrite = Task.CompletedTask;
    private int receiveEnd;

    /// <summary>A frame's payload. It views the receive buffer, and so is valid only during the call.</summary>
    public event Action<MemoryStream>? OnMessage;

    /// <summary>An established connection has ended, other than by <see cref="Close"/>. Raised once.</summary>
    public event Action<Exception>? OnDisconnect;

    /// <summary>Calls one of the two callbacks later, unless the client is closed first.</summary>
    public void Connect(string url, Action onConnected, Action<Exception> onFailed)
    {
        var address = TcpAddress.ParseTcpUrl(url);
        Task.Run(() => Run(address, onConnected, onFailed));
    }

    /// <summary>A buffer for one payload, positioned after the room for its header.</summary>
    public MemoryStream ObtainSendStream()
    {
        lock (sendStreamPool)
        {
            var buffer = sendStreamPool.TryPop(out var pooled) ? pooled : new MemoryStream(SendBufferCapacity);
            buffer.SetLength(HeaderSize);
            buffer.Position = HeaderSize;
            return buffer;
        }
    }

    public void SendAndRelease(MemoryStream sendStream)
    {
        if (stream is not { } open)
            return;
        BinaryPrimitives.WriteInt32BigEndian(sendStream.GetBuffer(), (int)sendStream.Position - HeaderSize);
        lock (gate)
            lastWrite = WriteAfter(lastWrite, open, sendStream);
    }

    /// <summary>Nothing is delivered afterwards.</summary>
    public void Close()
    {
        OnDisconnect = null;
        OnMessage = null;
        DoClose();
    }

    public override string ToString() => $"TcpClient({stream is not null})";

    private static bool IsConnectionFailure(Exception failure) =>
        failure is IOException or SocketException or ObjectDisposedException;

    private async Task Run(TcpAddress address, Action onConnected, Action<Exception> onFailed)
    {
        NetworkStream open;
        try
        {
            stream = open = await ConnectWithFallback(address);
        }
        catch (Exception failure) when (IsConnectionFailure(failure))
        {
            if (DoClose())
                onFailed(failure);
            return;
        }
        catch (Exception failure)
        {
            EngineLog.Exception(failure);
            return;
        }

        try
        {
            if (closed)
                return;
            Log.Trace($"TcpClient connected, remote endpoint: {open.Socket.RemoteEndPoint}");
            onConnected();
            for (bool reading = true; reading && !closed; )
                reading = OnReceivedChunk(await open.ReadAsync(receiveBuff.AsMemory(receiveEnd)));
        }
        catch (Exception failure)
        {
            Fail(failure);
        }
    }

    private async Task<NetworkStream> ConnectWithFallback(TcpAddress address)
    {
        try
        {
            return await ConnectOver(AddressFamily.InterNetwork, address);
        }
        catch (SocketException ipv4Failure) when (!closed)
        {
            Log.Trace("TcpClient, failed on IPv4, falling back to IPv6");
            try
            {
                return await ConnectOver(AddressFamily.InterNetworkV6, address);
            }
            catch (SocketException ipv6Failure)
            {
                Log.Trace("TcpClient, both connections via IPv4 and IPv6 failed");
                throw new IOException(
                    $"Both connections via IPv4 and IPv6 failed.\nIPv4 exception: {ipv4Failure.Message}",
                    ipv6Failure
                );
            }
        }
    }

    private async Task<NetworkStream> ConnectOver(AddressFamily family, TcpAddress address)
    {
        try
        {
            var socket = CreateSocket(family);
            await socket.ConnectAsync(address.Host, address.Port);
            return new NetworkStream(socket);
        }
        catch (NotSupportedException)
        {
            // The host is a literal address of the other family.
            throw new SocketException((int)SocketError.AddressFamilyNotSupported);
        }
        catch (SocketException failure) when (!closed)
        {
            Log.Trace($"TcpClient, end connect socket error:{failure.Message}, error code: {failure.SocketErrorCode}");
            throw;
        }
    }

    private Socket CreateSocket(AddressFamily family)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(closed, this);
            tcp?.Dispose();
            return tcp = new Socket(family, SocketType.Stream, ProtocolType.Tcp)
            {
                LingerState = new LingerOption(true, LingerSeconds),
                NoDelay = true,
            };
        }
    }

    /// <summary>False when a handler failed, after which nothing more is read.</summary>
    private bool OnReceivedChunk(int count)
    {
        if (count <= 0)
            throw new IOException("Disconnected by server, received: " + count);
        receiveEnd += count;

        int start = 0;
        while (WholePayloadAt(start) is { } length)
        {
            if (!Deliver(start + HeaderSize, length))
                return false;
            start += HeaderSize + length;
        }

        // What is left of a cut frame moves to the front, so that any frame that fits the buffer can be completed.
        receiveEnd -= start;
        if (start > 0)
            Buffer.BlockCopy(receiveBuff, start, receiveBuff, 0, receiveEnd);
        return true;
    }

    /// <summary>
    /// A payload that its handler cannot take leaves the connection open but no longer read, so that it goes quiet and
    /// the owner's watchdog ends it, as it would end a server that has stopped answering.
    /// </summary>
    private bool Deliver(int offset, int length)
    {
        try
        {
            OnMessage?.Invoke(new MemoryStream(receiveBuff, offset, length, writable: false));
            return true;
        }
        catch (Exception failure)
        {
            EngineLog.Exception(failure);
            return false;
        }
    }

    /// <summary>The payload length of the frame that starts here, once all of it has arrived.</summary>
    private int? WholePayloadAt(int start)
    {
        int received = receiveEnd - start - HeaderSize;
        if (received < 0)
            return null;
        int length = BinaryPrimitives.ReadInt32BigEndian(receiveBuff.AsSpan(start));
        if (length is < 0 or > ReceiveBufferSize - HeaderSize)
            throw new IOException("Disconnected by receiving too big message: " + length);
        return length <= received ? length : null;
    }

    // Overlapping writes could interleave, so each waits for the one before it.
    private async Task WriteAfter(Task previous, NetworkStream open, MemoryStream frame)
    {
        await previous.ConfigureAwait(false);
        try
        {
            await open.WriteAsync(frame.GetBuffer().AsMemory(0, (int)frame.Position)).ConfigureAwait(false);
        }
        catch (Exception failure)
        {
            Fail(failure);
        }
        lock (sendStreamPool)
            sendStreamPool.Push(frame);
    }

    /// <summary>
    /// Only the network or the server ends a connection. Any other failure is a fault of this program, which is logged
    /// and leaves the connection as it stands, for the owner's watchdog to end once it has gone quiet.
    /// </summary>
    private void Fail(Exception failure)
    {
        if (IsConnectionFailure(failure))
            DisconnectAndClose(failure);
        else
            EngineLog.Exception(failure);
    }

    private void DisconnectAndClose(Exception failure)
    {
        if (DoClose())
            OnDisconnect?.Invoke(failure);
    }

    /// <summary>False when the connection was closed already.</summary>
    private bool DoClose()
    {
        lock (gate)
        {
            if (closed)
                return false;
            closed = true;
            stream = null;
        }
        tcp?.Dispose();
        return true;
    }
}
