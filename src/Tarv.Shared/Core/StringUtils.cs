using System.Globalization;
using System.Text;

namespace Tarv.Shared.Core;

/// <summary>Text operations of the core. None depends on the player's culture.</summary>
public static class StringUtils
{
    /// <summary>
    /// Fills a pattern: "{}" takes the next argument and "{1}" the one at that index. A placeholder that has no
    /// argument stays as it is.
    /// </summary>
    public static string format(string pattern, params ReadOnlySpan<object?> arguments)
    {
        var result = new StringBuilder();
        var nextArgument = 0;
        var rest = pattern.AsSpan();
        while (rest.IndexOf('{') is >= 0 and var open && rest[open..].IndexOf('}') is > 0 and var width)
        {
            var placeholder = rest.Slice(open, width + 1);
            var index = width == 1 ? nextArgument++ : int.Parse(placeholder[1..^1], CultureInfo.InvariantCulture);
            result.Append(rest[..open]).Append(index < arguments.Length ? textOf(arguments[index]) : placeholder);
            rest = rest[(open + placeholder.Length)..];
        }
        return result.Append(rest).ToString();
    }

    /// <summary>A value's text form; empty for an absent one.</summary>
    public static string textOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    public static bool isEmpty([NotNullWhen(false)] string? str) => string.IsNullOrEmpty(str);

    public static bool isNullOrWhiteSpace([NotNullWhen(false)] string? str) => string.IsNullOrWhiteSpace(str);

    [return: NotNullIfNotNull(nameof(message))]
    public static string? truncateString(string? message, int length) => message?[..Math.Min(length, message.Length)];

    public static bool equalsSafe(string? s1, string? s2) => s1 == s2;

    public static string nullToEmpty(string? s) => s ?? "";

    public static string defaultIfEmpty(string? str, string defaultStr) => isEmpty(str) ? defaultStr : str;

    public static string repeat(string str, int n) => str == "" ? "" : string.Concat(Enumerable.Repeat(str, n));

    /// <summary>Whether <paramref name="str"/> holds a character that is not among <paramref name="chars"/>.</summary>
    public static bool missedAnyChar(string str, string chars) => str.AsSpan().ContainsAnyExcept(chars);

    public static string formatPeriod(int seconds) => $"{seconds / 60:00}:{seconds % 60:00}";

    [return: NotNullIfNotNull(nameof(list))]
    public static string? join<T>(IReadOnlyList<T>? list, string? separator = null) =>
        join(list, separator, 0, list?.Count ?? 0);

    [return: NotNullIfNotNull(nameof(list))]
    public static string? join<T>(IReadOnlyList<T>? list, string? separator, int startIndex, int endIndex) =>
        list == null
            ? null
            : join(list.Skip(startIndex).Take(endIndex - startIndex), separator ?? " ", item => textOf(item));

    public static string join<T>(IEnumerable<T> list, string? separator, Func<T, string> format) =>
        string.Join(separator, list.Select(format));
}
