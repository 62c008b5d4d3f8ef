using System.Globalization;

namespace Tarv.Client.Ui.Texts;

/// <summary>The named formats that a text may put after a placeholder's colon, as in "{0:big}".</summary>
public sealed class I18CustomFormatter(IReadOnlyDictionary<string, string> texts) : ICustomFormatter
{
    private const int Million = 1_000_000;

    /// <summary>Numbers look the same in every language.</summary>
    public static readonly NumberFormatInfo NUMBER_FORMAT = NumberFormatInfo.ReadOnly(
        new()
        {
            NumberGroupSeparator = " ",
            PercentGroupSeparator = " ",
            CurrencyGroupSeparator = " ",
            PercentPositivePattern = 1,
            PercentNegativePattern = 1,
        }
    );

    public string Format(string? format, object? arg, IFormatProvider? formatProvider) =>
        (format, arg) switch
        {
            ("mega", int value and (<= -Million or >= Million)) => string.Format(
                formatProvider,
                Text("format.number.m"),
                (double)value / Million
            ),
            ("mega", int) => Format("big", arg, formatProvider),
            ("add-one", double value) => InDecimal(value + 1).ToString("0.##", formatProvider ?? NUMBER_FORMAT),
            ("production", ProductionType type) => Text(I18.ProductionKey(type, "name")),
            ("mega" or "add-one" or "production", _) => throw new FormatException(
                $"{format} cannot show {arg?.GetType().Name}"
            ),
            (_, IFormattable value) when Pattern(format) is { } named => InDecimal(value)
                .ToString(named, formatProvider ?? NUMBER_FORMAT),
            (_, IFormattable value) => value.ToString(format, formatProvider ?? NUMBER_FORMAT),
            _ => arg?.ToString() ?? "",
        };

    private static string? Pattern(string? format) =>
        format switch
        {
            "big" => "N0",
            "signed" => "+0;-0;0",
            "signed-big" => "+#,0;-#,0",
            "signed-decimal" => "+0.#;-0.#",
            "percent" => "0%",
            "percent-signed" => "+0%;-0%",
            _ => null,
        };

    /// <summary>A decimal rounds halves away from zero, as the player would, and never shows as "-0". Only the named
    /// formats go through it: any other keeps the number's own formatting, which a decimal would cut to 28 places.</summary>
    private static IFormattable InDecimal(IFormattable value) =>
        value switch
        {
            double number when Math.Abs(number) < long.MaxValue => (decimal)number,
            float number when Math.Abs(number) < long.MaxValue => (decimal)number,
            _ => value,
        };

    private string Text(string key) =>
        texts.GetValueOrDefault(key) ?? throw new FormatException($"There is no text {key}");
}
