/*
 * Draws a unit type with its level badge and count. Layout must run first, as it fills the fields
 * that are drawn on. Both shorter update methods end in the long UpdateItem, which decides nothing
 * itself: its callers choose what is visible and in which colour.
 */
namespace Tarv.Client.Windows.Army;

/// <summary>The tile of some like units: their icon, level and count.</summary>
public sealed class ProductionItemRenderer : ScrollItemRenderer<ArmyItemData>
{
    private UnitPicture image;
    private I18IntText countLabel;
    private LevelBadge levelPanel;

    public static Widget Layout(out ProductionItemRenderer tile, params Widget[] overlays)
    {
        tile = new ProductionItemRenderer();
        Widget level = LevelBadge.Layout(out tile.levelPanel).At(Anchor.BottomLeft);
        return UnitPicture
            .Layout(out tile.image, [UnitPicture.Count(out tile.countLabel), level, .. overlays])
            .With(tile);
    }

    /// <summary>
    /// A count of -1 hides picture, badge and number; 0 shows the picture with its badge; 5 shows
    /// all three.
    /// </summary>
    public override void UpdateItem(ArmyItemData data) =>
        UpdateItem(data.type, data.level, showLevel: data.count >= 0, data.count, showCount: data.count > 0, Ink.Text);

    /// <summary>Shows what a dismissal would leave, in red once any are marked, and returns that count.</summary>
    public int UpdateMarked(ArmyItemData data, int dropCount)
    {
        // Marking 7 of 5 units gives 0, not -2, so the picture stays visible, since only a
        // negative count hides it.
        int left = Math.Max(0, data.count - dropCount);
        UpdateItem(
            data.type,
            data.level,
            showLevel: true,
            left,
            showCount: true,
            dropCount > 0 ? UI.lightRed : Ink.Text
        );
        return left;
    }

    public void UpdateItem(ProductionType type, int level, bool showLevel, int count, bool showCount, Color countColor)
    {
        image.Show(type, hidden: count < 0);
        if (levelPanel.SceneObject.UpdateActive(showLevel))
            levelPanel.UpdateLevel(type, level);
        countLabel.SceneObject.SetActive(showCount);
        countLabel.value = count;
        countLabel.text?.Color = countColor;
    }

    [Asset("UI/City/Donation/DonatedProductionItemRenderer")]
    private static Widget Plain() => Layout(out _);
}
