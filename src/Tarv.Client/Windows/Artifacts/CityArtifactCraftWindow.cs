/*
 * Lets the player assemble or disassemble one artifact of a city. The base class calls the
 * overrides here, which read the inventory and the fragments from the city and send both commands
 * to its service. The window does not change its own data after a command: it redraws when the
 * controller reports a city update.
 */
namespace Tarv.Client.Windows.Artifacts;

/// <summary>Crafts through the city's commands.</summary>
public sealed class CityArtifactCraftWindow : ArtifactCraftWindow
{
    private CityController cityController;

    protected override ArtifactsInventory artifactsInventory => cityController.city.getArtifactsInventory();

    public static void Show(CityController cityController, Artifact artifact) =>
        WindowLayer.Show(UIAssets.artifactInfo.Spawn<CityArtifactCraftWindow>()).Init(cityController, artifact);

    public void Init(CityController cityController, Artifact artifact) =>
        (this.cityController, this.artifact) = (cityController, artifact);

    protected override int GetFragmentBank() => cityController.city.getFragmentBank();

    protected override void AssembleArtifact(Artifact artifact) =>
        cityController.cityService.assembleArtifact(artifact);

    protected override void DisassembleArtifact(Artifact artifact, int count) =>
        cityController.cityService.disassembleArtifact(artifact, count);

    protected override void OnStart()
    {
        base.OnStart();
        cityController.onCityUpdated.AddListener(UpdateState);
    }

    /// <summary>
    /// The controller is still null if the window is destroyed before Init, hence the null check.
    /// </summary>
    protected override void OnDestroy() => cityController?.onCityUpdated.RemoveListener(UpdateState);

    [Asset("UI/City/Artifact/ArtifactCraftWindow")]
    private Widget CityLayout() => Layout();
}
