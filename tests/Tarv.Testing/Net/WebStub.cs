using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tarv.Testing.Net;

/// <summary>
/// A web server on loopback that answers each request with the next of its statuses and the body, and those after them
/// with silence. It holds every connection open until the client hangs up, so that only the client's own timeout ends
/// a silence.
/// </summary>
public sealed class WebStub : IDisposable
{
    /// <summary>A status for which nothing at all is answered.</summary>
    public const string Silence = "";

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<string> statuses;
    private readonly byte[] body;
    private int answered;

    public WebStub(byte[] body, params string[] statuses)
    {
        this.body = body;
        this.statuses = new(statuses);
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Url => $"http://{listener.LocalEndpoint}/";

    /// <summary>Header lines sent with each answer besides its length, each ending in CR LF.</summary>
    public string Headers { get; init; } = "";

    /// <summary>How many requests have been answered, silences not counted. An answer counts before it is sent, so that a caller who has it always finds it counted.</summary>
    public int Answered => Volatile.Read(ref answered);

    /// <summary>Gzip-compressed, as a source packs what it sends.</summary>
    public static byte[] Packed(byte[] data)
    {
        using var packed = new MemoryStream();
        using (var packing = new GZipStream(packed, CompressionLevel.SmallestSize))
            packing.Write(data);
        return packed.ToArray();
    }

    public void Dispose() => listener.Dispose();

    /// <summary>Ends with the listener.</summary>
    private async Task Serve()
    {
        while (true)
            _ = Answer(await listener.AcceptSocketAsync());
    }

    private async Task Answer(Socket client)
    {
        using var request = new StreamReader(new NetworkStream(client, ownsSocket: true));
        while (await request.ReadLineAsync() is { Length: > 0 }) { }

        var status = statuses.TryDequeue(out var next) ? next : Silence;
        if (status != Silence)
        {
            var head = $"HTTP/1.1 {status}\r\nConnection: close\r\nContent-Length: {body.Length}\r\n{Headers}\r\n";
            Interlocked.Increment(ref answered);
            await request.BaseStream.WriteAsync((byte[])[.. Encoding.ASCII.GetBytes(head), .. body]);
        }
        await request.ReadToEndAsync();
    }
}
