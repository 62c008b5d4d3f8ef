/*
 * Fills one row of the unfolded tower list from a single owned map entity. Init has to run before
 * OnStart, which reads the entity, the clock and the parent row from the fields that Init sets.
 * For a tower that is no longer the player's, the row also runs a countdown; at its end it reports
 * to the parent TowerItemRenderer and removes itself.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.MapScene.Windows.Towers;

/// <summary>One of the player's towers. A lost one is marked, and counts down to the end of its bonus.</summary>
public sealed class TowerInstanceItemRenderer : Component
{
    private const float BonusWidth = 104;

    private Image bonusImage;
    private Label bonusLabel;
    private Label towerName;
    private Label gps;
    private SceneObject redLine;
    private TimeTillLabel stealedTimeLabel;
    private OwnedMapEntityUserData entity;
    private TimeProvider timeProvider;
    private TowerItemRenderer towerItemRenderer;

    public TowerInstanceItemRenderer Init(
        OwnedMapEntityUserData entity,
        TimeProvider timeProvider,
        TowerItemRenderer towerItemRenderer
    )
    {
        (this.entity, this.timeProvider, this.towerItemRenderer) = (entity, timeProvider, towerItemRenderer);
        return this;
    }

    protected override void OnStart()
    {
        var (type, pos) = (entity.entity.type, entity.entity.pos);
        bonusImage.Sprite = UIAssets.towerBonusIcons[type].Sprite();
        bonusLabel.Text =
            type == MapEntityType.ANTIMATTER_ARENA
                ? I18.Get("TowersWindow.towerInstance.antimatter.format", SharedConfig.i().antimatterArenaReward)
                : I18.Get("TowersWindow.towerInstance.bonus.format", SharedConfig.i().getMapEntityBonus(type));
        towerName.Text = I18.MapEntityName(type);
        gps.Text = I18.Get("TowersWindow.towerInstance.gps", pos.latitude, pos.longitude);
        // A tower that the player still holds stops here, so its label gets neither a handler nor
        // an end time.
        if (!redLine.UpdateActive(TowerItemRenderer.IsTakenOver(entity)))
            return;

        // The handler goes on before the clock and the end time, so it is in place when the label
        // has something to count.
        stealedTimeLabel.onTimeIsOver += OnTimeIsOwer;
        (stealedTimeLabel.timeProvider, stealedTimeLabel.timeTill) = (timeProvider, entity.ownershipExpireTime);
    }

    private void OnTimeIsOwer()
    {
        // The parent drops the tower and redraws its totals, but it does not rebuild the rows, so
        // this row must destroy its own object.
        towerItemRenderer.OnTowerExpired(entity);
        SceneObject.Destroy();
    }

    [Asset("UI/Wuvo/Towers/TowerInstanceItemRenderer")]
    private Widget Layout() =>
        Row(
                Picture(out bonusImage),
                Body(out bonusLabel).Bold().Inked(Ink.Good).Wide(BonusWidth),
                Body(out towerName).Grow(),
                Tag(Tone.Red, Countdown(out stealedTimeLabel, key: "TowersWindow.towerInstance.lost")).Out(out redLine),
                Picture(Icon.Gps, IconSize.Small),
                Caption(out gps)
            )
            .OneLine()
            .On(Skin.Well)
            .Padded(Gap.Normal, Gap.Small);
}
