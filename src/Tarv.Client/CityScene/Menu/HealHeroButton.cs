/*
 * Ties the button to one moment, the time at which the hero will have recovered. OnStart gives
 * that moment to the price label and removes the button when it is reached. A click passes it to a
 * confirmation window, and healHero is called only from that window's callback. Init has to come
 * before OnStart and before a click, as both read the controller and the hero type.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CityScene.Menu;

/// <summary>Heals a hero for antimatter. It goes when the hero has recovered by itself.</summary>
public sealed class HealHeroButton : Component
{
    private TimePriceLabel healPriceLabel;
    private CityController cityController;
    private HeroType heroType;

    /// <summary>
    /// Worked out anew on each read: at 1,000,000 with 60,000 left it gives 1,060,000. A hero that
    /// is not found counts as having nothing left, which gives the present time. The parentheses
    /// matter, since ?? binds more loosely than +.
    /// </summary>
    private long HealedAt =>
        cityController.now() + (cityController.city.getHero(heroType)?.getLeftRegenerationTime() ?? 0);

    public void Init(CityController cityController, HeroType heroType) =>
        (this.cityController, this.heroType) = (cityController, heroType);

    public void OnHealClick() =>
        SpendAntimatterWindow.ConfirmBuyTime(
            cityController,
            HealedAt,
            I18.Get("ArmyWindow.hero.healTitle"),
            I18.Get("ArmyWindow.hero.healLabel", I18.Get($"HeroType.{heroType}.name")),
            () => cityController.cityService.healHero(heroType)
        );

    protected override void OnStart()
    {
        // Attached before the label gets its time, so that the handler is in place even if that
        // time is already over.
        healPriceLabel.onTimeIsOver += () => SceneObject.Destroy();
        healPriceLabel.timeProvider = cityController;
        healPriceLabel.timeTill = HealedAt;
    }

    [Asset("UI/City/BuildingMenu/HealHeroButton")]
    private Widget Layout()
    {
        Widget price = Amount(Number(out _).With(out healPriceLabel), Resource.ANTIMATTER);
        Widget face = BuildingMenuButton
            .Face(Icon.Heal, "building.menu.heal", Tone.Green, price)
            .Out(out Button button);
        button.Clicked = OnHealClick;
        return face;
    }
}
