namespace Tarv.Client.Ui.Local;

/// <summary>The player's switches and language: a default until the login, and the server's record from then on.</summary>
public static class Settings
{
    public const string LAST_DEVICE_LANG = "language";

    /// <summary>What the server is known to keep: the record of the login, or of the last save that it took.</summary>
    private static UserSettings? kept;

    private static int unanswered;

    /// <summary>The settings went back to what the server keeps, since it refused to store a change.</summary>
    public static event Action? Restored;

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
        kept = GameSerializer.INSTANCE.deepCopy(settings);
        unanswered = 0;
        RememberLanguage();
        AudioController.i.ApplySettings();
    }

    /// <summary>
    /// The server takes the record whole, so once its answers are all in, what it keeps is the last one that it took.
    /// A refused change is undone then, rather than shown as made until the next login shows otherwise.
    /// </summary>
    public static void SaveSettings()
    {
        RememberLanguage();
        UserSettings sent = GameSerializer.INSTANCE.deepCopy(settings);
        unanswered++;
        Services.Answered<UserService>(user => user.updateSettings(sent), refusal => OnSaveAnswered(sent, refusal));
    }

    private static void OnSaveAnswered(UserSettings sent, ServiceError? refusal)
    {
        unanswered = Math.Max(0, unanswered - 1);
        if (refusal is null)
            kept = sent;
        else if (unanswered == 0 && kept is not null)
            Restore(kept);
    }

    private static void Restore(UserSettings record)
    {
        settings = GameSerializer.INSTANCE.deepCopy(record);
        RememberLanguage();
        AudioController.i.ApplySettings();
        Restored?.Invoke();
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
