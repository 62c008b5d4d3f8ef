/*
 * Masks words by position: Covered lists the indexes that a word list touches, and Clean blanks
 * those touched by bad words but not by good ones.
 */
namespace Tarv.LocalServer.Accounts;

/// <summary>Finds the configuration's bad words, in any case and inside other words, unless inside a good one.</summary>
internal static class Censor
{
    private const char Blank = '*';

    public static bool Objects(string text) => Clean(text) != text;

    public static string Clean(string text)
    {
        var censor = SharedConfig.i().censor;
        // With "ham" bad and "hamster" good, "Hamster ham" becomes "Hamster ***": indexes 0 to 2
        // are excused, 8 to 10 are not.
        var offending = Covered(text, censor.badWords).Except(Covered(text, censor.goodWords)).ToHashSet();
        return string.Concat(text.Select((letter, position) => offending.Contains(position) ? Blank : letter));
    }

    private static IEnumerable<int> Covered(string text, IEnumerable<string> words) =>
        from word in words
        from start in Enumerable.Range(0, text.Length)
        where text.AsSpan(start).StartsWith(word, StringComparison.OrdinalIgnoreCase)
        from position in Enumerable.Range(start, word.Length)
        select position;
}
