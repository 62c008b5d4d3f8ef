using Tarv.LocalServer.Storage;

namespace Tarv.LocalServer.Tests.Storage;

/// <summary>
/// The marks by which a journal is known for its file's. They are kept in the files themselves, so a journal left by
/// a kill is read by whatever build starts next: what a mark means may not change from one build to another.
/// </summary>
public sealed class JournalMarkTests
{
    [Theory]
    [InlineData(5, 6)]
    [InlineData(int.MaxValue, int.MinValue)]
    // Zero is what a file that carries no mark reads as.
    [InlineData(-1, 1)]
    public void The_journal_after_a_file_carries_the_file_s_mark_one_step_on_and_never_none(int file, int journal) =>
        Assert.Equal(journal, JournalMark.Next(file));

    [Theory]
    [InlineData(7, 8, true)]
    // Moved into the file, and left by a kill before it was cleared.
    [InlineData(7, 7, true)]
    // Of a build from before the mark, or too short to have one.
    [InlineData(0, 8, true)]
    [InlineData(null, 8, true)]
    // Another program's, or one that SQLite would not read.
    [InlineData(7, null, true)]
    // Written onto a later or an earlier state of the file, or onto another world.
    [InlineData(7, 9, false)]
    [InlineData(7, 6, false)]
    [InlineData(7, -12345, false)]
    public void A_journal_fits_its_file_as_it_stands_or_as_it_was_moved_into_it_and_no_other_state(
        int? file,
        int? journal,
        bool fits
    ) => Assert.Equal(fits, JournalMark.Fits(file, journal));
}
