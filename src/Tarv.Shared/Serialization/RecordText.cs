using System.Collections;
using System.Globalization;

namespace Tarv.Shared.Serialization;

/// <summary>How a field's value appears in a record's text form, whatever the player's language.</summary>
public static class RecordText
{
    // Back-references let a peer send, in a few bytes, a value that holds itself, nests without end or doubles its text
    // at every level. What lies beyond these limits is left out.
    private const int MaxDepth = 32;
    private const int MaxCharacters = 100_000;

    [ThreadStatic]
    private static HashSet<object>? beingDescribed;

    [ThreadStatic]
    private static long charactersSpent;

    public static string of(object? value)
    {
        if (value is null)
            return "";

        beingDescribed ??= new(ReferenceEqualityComparer.Instance);
        if (beingDescribed.Count == 0)
            charactersSpent = 0;
        if (beingDescribed.Count == MaxDepth || charactersSpent > MaxCharacters || !beingDescribed.Add(value))
            return "...";
        try
        {
            var text = describe(value);
            charactersSpent += text.Length;
            return text;
        }
        finally
        {
            beingDescribed.Remove(value);
        }
    }

    private static string describe(object value) =>
        value switch
        {
            byte[] bytes => $"byte[{bytes.Length}]",
            IDictionary map => $"{{{string.Join(", ", entriesOf(map))}}}",
            IEnumerable items and not string => $"[{string.Join(", ", items.Cast<object?>().Select(of))}]",
            _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
        };

    private static IEnumerable<string> entriesOf(IDictionary map)
    {
        foreach (DictionaryEntry entry in map)
            yield return $"{of(entry.Key)}={of(entry.Value)}";
    }
}
