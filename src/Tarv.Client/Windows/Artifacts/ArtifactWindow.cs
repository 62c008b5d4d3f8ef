/*
 * Shows the artifacts and the fragment bank of one city, reading both afresh from the controller
 * at each access. Show spawns the window and passes it the controller through Init, which has to
 * happen before OnStart uses it. City updates then redraw it, and a click on an artifact opens the
 * craft window.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Artifacts;

/// <summary>The catalogue of artifacts in the city.</summary>
public sealed class ArtifactWindow : ArtifactCatalogue<ArtifactScrollList>
{
    private CityController cityController;

    protected override ArtifactsInventory Owned => cityController.city.getArtifactsInventory();
    protected override int Fragments => cityController.city.getFragmentBank();

    public static void Show(CityController cityController) =>
        WindowLayer.Show(UIAssets.artifactWindow.Spawn<ArtifactWindow>()).Init(cityController);

    public void Init(CityController cityController) => this.cityController = cityController;

    protected override void OnArtifactClick(Item item) => CityArtifactCraftWindow.Show(cityController, (Artifact)item);

    protected override void OnStart()
    {
        // The list gets its controller before the base class starts, and the listener comes last
        // because it is also invoked at once.
        scrollList.Init(cityController);
        base.OnStart();
        cityController.onCityUpdated.AddAndInvokeListener(UpdateState);
    }

    protected override void OnDestroy() => cityController?.onCityUpdated.RemoveListener(UpdateState);

    [Asset("UI/City/Artifact/ArtifactWindow")]
    private Widget Layout() => Layout(HorizontalList(scrollList, ArtifactScrollList.RowWidth));
}
