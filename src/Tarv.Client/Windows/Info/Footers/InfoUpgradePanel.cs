/*
 * Fills the upgrade panel for a building's next level or for a piece of research. UpdateBuilding
 * checks the level limit set by the hall, and UpdateProduction checks the laboratory. Both pass
 * time, price and an obstacle text to UpdateOffer, which shows the button when that text is null
 * and the reason otherwise. Init must run first, since both read the city from the controller it
 * stores.
 */
namespace Tarv.Client.Windows.Info.Footers;

/// <summary>The time and price of a next level, with the button that starts it or the reason why it cannot start.</summary>
public sealed partial class InfoUpgradePanel : Component
{
    private static readonly Sprite redBorderSprite = Skin.Border(Tone.Red);
    private static readonly Sprite orangeBorderSprite = Skin.Border(Tone.Orange);

    private Label timeLabel;
    private ResourceLabel priceLabel;
    private SceneObject upgradeButton;
    private Label upgradeCaption;
    private SceneObject blockedPanel;
    private Label blockedLabel;
    private Image border;
    private CityController cityController;
    private Action onUpgradeClick;

    public InfoUpgradePanel Init(CityController cityController, Action onUpgradeClick)
    {
        (this.cityController, this.onUpgradeClick) = (cityController, onUpgradeClick);
        return this;
    }

    public void UpdateBuilding(CityBuilding building, BuildingLevelConfig nextLevelConfig)
    {
        Hall hall = cityController.city.getHall();
        // The limit is the highest level that the present hall allows, so the test is strict: with
        // a limit of 5, a building at level 4 may go on and one at level 5 may not.
        bool allowed = building.getLevel() < hall.getBLimits(building.getType()).level;
        UpdateOffer(
            nextLevelConfig.upgradeTime,
            nextLevelConfig.upgradePrice,
            allowed ? null : HallRequirement(hall, building)
        );
        upgradeCaption.Text = I18.Get("info." + BuildingMenu.GetUpgradeKey(building));
        border.Sprite = allowed ? orangeBorderSprite : redBorderSprite;
    }

    public void UpdateProduction(ResearchConfig research)
    {
        // With no laboratory the left side is null and the comparison is false, so the research is
        // blocked and the notice names the level it needs.
        bool allowed = cityController.city.getLaboratory()?.getLevel() >= research.minLabLevel;
        UpdateOffer(
            research.time,
            research.price,
            allowed ? null : I18.Get("info.upgrade_laboratory", research.minLabLevel)
        );
    }

    /// <summary>
    /// Asks for the hall level that permits the building's next level: a building at 5 asks about
    /// 6. The answer int.MaxValue is treated as no such hall level, so the text says unavailable
    /// instead of naming a number.
    /// </summary>
    private static string HallRequirement(Hall hall, CityBuilding building)
    {
        int level = BLimits.calcRequiredHallLevelForLevel(
            hall.getBuildingConfig(),
            building.getType(),
            building.getLevel() + 1
        );
        return level == int.MaxValue ? I18.Get("info.upgradeUnavailable") : I18.Get("info.upgradehall", level);
    }

    private void UpdateOffer(long timeMs, ResourceAmount price, string? obstacle)
    {
        timeLabel.Text = I18.FormatTimeShort(timeMs);
        priceLabel.UpdatePrice(price);
        // A price that the city cannot pay only changes the price label. The button stays, and
        // just the obstacle decides whether it is shown.
        priceLabel.UpdateEnough(cityController.city.canPay(price));
        upgradeButton.SetActive(obstacle is null);
        blockedPanel.SetActive(obstacle is not null);
        blockedLabel.Text = obstacle ?? "";
    }

    private void OnClick() => onUpgradeClick();
}
