using Tarv.LocalServer.Tiles;

namespace Tarv.LocalServer.Tests.Map;

public sealed class TilePortTests : IDisposable
{
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("tarv-tiles-").FullName;

    public void Dispose() => Directory.Delete(dataDirectory, recursive: true);

    /// <remarks>
    /// On a machine that runs many tests at once, another program may take the port in the moment between two runs,
    /// and the tiles are then right to move: the whole case is tried again, on a new folder and port.
    /// </remarks>
    [Fact]
    public void The_tiles_keep_their_port_and_move_for_good_only_when_it_is_taken()
    {
        const int Tries = 3;
        for (var attempt = 1; ; attempt++)
        {
            var folder = Directory.CreateDirectory(Path.Join(dataDirectory, $"{attempt}")).FullName;
            int first;
            using (var server = new TileServer(folder))
                first = server.Port;
            int moved;
            using (var again = new TileServer(folder))
            {
                if (again.TakenPort == first && attempt < Tries)
                    continue;
                Assert.Equal((first, (int?)null), (again.Port, again.TakenPort));
                using var beside = new TileServer(folder);
                Assert.Equal(first, beside.TakenPort);
                moved = beside.Port;
            }

            using var later = new TileServer(folder);
            Assert.NotEqual(first, moved);
            Assert.Equal((moved, (int?)null), (later.Port, later.TakenPort));
            return;
        }
    }
}
