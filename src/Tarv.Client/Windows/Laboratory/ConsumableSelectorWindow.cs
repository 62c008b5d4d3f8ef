/*
 * Lets the player shorten one building upgrade or the current research. Init stores the job,
 * OnStart wires the list, buttons and clock, and UpdateState redraws from the city. A click goes
 * through OnInventoryClick, which may ask first, to Use, which sends the command and looks at the
 * stock to see whether it worked. While the picture's animation plays, waitAnim holds UpdateState
 * back; FinishShowExp lifts it and catches up.
 */
namespace Tarv.Client.Windows.Laboratory;

/// <summary>Spends consumables on a running upgrade or research. It closes by itself when that job is done.</summary>
public sealed partial class ConsumableSelectorWindow : CityListener
{
    /// <summary>A consumable that skips this many times the time left is mostly wasted, so the player is asked.</summary>
    private const int WastefulRatio = 2;

    private Window window;
    private Label typeLabel;
    private TemplateRenderImage typeImage;
    private TimeTillLabel tillLabel;
    private ArtifactScrollList scrollList;
    private SceneObject emptyNote;
    private SceneObject backButton;
    private ConsumableType consumableType;
    /// <summary>
    /// Read only for BUILD_TIME; the laboratory passes CityController.NoBuilding.
    /// </summary>
    private int buildingId;
    private Window? parentWindow;
    private SceneObject? expEffect;
    private bool waitAnim;

    private bool IsForBuilding => consumableType == ConsumableType.BUILD_TIME;

    public static ConsumableSelectorWindow Show(
        CityController cityController,
        ConsumableType consumableType,
        int buildingId,
        Window? parentWindow = null
    ) =>
        WindowLayer
            .Show(UIAssets.consumableSelectorWindow.Spawn<ConsumableSelectorWindow>())
            .Init(cityController, consumableType, buildingId, parentWindow);

    public ConsumableSelectorWindow Init(
        CityController cityController,
        ConsumableType consumableType,
        int buildingId,
        Window? parentWindow
    )
    {
        (this.cityController, this.consumableType) = (cityController, consumableType);
        (this.buildingId, this.parentWindow) = (buildingId, parentWindow);
        return this;
    }

    public override void UpdateState()
    {
        // The list holds still while one of its pictures plays.
        if (waitAnim)
            return;

        // ShowUpgrade and ShowResearch take a running job for granted, so this test must come
        // before them.
        if (isDone())
        {
            window.Close();
            return;
        }

        // The label counts towards a point in time, so the time left is added to now: 1000 + 250
        // gives 1250. OnInventoryClick subtracts now again to learn what is left.
        tillLabel.timeTill = city.now() + (IsForBuilding ? ShowUpgrade() : ShowResearch());
        List<Consumable> owned = Consumable.filter(city.getConsumablesInventory().getItems().Keys, consumableType);
        scrollList.UpdateData(owned);
        scrollList.SceneObject.SetActive(owned.Count > 0);
        emptyNote.SetActive(owned.Count == 0);
    }

    protected override void OnStart()
    {
        scrollList.Init(cityController);
        scrollList.onArtifactClick.AddListener(OnInventoryClick);
        backButton.SetActive(parentWindow is not null);
        window.closeButton.Clicked = OnCloseClick;
        tillLabel.timeProvider = cityController;
        base.OnStart();
    }

    private bool isDone() => IsForBuilding ? !city.isUpgrading(buildingId) : city.getCurrentResearch() is null;

    /// <summary>Returns the time left.</summary>
    private long ShowUpgrade()
    {
        CityBuilding building = city.getBuildingOrDie(buildingId);
        typeLabel.Text = I18.BuildingName(building.getType());
        // Pictures the level under construction: a level 4 building shows as level 5.
        typeImage.SetBuilding(building.getType(), building.getLevel() + 1);
        return city.getBuilderHouseUpgrading(buildingId)!.getTimeLeft();
    }

    /// <summary>Returns the time left.</summary>
    private long ShowResearch()
    {
        ProductionType type = city.getCurrentResearch()!;
        typeLabel.Text = I18.ProductionName(type);
        typeImage.template = UIAssets.GetProduction(type, city.getResearchLevel(type) + 1);
        return city.getResearch().getLeftTime();
    }

    private int CountOf(Consumable consumable) => city.getConsumablesInventory().getCount(consumable);

    private void OnInventoryClick(Item item)
    {
        var consumable = (Consumable)item;
        // The list can lag behind the city while an animation plays, so the job and the stock are
        // checked afresh.
        if (isDone() || CountOf(consumable) <= 0)
            return;

        // A click during the animation cuts it short. The update this triggers also refreshes
        // tillLabel, which the time left is read from next.
        if (waitAnim)
            FinishShowExp();
        long timeLeft = tillLabel.timeTill - city.now();
        long bonus = consumable.getBonusValue();
        // With 100 left, a bonus of 199 is used at once, while 200 or more asks first.
        if (bonus < WastefulRatio * timeLeft)
        {
            Use(consumable);
            return;
        }

        Alert.ShowYesNo(
            I18.Get("consumableselector.useConfirmation.title"),
            I18.Get(
                "consumableselector.useConfirmation.desc",
                I18.FormatTimeRough(bonus),
                I18.FormatTimeRough(timeLeft)
            ),
            () => Use(consumable)
        );
    }

    private void Use(Consumable consumable)
    {
        // The player may answer the question after the window has gone or the job has ended.
        if (IsDestroyed || isDone())
            return;

        // The stock is the only sign of success: 3 turning into 2 means accepted, 3 staying 3
        // means refused. This relies on the service changing the inventory before it returns.
        int countBefore = CountOf(consumable);
        if (IsForBuilding)
            cityController.cityService.useConsumableForBuilding(consumable, buildingId);
        else
            cityController.cityService.useConsumableForResearch(consumable);

        // A refused command is dropped without a word.
        if (CountOf(consumable) == countBefore)
            return;

        StartShowExp(consumable);
        AnnouncerPanel.Show(I18.Get("consumableselector.consumed"), red: false);
    }

    private void StartShowExp(Consumable consumable)
    {
        if (scrollList.getPic(consumable) is not { } pic)
            return;

        pic.Exp();
        expEffect?.Destroy();
        expEffect = SceneObject.AddChild(UIAssets.artifactDisassemble.Spawn());
        // Screen pixels become canvas units: at a scale of 2, a centre at 600, 300 is pinned at
        // 300, 150. The centred pivot puts the middle of the effect there.
        Vector2 center = pic.image.Widget.ScreenRect.Center / Canvas.Scale;
        expEffect.Widget.Pin(Anchor.BottomLeft, center.X, center.Y).Pivot = Anchor.Center;
        waitAnim = true;
        AnimationUtil.WaitAnimationDone(this, pic.animator, ArtifactPic.EXP_ANIM_NAME, FinishShowExp);
    }

    private void FinishShowExp()
    {
        // Ends the pending wait as well when a click cuts the animation short; otherwise it could
        // call this method again during the next animation.
        StopAllRoutines();
        waitAnim = false;
        // Must follow the reset of waitAnim, or UpdateState would return at once and the skipped
        // changes would stay unseen.
        UpdateState();
    }

    /// <summary>
    /// Takes the parent window along, whereas OnBackClick closes this window alone and so leads
    /// back to the parent.
    /// </summary>
    private void OnCloseClick()
    {
        window.Close();
        parentWindow?.Close();
    }

    private void OnBackClick() => window.Close();
}
