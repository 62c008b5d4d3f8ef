/*
 * Turns the text of one content scalar into a typed value for ContentBinder, which asks Handles
 * first and calls Parse only for a type it accepts. Parse takes a form from the fixed table, or
 * builds one from an enumeration's values, and runs it on the text. A form answers null for text
 * it refuses, and Parse turns that null into a fault at the node.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Tarv.LocalServer.Content.Yaml;

/// <summary>
/// The values that content writes as one word or phrase: numbers (<c>12_000</c>), times (<c>1h30m</c>, for any
/// <see cref="long"/>), names of enumeration values, amounts (<c>250 TITAN</c>) and limits (<c>2x4</c>).
/// </summary>
internal static partial class ScalarParser
{
    /// <summary>
    /// Finding the values can scan a whole assembly, so the result is kept, even the empty array of
    /// a type without any.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, EnumBase[]> ValuesByType = new();

    private static readonly Dictionary<Type, Form> Forms = new()
    {
        [typeof(string)] = new("a text", text => text),
        [typeof(bool)] = new(
            "true or false",
            text =>
                text switch
                {
                    "true" => true,
                    "false" => false,
                    _ => null,
                }
        ),
        [typeof(int)] = new("a whole number", text => Number<int>(text, NumberStyles.AllowLeadingSign)),
        [typeof(long)] = new(
            "a whole number or a time such as 1h30m",
            text => Number<long>(text, NumberStyles.AllowLeadingSign) ?? Time(text)
        ),
        [typeof(float)] = new("a number", text => Number<float>(text, NumberStyles.Float)),
        [typeof(double)] = new("a number", text => Number<double>(text, NumberStyles.Float)),
        [typeof(ResourceAmount)] = new("an amount such as 250 TITAN", Amount),
        [typeof(BLimits)] = new("a limit such as 2x4, or none", Limits),
    };

    public static bool Handles(Type type) => Forms.ContainsKey(type) || ValuesOf(type).Length > 0;

    public static object Parse(ContentNode node, Type type)
    {
        var form = Forms.GetValueOrDefault(type) ?? EnumForm(ValuesOf(type));
        // A list, a mapping or an empty value stops here; a quoted empty text is not null and goes
        // on.
        if (node is not ScalarNode { Text: { } text })
            throw node.Fault($"must be {form.Description}");
        return form.Parse(text) ?? throw node.Fault($"must be {form.Description}, not '{text}'");
    }

    /// <summary>
    /// The text must equal name() exactly, case included.
    /// </summary>
    private static Form EnumForm(EnumBase[] values) =>
        new($"one of {string.Join<EnumBase>(", ", values)}", text => Array.Find(values, value => value.name() == text));

    /// <summary>An enumeration's values, or those of every enumeration behind an interface such as a unit type.</summary>
    private static EnumBase[] ValuesOf(Type type) =>
        ValuesByType.GetOrAdd(
            type,
            static type => [.. ContentBinder.KindsOf(type).Where(EnumBase.IsEnum).SelectMany(EnumBase.GetEnumValues)]
        );

    /// <summary>
    /// Underscores go first, so 12_000 reads as 12000. A whole number that overflows fails
    /// TryParse; IsFinite turns away NaN and infinity.
    /// </summary>
    private static T? Number<T>(string text, NumberStyles styles)
        where T : struct, INumber<T> =>
        T.TryParse(text.Replace("_", ""), styles, CultureInfo.InvariantCulture, out var value) && T.IsFinite(value)
            ? value
            : null;

    private static long? Time(string text)
    {
        var match = TimePattern().Match(text);
        // Every unit in the pattern is optional, so an empty text would match and has to be
        // refused here.
        if (text == "" || !match.Success)
            return null;

        // 1h30m gives 1 * Dhms.h + 30 * Dhms.m, and milliseconds are added unscaled.
        return Count("d") * Dhms.d + Count("h") * Dhms.h + Count("m") * Dhms.m + Count("s") * Dhms.s + Count("ms");

        // A unit left out has an empty group, which is no number and so counts as 0.
        long Count(string unit) => Number<long>(match.Groups[unit].Value, NumberStyles.None) ?? 0;
    }

    /// <summary>
    /// Two spaces in a row make three pieces, which gives null, as does a signed number.
    /// </summary>
    private static ResourceAmount? Amount(string text) =>
        text.Split(' ') is [var number, var name]
        && Number<int>(number, NumberStyles.None) is { } amount
        && EnumBase.FindByName<Resource>(name) is { } resource
            ? new ResourceAmount(resource, amount)
            : null;

    /// <summary>
    /// 2x4 gives quantity 2 and level 4; a sign or a third part gives null.
    /// </summary>
    private static BLimits? Limits(string text) =>
        text == "none" ? BLimits.NONE
        : text.Split('x') is [var first, var second]
        && Number<int>(first, NumberStyles.None) is { } quantity
        && Number<int>(second, NumberStyles.None) is { } level
            ? new BLimits(quantity, level)
        : null;

    /// <summary>
    /// Units run from d down to ms, once each at most, so 30m1h does not match.
    /// </summary>
    [GeneratedRegex(
        "^((?<d>[0-9]{1,6})d)?((?<h>[0-9]{1,6})h)?((?<m>[0-9]{1,6})m)?((?<s>[0-9]{1,6})s)?((?<ms>[0-9]{1,6})ms)?$"
    )]
    private static partial Regex TimePattern();

    /// <summary>How a value is written. Parsing gives null for a text of another form.</summary>
    private sealed record Form(string Description, Func<string, object?> Parse);
}
