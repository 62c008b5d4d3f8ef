using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Ui.Windowing;

/// <summary>A message under the game's name, for when the game cannot go on. Escape does not close it.</summary>
public sealed class LogoAlert : AlertBase<LogoAlert>
{
    public static LogoAlert Show() => AlertLayer.Show(SpawnWindow(UIAssets.logoAlertWindow));

    public static LogoAlert ShowUpgradeApp(Action onClick) =>
        Show().ContentText(I18.Get("UpgradeApp.message")).Button(I18.Get("UpgradeApp.button"), onClick);

    public static LogoAlert ShowMaintenance() => Show().ContentText(I18.Get("MaintenanceWindow.text"));

    [Asset("UI/Style/LogoAlertWindow")]
    private Widget Layout()
    {
        Widget root = LayoutWith(Picture(Icon.Builder, IconSize.Huge));
        titleLabel.Widget.Inked(Ink.Gold).With(new I18Text { key = "LogoAlert.name" });
        return root;
    }
}
