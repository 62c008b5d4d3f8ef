/*
 * Lets one click collect from the mines of a type together. onStoredAmountChanged builds the
 * bubble on its first call, then decides whether it shows and whether it takes clicks. A click on
 * the bubble, or on the mine itself through CityUserInputController, leads to CollectResource,
 * which plays the effect at the mines and then has the city service do the collecting.
 */
namespace Tarv.Client.CityScene.Signs;

/// <summary>The bubble over a mine that has something to collect. It turns red when the city has no room for more.</summary>
public sealed class MineCollectButtonComponent : MineStoredAmountListenerComponent, IPointerClickHandler
{
    private const int MAX_PARTICLS_CONT = 30;

    private SceneObject? collectorObject;
    private SceneObject? collectContour;
    private bool interactable;

    public void OnPointerClick(PointerData pointer)
    {
        if (interactable)
            CollectResource();
    }

    /// <summary>Empties every mine of this kind.</summary>
    public void CollectResource()
    {
        var (controller, type) = (buildingController.cityController, mine.getType());
        // The free room is read once and shrinks as it passes from mine to mine, so the numbers
        // shown never add up to more than it: with 500 free and two mines holding 300, the first
        // shows 300 and the second 200.
        int free = controller.city.getBankFree(mine.resource);
        foreach (var other in controller.city.getBuildings(type))
        {
            var view = controller.container.GetBuildingController(other.id);
            free = view.SceneObject.GetRequiredComponent<MineCollectButtonComponent>().SpawnResourceExplosion(free);
        }
        controller.cityService.collectMinedByType(type);
    }

    /// <returns>The room that is left in the bank after this mine's share.</returns>
    public int SpawnResourceExplosion(int bankFree)
    {
        int amount = Math.Min(mine.getStoredAmount(), bankFree);
        if (amount <= 0)
            return bankFree;

        ResourcesCollectedComponent.Show(amount, Transform.Position, mine.resource);
        var burst = SceneAssets.resourceExplosionTemplates[mine.resource].Spawn<ParticleSystem>();
        // Collecting a mine's whole storage allows 30 particles, collecting half of it 15.
        burst.MaxParticles = amount * MAX_PARTICLS_CONT / mine.MiningStorage();
        SceneObject.AddChild(burst.SceneObject);
        return bankFree - amount;
    }

    protected override void onStoredAmountChanged()
    {
        var view = buildingController;
        collectorObject ??= SpawnSign(SceneAssets.collectResourceTemplates[mine.resource]).GetChild(0);
        // The contour is a child of the bubble, so hiding the bubble hides both.
        collectContour ??= collectorObject.AddChild(SceneAssets.collectResourceContourTemplates[mine.resource].Spawn());
        interactable = view.city.getBankFree(mine.resource) > 0;
        collectorObject.SetActive(!view.IsUpgrading && !view.IsMoving && !view.IsSelected && mine.IsWorthCollecting());
        collectContour.SetActive(!interactable);
    }
}
