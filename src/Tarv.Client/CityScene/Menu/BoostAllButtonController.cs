/*
 * Keeps the price on the boost-all button in step with the city, counting only those mines of the
 * type that are not boosted yet.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CityScene.Menu;

/// <summary>Shows what it costs to boost every mine of a type.</summary>
public sealed class BoostAllButtonController : CityListener
{
    private I18IntText price;
    private BType bType;

    /// <summary>
    /// Must come before the first UpdateState, which needs both the city and the type.
    /// </summary>
    public BoostAllButtonController Init(CityController cityController, BType bType)
    {
        (this.cityController, this.bType) = (cityController, bType);
        return this;
    }

    public override void UpdateState() => price.value = city.getBoostsPrice(city.getBoostableBuildings(bType, true));

    [Asset("UI/City/BuildingMenu/BoostAllButton")]
    private Widget Layout() =>
        BuildingMenuButton.Face(
            Icon.Boost,
            "building.menu.boostAll",
            Tone.Purple,
            Amount(out price, Resource.ANTIMATTER)
        );
}
