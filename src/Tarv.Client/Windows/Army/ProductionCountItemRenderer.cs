/*
 * Shows a unit's picture with a count over it. Layout creates the component, fills its fields
 * while building the widgets and attaches it to them; only then can UpdateItem draw a
 * FastArmyItem.
 */
namespace Tarv.Client.Windows.Army;

/// <summary>The tile of a preset's item, which has a count but no level.</summary>
public sealed class ProductionCountItemRenderer : ScrollItemRenderer<FastArmyItem>
{
    private UnitPicture image;
    private I18IntText countLabel;

    public static Widget Layout(out ProductionCountItemRenderer tile, params Widget[] overlays)
    {
        tile = new ProductionCountItemRenderer();
        return UnitPicture.Layout(out tile.image, [UnitPicture.Count(out tile.countLabel), .. overlays]).With(tile);
    }

    public override void UpdateItem(FastArmyItem data)
    {
        // A count of -1 hides the picture and the number, 0 leaves the picture alone, and 3 shows
        // both.
        image.Show(data.type, hidden: data.count < 0);
        countLabel.SceneObject.SetActive(data.count > 0);
        countLabel.value = data.count;
    }

    [Asset("UI/City/Army/FastTrainProductionItemRenderer")]
    private static Widget Plain() => Layout(out _);
}
