/*
 * Puts copied, damaged or mismatched world files and journals into real folders and checks what a
 * start makes of them. A test usually lets a TestServer write, calls WaitForJournalMoved so that
 * what came before is in the file, and adds a change that stays in the journal. KilledAt then
 * reads both files and closes the host, and only after that may bytes be put back, as closing can
 * change the files. Restart follows where the start should succeed, a bare ServerHost where it
 * should be refused. Who can log in afterwards shows which file was read.
 */
using System.Buffers.Binary;
using Tarv.LocalServer.Storage;
using Tarv.LocalServer.Tests.Harness;
using static Tarv.LocalServer.Tests.Storage.WorldFiles;

namespace Tarv.LocalServer.Tests.Storage;

/// <summary>The world file and the journal beside it, as a player who copies, loses or damages them meets them.</summary>
public sealed class WorldFileTests
{
    private const int PageBytes = 4096;

    /// <summary>Where SQLite's header keeps the number of pages in the file.</summary>
    private const int PageCountAt = 28;

    private static readonly BuildingPosition FreeCell = new(22, 16);

    [Fact]
    public void Once_the_server_has_been_quiet_for_a_moment_a_copy_of_the_world_file_alone_holds_every_purchase()
    {
        using var server = new TestServer();
        var alice = server.NewPlayer();
        alice.Commands.constructBuilding(BType.BARRACKS, FreeCell);
        alice.Listen();
        server.WaitForJournalMoved();

        // As a player would, with the game still running: the journal is not copied, or is lost on the way.
        var copy = File.ReadAllBytes(World(server));
        // Closed before the copy is put back, as closing may still write to both files. The copy
        // was read earlier, so nothing that the closing does can help the test.
        server.Host.Dispose();
        File.WriteAllBytes(World(server), copy);
        File.Delete(World(server) + "-wal");
        server.Restart();

        Assert.Equal(1, server.Connect().LogIn("alice").EnterCity().City.getBuildingsCount(BType.BARRACKS));
    }

    /// <summary>
    /// The quiet moment runs from the last change. Bob comes at least 500 ms after alice, so a wait
    /// counted from her would be over by 499 ms or more at the first look, where the journal must
    /// still hold him. One millisecond later the wait counted from him is over too.
    /// </summary>
    [Fact]
    public void A_change_soon_after_another_is_in_the_world_file_alone_once_the_server_has_been_quiet_for_a_second()
    {
        using var server = new TestServer();
        server.NewPlayer("alice");
        server.WaitForJournalMoved();
        server.Wait(500);
        server.NewPlayer("bob");
        server.Wait(JournalPolicy.QuietMomentMs - 1);
        server.SettleJournal();
        Assert.False(server.IsJournalEmpty);

        server.Wait(1);
        server.SettleJournal();
        Assert.True(server.IsJournalEmpty);
        var copy = File.ReadAllBytes(World(server));
        server.Host.Dispose();
        File.WriteAllBytes(World(server), copy);
        File.Delete(World(server) + "-wal");
        server.Restart();

        server.Connect().LogIn("bob").EnterCity();
    }

    public static TheoryData<string> JournalFates => ["left", "removed", "header damaged", "frames damaged"];

    [Theory]
    [MemberData(nameof(JournalFates))]
    public void A_journal_left_by_a_kill_is_taken_in_and_one_lost_or_damaged_costs_no_more_than_the_last_moments(
        string fate
    )
    {
        using var server = new TestServer();
        server.NewPlayer("alice");
        server.WaitForJournalMoved();
        server.NewPlayer("bob");
        // Alice is in the world file by now and bob in the journal alone, so she must be found
        // whatever becomes of the journal, and he is asked for only where it is left whole.
        var (world, journal) = KilledAt(server);

        // A removed journal becomes an empty file, as Restore writes both. Damage to the header
        // starts at byte 0 and runs on into the first frame; damage to the frames starts halfway,
        // so what lies before the middle stays as it was written.
        if (fate == "removed")
            journal = [];
        else if (fate != "left")
            Overwrite(journal, fate == "header damaged" ? 0 : journal.Length / 2, 4096);
        Restore(server, world, journal);
        server.Restart();

        // A login that the server cannot find is thrown as a refusal.
        server.Connect().LogIn("alice").EnterCity();
        if (fate == "left")
            server.Connect().LogIn("bob").EnterCity();
    }

