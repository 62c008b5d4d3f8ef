/*
 * Checks what a server does at start, and shortly after, with a data directory that is damaged,
 * holds ports kept from an earlier run, or has something other than a file where a setting
 * belongs. Tests either prepare a bare folder or let a TestServer fill one, dispose its Host and
 * then alter the contents. The next start goes through Restart, a new TestServer or a plain
 * ServerHost. Several tests also compare the directory's contents before and after, since a
 * refusal must not alter what it complains about.
 */
using System.Net;
using System.Net.Sockets;
using Tarv.LocalServer.Storage;
using Tarv.LocalServer.Tests.Harness;
using Tarv.Testing;

namespace Tarv.LocalServer.Tests.Serving;

public sealed class StartUpTests
{
    public static TheoryData<string> Damages => ["header", "pages", "record"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_world_is_named_and_left_as_it_was(string damage)
    {
        using var server = new TestServer();
        server.NewPlayer();
        // The host has to let go of the database before its bytes are overwritten and read back.
        server.Host.Dispose();
        var world = Path.Combine(server.DataDir, "world.db");
        Damage(world, damage);
        var damaged = File.ReadAllBytes(world);

        var refusal = Assert.Throws<DamagedWorldException>(() => new ServerHost(server.DataDir, 0, false, () => 0));

        Assert.StartsWith($"{world} is damaged: ", refusal.Message);
        Assert.Contains("It was left untouched, and so was its journal ", refusal.Message);
        Assert.DoesNotContain('\n', refusal.Message);
        Assert.Equal(damaged, File.ReadAllBytes(world));
    }

    [Fact]
    public async Task A_record_found_damaged_while_serving_ends_the_server_with_the_same_explanation_and_stays_as_it_was()
    {
        using var server = new TestServer { ExpectsErrors = true };
        server.NewPlayer();
        server.Host.Dispose();
        var world = Path.Combine(server.DataDir, "world.db");
        // Accounts are read at login only, so the start does not meet the damage.
        using (var store = new Store(world, () => 0))
            store.Execute("UPDATE accounts SET record = ?1", "{oops");
        server.Restart();

        // An uncompleted task here shows that the start succeeded without noticing the damage, so
        // the login below is what finds it.
        Assert.False(server.Host.WorldDamage.IsCompleted);
        Assert.Throws<GameException>(() => server.Connect().LogIn("alice"));

        // The refusal is sent after the damage is noted.
        Assert.True(server.Host.WorldDamage.IsCompleted);
        var explanation = await server.Host.WorldDamage;
        Assert.StartsWith($"{world} is damaged: the record ", explanation);
        Assert.Contains("It was left untouched, and so was its journal ", explanation);

        // Until the server has ended, what would change the world is refused rather than written on top of the hole.
        string[] files = [world, world + "-wal"];
        var before = files.Select(File.ReadAllBytes).ToList();
        Assert.Throws<GameException>(() => server.Connect().Register("bob"));
        server.Host.Dispose();
        Assert.Equal(before, files.Select(File.ReadAllBytes));
        using var after = new Store(world, () => 0);
        // A single row is expected, which also proves that bob was not added.
        Assert.Equal(["{oops"], after.Query("SELECT record FROM accounts", row => row.GetString(0)));
    }

    [Fact]
    public void The_game_port_is_kept_from_one_run_to_the_next_while_it_is_free()
    {
        using var server = new TestServer();
        var first = server.Host.Port;
        server.Restart();
        Assert.Equal(first, server.Host.Port);

        int second;
        // The port must be released first, or the listener could not bind to it.
        server.Host.Dispose();
        using (var squatter = new TcpListener(IPAddress.Loopback, first))
        {
            squatter.Start();
            server.Restart();
            second = server.Host.Port;
            Assert.NotEqual(first, second);
        }
        // The first port is free again by now, yet the second is expected: the port taken while
        // the first was occupied has replaced it as the one to keep.
        server.Restart();
        Assert.Equal(second, server.Host.Port);
        server.NewPlayer();
    }

    [Fact]
    public void A_port_file_that_cannot_be_written_keeps_no_server_from_starting_and_is_named_in_its_log()
    {
        var folder = Directory.CreateTempSubdirectory("tarv-server-").FullName;
        var portFiles = new[] { "game-port", "tile-port" }.Select(name => Path.Join(folder, name)).ToArray();
        // A directory standing where the file belongs makes the write fail. The closing assertion
        // checks that it was not removed to make room.
        foreach (var portFile in portFiles)
            Directory.CreateDirectory(portFile);

        using var server = new TestServer(dataDir: folder);
        server.NewPlayer();

        var log = File.ReadAllText(Path.Join(folder, "server.log"));
        foreach (var portFile in portFiles)
            Assert.Contains($"cannot be kept in {portFile}, so the next run may listen on another: ", log);
        Assert.All(portFiles, portFile => Assert.True(Directory.Exists(portFile)));
    }

    /// <summary>Neither may be opened: the pipe would wait for a writer for ever, and the device never ends.</summary>
    [Theory]
    [InlineData("game-port", "pipe")]
    [InlineData("tile-port", "zero")]
    [InlineData("game-port", OddFile.Device)]
    [InlineData("tile-port", OddFile.Dangling)]
    [InlineData("game-port.new", OddFile.Pipe)]
    [InlineData("tile-port.new", OddFile.Pipe)]
    [InlineData("device-salt.new", OddFile.Pipe)]
    public async Task A_setting_or_its_draft_that_is_no_file_is_passed_over_and_the_server_starts(
        string name,
        string kind
    )
    {
        var folder = Directory.CreateTempSubdirectory("tarv-server-").FullName;
        MakeNoFile(Path.Join(folder, name), kind);

        // Opening a pipe without a writer blocks, so the start runs under Hang.Guard to keep a
        // regression from stalling the test run.
        using var server = await Hang.Guard(() => new TestServer(dataDir: folder));
        server.NewPlayer();
    }

    public static TheoryData<string> OddFiles => [.. OddFile.Kinds];

    /// <summary>A salt that a link no longer reaches is lost rather than absent, so no new one is made for it.</summary>
    [Theory]
    [MemberData(nameof(OddFiles))]
    public async Task A_device_salt_that_is_no_file_is_refused_by_name_and_holds_no_start(string kind)
    {
        var folder = Directory.CreateTempSubdirectory("tarv-server-");
        var salt = Path.Join(folder.FullName, "device-salt");
        MakeNoFile(salt, kind);
        // The path is described rather than read, because reading a pipe or an endless device
        // might not return.
        var before = OddFile.Describe(salt);
        try
        {
            var refusal = await Assert.ThrowsAsync<ConfigException>(() =>
                Hang.Guard(() => new ServerHost(folder.FullName, 0, false, () => 0))
            );
            Assert.Equal(
                $"{OddFile.Told(salt, kind, "the device salt")}: it must be a file that holds "
                    + $"{AuthToken.OPEN_SECRET_LENGTH} characters",
                refusal.Message
            );
            Assert.Equal(before, OddFile.Describe(salt));
        }
        finally
        {
            // A recursive delete removes links themselves and does not follow them, so a link's
            // target outside the folder survives.
            folder.Delete(recursive: true);
        }
    }

    private static void MakeNoFile(string path, string kind)
    {
        // This kind is made here and not by OddFile: a link to /dev/zero, which the test system
        // must therefore have.
        if (kind == "zero")
            File.CreateSymbolicLink(path, "/dev/zero");
        else
            OddFile.Make(path, kind);
    }

    /// <summary>
    /// Anything other than "record" or "header" falls to the pages case, so a new name in Damages
    /// needs its own branch here.
    /// </summary>
    private static void Damage(string world, string damage)
    {
        if (damage == "record")
        {
            using var store = new Store(world, () => 0);
            // The database stays sound and only the JSON inside one row is cut short. The row with
            // rowid 3 must exist; otherwise nothing changes and the start would not be refused.
            store.Execute("UPDATE players SET record = ?1 WHERE rowid = 3", "{\"broken");
            return;
        }
        var bytes = File.ReadAllBytes(world);
        // The first 16 bytes are the signature of a SQLite file. The other range starts at byte
        // 12,288, leaving the header intact, and runs to the middle: up to 50,000 in a file of
        // 100,000 bytes. A file shorter than 24,576 bytes would give a negative length and throw.
        var (from, to) = damage == "header" ? (0, 16) : (3 * 4096, bytes.Length / 2);
        bytes.AsSpan(from, to - from).Fill(0x55);
        File.WriteAllBytes(world, bytes);
    }
}
