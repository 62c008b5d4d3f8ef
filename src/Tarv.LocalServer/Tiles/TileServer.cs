using System.Net;
using System.Net.Sockets;
using Tarv.LocalServer.Net;

namespace Tarv.LocalServer.Tiles;

/// <summary>Serves the town's tiles over HTTP on loopback. It shares nothing with the game, so it runs on pool threads.</summary>
public sealed class TileServer : IDisposable
{
    private readonly HttpListener listener;

    /// <summary>The address is part of the configuration that clients cache, so the port is kept while it is free.</summary>
    public TileServer(string dataDirectory)
    {
        var portFile = Path.Combine(dataDirectory, "tile-port");
        var kept = PortFile.Read(portFile);
        var port = kept ?? FreePort();
        HttpListener? listening;
        for (var attempt = 1; (listening = TryListen(port, isLastTry: attempt == 5)) is null; attempt++)
            port = FreePort();

        listener = listening;
        Port = port;
        TakenPort = kept != port ? kept : null;
        UrlTemplate = Root(port) + "{2}/{0}/{1}.mvt";
        PortNotKept = PortFile.Keep(portFile, port, kept);
        _ = Task.Run(Serve);
    }

    public int Port { get; }

    /// <summary>The kept port, when something else held it at the start, so that the tiles moved.</summary>
    public int? TakenPort { get; }

    /// <summary>Why the port could not be kept for the next run, when it could not.</summary>
    public string? PortNotKept { get; }

    /// <summary>With {0} for x, {1} for y and {2} for the zoom.</summary>
    public string UrlTemplate { get; }

    /// <summary>The address that clients are given, for the one that the rules name.</summary>
    public string Resolve(string mapUrl) => mapUrl == "local" ? UrlTemplate : mapUrl;

    public void Dispose() => listener.Close();

    private static string Root(int port) => $"http://{IPAddress.Loopback}:{port}/";

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private static HttpListener? TryListen(int port, bool isLastTry)
    {
        var candidate = new HttpListener();
        try
        {
            candidate.Prefixes.Add(Root(port));
            candidate.Start();
            return candidate;
        }
        catch (HttpListenerException) when (!isLastTry)
        {
            return null;
        }
    }

    /// <summary>Null for a path that names no tile of the world map.</summary>
    private static BaseTile? TileAt(string? path)
    {
        if (
            path?.Split('/', '.') is not ["", var zoomText, var xText, var yText, "mvt"]
            || !byte.TryParse(zoomText, out var zoom)
            || !ushort.TryParse(xText, out var x)
            || !ushort.TryParse(yText, out var y)
        )
            return null;

        var isOnMap = zoom >= BaseTile.zoom16(0) && zoom <= BaseTile.MaxZoom && Math.Max(x, y) < 1 << zoom;
        return isOnMap ? new BaseTile(zoom, x, y) : null;
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            try
            {
                Answer(await listener.GetContextAsync());
            }
            catch (Exception failure) when (failure is HttpListenerException or IOException or ObjectDisposedException)
            {
                // The client has gone, and will ask again if it still cares; or we are closing, which ends the loop.
            }
        }
    }

    private void Answer(HttpListenerContext exchange)
    {
        if (TileAt(exchange.Request.Url?.AbsolutePath) is { } tile)
        {
            exchange.Response.ContentType = "application/x-protobuf";
            exchange.Response.Close(Town.Draw(tile).Encode(), willBlock: false);
            return;
        }

        exchange.Response.StatusCode = (int)HttpStatusCode.NotFound;
        exchange.Response.Close();
    }
}
