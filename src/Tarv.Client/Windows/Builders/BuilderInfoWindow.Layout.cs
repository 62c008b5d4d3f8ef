/*
 * Lays out the panel of the builders' window with its scrolling content, which closes on a click
 * outside it or on the back button. It also supplies the title row that UpdateState adds above
 * each group.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Builders;

public sealed partial class BuilderInfoWindow
{
    private const float Width = 680;
    private const float BelowCounter = 128;
    private const float BesideMiddle = 96;
    private const float Tallest = 800;

    /// <summary>It leaves the middle clear and undimmed, since a row brings its building there.</summary>
    [Asset("UI/City/BuilderInfo/BuilderInfoWindow")]
    private Widget Layout()
    {
        Widget panel = Panel(Scroll(out content)).Padded(Gap.Large).Wide(Width).Set(it => it.MaxHeight = Tallest);
        content.Widget.Spaced(Gap.Small);
        var outside = new ClickOutsideHandler { target = panel };
        var back = new BackButtonHandler();
        outside.onOutsideClick += Close;
        back.onBack += Close;
        // The horizontal offset is half the width plus the gap, 680 / 2 + 96 = 436 to the left,
        // which keeps the panel clear of the middle by 96.
        return Stack(panel.Pin(Anchor.Top, -(Width / 2 + BesideMiddle), -BelowCounter)).With(outside).With(back);
    }

    [Asset("UI/City/BuilderInfo/BuilderInfoTitleRow")]
    private static Widget TitleRowLayout() => Row(Body(out _).Bold().Inked(Ink.Link).OneLine(), Divider().Grow());
}
