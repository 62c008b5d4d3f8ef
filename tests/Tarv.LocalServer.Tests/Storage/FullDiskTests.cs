using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using Tarv.Engine.Hosting;
using Tarv.LocalServer.Storage;
using Tarv.LocalServer.Tests.Harness;
using Tarv.Testing;
using Cause = Tarv.Shared.Cities.Commands.GameException.Cause;

namespace Tarv.LocalServer.Tests.Storage;

/// <summary>A data folder on a disk that fills up while the game runs, or is full when it starts.</summary>
public sealed class FullDiskTests
{
    private const int DiskKilobytes = 8 << 10;
    private const int SqliteFullCode = 13;

    [SmallDiskFact]
    public void A_purchase_on_a_full_disk_is_refused_with_the_folder_named_and_goes_through_once_there_is_room()
    {
        using var disk = new SmallDisk(DiskKilobytes);
        var folder = Path.Join(disk.Folder, "world");
        using var server = new TestServer(dataDir: folder);
        var told = new ConcurrentQueue<string>();
        server.Host.OutOfRoom += told.Enqueue;
        var alice = server.NewPlayer();
        alice.Commands.constructBuilding(BType.BARRACKS, new BuildingPosition(22, 16));
        server.Wait(Dhms.m);
        alice.Listen();
        // So that the refused purchase is the only write that meets the full disk.
        server.WaitForJournalMoved();
        disk.Fill();

        var refusal = Assert.Throws<GameException>(() =>
            alice.Commands.constructBuilding(BType.TITAN_MINE, new BuildingPosition(27, 17))
        );
        Assert.Equal(Cause.SERVER_ERROR.name(), refusal.getErrorCause());
        Assert.Equal(
            $"The disk that holds the data folder {folder} is full. Make room on it, and the game goes on; "
                + "nothing that was confirmed is lost.",
            Assert.Single(told)
        );
        // Its true city follows the refusal, and that is the one from before it.
        alice.Listen();
        Assert.Equal(0, alice.City.getBuildingsCount(BType.TITAN_MINE));

        // Told at most once a second, however many writes meet the full disk.
        server.Wait(Game.RoomToldEveryMs - 1);
        RefusedRegistration(server, "bob");
        Assert.Single(told);
        server.Wait(1);
        RefusedRegistration(server, "carol");
        Assert.Equal(2, told.Count);
        // A clock set back neither floods the log nor silences the notice for the time it went back.
        server.Wait(-Dhms.h);
        RefusedRegistration(server, "dave");
        Assert.Equal(2, told.Count);
        server.Wait(Game.RoomToldEveryMs);
        RefusedRegistration(server, "erin");
        Assert.Equal(3, told.Count);
        server.Wait(Dhms.h);

        disk.MakeRoom();
        alice.Commands.constructBuilding(BType.TITAN_MINE, new BuildingPosition(27, 17));
        server.Restart();
        var city = server.Connect().LogIn("alice").EnterCity().City;
        Assert.Equal((1, 1), (city.getBuildingsCount(BType.BARRACKS), city.getBuildingsCount(BType.TITAN_MINE)));
    }

    [SmallDiskFact]
    public void A_server_that_starts_on_a_full_disk_names_the_folder_and_starts_once_there_is_room()
    {
        using var disk = new SmallDisk(DiskKilobytes);
        var folder = Path.Join(disk.Folder, "world");
        disk.Fill();
        // The log and the salt file meet the full disk as the system reports it, not as SQLite does.
        var plainWrite = Record.Exception(() => File.WriteAllBytes(Path.Join(disk.Folder, "note"), new byte[4096]));
        Assert.True(NoRoomException.IsNoRoom(plainWrite), plainWrite?.ToString());

        var refusal = Assert.ThrowsAny<Exception>(() => new ServerHost(folder, 0, false, () => 0));
        Assert.True(NoRoomException.IsNoRoom(refusal), refusal.ToString());

        disk.MakeRoom();
        using var server = new TestServer(dataDir: folder);
        server.NewPlayer();
    }

    [SmallDiskFact]
    public void A_world_at_rest_is_served_on_a_full_disk_though_its_log_can_take_no_line()
    {
        using var disk = new SmallDisk(DiskKilobytes);
        var folder = Path.Join(disk.Folder, "world");
        using var server = new TestServer(dataDir: folder);
        server.NewPlayer();
        server.WaitForJournalMoved();
        disk.Fill();

        // The last run's log becomes the older file, and the new one needs room for its first line.
        server.Restart();
        server.Connect().LogIn("alice");

        disk.MakeRoom();
        server.NewPlayer("bob");
    }

