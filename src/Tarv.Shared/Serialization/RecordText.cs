using System.Collections;
using System.Globalization;

namespace Tarv.Shared.Serialization;

/// <summary>How a field's value appears in a record's text form, whatever the player's language.</summary>
public static class RecordText
{
    // Back-references let a peer send a value that holds itself.
    [ThreadStatic]
    private static HashSet<object>? beingDescribed;

    public static string of(object? value)
    {
        if (value is null)
            return "";

        beingDescribed ??= new(ReferenceEqualityComparer.Instance);
        if (!beingDescribed.Add(value))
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
