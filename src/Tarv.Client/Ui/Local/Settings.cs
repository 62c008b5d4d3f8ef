namespace Tarv.Client.Ui.Local;

/// <summary>The player's switches and language: a default until the login, and the server's record from then on.</summary>
public static class Settings
{
    public const string LAST_DEVICE_LANG = "language";

    /// <summary>Change it in place, and then save it.</summary>
    public static UserSettings settings
    {
        get => field ??= CreateDefault();
        set;
    }

    /// <summary>Another language takes effect the next time that the texts are loaded.</summary>
    public static void UpdateByAuthResult(AuthResult authResult)
    {
        settings = authResult.settings;
        RememberLanguage();
        AudioController.i.ApplySettings();
    }

    public static void SaveSettings()
    {
        RememberLanguage();
        Services.user.updateSettings(settings);
    }

    private static void RememberLanguage() => Preferences.SetString(LAST_DEVICE_LANG, settings.getLanguage());

    private static UserSettings CreateDefault()
    {
        var defaults = new UserSettings();
        defaults.setLanguage(DeriveDefaultLang());
        return defaults;
    }

    private static string DeriveDefaultLang() =>
        GetValidLastDeviceLanguage() ?? Device.SystemLanguage.ToLowerInvariant();

    private static string? GetValidLastDeviceLanguage()
    {
        var stored = Preferences.GetString(LAST_DEVICE_LANG).ToLowerInvariant();
        return LanguageHelper.GetSystemLanguage(stored) == SystemLanguage.Unknown ? null : stored;
    }
}
