/*
 * Drives the real TcpClient over loopback sockets, with FrameSocket on the server's side. Connect
 * hooks the client's callbacks to the queue of things heard, waits for "connected" and returns the
 * accepted socket. Next then takes one report at a time, a byte array for a message and a text for
 * the rest, so the order of the reports is checked too. As the queue blocks, a test can wait for
 * the client whichever thread calls back.
 */
using System.Collections.Concurrent;
using System.Net;
using TcpListener = System.Net.Sockets.TcpListener;

namespace Tarv.Client.Tests.Net;

public sealed class TcpClientTests : IDisposable
{
    private readonly TcpClient client = new();
    private readonly BlockingCollection<object> heard = [];

    public void Dispose() => client.Close();

    [Fact]
    public void Frames_split_or_joined_at_any_byte_arrive_whole()
    {
        using var server = Connect(IPAddress.Loopback);
        byte[][] payloads =
        [
            [1, 2, 3],
            [],
            [4, 5, 6, 7, 8],
        ];
        byte[] bytes = [.. payloads.SelectMany(FrameSocket.Frame)];
        // The payloads of 3, 0 and 5 bytes with four bytes of length before each make 20, so the
        // cut runs from 0 to 19. At 0 everything is sent in one piece, and at 1 to 3 the first
        // length itself is split.
        for (int cut = 0; cut < bytes.Length; cut++)
        {
            server.WriteRaw(bytes.AsSpan(..cut));
            // The pause gives the first piece time to be read alone; sent back to back, the two
            // could arrive joined.
            Thread.Sleep(3);
            server.WriteRaw(bytes.AsSpan(cut..));
            Assert.All(payloads, payload => Assert.Equal(payload, Next()));
        }

        // With its four bytes of length this frame is exactly as large as the receive buffer. It
        // follows three small frames, so it also has to fit when it does not arrive at the start
        // of a read.
        byte[] largest = [.. Enumerable.Range(0, TcpClient.ReceiveBufferSize - 4).Select(i => (byte)i)];
        server.WriteRaw([.. bytes, .. FrameSocket.Frame(largest)]);
        Assert.All([.. payloads, largest], payload => Assert.Equal(payload, Next()));
    }

    /// <summary>
    /// The second length is one more than the largest payload that the test above gets through.
    /// </summary>
    [IsolatedTheory]
    [InlineData(-1)]
    [InlineData(TcpClient.ReceiveBufferSize - 3)]
    public void An_impossible_length_ends_the_connection(int length)
    {
        using var server = Connect(IPAddress.Loopback);
        // Only the length is sent, in network byte order, so the client has to give up without
        // waiting for a payload.
        server.WriteRaw(BitConverter.GetBytes(IPAddress.HostToNetworkOrder(length)));
        Assert.Equal("Disconnected by receiving too big message: " + length, Next());
        Assert.Null(server.Read());
    }

    [Fact]
    public void Large_frames_go_out_whole_and_in_order()
    {
        using var server = Connect(IPAddress.Loopback);
        // The sizes fall from 3,000,000 bytes to 375,000 and each payload repeats its own number,
        // so a lost, mixed or swapped frame shows. All are handed over before the server reads
        // any.
        var payloads = Enumerable.Range(1, 8).Select(n => Enumerable.Repeat((byte)n, 3_000_000 / n).ToArray()).ToList();
        foreach (byte[] payload in payloads)
        {
            var frame = client.ObtainSendStream();
            frame.Write(payload);
            client.SendAndRelease(frame);
        }
        Assert.All(payloads, payload => Assert.True(payload.SequenceEqual(server.Read()!)));
        server.Dispose();
        Assert.Equal("Disconnected by server, received: 0", Next());
    }

    [Fact]
    public void A_port_that_nobody_listens_on_fails_over_both_protocols()
    {
        client.Connect("127.0.0.1:1", () => heard.Add("connected"), failure => heard.Add(failure.Message));
        Assert.StartsWith("Both connections via IPv4 and IPv6 failed.\nIPv4 exception: ", (string)Next());
    }

    [IsolatedFact]
    public void A_fault_of_the_owner_is_no_lost_connection()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        client.OnDisconnect += failure => heard.Add(failure.Message);
        client.Connect(
            listener.LocalEndpoint.ToString()!,
            () =>
            {
                heard.Add("connected");
                // Thrown out of the client's own callback. Neither this nor the server hanging up
                // afterwards may be reported as a failed or lost connection.
                throw new InvalidOperationException("the owner's fault");
            },
            heard.Add
        );
        Assert.Equal("connected", Next());
        new FrameSocket(listener.AcceptSocket()).Dispose();
        Assert.False(heard.TryTake(out var more, TimeSpan.FromSeconds(1)), $"heard {more}");
    }

    [Fact]
    public void An_address_is_a_host_and_a_plain_port()
    {
        // The last colon parts host from port, so "0::1:7878" has the host "0::1", which is
        // brought to its short form "::1". "a:b:7878" is cut the same way but refused, as "a:b" is
        // no IPv6 address.
        Assert.Equal(new TcpAddress("::1", 7878), TcpAddress.ParseTcpUrl("0::1:7878"));
        Assert.Equal(new TcpAddress("host", 7878), TcpAddress.ParseTcpUrl("host:7878"));
        Assert.All(
            ["7878", "a:b:7878", "host:+7878", "host:", "host:0", "host:65536", "host:99999999999"],
            url => Assert.Throws<FormatException>(() => TcpAddress.ParseTcpUrl(url))
        );
    }

    private object Next() => heard.TryTake(out var next, TimeSpan.FromMinutes(1)) ? next : throw new TimeoutException();

    private FrameSocket Connect(IPAddress address)
    {
        // Port 0 lets the system choose a free one, which can be read from the endpoint only after
        // Start. The listener closes on return, but the accepted socket lives on.
        using var listener = new TcpListener(address, 0);
        listener.Start();
        // The payload is copied because the queue keeps it after the callback has returned.
        client.OnMessage += payload => heard.Add(payload.ToArray());
        client.OnDisconnect += failure => heard.Add(failure.Message);
        client.Connect(listener.LocalEndpoint.ToString()!, () => heard.Add("connected"), heard.Add);
        Assert.Equal("connected", Next());
        return new FrameSocket(listener.AcceptSocket());
    }
}
