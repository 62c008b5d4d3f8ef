using System.Buffers.Binary;
using System.Collections;
using System.IO.Compression;
using System.Net;

namespace Tarv.Client.MapScene.Tiles;

/// <summary>Gets a tile from the cache or the tile server, and turns it into mesh data on a pool thread.</summary>
public static class WuvoMapLoader
{
    /// <summary>Starts the text of a failure that is no fault of the game's, such as a server out of reach.</summary>
    public const string RECOVERABLE_ERROR_PREFIX = "RECOVERABLE_ERROR:";

    /// <summary>
    /// The most that one tile may hold, as sent, as stored or unpacked: far more than any real tile. It is checked as
    /// the bytes come, since several tiles are read at once and a crafted one may swell a thousandfold when unpacked.
    /// </summary>
    public const int MaxTileBytes = 4 << 20;

    /// <summary>Below the large-object heap, so that what a refused tile leaves is taken by the next small collection.</summary>
    private const int ChunkBytes = 64 << 10;
    private const int SmallestGzipBytes = 18;
    private const float RetrySeconds = 1;

    /// <summary>Exactly one of the two is null.</summary>
    public delegate void Handler<in T>(T? result, string? error);

    public static string CacheDirectory => Path.Combine(DataFiles.CacheRoot, "TileCache");

    public static IEnumerator Load(
        WuvoMap map,
        WuvoTile tile,
        string url,
        string fileName,
        Handler<List<WuvoLayer>> onDataOrError
    )
    {
        Log.Debug($"WuvoMap: loading tile {tile}");
        var filePath = Path.Combine(CacheDirectory, fileName);
        if (File.Exists(filePath))
        {
            Log.Debug($"WuvoMap: cache hit {fileName}");
            yield return DoInThreadPool(() => ReadCached(map, tile, filePath), WarningOfSize(map, tile, onDataOrError));
            yield break;
        }

        Log.Debug($"WuvoMap: cache miss {fileName}, trying url {url}");
        Download download;
        while (true)
        {
            yield return download = Download.Get(url, map.DownloadTimeoutSeconds, MaxTileBytes);
            if (download.Error is null)
                break;

            if (map.IsNewFailure(tile, download.Error))
                Log.Warn($"WuvoMap: failed to fetch tile {tile}, error={download.Error}");
            if (!IsWorthWaitingFor(download))
            {
                onDataOrError(null, RECOVERABLE_ERROR_PREFIX + download.Error);
                yield break;
            }
            yield return Wait.Seconds(RetrySeconds);
        }
        yield return DoInThreadPool(
            () => ReadDownloaded(map, tile, download.Body, filePath),
            WarningOfSize(map, tile, onDataOrError)
        );
    }

    public static byte[] Decompress(byte[] data)
    {
        if (data is not [0x1F, 0x8B, ..])
            return data;

        // Gzip ends with the unpacked size. A crafted tile may belie it, so it only spares unpacking one that admits it.
        if (data.Length >= SmallestGzipBytes && BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(^4)) > MaxTileBytes)
            throw new TileTooLargeException("The tile unpacks to");

        using var packed = new GZipStream(new MemoryStream(data), CompressionMode.Decompress);
        List<byte[]> chunks = [];
        var length = 0;
        for (var filled = ChunkBytes; filled == ChunkBytes; )
        {
            var chunk = new byte[ChunkBytes];
            filled = packed.ReadAtLeast(chunk, ChunkBytes, throwOnEndOfStream: false);
            if ((length += filled) > MaxTileBytes)
                throw new TileTooLargeException("The tile unpacks to");
            chunks.Add(chunk);
        }

