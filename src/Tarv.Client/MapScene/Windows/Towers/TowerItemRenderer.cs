/*
 * Draws the summary of one kind of tower and owns the rows of the single towers beneath it. Init
 * supplies the data, then OnStart spawns the rows once and calls UpdateState. An expired tower, a
 * click on an arrow, a finished collection and the end of the time bar each lead back to
 * UpdateState, which derives the card afresh from entityList, collectAt and isOpened. The rows are
 * not rebuilt there, so an expired one removes itself.
 */
using System.Collections;

namespace Tarv.Client.MapScene.Windows.Towers;

/// <summary>One kind of tower: what the player's towers of that kind give together and, unfolded, each of them.</summary>
public sealed partial class TowerItemRenderer : Component
{
    private const float EMPTY_OPACITY = 0.4f;

    private TemplateRenderImage icon;
    private Label nameLabel;
    private Label description;
    private Button viewDetailsButton;
    private SceneObject hideDetailsButton;
    private I18IntText count;
    private Image countPanelImage;
    private I18IntText antimaterReward;
    private SceneObject antimaterImage;
    private TimeProgressBar timeProgress;
    private Button collectRewardButton;
    private Label countOfLabel;
    private SceneObject towerInstanceList;
    private List<OwnedMapEntityUserData> entityList;
    private MapEntityType type;
    private long collectAt;
    private bool isOpened;
    private TimeProvider timeProvider;

    private bool YieldsAntimatter => type == MapEntityType.ANTIMATTER_ARENA;

    /// <summary>Such a tower goes on counting for the player for a while.</summary>
    public static bool IsTakenOver(OwnedMapEntityUserData tower) =>
        tower.entity.owner?.user.id != AuthorizedUser.userId;

    public TowerItemRenderer Init(
        MapEntityType type,
        List<OwnedMapEntityUserData> entityList,
        long collectAt,
        TimeProvider timeProvider
    )
    {
        (this.type, this.entityList, this.collectAt, this.timeProvider) = (type, entityList, collectAt, timeProvider);
        return this;
    }

    public void OnTowerExpired(OwnedMapEntityUserData entity)
    {
        // Changes the list given to Init in place. TowersWindow makes a separate one for each kind
        // with FindAll, so the other cards are not affected.
        entityList.Remove(entity);
        UpdateState();
    }

    protected override void OnStart()
    {
        icon.template = SceneAssets.GetMapEntity(type);
        nameLabel.Text = I18.MapEntityName(type);
        // True sorts first in descending order, so lost towers head the list, and those taken by
        // the same player stand together.
        foreach (var tower in entityList.OrderByDescending(IsTakenOver).ThenBy(tower => tower.entity.owner?.user.id))
        {
            var line = UIAssets.wuvoTowerInstanceItemRenderer.Spawn<TowerInstanceItemRenderer>();
            towerInstanceList.AddChild(line.Init(tower, timeProvider, this).SceneObject);
        }
        UpdateState();
    }

    private void UpdateState()
    {
        var any = entityList.Count > 0;
        count.value = entityList.Count;
        countPanelImage.SceneObject.SetActive(any);
        countPanelImage.Sprite = Skin.Tag(entityList.Exists(IsTakenOver) ? Tone.Red : Tone.Blue);
        UpdateBonus();
        UpdateCollection();
        UpdateDetails();
        // A kind without towers keeps its card, but dimmed, with a still icon and dead buttons.
        // This line also revives the collect button after a successful collection.
        viewDetailsButton.Interactable = collectRewardButton.Interactable = icon.playAnimation = any;
        UIEffects.SetOpacity(SceneObject, any ? 1 : EMPTY_OPACITY);
    }

    private void UpdateBonus()
    {
        var rules = SharedConfig.i();
        // Towers beyond the bonus limit add nothing: with a bonus of 5 and a limit of 3, four
        // towers give 5 * 3 = 15.
        var total = rules.getMapEntityBonus(type) * Math.Min(entityList.Count, rules.mapEntitiesBonusLimit);
        if (antimaterImage.UpdateActive(YieldsAntimatter))
            (description.Text, antimaterReward.value) = (I18.Get("TowersWindow.tower.antimatter"), (int)total);
        else
            description.Text = I18.MapEntityInfo(type, total);
    }

    private void UpdateCollection()
    {
        var isRipe = collectAt < timeProvider.now();
        collectRewardButton.SceneObject.SetActive(YieldsAntimatter && isRipe);
        // UpdateState can run while a progress routine is still going; without this, each call
        // would add another one.
        StopAllRoutines();
        if (timeProgress.SceneObject.UpdateActive(YieldsAntimatter && !isRipe))
            StartRoutine(UpdateProgress(SharedConfig.i().mapAntimatterCollectDelay));
    }

    private void UpdateDetails()
    {
        viewDetailsButton.SceneObject.SetActive(!isOpened);
        hideDetailsButton.SetActive(isOpened);
        towerInstanceList.SetActive(isOpened);
        countOfLabel.SceneObject.SetActive(isOpened);
        // Counts against mapEntitiesLimit, not against the mapEntitiesBonusLimit that caps the
        // total in UpdateBonus.
        countOfLabel.Text = I18.Get("TowersWindow.tower.countOf", entityList.Count, SharedConfig.i().mapEntitiesLimit);
    }

    /// <summary>
    /// Whatever its name suggests, timeAfterStealing receives the whole collect delay, against
    /// which the bar measures the time left.
    /// </summary>
    private IEnumerator UpdateProgress(long timeAfterStealing)
    {
        // Zero still counts as waiting, to match the strict comparison in UpdateCollection. The
        // loop thus ends only once collectAt has passed, and the UpdateState below finds the
        // reward ripe instead of starting the routine again.
        while (collectAt - timeProvider.now() is >= 0 and var left)
        {
            timeProgress.UpdateLeft(left, timeAfterStealing);
            yield return null;
        }
        UpdateState();
    }

    private void OnOpenHideButtonClick()
    {
        isOpened = !isOpened;
        UpdateState();
    }

    private void OnCollectAntimatterButtonClick()
    {
        collectRewardButton.Interactable = false;
        Services.map.collectArenaAntimatter().handle(this, OnCollected, OnRefused);

        void OnCollected(object? _)
        {
            // The next collection time is worked out here from the delay, so the bar can start
            // without another request for the towers.
            collectAt = timeProvider.now() + SharedConfig.i().mapAntimatterCollectDelay;
            UpdateState();
        }

        bool OnRefused(ServiceError error)
        {
            collectRewardButton.Interactable = true;
            return false;
        }
    }
}