    [Fact]
    public void Damage_that_the_start_would_not_read_is_found_before_anything_is_written_and_both_files_stay_as_they_were()
    {
        using var server = new TestServer();
        var (world, journal) = KilledWithDamagedAccounts(server);
        // With an empty journal, finding both files unchanged at the end would say little about
        // the journal.
        Assert.NotEmpty(journal);
        Restore(server, world, journal);

        var refusal = Assert.Throws<DamagedWorldException>(() => new ServerHost(server.DataDir, 0, false, () => 0));

        Assert.StartsWith($"{World(server)} is damaged: ", refusal.Message);
        Assert.Contains($"so was its journal {World(server)}-wal", refusal.Message);
        Assert.Equal(world, File.ReadAllBytes(World(server)));
        Assert.Equal(journal, File.ReadAllBytes(World(server) + "-wal"));
    }

    [Fact]
    public void Damage_to_a_world_file_that_a_link_leads_to_names_the_journal_beside_that_file()
    {
        using var server = new TestServer();
        var (world, journal) = KilledWithDamagedAccounts(server);
        var elsewhere = Directory.CreateTempSubdirectory("tarv-elsewhere-").FullName;
        try
        {
            var file = Path.Join(elsewhere, "world.db");
            Restore(file, world, journal);
            File.Delete(World(server));
            File.CreateSymbolicLink(World(server), file);

            var refusal = Assert.Throws<DamagedWorldException>(() => new ServerHost(server.DataDir, 0, false, () => 0));

            // The journal that the player is told to keep is the one that SQLite reads.
            Assert.StartsWith($"{file} is damaged: ", refusal.Message);
            Assert.Contains($"so was its journal {file}-wal", refusal.Message);
            Assert.Equal(journal, File.ReadAllBytes(file + "-wal"));
        }
        finally
        {
            Directory.Delete(elsewhere, recursive: true);
        }
    }

    /// <summary>
    /// A world killed with a commit in its journal, its file's accounts overwritten. Accounts are read only at login,
    /// so without a check at start the server would write on.
    /// </summary>
    private static (byte[] World, byte[] Journal) KilledWithDamagedAccounts(TestServer server)
    {
        var alice = server.NewPlayer();
        server.WaitForJournalMoved();
        alice.Commands.constructBuilding(BType.BARRACKS, FreeCell);
        alice.Listen();
        var (world, journal) = KilledAt(server);
        // Pages are numbered from 1, so page 5 would begin at 4 * 4096 = 16384. The root page is
        // looked up in the file on disk, which KilledAt has let go of by now. Only the bytes in
        // memory are overwritten, and the caller writes them out.
        Overwrite(world, (RootPage(server, "accounts") - 1) * 4096, 4096);
        return (world, journal);
    }

    [Fact]
    public void Damage_that_only_the_check_at_start_finds_is_reported_in_its_words_and_the_file_stays_as_it_was()
    {
        using var server = new TestServer();
        server.NewPlayer();
        server.Host.Dispose();
        // A page that no table and no free list holds: opening and reading the file both pass it by.
        var world = File.ReadAllBytes(World(server));
        byte[] lost = [.. world, .. new byte[PageBytes]];
        // The header's count is big-endian and must grow with the file: were it left as it was,
        // SQLite would take the new page to lie beyond the end of the database, and the check
        // would pass it by. A file of 10 pages becomes one of 11, and 11 is also the number of the
        // added page, which the refusal has to give.
        BinaryPrimitives.WriteInt32BigEndian(lost.AsSpan(PageCountAt), lost.Length / PageBytes);
        File.WriteAllBytes(World(server), lost);

        var refusal = Assert.Throws<DamagedWorldException>(() => new ServerHost(server.DataDir, 0, false, () => 0));

        Assert.StartsWith($"{World(server)} is damaged: ", refusal.Message);
        Assert.Contains($"{lost.Length / PageBytes}", refusal.Message);
        Assert.Contains("never used", refusal.Message);
        // SQLite's integrity check can head its findings with a line set in asterisks, which must
        // not reach the message.
        Assert.DoesNotContain("***", refusal.Message);
        Assert.Equal(lost, File.ReadAllBytes(World(server)));
        Assert.False(File.Exists(World(server) + "-wal"));
    }

