namespace Tarv.Client.Ui.Local;

public static class DeviceActions
{
    /// <summary>Vibrates once, unless the player has switched that off.</summary>
    public static void Vibrate()
    {
        if (Settings.settings.getBool(UserSettings.VIBRATION))
            Device.Vibrate();
    }
}
