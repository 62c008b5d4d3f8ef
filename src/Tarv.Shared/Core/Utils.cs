/*
 * Joins entries as key:value in the order the sequence yields them; a null value leaves nothing
 * after its colon.
 */
namespace Tarv.Shared.Core;

/// <summary>Text forms for log lines.</summary>
public static class Utils
{
    public static string DictionaryToLogString<TKey, TValue>(IEnumerable<KeyValuePair<TKey, TValue>>? dictionary) =>
        dictionary == null
            ? "null"
            : StringUtils.join(dictionary, ", ", entry => StringUtils.format("{}:{}", entry.Key, entry.Value));
}