    [Fact]
    public void A_second_server_on_a_running_folder_is_refused_and_touches_none_of_its_files()
    {
        using var server = new TestServer();
        server.NewPlayer();
        server.WaitForJournalMoved();
        // Gives the log content of its own, so that a second server that began the log anew or
        // wrote to it would show in the bytes.
        File.AppendAllText(Path.Combine(server.DataDir, "server.log"), "What the running server has logged\n");
        // GetFiles promises no order, so both lists are sorted. The names would show an added or
        // removed file, the bytes a changed one.
        var files = Directory.GetFiles(server.DataDir).Order().ToList();
        var before = files.Select(File.ReadAllBytes).ToList();

        var refusal = Assert.Throws<WorldInUseException>(() => new ServerHost(server.DataDir, 0, false, () => 0));

        Assert.Contains("database is locked", refusal.Message);
        Assert.Equal(files, Directory.GetFiles(server.DataDir).Order());
        Assert.Equal(before, files.Select(File.ReadAllBytes));
        server.Connect().LogIn("alice").EnterCity();
    }

    public static TheoryData<string> ForeignJournals =>
        ["the world file put back from a copy", "another world's", "a copy of the folder that went its own way"];

    /// <summary>
    /// In the first case the copy holds alice alone, while the journal was written onto a file that
    /// had bob too. In the other two the server's own file, with alice and bob, meets the journal
    /// of a different world. That is why bob is missing at the end of the first case only. Dave
    /// plays just in those different worlds, so he must not be found in any case.
    /// </summary>
    [Theory]
    [MemberData(nameof(ForeignJournals))]
    public void A_journal_that_was_not_written_onto_the_world_file_is_refused_by_name_and_both_stay_as_they_were(
        string journalOf
    )
    {
        using var server = CopiedThenGoneOn(out var copy);
        var (world, journal) = KilledAt(server);
        if (journalOf == "another world's")
        {
            // Of a world that went the same way, so that only where its marks began tells its journal apart.
            using var other = new TestServer();
            other.NewPlayer("alice");
            other.WaitForJournalMoved();
            other.NewPlayer("bob");
            other.WaitForJournalMoved();
            other.NewPlayer("dave");
            copy = world;
            journal = KilledAt(other).Journal;
        }
        else if (journalOf == "a copy of the folder that went its own way")
        {
            // Copied with the world at rest after its first player, and played on as far as the folder was.
            using var sibling = new TestServer(dataDir: Directory.CreateTempSubdirectory("tarv-sibling-").FullName);
            // Closed first, so that its files can be replaced by the copy; the restart then goes
            // on from alice alone.
            sibling.Host.Dispose();
            Restore(sibling, copy, []);
            sibling.Restart();
            sibling.NewPlayer("dave");
            sibling.WaitForJournalMoved();
            sibling.NewPlayer("erin");
            // Set only now, as the sibling had to begin from the earlier copy. From here on, copy
            // is the server's file as it was when killed.
            copy = world;
            journal = KilledAt(sibling).Journal;
        }
        Restore(server, copy, journal);

        var refusal = Assert.Throws<UnusableWorldException>(() => new ServerHost(server.DataDir, 0, false, () => 0));

        Assert.StartsWith($"{World(server)}-wal is not the journal of {World(server)} as it stands", refusal.Message);
        Assert.Contains(
            $"Both were left as they were. To go on from {World(server)} as it stands, without the moments that the "
                + $"journal holds, move {World(server)}-wal out of the folder and keep it",
            refusal.Message
        );
        Assert.Equal(copy, File.ReadAllBytes(World(server)));
        Assert.Equal(journal, File.ReadAllBytes(World(server) + "-wal"));

        // As the refusal says: the world file alone is sound, and holds what it held.
        var kept = Path.GetTempFileName();
        File.Move(World(server) + "-wal", kept, overwrite: true);
        Assert.Equal(journal, File.ReadAllBytes(kept));
        File.Delete(kept);
        server.Restart();
        server.Connect().LogIn("alice").EnterCity();
        if (journalOf == "the world file put back from a copy")
            Assert.Throws<GameException>(() => server.Connect().LogIn("bob"));
        else
            server.Connect().LogIn("bob").EnterCity();
        Assert.Throws<GameException>(() => server.Connect().LogIn("dave"));
    }

