/*
 * Cuts the flat list of items into arrays of three, one for each WuvoArtifactScrollItemRenderer.
 */
namespace Tarv.Client.MapScene.Windows.Crafting;

/// <summary>The map's artifacts, three above each other in a list that runs sideways.</summary>
public sealed class WuvoArtifactScrollList : ItemScrollList<Item?[], WuvoArtifactScrollItemRenderer>
{
    private const int minItemCount = 12;

    public WuvoArtifactWindow artifactsWindow { get; set; }

    public override void UpdateData(IReadOnlyList<Item> data) =>
        UpdateItems(Algorithms.toArraysOf3(data, minItemCount));

    /// <summary>
    /// Looks up the window's inventory at each call, so a reloaded copy counts at once. The
    /// inventory must have been loaded by then.
    /// </summary>
    protected override int CountOf(Item item) => artifactsWindow.artifactsInventory!.getCount((Artifact)item);

    protected override WuvoArtifactScrollItemRenderer CreateRenderer(ViewHolder row) =>
        UIAssets.wuvoArtifactScrollItemRenderer.Spawn<WuvoArtifactScrollItemRenderer>().Init(this);
}
