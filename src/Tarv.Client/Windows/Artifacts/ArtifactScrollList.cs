namespace Tarv.Client.Windows.Artifacts;

/// <summary>The city's artifacts or consumables, two above each other in a list that runs sideways.</summary>
public sealed class ArtifactScrollList : ItemScrollList<Tuple2<Item?, Item?>, ArtifactScrollItemRenderer>
{
    public const float RowWidth = 224;

    private const int minItemCount = 14;

    public CityController cityController { get; private set; }

    public void Init(CityController cityController) => this.cityController = cityController;

    public override void UpdateData(IReadOnlyList<Item> data) => UpdateItems(Algorithms.toTuples(data, minItemCount));

    /// <summary>Null for an item that is out of sight.</summary>
    public ArtifactPic? getPic(Item item) =>
        ShownRows.Select(row => row.renderer.getPic(item)).FirstOrDefault(pic => pic is not null);

    protected override int CountOf(Item item) =>
        item is Artifact artifact
            ? cityController.city.getArtifactsInventory().getCount(artifact)
            : cityController.city.getConsumablesInventory().getCount((Consumable)item);

    protected override ArtifactScrollItemRenderer CreateRenderer(ViewHolder row) =>
        UIAssets.artifactScrollItemRenderer.Spawn<ArtifactScrollItemRenderer>().Init(this);
}
