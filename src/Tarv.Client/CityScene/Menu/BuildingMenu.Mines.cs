/*
 * Adds a mine's buttons: boosting it, boosting its whole type, and collecting what it holds. Both
 * boosts pass through ConfirmBoost, which asks before any antimatter is spent, while collecting
 * acts at once.
 */
namespace Tarv.Client.CityScene.Menu;

// Boosting and emptying mines.
public sealed partial class BuildingMenu
{
    private void AddBoostButtons()
    {
        // A boost without a price above zero counts as none, and neither button appears.
        if (building is not Mine mine || mine.getBoostConfig() is not { antimatterPrice: > 0 } boost)
            return;

        (int id, BType type) = (mine.id, mine.getType());
        Add<BoostButton>(
                UIAssets.buildingBoostButton,
                () => ConfirmBoost("boost", boost, boost.antimatterPrice, () => Commands.startBoost(id))
            )
            .Init(cityController, mine);

        List<Mine> unboosted = city.getBoostableBuildings(type, notBoosted: true);
        // Boosting all is offered only if this mine and at least one other are unboosted; for a
        // single mine it would equal the button above.
        if (unboosted.Count <= 1 || !unboosted.Contains(mine))
            return;

        int priceOfAll = city.getBoostsPrice(unboosted);
        // Declared first because BoostAll, passed into the call that creates the button, refers to
        // it.
        BoostAllButtonController? boostAll = null;
        boostAll = Add<BoostAllButtonController>(
                UIAssets.buildingBoostAllButton,
                () => ConfirmBoost("boost_all", boost, priceOfAll, BoostAll)
            )
            .Init(cityController, type);

        // Gone at once, so that the offer cannot be taken twice before the menu is rebuilt.
        void BoostAll()
        {
            Commands.startBoostAllByType(type);
            boostAll?.SceneObject.Destroy();
        }
    }

    /// <summary>
    /// The topic selects the texts: boost_all reads SpendAntimatterWindow.boost_all.title.
    /// </summary>
    private void ConfirmBoost(string topic, BoostConfig boost, int antimatter, Action start) =>
        SpendAntimatterWindow.ConfirmSpendPrice(
            cityController,
            new ResourceAmount(Resource.ANTIMATTER, antimatter),
            I18.Get($"SpendAntimatterWindow.{topic}.title"),
            I18.Get($"SpendAntimatterWindow.{topic}.content", boost.boostBonus, I18.FormatTimeShort(boost.boostTime)),
            start
        );

    private void AddCollectButton(int id, Resource resource)
    {
        AssetTemplate template =
            resource == Resource.TITAN ? UIAssets.buildingCollectTitanButton : UIAssets.buildingCollectHeliumButton;
        ShowLive(Add<I18IntText>(template, Collect), Stored);

        // Looked up by id at each call, so the count stays current and a mine that is gone gives
        // 0.
        int Stored() => (city.getBuilding(id) as Mine)?.getStoredAmount() ?? 0;

        void Collect()
        {
            if (Stored() > 0)
                Commands.collectMined(id);
        }
    }
}
