namespace Tarv.Client.Windows.Artifacts;

/// <summary>The city's artifacts or consumables, two above each other in a list that runs sideways.</summary>
public sealed class ArtifactScrollList : ItemScrollList<Tuple2<Item?, Item?>, ArtifactScrollItemRenderer>
{
    public const float RowWidth = 224;

    private const int minItemCount = 14;

    private IReadOnlyList<Item> data = [];

    // The rows that the view had room for when the list was last padded.
    private int paddedFor = -1;

    public CityController cityController { get; private set; }

    public void Init(CityController cityController) => this.cityController = cityController;

    public override void UpdateData(IReadOnlyList<Item> data)
    {
        this.data = data;
        paddedFor = RowsInView();
        UpdateItems(Algorithms.toTuples(data, PaddedCount(paddedFor)));
    }

    /// <summary>
    /// Empty places fill the view so that the list looks like a shelf, but none lie past its edge: a narrow window
    /// would otherwise scroll over nothing but empty places.
    /// </summary>
    private static int PaddedCount(int rowsInView) =>
        rowsInView < 0 ? minItemCount : Math.Min(minItemCount, 2 * rowsInView);

    /// <summary>Null for an item that is out of sight.</summary>
    public ArtifactPic? getPic(Item item) =>
        ShownRows.Select(row => row.renderer.getPic(item)).FirstOrDefault(pic => pic is not null);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (RowsInView() != paddedFor)
            UpdateData(data);
    }

    protected override int CountOf(Item item) =>
        item is Artifact artifact
            ? cityController.city.getArtifactsInventory().getCount(artifact)
            : cityController.city.getConsumablesInventory().getCount((Consumable)item);

    protected override ArtifactScrollItemRenderer CreateRenderer(ViewHolder row) =>
        UIAssets.artifactScrollItemRenderer.Spawn<ArtifactScrollItemRenderer>().Init(this);

    /// <summary>Whole rows that the view shows, or -1 before it has been laid out.</summary>
    private int RowsInView()
    {
        float length = ScrollView.ViewLength - ScrollView.Content.Padding.Total[0];
        return length <= 0 ? -1 : (int)((length + Spacing) / (RowWidth + Spacing));
    }
}
