using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Ui.Windowing;

/// <summary>Shows one-line notices over everything: red for refusals and errors, blue for the rest.</summary>
public sealed class AnnouncerPanel : SingletonComponent<AnnouncerPanel>
{
    public static void Show(string message, bool red = true, bool vibrate = false)
    {
        SceneObject toast = (red ? UIAssets.announceMessage : UIAssets.announceMessageBlue).Spawn();
        instance.SceneObject.AddChild(toast).GetRequiredComponentInChildren<Label>().Text = message;
        if (vibrate)
            DeviceActions.Vibrate();
    }

    public static void ShowAnnouncerMessage(AnnouncerMessage msg) =>
        Show(I18.Get($"AnnouncerMessage.{msg.text}", msg.args), msg.red, msg.vibrate);

    /// <summary>Above a selected building's menu and the army's bar. Higher up it would hide a window's title and
    /// tabs, which the player looks for next.</summary>
    private const float FromBottom = 304;

    internal Widget Layout() =>
        Column().Spaced(Gap.Small).Aligned(Anchor.Bottom).At(Anchor.Bottom, FromBottom).Untouchable().With(this);
}
