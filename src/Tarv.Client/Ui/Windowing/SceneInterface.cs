using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Ui.Windowing;

/// <summary>The canvas of a scene, with its layers from back to front.</summary>
public static class SceneInterface
{
    public static Widget Create(params Widget[] hud) => Create(out _, hud);

    /// <param name="windows">The window layer, for what listens to it.</param>
    /// <param name="hud">What gives way to a screen window.</param>
    public static Widget Create(out WindowLayer windows, params Widget[] hud)
    {
        windows = new WindowLayer();
        return Canvas
            .Create("Interface")
            .Widget.Holding(
                Stack(out windows.hudLayer, hud).Named("HudLayer"),
                Dimmer().Out(out windows.windowBg).Hidden(),
                Stack().Named("WindowLayer").With(windows),
                Stack().Named("TutorialLayer").With(new TutorialLayer()),
                Stack().Named("AlertLayer").With(new AlertLayer()),
                new BankAnnouncerPanel().Layout(),
                new AnnouncerPanel().Layout()
            );
    }
}
