using System.Buffers.Binary;
using System.Text;

namespace Tarv.LocalServer.Net;

/// <summary>The length-prefixed frames of the protocol.</summary>
internal static class Frames
{
    /// <summary>What a client's buffer holds besides the length.</summary>
    public const int MaxPayloadBytes = 204_796;

    private const int MaxFrameBytes = sizeof(int) + MaxPayloadBytes;

    // A stream that grows by doubling leaves some three times the frame behind as garbage, and a client may ask for
    // the whole configuration as fast as it likes: so each thread that encodes keeps one, and each frame costs only
    // its own bytes.
    [ThreadStatic]
    private static MemoryStream? scratch;

    /// <summary>The message as a whole frame, length first, so that it is sent without another copy.</summary>
    public static byte[] Encode(object message)
    {
        var frame = scratch ??= new MemoryStream(MaxFrameBytes);
        try
        {
            frame.SetLength(0);
            frame.Write(stackalloc byte[sizeof(int)]);
            GameSerializer.INSTANCE.serialize(frame, message, dynamic: true, withProtocolVersion: false);
            int length = (int)frame.Length - sizeof(int);
            if (length > MaxPayloadBytes)
                throw new InvalidOperationException($"A {message.GetType().Name} of {length} bytes fits no frame");
            var bytes = frame.ToArray();
            BinaryPrimitives.WriteInt32BigEndian(bytes, length);
            return bytes;
        }
        finally
        {
            // One message too large for any frame must not leave its size behind.
            if (frame.Capacity > MaxFrameBytes)
                scratch = null;
        }
    }

    public static byte[] ConnectResult(byte code, string text) =>
        [code, .. BigEndian(CompatibilityVersion.get()), .. Encoding.UTF8.GetBytes(text)];

    public static byte[] WithLength(byte[] payload) => [.. BigEndian(payload.Length), .. payload];

    /// <summary>Null when the peer has closed between frames. The wait for a frame is free; one that has begun must end in time.</summary>
    public static async Task<byte[]?> Read(Stream stream, TimeSpan stallLimit, CancellationToken closing)
    {
        var header = new byte[sizeof(int)];
        if (await stream.ReadAsync(header.AsMemory(0, 1), closing) == 0)
            return null;

        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(closing);
        deadline.CancelAfter(stallLimit);
        await stream.ReadExactlyAsync(header.AsMemory(1), deadline.Token);
        var length = BinaryPrimitives.ReadInt32BigEndian(header);
        if (length is <= 0 or > MaxPayloadBytes)
            throw new InvalidDataException($"A frame of {length} bytes");

        var payload = new byte[length];
        await stream.ReadExactlyAsync(payload, deadline.Token);
        return payload;
    }

    private static byte[] BigEndian(int value)
    {
        var bytes = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }
}
