namespace Tarv.Client.Windows.Options;

/// <summary>The player's switches, language and account, and the ways to the legal texts and to support.</summary>
public sealed partial class SettingsWindow : Component
{
    private Toggle music;
    private Toggle sounds;
    private Toggle vibration;
    private Toggle push;
    private Toggle? starsMode;
    private SceneObject vibrationNote;
    private SceneObject pushNote;
    private SceneObject? starsModeNote;
    private Label language;
    private Label accName;
    private Label connectedWith;
    private Label site;
    private Label version;

    public static void Show() =>
        WindowLayer.Show(
            (Scenes.IsSceneActive(Scenes.WUVO) ? UIAssets.wuvoSettingsWindow : UIAssets.settingsWindow).Spawn()
        );

    public static string EscapeUrl(string text) => Uri.EscapeDataString(text);

    protected override void OnStart()
    {
        ShowSwitches();
        Settings.Restored += ShowSwitches;
        // The switches are kept with the account for a phone, whatever this machine can do with them.
        vibrationNote.SetActive(!Device.CanVibrate);
        pushNote.SetActive(!PushNotificationManager.IsAvailable);
        starsModeNote?.SetActive(!Plugins.Sensors.HasGyroscope);
        language.Text = I18.Get("Language.self");
        accName.Text = AuthorizedUser.nickname ?? "";
        connectedWith.Text = I18.Get("SettingsWindow.connectedWith", I18.GetAuthType());
        site.Text = I18.Get("SettingsWindow.site.title");
        // A game with no site of its own leaves the address empty, and the line away.
        site.SceneObject.SetActive(I18.Get("SettingsWindow.site.link").Length > 0);
        version.Text = I18.Get("SettingsWindow.version", ClientVersion.GetVersion());
    }

    protected override void OnDestroy() => Settings.Restored -= ShowSwitches;

    /// <summary>Setting a switch to what is stored changes nothing, so nothing is sent.</summary>
    private void ShowSwitches()
    {
        UserSettings settings = Settings.settings;
        music.IsOn = settings.getBool(UserSettings.MUSIC);
        sounds.IsOn = settings.getBool(UserSettings.SOUND);
        vibration.IsOn = settings.getBool(UserSettings.VIBRATION);
        push.IsOn = settings.getBool(UserSettings.PUSH);
        starsMode?.IsOn = settings.getBool(UserSettings.AR_MODE);
    }

    private static void UpdateMusic(bool value) => Store(UserSettings.MUSIC, value, AudioController.i.ApplySettings);

    private static void UpdateSounds(bool value) => Store(UserSettings.SOUND, value, AudioController.i.ApplySettings);

    private static void UpdateVibration(bool value) => Store(UserSettings.VIBRATION, value, DeviceActions.Vibrate);

    private static void UpdatePush(bool value) => Store(UserSettings.PUSH, value);

    private static void UpdateArMode(bool value) => Store(UserSettings.AR_MODE, value);

    private static void Store(int bit, bool value, Action? apply = null)
    {
        if (!Settings.settings.setBool(bit, value))
            return;

        Settings.SaveSettings();
        apply?.Invoke();
    }

    private static void OnLanguageClick() => AlertLayer.Show(UIAssets.languagePicker.Spawn());

    private void OnLogoutClick() => Services.LogOut(SceneObject, null);

    private static void OnSiteLinkClick()
    {
        string link = I18.Get("SettingsWindow.site.link");
        Open(link, link);
    }

    /// <param name="shown">What the player can copy by hand when the machine has nothing that opens the address.</param>
    private static void Open(string url, string shown)
    {
        if (!Device.OpenUrl(url))
            AnnouncerPanel.Show(I18.Get("SettingsWindow.cannotOpen", shown));
    }

    private static void OnTOUClick() => PolicyWindow.Show(ConfigTextFile.TERMS_OF_USE, isHideClose: false);

    private static void OnPrivacyPolicyClick() => PolicyWindow.Show(ConfigTextFile.PRIVACY_POLICY, isHideClose: false);

    private static void OnSecurityPolicyClick() =>
        PolicyWindow.Show(ConfigTextFile.SECURITY_POLICY, isHideClose: false);

    private static void OnSupportClick()
    {
        string? nickname = AuthorizedUser.nickname;
        string address = I18.Get("SettingsWindow.support.email.address");
        if (address.Length == 0)
        {
            // Nobody answers mail for this game: what can help with a fault is where the game writes what it did.
            Alert.ShowOk(
                I18.Get("SettingsWindow.support"),
                I18.Get("SettingsWindow.support.none", Path.GetFullPath(DataFiles.PathOf(FileLogger.DIR)))
            );
            return;
        }

        string subject = I18.Get("SettingsWindow.support.email.subject", nickname);
        string body = I18.Get(
            "SettingsWindow.support.email.body",
            nickname,
            ClientVersion.GetVersion(),
            SystemUtils.GetPlatformName()
        );
        Log.Debug("Sending email to {0}, subject: {1}, body: {2}", address, subject, body);

        // The address may come from a downloaded file, and must not add recipients or attachments.
        string recipient = string.Join('@', address.Split('@', 2).Select(EscapeUrl));
        Open($"mailto:{recipient}?subject={EscapeUrl(subject)}&body={EscapeUrl(body)}", address);
    }
}