    [SmallDiskFact]
    public void A_world_at_rest_is_served_on_a_full_disk_though_its_ports_cannot_be_kept()
    {
        using var disk = new SmallDisk(DiskKilobytes);
        var folder = Path.Join(disk.Folder, "world");
        using var server = new TestServer(dataDir: folder);
        server.NewPlayer();
        server.WaitForJournalMoved();
        server.Host.Dispose();
        File.Delete(Path.Join(folder, "game-port"));
        File.Delete(Path.Join(folder, "tile-port"));
        disk.Fill();

        server.Restart();
        server.Connect().LogIn("alice");
    }

    [SmallDiskFact]
    public void A_new_world_whose_first_move_found_no_room_and_was_then_killed_starts_whole_once_there_is_room()
    {
        using var disk = new SmallDisk(DiskKilobytes);
        var folder = Path.Join(disk.Folder, "world");
        using var server = new TestServer(dataDir: folder);
        var told = new ConcurrentQueue<string>();
        server.Host.OutOfRoom += told.Enqueue;
        var alice = server.NewPlayer();
        alice.Commands.constructBuilding(BType.BARRACKS, new BuildingPosition(22, 16));
        alice.Listen();
        disk.Fill();
        server.Wait(JournalPolicy.QuietMomentMs);
        server.SettleJournal();
        Assert.Single(told);
        var (world, journal) = WorldFiles.KilledAt(server);
        // The move got as far as the first page, which it writes first, and no further.
        Assert.Equal(JournalMark.OfJournal(Path.Join(folder, "world.db-wal"))?.Last, MarkOf(world));

        disk.MakeRoom();
        WorldFiles.Restore(WorldFiles.World(server), world, journal);
        server.Restart();

        Assert.Equal(1, server.Connect().LogIn("alice").EnterCity().City.getBuildingsCount(BType.BARRACKS));
    }

    private static int MarkOf(byte[] world) =>
        System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(world.AsSpan(60));

    [Fact]
    public void The_game_and_the_server_each_know_the_others_full_disk_even_where_only_sqlite_said_so()
    {
        // Each is built with a type of that name of its own.
        var enginesType = typeof(EngineLog).Assembly.GetType(typeof(NoRoomException).FullName!, throwOnError: true)!;
        var sqliteFull = new SqliteException("database or disk is full", SqliteFullCode);
        var fromGame = (Exception)Activator.CreateInstance(enginesType, Path.GetTempPath(), sqliteFull)!;
        var fromServer = new NoRoomException(Path.GetTempPath(), sqliteFull);

        Assert.NotEqual(typeof(NoRoomException), fromGame.GetType());
        Assert.True(NoRoomException.IsNoRoom(fromGame));
        Assert.True((bool)enginesType.GetMethod(nameof(NoRoomException.IsNoRoom))!.Invoke(null, [fromServer])!);
    }

    [SmallDiskFact]
    public void A_world_at_rest_opens_on_a_full_disk_and_a_record_put_back_as_it_was_needs_no_room()
    {
        using var disk = new SmallDisk(DiskKilobytes);
        var world = Path.Join(Directory.CreateDirectory(Path.Join(disk.Folder, "world")).FullName, "world.db");
        var note = new Note("kept");
        using (var before = new Store(world, () => 0))
            PutNote(before, note);
        disk.Fill();

        // A server's start puts back much as it was; what writes nothing must not meet the full disk.
        using var store = new Store(world, () => 0);
        PutNote(store, note);

        Assert.Equal(["kept"], store.Query("SELECT key FROM notes", row => row.GetString(0)));
        Assert.Throws<NoRoomException>(() => PutNote(store, new Note("more")));
    }

    private static void PutNote(Store store, Note note)
    {
        var notes = store.Table<Note>("notes");
        store.Begin();
        try
        {
            notes.Put("kept", note);
            store.Commit();
        }
        catch
        {
            store.RollBack();
            throw;
        }
    }

    private sealed record Note(string Text);

    [SmallDiskFact]
    public void A_world_that_finds_no_room_at_its_first_write_is_told_as_a_full_disk_and_leaves_nothing_behind()
    {
        using var disk = new SmallDisk(DiskKilobytes);
        // The folder is there before the disk fills, so that SQLite's own first write is what meets it.
        var folder = Directory.CreateDirectory(Path.Join(disk.Folder, "world")).FullName;
        disk.Fill();

        var refusal = Assert.Throws<NoRoomException>(() => new Store(Path.Join(folder, "world.db"), () => 0));

        Assert.Equal(folder, refusal.Folder);
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }

    private static void RefusedRegistration(TestServer server, string nickname)
    {
        var refusal = Assert.Throws<GameException>(() => server.Connect().Register(nickname));
        Assert.Equal(Cause.SERVER_ERROR.name(), refusal.getErrorCause());
    }
}
