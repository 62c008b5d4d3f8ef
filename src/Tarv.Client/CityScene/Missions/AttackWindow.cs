/*
 * Fills the window along two separate paths. UpdateState copies the city's rating, shield, match
 * price and army into the raid card. The missions are requested once in OnStart; OnMissions stores
 * the answer, and from then on ShowMission picks an index and UpdateMissions redraws the slots,
 * the loot and the start button's reason. The mission handlers rely on missions, missionIds and
 * currMissionIndex, so they can work only after OnMissions has run. Show spawns the window and
 * passes it the controller through Init.
 */
namespace Tarv.Client.CityScene.Missions;

/// <summary>Offers a raid on another player, and the chain of missions.</summary>
public sealed partial class AttackWindow : CityListener
{
    private const int StarsPerMission = 3;

    private Label ratingLabel;
    private SceneObject shieldPanel;
    private SceneObject raidText;
    private SceneObject noArmyText;
    private TimeLabel shieldPriceLabel;
    private SceneObject shieldInfoAnchor;
    private ResourceLabel matchPriceLabel;
    private WheelLoader loader;
    private SceneObject missionsContent;
    private Label starsLabel;
    private MissionController prevMissionController;
    private MissionController currMissionController;
    private MissionController nextMissionController;
    private ResourceLabel storageTitanLabel;
    private ResourceLabel storageHeliumLabel;
    private Button startMissionButton;
    private ButtonQuacker startMissionReason;
    /// <summary>
    /// The player's missions by id. An id that is absent has not been played: it shows no stars,
    /// and its loot comes from FirstLoot.
    /// </summary>
    private LinkedHashMap<string, Mission> missions;
    /// <summary>
    /// A position in missionIds, kept within the list by ShowMission.
    /// </summary>
    private int currMissionIndex;
    /// <summary>
    /// All mission ids in the order of the shared configuration. Previous, next and locked are all
    /// judged by position in this list.
    /// </summary>
    private List<string> missionIds;

    private static LinkedHashMap<string, Bank> FirstLoot => SharedConfig.i().missionStorageResources;

    private ResourceAmount MatchPrice => SharedConfig.i().getMatchPrice(city.getHall().getLevel())!;

    public static AttackWindow Show(CityController cityController) =>
        WindowLayer.Show(UIAssets.attackWindow.Spawn<AttackWindow>()).Init(cityController);

    public AttackWindow Init(CityController cityController)
    {
        this.cityController = cityController;
        return this;
    }

    public override void UpdateState()
    {
        ratingLabel.Text = I18.Format("{0:N0}", city.getCombatRating().getRating());
        // UpdateActive returns whether the panel is now shown, so the time is written only while a
        // shield lasts. That time is what an attack would take off the shield, not what is left of
        // it.
        if (shieldPanel.UpdateActive(city.now() < city.getShieldTill()))
            shieldPriceLabel.timeMs = city.getShieldReductionAfterAttack();
        matchPriceLabel.UpdatePrice(MatchPrice);
        matchPriceLabel.UpdateEnough(city.HasEnoughResource(MatchPrice), Color.White);
        // The button stays pressable, and says the same when pressed; the card says it before.
        bool armed = city.hasArmyToAttack();
        raidText.SetActive(armed);
        noArmyText.SetActive(!armed);
    }

    public void OnMatchClick()
    {
        // Asks the city again at the moment of the press, because the button stays pressable
        // without an army.
        if (!city.hasArmyToAttack())
        {
            AnnouncerPanel.Show(I18.GetGameException(GameException.Cause.NO_ARMY), red: true);
            return;
        }

        // The search for an opponent starts only in the callback, once the price has been
        // confirmed.
        SpendAntimatterWindow.ConfirmSpendPrice(
            cityController,
            MatchPrice,
            static () => MatcherManager.Load(Services.user.matchStart, LoaderType.WARP)
        );
    }

    public void OnShieldInfoClick() => BubbleWindow.Show(shieldInfoAnchor, I18.Get("AttackWindow.shieldInfo"));

    public void onPrevClick() => ShowMission(currMissionIndex - 1);

    public void onNextClick() => ShowMission(currMissionIndex + 1);

    public void onStartMissionClick() =>
        MatcherManager.LoadSimple(() => Services.user.startMission(missionIds[currMissionIndex]));

    protected override void OnStart()
    {
        base.OnStart();
        missionsContent.SetActive(false);
        // Without configured missions there is nothing to ask for. Leaving here also keeps
        // ShowMission from an empty list, where Math.Clamp would get an upper bound of -1 and
        // throw.
        if (FirstLoot.Count == 0)
            return;

        loader.StartLoad(null);
        Services.user.getMissions().handle(this, OnMissions);
    }

    private void OnMissions(MissionsResponse response)
    {
        missions = response.missions;
        missionIds = [.. FirstLoot.Keys];
        loader.FinishLoad(null);
        // The total counts every configured mission, played or not: 7 stars with 12 missions reads
        // "7/36".
        starsLabel.Text = $"{missions.Values.Sum(mission => mission.stars)}/{StarsPerMission * missionIds.Count}";

        int played = missions.Count;
        // The number of played missions serves as the index of the next one. With 4 played of 10
        // the window opens at index 4 if that is enabled, otherwise at 3; with all 10 played it
        // opens at 9. The length is compared first, so that isEnabled gets no index past the end.
        bool nextIsOpen = played < missionIds.Count && Mission.isEnabled(played, missionIds, missions);
        ShowMission(nextIsOpen ? played : played - 1);
    }

    private void ShowMission(int index)
    {
        // The arrows may ask for one step too far: at the last of 10 missions, next asks for 10
        // and gets 9. An index of -1, when nothing is played and the first mission is closed,
        // becomes 0.
        currMissionIndex = Math.Clamp(index, 0, missionIds.Count - 1);
        UpdateMissions();
    }

    private void UpdateMissions()
    {
        // At the ends of the list the outer slots get -1 or the list's length, and hide themselves
        // for it.
        prevMissionController.UpdateState(currMissionIndex - 1, missionIds, missions);
        currMissionController.UpdateState(currMissionIndex, missionIds, missions);
        nextMissionController.UpdateState(currMissionIndex + 1, missionIds, missions);

        string id = missionIds[currMissionIndex];
        // A played mission shows what its own storage holds now, an unplayed one the configured
        // first loot.
        Bank loot = missions.TryGetValue(id, out Mission? played) ? played.storageResources : FirstLoot[id];
        storageTitanLabel.UpdateAmount(Resource.TITAN, loot.titan);
        storageHeliumLabel.UpdateAmount(Resource.HELIUM, loot.helium);
        // A locked mission's button says, when pressed, what the slot above it says.
        startMissionReason.UpdateDisabledMessage(
            MissionController.LockedReason(currMissionIndex, missionIds, missions)
        );
    }
}
