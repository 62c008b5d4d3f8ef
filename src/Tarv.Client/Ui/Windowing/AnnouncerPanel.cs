using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Ui.Windowing;

/// <summary>Shows one-line notices over everything: red for refusals and errors, blue for the rest.</summary>
public sealed class AnnouncerPanel : SingletonComponent<AnnouncerPanel>
{
    /// <summary>Above a selected building's menu, the army's bar and the buttons of a map window. Higher up a notice
    /// would hide a window's title and tabs, which the player looks for next.</summary>
    private const float FromBottom = 344;

    public static void Show(string message, bool red = true, bool vibrate = false)
    {
        SceneObject toast = (red ? UIAssets.announceMessage : UIAssets.announceMessageBlue).Spawn();
        instance.SceneObject.AddChild(toast).GetRequiredComponentInChildren<Label>().Text = message;
        if (vibrate)
            DeviceActions.Vibrate();
    }

    public static void ShowAnnouncerMessage(AnnouncerMessage msg) =>
        Show(I18.Get($"AnnouncerMessage.{msg.text}", msg.args), msg.red, msg.vibrate);

    internal Widget Layout() =>
        Column().Spaced(Gap.Small).Aligned(Anchor.Bottom).At(Anchor.Bottom, FromBottom).Untouchable().With(this);
}