    public static TheoryData<string> ForeignJournalPlaces =>
        ["beside the file that the link leads to", "beside the link"];

    [Theory]
    [MemberData(nameof(ForeignJournalPlaces))]
    public void Of_a_world_file_that_is_a_link_the_journal_beside_the_file_that_it_leads_to_is_judged_and_named(
        string foreignOne
    )
    {
        using var server = CopiedThenGoneOn(out var copy);
        var (_, journal) = KilledAt(server);
        var elsewhere = Directory.CreateTempSubdirectory("tarv-elsewhere-").FullName;
        try
        {
            var file = Path.Join(elsewhere, "world.db");
            // The foreign journal lies in one of the two places and an empty one in the other, so
            // each case shows which of them the start goes by.
            Restore(file, copy, foreignOne == "beside the link" ? [] : journal);
            File.Delete(World(server));
            File.WriteAllBytes(World(server) + "-wal", foreignOne == "beside the link" ? journal : []);
            File.CreateSymbolicLink(World(server), file);

            if (foreignOne == "beside the link")
            {
                // SQLite never reads it, so it is no reason to refuse the start.
                server.Restart();
                server.Connect().LogIn("alice").EnterCity();
                Assert.Throws<GameException>(() => server.Connect().LogIn("bob"));
                Assert.Equal(journal, File.ReadAllBytes(World(server) + "-wal"));
                return;
            }
            var refusal = Assert.Throws<UnusableWorldException>(() =>
                new ServerHost(server.DataDir, 0, false, () => 0)
            );
            Assert.StartsWith($"{file}-wal is not the journal of {file} as it stands", refusal.Message);
            Assert.Equal(copy, File.ReadAllBytes(file));
            Assert.Equal(journal, File.ReadAllBytes(file + "-wal"));
        }
        finally
        {
            Directory.Delete(elsewhere, recursive: true);
        }
    }

    public static TheoryData<string> UnreadableJournals =>
        ["its header's checksum", "its first frame's salt", "its first frame's page"];

    /// <summary>
    /// Each case spoils one byte that SQLite checks before it uses a frame: 24 is where the
    /// header's checksum begins, 32 + 8 = 40 is where the first frame's salt begins, and 32 + 24 +
    /// 200 = 256 lies within that frame's page, which the frame's checksum covers. SQLite reads a
    /// journal only up to the first frame that does not hold, so here it takes nothing from it.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableJournals))]
    public void A_journal_of_another_state_that_sqlite_would_not_read_is_no_reason_to_refuse_the_start(string damaged)
    {
        // A journal opens with a header of 32 bytes, and each frame with 24 before its page.
        var at = damaged switch
        {
            "its header's checksum" => 24,
            "its first frame's salt" => 32 + 8,
            _ => 32 + 24 + 200,
        };
        using var server = CopiedThenGoneOn(out var copy);
        var journal = KilledAt(server).Journal;
        journal[at] ^= 0xFF;
        Restore(server, copy, journal);

        server.Restart();

        server.Connect().LogIn("alice").EnterCity();
        // Carol was in the journal alone, so not finding her shows that none of it was read.
        Assert.Throws<GameException>(() => server.Connect().LogIn("carol"));
    }

    [Fact]
    public void A_journal_that_looked_foreign_is_not_refused_once_it_has_changed_by_the_time_the_world_is_held()
    {
        using var server = CopiedThenGoneOn(out var copy);
        // Foreign at the moment of the look: the journal was written after bob had been moved into
        // the file, and the copy is from before that.
        Restore(server, copy, KilledAt(server).Journal);
        var sight = WorldPlace.Look(World(server));

        // As a server that was on its way out leaves it, once the start has read both files' marks: those marks
        // describe files that are gone, and the start cannot read them again once it holds the world.
        File.WriteAllBytes(World(server) + "-wal", []);

        // There is nothing to assert: the test holds if this returns without throwing, although
        // the look was taken while the journal was foreign.
        sight.RefuseForeignJournal();
    }

