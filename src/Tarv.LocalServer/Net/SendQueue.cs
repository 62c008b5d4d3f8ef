using System.Threading.Channels;

namespace Tarv.LocalServer.Net;

/// <summary>
/// The frames that wait for one client to read them, within a limit in bytes. Once closed it holds none, so that what a
/// dropped client had asked for is garbage at once, however long anything else still holds its connection.
/// </summary>
internal sealed class SendQueue(long maxBytes)
{
    // Closing drains the queue while the sender may still be reading from it, so it has two readers.
    private readonly Channel<byte[]> frames = Channel.CreateUnbounded<byte[]>();
    private long bytes;

    /// <summary>What is queued or being written.</summary>
    public long Bytes => Interlocked.Read(ref bytes);

    /// <returns>False, and the frame not kept, when it would take the queue past its limit or the queue is closed.</returns>
    public bool TryAdd(byte[] frame)
    {
        if (Interlocked.Add(ref bytes, frame.Length) <= maxBytes && frames.Writer.TryWrite(frame))
            return true;
        Interlocked.Add(ref bytes, -frame.Length);
        return false;
    }

    /// <summary>Writes the frames in order until the queue is closed.</summary>
    public async Task SendTo(Stream stream, CancellationToken closing)
    {
        await foreach (var frame in frames.Reader.ReadAllAsync(closing))
        {
            // A write that fails or is cut short by the close still gives its bytes back.
            try
            {
                await stream.WriteAsync(frame, closing);
            }
            finally
            {
                Interlocked.Add(ref bytes, -frame.Length);
            }
        }
    }

    /// <summary>Lets go of every frame not yet taken, and refuses any more.</summary>
    public void Close()
    {
        frames.Writer.TryComplete();
        while (frames.Reader.TryRead(out var frame))
            Interlocked.Add(ref bytes, -frame.Length);
    }
}
