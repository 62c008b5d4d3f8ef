using System.Collections;
using System.Globalization;

namespace Tarv.Shared.Serialization;

/// <summary>How a field's value appears in a record's text form, whatever the player's language.</summary>
public static class RecordText
{
    // With back-references, a short frame can hold a value that holds itself, nests without end or doubles at each level.
    private const int MaxDepth = 32;
    private const int MaxValues = 10_000;

    [ThreadStatic]
    private static HashSet<object>? beingDescribed;

    [ThreadStatic]
    private static int valuesMet;

    public static string of(object? value)
    {
        if (value is null)
            return "";

        beingDescribed ??= new(ReferenceEqualityComparer.Instance);
        valuesMet = beingDescribed.Count == 0 ? 0 : valuesMet + 1;
        if (valuesMet > MaxValues || beingDescribed.Count == MaxDepth || !beingDescribed.Add(value))
            return "...";
        try
        {
            return describe(value);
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
