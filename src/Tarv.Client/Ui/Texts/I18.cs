using System.Globalization;

namespace Tarv.Client.Ui.Texts;

/// <summary>Every text that the player sees, by key, in the player's language. A lookup never fails.</summary>
public static partial class I18
{
    /// <summary>Begins the warning about a text that is missing or cannot be filled in.</summary>
    public const string BadTextWarning = "bad text: ";

    private static Language? loaded;

    /// <summary>The server's time zone, in milliseconds ahead of UTC.</summary>
    public static int serverTimeZoneOffset { get; set; }

    public static string lang => Current.Name;

    /// <summary>Tells the server which edition of the texts the client has.</summary>
    public static string? langId => Current.Texts.GetValueOrDefault("$ID");

    private static Language Current
    {
        get
        {
            EnsureLoaded();
            return loaded;
        }
    }

    [MemberNotNull(nameof(loaded))]
    public static void EnsureLoaded()
    {
        if (loaded is not null)
            return;

        var chosen = Settings.settings.getLanguage();
        LoadLang(LanguageFile.IsBuiltIn(chosen) ? chosen : SharedConfigDecl.DEFAULT_LANG);
    }

    [MemberNotNull(nameof(loaded))]
    public static void LoadLang(string language)
    {
        loaded = new Language(language, LanguageFile.ReadLangJson(language));
        CultureInfo.CurrentCulture = LanguageHelper.CultureOf(language);
    }

    /// <summary>Keeps and loads a newer file of the current language.</summary>
    /// <returns>Whether the texts have changed, so that what is on screen should be built again.</returns>
    public static bool ReplaceLang(byte[] file)
    {
        var before = langId;
        LocalStorage.SaveLang(lang, file);
        LoadLang(lang);
        Log.Trace($"Lang {lang} reloaded id: {langId}");
        return langId != before;
    }

    /// <summary>The next lookup loads the language of the settings.</summary>
    public static void Unload() => loaded = null;

    /// <summary>The text as written, placeholders and all; for a missing one, its key in angle brackets.</summary>
    public static string Get(string key)
    {
        if (Current.Texts.TryGetValue(key, out var text))
            return text;

        Current.Complain(key, "is missing");
        return $"<{key}>";
    }

    public static string Get(string key, params object?[]? args) => Format(Get(key), args);

    public static string? GetOrNull(string key, params object?[]? args) =>
        Current.Texts.TryGetValue(key, out var text) ? Format(text, args) : null;

    /// <summary>A template may have been downloaded, so a broken one is shown as it stands.</summary>
    public static string Format(string template, params object?[]? args)
    {
        try
        {
            return string.Format(Current.formatProvider, template, args ?? []);
        }
        catch (FormatException failure)
        {
            Current.Complain(template, failure.Message);
            return template;
        }
    }

    /// <summary>One of the text's alternatives, which are divided by "|".</summary>
    public static string GetRandomPipeSeporated(string key) =>
        new Rnd(Environment.TickCount).fromArray(Get(key).Split('|'));

    /// <summary>The server's own characters have a text key for a nickname, after a "$".</summary>
    public static string formatNickname(string nickname) => nickname.StartsWith('$') ? Get(nickname[1..]) : nickname;

    private sealed class Language(string name, Dictionary<string, string> texts)
    {
        private readonly HashSet<string> reported = [];

        public string Name => name;
        public Dictionary<string, string> Texts { get; } = texts;
        public I18FormatProvider formatProvider { get; } = new(texts);

        /// <summary>Once for each text, since a label may ask in every frame.</summary>
        public void Complain(string text, string fault)
        {
            if (reported.Add(text))
                Log.Warn(BadTextWarning + "\"{0}\" {1}", text, fault);
        }
    }
}
