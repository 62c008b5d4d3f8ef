using Tarv.LocalServer.Tiles;

namespace Tarv.LocalServer.Tests.Map;

public sealed class TilePortTests : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("tarv-tiles-").FullName;

    public void Dispose() => Directory.Delete(dataDirectory, recursive: true);

    [Fact]
    public void The_tiles_keep_their_port_and_move_for_good_only_when_it_is_taken()
    {
        int first;
        using (var server = new TileServer(dataDirectory))
            first = server.Port;

        int moved;
        using (var again = new TileServer(dataDirectory))
        {
            Assert.Equal((first, (int?)null), (again.Port, again.TakenPort));
            using var beside = new TileServer(dataDirectory);
            Assert.Equal(first, beside.TakenPort);
            moved = beside.Port;
        }

        using var later = new TileServer(dataDirectory);
        Assert.NotEqual(first, moved);
        Assert.Equal((moved, (int?)null), (later.Port, later.TakenPort));
    }
}
