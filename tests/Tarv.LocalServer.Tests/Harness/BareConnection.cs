/*
 * Connects to a server on the loopback address and exchanges frames or raw bytes with it.
 * SendFrame adds the length and goes through SendBytes, which writes its bytes unchecked, so that
 * a test can also send a broken frame.
 */
using System.Net;
using System.Net.Sockets;
using Tarv.LocalServer.Net;

namespace Tarv.LocalServer.Tests.Harness;

/// <summary>Sends whatever a test likes, also what no client would.</summary>
internal sealed class BareConnection : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly TcpClient client = new() { NoDelay = true };

    public BareConnection(int port) => client.Connect(IPAddress.Loopback, port);

    /// <returns>The connect result.</returns>
    public byte[] Greet(int version)
    {
        SendFrame(
            GameSerializer.INSTANCE.toBytes(
                new HelloMessage(version, "test"),
                dynamic: false,
                withProtocolVersion: true
            )
        );
        return ReadFrame()!;
    }

    public void SendBytes(byte[] bytes) => client.GetStream().Write(bytes);

    public void SendFrame(byte[] payload) => SendBytes(Frames.WithLength(payload));

    /// <returns>Null once the server has closed the connection.</returns>
    public byte[]? ReadFrame()
    {
        using var timeout = new CancellationTokenSource(Patience);
        try
        {
            // Task.Run takes the read off the test's synchronization context, so that blocking on
            // it can't deadlock. An IOException counts as a closed connection, while other
            // exceptions reach the test.
            return Task.Run(() => Frames.Read(client.GetStream(), Patience, timeout.Token)).GetAwaiter().GetResult();
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => client.Dispose();
}
