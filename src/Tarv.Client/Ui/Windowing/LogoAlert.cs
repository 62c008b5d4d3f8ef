namespace Tarv.Client.Ui.Windowing;

/// <summary>A message under the game's logo, for when the game cannot go on. Escape does not close it.</summary>
public sealed class LogoAlert : AlertBase<LogoAlert>
{
    public static LogoAlert Show() => AlertLayer.Show(SpawnWindow(UIAssets.logoAlertWindow));

    public static LogoAlert ShowUpgradeApp(Action onClick) =>
        Show().ContentText(I18.Get("UpgradeApp.message")).Button(I18.Get("UpgradeApp.button"), onClick);

    public static LogoAlert ShowMaintenance() => Show().ContentText(I18.Get("MaintenanceWindow.text"));

    [Asset("UI/Style/LogoAlertWindow")]
    private Widget Layout() => LayoutWith(TitleScene.Logo(0.6f)).Untitled();
}
