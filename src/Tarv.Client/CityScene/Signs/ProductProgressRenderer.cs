/*
 * Pairs a product's icon with a time bar, both created in Layout and refilled by UpdateState
 * whenever the building is updated during production.
 */
using static Tarv.Client.CityScene.Signs.SignLayouts;
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CityScene.Signs;

/// <summary>A product's picture beside the time that it still takes.</summary>
public sealed class ProductProgressRenderer : Component
{
    private Image productImage;
    private TimeProvidedProgressBar progressBar;

    public void UpdateState(ProductionType product, TimeProgressProvider progress)
    {
        // The picture is set on every call, so when the queue moves on to another product the same
        // sign can stay and change its icon.
        productImage.Sprite = UIAssets.researchIcons[product].Sprite();
        progressBar.UpdateState(progress);
    }

    [Asset("Buildings/Notifications/ProductProgressBar")]
    private Widget Layout()
    {
        Widget picture = Tile(Tone.Blue, Picture(out productImage)).Square(72).Padded(4);
        Widget time = TimeBar(out var bar, Tone.Blue).Wide(176).With(out progressBar);
        bar.label!.formatType = TimeLabel.FormatType.Rough;
        return Sign("ProductProgressBar", RoofHeight, Row(picture, time).Spaced(4)).Untouchable();
    }
}