    public static TheoryData<string, string> LostWorlds =>
        new()
        {
            { "emptied", "{world} was empty, so a new world was begun in it." },
            {
                "removed beside its journal",
                "{world} was not there, so a new world was begun. Its journal {world}-wal held only the last moments "
                    + "of a world whose file is gone, which SQLite cannot use alone, and was cleared."
            },
            // A kill at rest leaves an empty journal, which held nothing of the world: as good as a new folder.
            { "removed beside its empty journal", "" },
        };

    [Theory]
    [MemberData(nameof(LostWorlds))]
    public void A_world_begun_anew_where_one_was_is_told_once_in_the_log_with_why(string fate, string told)
    {
        using var server = new TestServer();
        server.NewPlayer("alice");
        server.WaitForJournalMoved();
        server.NewPlayer("bob");
        var (_, journal) = KilledAt(server);
        // Clears whatever the closing left, so that each case begins with just the files it names.
        // Deleting a file that is not there does no harm.
        File.Delete(World(server) + "-wal");
        if (fate == "emptied")
            File.WriteAllBytes(World(server), []);
        else
        {
            File.Delete(World(server));
            File.WriteAllBytes(World(server) + "-wal", fate == "removed beside its journal" ? journal : []);
        }

        server.Restart();
        Assert.Throws<GameException>(() => server.Connect().LogIn("alice"));
        Assert.NotEqual(journal, File.ReadAllBytes(World(server) + "-wal"));
        server.NewPlayer("carol");

        // An empty text means that the log should not speak of a new world at all; what is
        // searched for is then the part that the other two messages share.
        var line = told == "" ? "a new world was begun" : told.Replace("{world}", World(server));
        Predicate<string> tells = entry => entry.Contains(line, StringComparison.Ordinal);
        if (told == "")
            Assert.DoesNotContain(Log(server), tells);
        else
            Assert.Single(Log(server), tells);
        server.Restart();
        // The whole log is read again, so where the entry was found before, this holds only if the
        // restart also began the log afresh.
        Assert.DoesNotContain(Log(server), tells);
        server.Connect().LogIn("carol").EnterCity();
    }

    [Fact]
    public void A_world_begun_in_a_new_folder_is_not_told_as_one_begun_anew()
    {
        using var server = new TestServer();
        server.NewPlayer();

        Assert.DoesNotContain(Log(server), entry => entry.Contains("a new world was begun", StringComparison.Ordinal));
    }

    private static string[] Log(TestServer server) => File.ReadAllLines(Path.Combine(server.DataDir, "server.log"));

    /// <summary>
    /// A world copied after its first player, that went on by two more: one moved into the file since the copy, and
    /// one still in the journal, which so is not the copy's.
    /// </summary>
    private static TestServer CopiedThenGoneOn(out byte[] copy)
    {
        var server = new TestServer();
        server.NewPlayer("alice");
        server.WaitForJournalMoved();
        copy = File.ReadAllBytes(World(server));
        server.NewPlayer("bob");
        server.WaitForJournalMoved();
        // No wait follows, which keeps carol in the journal. The server is handed over running,
        // and the caller has to dispose of it.
        server.NewPlayer("carol");
        return server;
    }

    /// <summary>
    /// The stretch is cut at the end of the bytes: 4096 asked for from byte 2500 of 5000 fills only
    /// 2500.
    /// </summary>
    private static void Overwrite(byte[] bytes, int from, int length) =>
        bytes.AsSpan(from, Math.Min(length, bytes.Length - from)).Fill(0x55);

    /// <summary>
    /// Opens the world file itself, so no host may hold it at the time. The name must be in the
    /// schema: without a row, taking the first one throws.
    /// </summary>
    private static int RootPage(TestServer server, string table)
    {
        using var store = new Store(World(server), () => 0);
        return store.Query("SELECT rootpage FROM sqlite_master WHERE name = ?1", row => row.GetInt32(0), table)[0];
    }
}
