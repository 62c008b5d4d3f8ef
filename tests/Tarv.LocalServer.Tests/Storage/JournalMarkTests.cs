using Tarv.LocalServer.Storage;

namespace Tarv.LocalServer.Tests.Storage;

/// <summary>
/// The marks by which a journal is known for its file's. They are kept in the files themselves, so a journal left by
/// a kill is read by whatever build starts next: what a mark meant to an older build may not change.
/// </summary>
public sealed class JournalMarkTests
{
    [Theory]
    [InlineData(0x1234_5678)]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void The_journal_after_a_file_names_the_file_s_mark_is_never_unmarked_and_differs_from_copy_to_copy(int file)
    {
        var journals = Enumerable.Range(0, 64).Select(_ => JournalMark.Next(file)).ToList();

        Assert.All(journals, journal => Assert.True(JournalMark.IsWrittenOnto(journal, file), $"{journal:x8}"));
        Assert.DoesNotContain(0, journals);
        // Two copies of one folder that each go on begin journals that the other's file does not take.
        Assert.True(journals.Distinct().Count() > 60, string.Join(' ', journals.Select(mark => $"{mark:x8}")));
    }

    [Theory]
    [InlineData(6, 5)]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(1, -1)]
    public void A_journal_that_an_older_build_marked_one_step_on_from_its_file_is_known_as_written_onto_it(
        int journal,
        int file
    ) => Assert.True(JournalMark.IsWrittenOnto(journal, file));

    public static TheoryData<int?, int?, int?, bool> Pairs =>
        new()
        {
            { 0x1234_5678, 0x3C3C_1234, 0x3C3C_1234, true },
            { 7, 8, 8, true },
            // Moved into the file, and left by a kill before it was cleared.
            { 0x3C3C_1234, 0x3C3C_1234, 0x3C3C_1234, true },
            // An older build's journal that opens with the file's own mark, moved in part, up to its first page or not.
            { 7, 7, 8, true },
            { 8, 7, 8, true },
            // Of a build from before the mark, or too short to have one.
            { 0, 0x3C3C_1234, 0x3C3C_1234, true },
            { null, 8, 8, true },
            // Another program's, or one that SQLite would not read.
            { 7, null, null, true },
            // Written onto a later or an earlier state of the file, onto a copy that went its own way, or another world.
            { 0x5A5A_3C3C, 0x7E7E_1234, 0x7E7E_1234, false },
            { 0x1234_5678, 0x7E7E_3C3C, 0x7E7E_3C3C, false },
            { 0x3C3C_1234, 0x5A5A_1234, 0x5A5A_1234, false },
            { 7, 9, 9, false },
            { 7, 6, 6, false },
            { 7, -12345, -12345, false },
        };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_journal_fits_its_file_as_it_stands_or_as_a_move_left_it_and_no_other_state(
        int? file,
        int? first,
        int? last,
        bool fits
    )
    {
        JournalMark.Marks? journal = first is { } begins ? new(begins, last!.Value) : null;
        Assert.Equal(fits, JournalMark.Fits(file, journal));
    }
}
