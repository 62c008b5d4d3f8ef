using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Builders;

public sealed partial class BuilderInfoWindow
{
    private const float Width = 720;
    private const float BelowCounter = 128;
    private const float Tallest = 800;

    /// <summary>No dimmer: the player watches the camera move to the building that a row names.</summary>
    [Asset("UI/City/BuilderInfo/BuilderInfoWindow")]
    private Widget Layout()
    {
        Widget panel = Panel(Scroll(out content)).Padded(Gap.Large).Wide(Width).Set(it => it.MaxHeight = Tallest);
        content.Widget.Spaced(Gap.Small);
        var outside = new ClickOutsideHandler { target = panel };
        var back = new BackButtonHandler();
        outside.onOutsideClick += Close;
        back.onBack += Close;
        return Stack(panel.At(Anchor.Top, BelowCounter)).With(outside).With(back);
    }

    [Asset("UI/City/BuilderInfo/BuilderInfoTitleRow")]
    private static Widget TitleRowLayout() => Row(Body(out _).Bold().Inked(Ink.Link).OneLine(), Divider().Grow());
}
