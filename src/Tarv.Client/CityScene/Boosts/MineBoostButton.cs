/*
 * Adds a mine's label and antimatter price to the shared boost button, hiding the price while the
 * boost lasts. Layout assigns the button, label, price and countdown through its out arguments,
 * and UpdateState relies on them.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CityScene.Boosts;

public sealed class MineBoostButton : BoostButton
{
    public ResourceLabel priceLabel;

    public override void UpdateState()
    {
        base.UpdateState();
        label.Text = I18.Get(boostable.isBoosted() ? "building.menu.boosted" : "building.menu.boost");
        if (priceLabel.SceneObject.UpdateActive(!boostable.isBoosted()))
        {
            // A mine without a boost config shows a price of 0.
            var price = boostable.getBoostConfig()?.antimatterPrice ?? 0;
            priceLabel.UpdatePrice(new ResourceAmount(Resource.ANTIMATTER, price));
        }
    }

    [Asset("UI/City/BuildingMenu/BoostButton")]
    private Widget Layout() =>
        BuildingMenuButton
            .Face(
                Icon.Boost,
                "building.menu.boost",
                Tone.Purple,
                Amount(out priceLabel),
                Countdown(out timeLabel, TimeLabel.FormatType.Rough)
            )
            .Out(out button)
            .Out(out label);
}
