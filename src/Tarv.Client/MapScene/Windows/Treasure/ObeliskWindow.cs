/*
 * Shows how much of the week's map the player has and hands out this obelisk's fragment. OnStart
 * asks for the quest, and OnQuestInfo stores the answer with a clock set to the server's time
 * before it calls UpdateState. A received fragment takes the same path through OnReceived, and is
 * then animated.
 */
using System.Collections;

namespace Tarv.Client.MapScene.Windows.Treasure;

/// <summary>An obelisk, which gives each player one fragment of the week's treasure map.</summary>
public sealed partial class ObeliskWindow : WuvoEntityWindow
{
    private const float FLIGHT_DURATION = 2;
    private const float FRAGMENT_APPEARING_SIZE = 924;
    private const float APPEARENCE_PAUSE = 1;

    private readonly TreasureMapSheet fragments = new();
    private WheelLoader loader;
    private TemplateRenderImage obeliskImage;
    private TextProgressBar fragmentCount;
    private ButtonQuacker receiveButton;
    private SceneObject receivedText;
    private SceneObject mapCollectedText;
    private TimeTillLabel nextTreasureText;
    private Image fragmentSpawnImage;
    private WeeklyQuestInfo? questInfo;
    private TimeProvider timeProvider;
    private bool responseWaiting;

    protected override void OnStart()
    {
        base.OnStart();
        obeliskImage.template = SceneAssets.GetMapEntity(controller.entity.type);
        // When the wait for the next treasure is over, the quest held here is out of date, so it
        // is fetched again.
        nextTreasureText.onTimeIsOver += RefreshQuestInfo;
        loader.StartLoad(null);
        RefreshQuestInfo();
    }

    protected override void UpdateState()
    {
        // Before the first answer there is neither a quest nor a clock to draw from.
        if (questInfo is null)
            return;

        var isUsed = questInfo.usedObelisks.Contains(controller.entity.id);
        var isWhole = questInfo.openFragments.Count >= TreasureMapSheet.QUEST_MAP_FRAGMENTS_COUNT;
        // A negative number means that the treasure has not been found yet.
        var isFound = questInfo.correct >= 0;
        receiveButton.SceneObject.SetActive(!isWhole && !isUsed);
        receivedText.SetActive(!isWhole && isUsed);
        mapCollectedText.SetActive(isWhole && !isFound);
        if (nextTreasureText.SceneObject.UpdateActive(isFound))
            (nextTreasureText.timeTill, nextTreasureText.timeProvider) = (questInfo.nextWeeklyQuestAt, timeProvider);
        fragments.Show(questInfo, withSearch: false);
        fragmentCount.UpdateState(questInfo.openFragments.Count, TreasureMapSheet.QUEST_MAP_FRAGMENTS_COUNT);
        // Checks the reach at once, as the button would otherwise wait for the player's next move.
        OnPositionMoved(PlayerPos);
    }

    protected override void OnPositionMoved(LatLon avatarPos) => EnableInReach(receiveButton, avatarPos);

    private void RefreshQuestInfo() => Services.map.getWeeklyQuest(PlayerPos).handle(this, OnQuestInfo);

    private void OnQuestInfo(WeeklyQuestInfo info)
    {
        (questInfo, timeProvider) = (info, new DefaultTimeProvider(info.serverTime));
        loader.FinishLoad(null);
        UpdateState();
    }

    private void OnReceiveClick()
    {
        if (responseWaiting)
            return;

        // Blocks further clicks until the answer; both the success and the refusal handler clear
        // it.
        responseWaiting = true;
        Services
            .map.getObeliskFragment(controller.entity.id, controller.entity.pos)
            .handle(this, OnReceived, _ => responseWaiting = false);
    }

    private void OnReceived(WeeklyQuestInfo info)
    {
        responseWaiting = false;
        // Must come before the animation: it makes the sheet load the new fragment's sprite, which
        // FragmentAppearing copies.
        OnQuestInfo(info);
        StartRoutine(FragmentAppearing(info.newFragmentNumber));
    }

    /// <summary>Holds the new fragment up large, and then lets it shrink into its place.</summary>
    private IEnumerator FragmentAppearing(int id)
    {
        // The id indexes the sheet's array, so it has to be from 0 to 8.
        var (flyer, target) = (fragmentSpawnImage.Widget, fragments[id]);
        fragmentSpawnImage.Sprite = target.fragmentImage.Sprite;
        (flyer.Offset, flyer.LocalScale) = (Vector2.Zero, Vector3.One);
        flyer.SceneObject.SetActive(true);
        yield return Wait.Seconds(APPEARENCE_PAUSE);

        // Measured while the flyer is still at offset zero. Dividing by the canvas scale turns
        // screen distance into the units of Offset.
        var way = (target.Widget.ScreenPosition - flyer.ScreenPosition) / Canvas.Scale;
        // Flown is the share of the way covered: a frame of 0.02 s adds 0.02 / 2 = 0.01, so the
        // flight takes about 100 such frames. The scale falls meanwhile from 1 towards 248 / 924,
        // about 0.27.
        for (var flown = 0f; flown < 1; flown += Time.Delta / FLIGHT_DURATION)
        {
            flyer.Offset = way * flown;
            flyer.LocalScale =
                Vector3.One * float.Lerp(1, TreasureMapSheet.FragmentSide / FRAGMENT_APPEARING_SIZE, flown);
            yield return null;
        }
        flyer.SceneObject.SetActive(false);
    }
}
