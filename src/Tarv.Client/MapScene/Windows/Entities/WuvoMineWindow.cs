/*
 * Shows what a mine yields, how full it is and how long it lasts, and lets the player take it or
 * collect from it. The first request, taking and collecting all end in HandleData, which replaces
 * the clock, the player's data and the level, then redraws. Until the first answer timeProvider is
 * null and UpdateState draws nothing. After it, null data means that the player has not taken the
 * mine, which selects the text and the button.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.MapScene.Windows.Entities;

/// <summary>A wild mine, which works for each player who has taken it until it runs dry.</summary>
public sealed class WuvoMineWindow : WuvoEntityWindow
{
    private WheelLoader loader;
    private TemplateRenderImage image;
    private Label infoText;
    private TimeTillLabel timeLabel;
    private SceneObject attributeBox;
    private ButtonQuacker takeButton;
    private ButtonQuacker collectButton;
    private Image collectIcon;
    private TimeProvider? timeProvider;
    private MineMapEntityUserData? data;
    private int level;

    private MineMapEntity entity => (MineMapEntity)controller.entity;
    /// <summary>
    /// Rows are found by their index in attributeBox, so this one and storageRow must keep
    /// different numbers.
    /// </summary>
    private AttributeRowText speedRow => attributeBox.GetAttributeRowText(0, wide: true);
    private AttributRowProgress storageRow => attributeBox.GetAttributeRowProgress(1);

    protected override void OnStart()
    {
        base.OnStart();
        // Once its time is over the mine cannot be used, so the window goes with the countdown.
        timeLabel.onTimeIsOver += window.Close;
        loader.StartLoad(null);
        Services.map.getMineEntity(entity.id).handle(this, HandleData);
    }

    protected override void UpdateState()
    {
        // Tests the clock and not data, because data is also null after an answer about a mine
        // that is not taken.
        if (timeProvider is null)
            return;

        image.template = SceneAssets.GetMapEntity(entity.type);
        infoText.Text = data is null ? I18.MapEntityInfo(entity.type, 0) : I18.Get("WuvoMine.yours");
        // The level comes from the last message, not from the entity, and must have a
        // configuration.
        ShowYield(entity.getLevelConfig(level)!, timeProvider);
        takeButton.SceneObject.SetActive(data is null);
        collectButton.SceneObject.SetActive(data is not null);
        OnPositionMoved(PlayerPos);
        (timeLabel.timeProvider, timeLabel.timeTill) = (timeProvider, entity.tillTime);
    }

    protected override void OnPositionMoved(LatLon avatarPos)
    {
        // Both buttons are kept up to date though only one shows, so the other is right as soon as
        // a take swaps them.
        EnableInReach(takeButton, avatarPos);
        EnableInReach(collectButton, avatarPos);
    }

    private void ShowYield(MineMapEntityLevelConfig rules, TimeProvider clock)
    {
        speedRow.UpdateRow(
            UIAssets.attributeIconProductionTime.Sprite(),
            I18.Get("attribute.production"),
            I18.Get("attribute.value.raw", rules.speed),
            showSeparator: false
        );
        // Whatever is not titan gets the helium icons.
        bool isTitan = entity.getConfig()!.resource == Resource.TITAN;
        var icon = isTitan ? UIAssets.attributeTitanCapacity : UIAssets.attributeHeliumCapacity;
        collectIcon.Sprite = (isTitan ? Icon.Titan : Icon.Helium).Sprite();
        storageRow.UpdateName(icon.Sprite(), I18.Get("attribute.capacity"));
        // The updater is reused across redraws. The first Prepare gives it the clock that
        // getAmount reads; the second passes the mine's data. With null data the amount is 0, so a
        // mine not yet taken shows an empty store.
        storageRow
            .SceneObject.GetOrCreateComponent<WuvoMineStorageRowUpdater>()
            .Prepare(clock)
            .Prepare(data, rules.storage, rules.storage, maxReached: false, bonus: 0);
    }

    private void HandleData(MineEntityMessage message)
    {
        (timeProvider, data, level) = (new DefaultTimeProvider(message.serverTime), message.mine, message.level);
        loader.FinishLoad(null);
        UpdateState();
    }

    /// <summary>
    /// Nothing changes on screen until the reply arrives; its data then swaps the take button for
    /// the collect button.
    /// </summary>
    private void TakeMine() => Services.map.takeMineEntity(entity.id, entity.pos).handle(this, HandleData);

    private void CollectMine() => Services.map.collectMineEntity(entity.id).handle(this, HandleData);

    [Asset("UI/Wuvo/Info/WuvoMineWindow")]
    private Widget Layout() =>
        Frame(
            LoadedShowcase(
                out loader,
                Exhibit(out image),
                CardRow(Body(out infoText).Grow()).Grow(),
                Column(out attributeBox).Spaced(Gap.Small),
                Entry(Icon.Clock, "WuvoMine.timeLeft", Countdown(out timeLabel).Bold()),
                TextButton(Icon.Flag, "WuvoInfo.take", TakeMine, Tone.Green).With(out takeButton),
                ButtonOf(CollectMine, Tone.Green, Picture(out collectIcon), Heading("WuvoMine.collect"))
                    .Named("WuvoMine.collect")
                    .With(out collectButton)
            )
        );
}
