/*
 * Lays out the progress row: icon, two bars on top of each other, and the texts over both. The
 * front bar has a blank background, so the longer fill of slider2 shows past its end.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Info.Attributes;

public sealed partial class AttributRowProgress
{
    private const float BarHeight = 56;

    [Asset("UI/City/Info/AttributeRowProgress")]
    private Widget Layout()
    {
        Widget bars = Stack(
            Bar(out slider2, Tone.Green).Tall(BarHeight),
            Bar(out slider1, Tone.Blue).On(Skin.Blank).Tall(BarHeight)
        );
        Widget texts = Row(Body(out nameLabel).Grow(), Body(out value1Text), Body(out value2Text));
        // The fills are kept because their sprites are swapped later.
        slider1.Fill!.Out(out slider1Fill);
        slider2.Fill!.Out(out slider2Fill);
        fullFillSprite = Skin.Fill(Tone.Gold);
        return Row(
                Picture(out iconImage),
                bars.Under(texts.Spaced(Gap.Small).Padded(Gap.Large, 0).OneLine().Outlined()).Grow()
            )
            .Padded(0, 4);
    }
}