        var unpacked = new byte[length];
        for (var i = 0; i < chunks.Count; i++)
            chunks[i].AsSpan(0, Math.Min(ChunkBytes, length - i * ChunkBytes)).CopyTo(unpacked.AsSpan(i * ChunkBytes));
        return unpacked;
    }

    /// <summary>Replaces each feature that the map draws with one that carries its mesh data, and makes its meshes.</summary>
    public static List<WuvoLayer> BuildMeshes(WuvoMap map, WuvoTile tileCoords, List<WuvoLayer> tile)
    {
        var tileSize = map.TileSize(tileCoords);
        foreach (var layer in tile)
        {
            // Without an extent there is no telling where its features lie.
            if (layer.Extent <= 0 || map.FindLayerConfig(layer) is not { } config)
                continue;

            var mesher = new FeatureMesher(layer.Extent, tileSize);
            layer.Features = layer.Features.ConvertAll(feature =>
                (feature.GeomType, config.FindRenderingOptions(feature)) switch
                {
                    (GeomType.Linestring, { } rendering) => mesher.BuildLinestringMesh(feature, rendering),
                    (GeomType.Polygon, { } rendering) => mesher.BuildPolygonMesh(feature, rendering),
                    _ => feature,
                }
            );
            foreach (var drawable in layer.Features.OfType<MeshWuvoFeature>())
            {
                drawable.Mesh?.Prepare((float)tileSize);
                drawable.SecondaryMesh?.Prepare((float)tileSize);
            }
        }
        return tile;
    }

    private static int jobsAtWork;

    /// <summary>Whether a tile is still being read or cached on a pool thread, which may yet write into the data folder.</summary>
    public static bool IsAtWork => Volatile.Read(ref jobsAtWork) > 0;

    /// <summary>The handler runs on the main thread, and not at all if the routine has ended before the job.</summary>
    private static IEnumerator DoInThreadPool<T>(Func<T> job, Handler<T> handler)
        where T : class
    {
        Interlocked.Increment(ref jobsAtWork);
        var work = Task.Run(() =>
        {
            try
            {
                return job();
            }
            finally
            {
                Interlocked.Decrement(ref jobsAtWork);
            }
        });
        yield return Wait.Until(() => work.IsCompleted);
        if (work.Exception?.InnerException is { } failure)
            handler(null, $"{failure.Message}\n{failure}");
        else
            handler(work.Result, null);
    }

    private static bool IsWorthWaitingFor(Download failed) =>
        failed.StatusCode == (int)HttpStatusCode.TooManyRequests || failed.TimedOut;

    private static List<WuvoLayer> ReadCached(WuvoMap map, WuvoTile tile, string filePath)
    {
        try
        {
            if (new FileInfo(filePath).Length > MaxTileBytes)
                throw new TileTooLargeException("The stored tile holds");
            var bytes = Decompress(File.ReadAllBytes(filePath));
            if (bytes.Length == 0)
                throw new IOException(RECOVERABLE_ERROR_PREFIX + "Corrupted or empty cached data");
            return BuildMeshes(map, tile, TileFormat.ParseTile(bytes));
        }
        catch (Exception failure)
        {
            FileUtils.DeleteSilent(filePath);
            if (failure is UnauthorizedAccessException or FileNotFoundException or DirectoryNotFoundException)
                throw new IOException(RECOVERABLE_ERROR_PREFIX + failure.Message, failure);
            throw;
        }
    }

    /// <summary>Only what has been meshed without failure enters the cache, which is trusted from then on.</summary>
    private static List<WuvoLayer> ReadDownloaded(WuvoMap map, WuvoTile tile, byte[] downloaded, string filePath)
    {
        var bytes = Decompress(downloaded);
        if (bytes.Length == 0)
        {
            Log.Error($"WuvoMap: got corrupted or empty data for tile {tile}");
            throw new IOException("Corrupted or empty data");
        }

        var meshed = BuildMeshes(map, tile, TileFormat.ParseTile(bytes));
        try
        {
            DataFiles.Write(filePath, downloaded);
        }
        catch (Exception failure) when (DataFiles.IsNoRoom(failure))
        {
            // The player has been told where to make room; the tile is drawn all the same, and fetched again later.
            Log.Warn($"WuvoMap: tile {tile} not cached: {failure.Message}");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"WuvoMap: error saving tile {tile}, error={failure}");
        }
        return meshed;
    }

    /// <summary>
    /// A tile refused for its size is told as a download that failed is: once, and as a warning, for it is the source's
    /// fault and not the game's.
    /// </summary>
    private static Handler<List<WuvoLayer>> WarningOfSize(
        WuvoMap map,
        WuvoTile tile,
        Handler<List<WuvoLayer>> onDataOrError
    ) =>
        (layers, error) =>
        {
            if (
                error?.Split('\n')[0] is { } why
                && why.EndsWith(TileTooLargeException.Limit, StringComparison.Ordinal)
                && map.IsNewFailure(tile, TileTooLargeException.Limit)
            )
                Log.Warn($"WuvoMap: refused tile {tile}: {why[RECOVERABLE_ERROR_PREFIX.Length..]}");
            onDataOrError(layers, error);
        };

    private sealed class TileTooLargeException(string what) : IOException($"{RECOVERABLE_ERROR_PREFIX}{what}{Limit}")
    {
        public static readonly string Limit = $" more than {MaxTileBytes} bytes";
    }
}
