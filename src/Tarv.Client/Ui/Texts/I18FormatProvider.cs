using System.Globalization;

namespace Tarv.Client.Ui.Texts;

/// <summary>Routes the placeholders of one language's texts through the named formats.</summary>
public sealed class I18FormatProvider(IReadOnlyDictionary<string, string> texts) : IFormatProvider
{
    private readonly I18CustomFormatter customFormatter = new(texts);

    public object? GetFormat(Type? formatType) =>
        formatType == typeof(ICustomFormatter) ? customFormatter
        : formatType == typeof(NumberFormatInfo) ? I18CustomFormatter.NUMBER_FORMAT
        : null;
}
