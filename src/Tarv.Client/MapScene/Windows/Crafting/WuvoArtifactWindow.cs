/*
 * Loads the player's artifacts and fragments from the server and hands them to the base catalogue
 * through Owned and Fragments. OnStart starts the spinner and calls ReloadState; OnLoaded stores
 * the answer, redraws and stops the spinner. A click opens WuvoArtifactCraftWindow, which changes
 * the same two values and calls ReloadState on closing.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.MapScene.Windows.Crafting;

/// <summary>The catalogue of artifacts on the map, where there is no city: it works on a copy from the server.</summary>
public sealed class WuvoArtifactWindow : ArtifactCatalogue<WuvoArtifactScrollList>
{
    private WheelLoader loader;

    /// <summary>Null until the server has answered.</summary>
    public ArtifactsInventory? artifactsInventory { get; private set; }
    public int fragmentsBank { get; set; }

    protected override ArtifactsInventory? Owned => artifactsInventory;
    protected override int Fragments => fragmentsBank;

    public static void Show() => WindowLayer.Show(UIAssets.wuvoArtifactWindow.Spawn<WuvoArtifactWindow>());

    public void ReloadState() => Services.user.getArtifactsInventory().handle(this, OnLoaded);

    protected override void OnArtifactClick(Item item) => WuvoArtifactCraftWindow.Show(this, (Artifact)item);

    protected override void OnStart()
    {
        // The list takes its counts through this reference, so it is set before the base class
        // starts.
        scrollList.artifactsWindow = this;
        base.OnStart();
        loader.StartLoad(null, deactivateContent: false);
        ReloadState();
    }

    private void OnLoaded(ArtifactsInventoryResponse response)
    {
        (artifactsInventory, fragmentsBank) = (response.artifactsInventory, response.fragmentsBank);
        // Must follow the assignment, because Owned and Fragments read the stored values.
        UpdateState();
        loader.FinishLoad(null);
    }

    [Asset("UI/Wuvo/Artifacts/WuvoArtifactWindow")]
    private Widget Layout() => Layout(Loading(out loader, HorizontalList(scrollList, ArtifactScrollList.RowWidth)));
}
