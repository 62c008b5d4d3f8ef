using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Tarv.Testing.Net;

/// <summary>
/// One end of a connection, on which a test reads and writes whole frames and waits for them. It sends whatever a test
/// likes, also what no client would.
/// </summary>
public sealed class FrameSocket : IDisposable
{
    private const int PatienceMs = 60_000;

    private readonly NetworkStream stream;

    public FrameSocket(Socket socket)
    {
        socket.NoDelay = true;
        stream = new NetworkStream(socket, ownsSocket: true) { ReadTimeout = PatienceMs };
    }

    public bool HasData => stream.DataAvailable;
    public bool IsClosedByPeer => stream.Socket.Poll(0, SelectMode.SelectRead) && !HasData;

    public static FrameSocket Connect(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Connect(IPAddress.Loopback, port);
        return new(socket);
    }

    public static byte[] Frame(byte[] payload)
    {
        byte[] frame = [0, 0, 0, 0, .. payload];
        BinaryPrimitives.WriteInt32BigEndian(frame, payload.Length);
        return frame;
    }

    /// <summary>Says hello as a client of that compatibility version would.</summary>
    /// <returns>The connect result.</returns>
    public byte[] Greet(int version)
    {
        var hello = new HelloMessage(version, "test");
        Write(GameSerializer.INSTANCE.toBytes(hello, dynamic: false, withProtocolVersion: true));
        return Read() ?? throw new EndOfStreamException("The server closed the connection");
    }

    /// <summary>Null once the other end has closed, also when it did so with bytes of ours still unread.</summary>
    public byte[]? Read()
    {
        try
        {
            var header = new byte[sizeof(int)];
            if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
                return null;
            var payload = new byte[BinaryPrimitives.ReadInt32BigEndian(header)];
            stream.ReadExactly(payload);
            return payload;
        }
        catch (IOException reset)
            when (reset.InnerException is SocketException { SocketErrorCode: SocketError.ConnectionReset })
        {
            return null;
        }
    }

    public void Write(byte[] payload) => WriteRaw(Frame(payload));

    public void WriteRaw(ReadOnlySpan<byte> bytes) => stream.Write(bytes);

    /// <summary>Sends a request, and gives every frame up to and including its response.</summary>
    public List<(byte[] Payload, object? Message)> Ask(ServiceCallRequest request)
    {
        Write(GameSerializer.INSTANCE.toBytes(request, dynamic: false));
        var frames = new List<(byte[] Payload, object? Message)>();
        while (frames is not [.., (_, ServiceCallResponse)])
        {
            byte[] payload = Read() ?? throw new EndOfStreamException("The server closed the connection");
            frames.Add(
                (
                    payload,
                    GameSerializer.INSTANCE.deserialize<object?>(payload, dynamic: true, withProtocolVersion: false)
                )
            );
        }
        return frames;
    }

    /// <summary>Closes, and returns only when the other end has noticed and closed too.</summary>
    public void HangUp()
    {
        stream.Socket.Shutdown(SocketShutdown.Send);
        stream.CopyTo(Stream.Null);
    }

    public void Dispose() => stream.Dispose();
}
