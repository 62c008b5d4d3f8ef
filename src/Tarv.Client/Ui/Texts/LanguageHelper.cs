using System.Globalization;

namespace Tarv.Client.Ui.Texts;

/// <summary>The languages that a device can be set to. Their lower-case names identify a language everywhere.</summary>
public enum SystemLanguage
{
    Afrikaans,
    Arabic,
    Basque,
    Belarusian,
    Bulgarian,
    Catalan,
    Chinese,
    Czech,
    Danish,
    Dutch,
    English,
    Estonian,
    Faroese,
    Finnish,
    French,
    German,
    Greek,
    Hebrew,
    Hungarian,
    Icelandic,
    Indonesian,
    Italian,
    Japanese,
    Korean,
    Latvian,
    Lithuanian,
    Norwegian,
    Polish,
    Portuguese,
    Romanian,
    Russian,
    SerboCroatian,
    Slovak,
    Slovenian,
    Spanish,
    Swedish,
    Thai,
    Turkish,
    Ukrainian,
    Vietnamese,
    ChineseSimplified,
    ChineseTraditional,
    Unknown,
}

public static class LanguageHelper
{
    public static readonly IReadOnlyDictionary<string, SystemLanguage> LANGUAGES_MAP = Enum.GetValues<SystemLanguage>()
        .ToDictionary(language => language.ToString().ToLowerInvariant());

    // In the order of the enumeration, up to Vietnamese.
    private static readonly string[] Codes = (
        "AF AR EU BY BG CA zh-CN CS DA NL EN ET FO FI FR DE EL IW HU IS "
        + "IN IT JA KO LV LT NO PL PT RO RU SH SK SL ES SV TH TR UK VI"
    ).Split(' ');

    /// <param name="name">In lower case.</param>
    public static SystemLanguage GetSystemLanguage(string name) =>
        LANGUAGES_MAP.GetValueOrDefault(name, SystemLanguage.Unknown);

    public static string Get2LetterISOCodeFromSystemLanguage(SystemLanguage value) =>
        Codes.ElementAtOrDefault((int)value) ?? "EN";

    /// <summary>The language's way with dates, and the game's one way with numbers.</summary>
    internal static CultureInfo CultureOf(string name)
    {
        var culture = (CultureInfo)FindCulture(Get2LetterISOCodeFromSystemLanguage(GetSystemLanguage(name))).Clone();
        culture.NumberFormat = I18CustomFormatter.NUMBER_FORMAT;
        return culture;
    }

    private static CultureInfo FindCulture(string code)
    {
        try
        {
            return CultureInfo.CreateSpecificCulture(code);
        }
        catch (CultureNotFoundException)
        {
            // Some of the codes are outdated, and a machine may have no culture data at all.
            return CultureInfo.InvariantCulture;
        }
    }
}
