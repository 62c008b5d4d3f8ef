/*
 * Runs the search for the week's treasure. RefreshData loads the whole quest, while each move
 * reported by the map controller only renews the fragment that the player stands on; both end in
 * UpdateState. A click on the scanner leads through a question to Scan, then OnScanned plays the
 * animation and ShowOutcome announces the result. The scanner count comes separately, from
 * inventory updates.
 */
namespace Tarv.Client.MapScene.Windows.Treasure;

/// <summary>The week's treasure map. The player walks to the places that it shows, and scans the ground there.</summary>
public sealed partial class TreasureMapWindow : Component
{
    /// <summary>
    /// Names the state that plays the scan, whatever its value suggests; the resting state is
    /// RestState. OnScanned waits for this one to end.
    /// </summary>
    private const string ScanState = "Idle";
    private const string ScanTrigger = "restart";

    private readonly TreasureMapSheet fragments = new();
    private WheelLoader loader;
    private TimeTillLabel hurryUpTimer;
    private TimeTillLabel nextTreasureTimer;
    private SceneObject content;
    private SceneObject noFragmentsLabel;
    private I18IntText scannerCountIntText;
    private SceneObject scannerCountLabel;
    private SceneObject scanner;
    private SceneObject useScannerLabel;
    private SceneObject scannedLabel;
    private SceneObject foundLabel;
    private Animator scanImage;
    private MapController mapController;
    private int scunnersCount;
    /// <summary>
    /// The position for which the server last named a fragment. Scan sends this one, so the ground
    /// scanned is the ground that the window shows.
    /// </summary>
    private LatLon pos;
    private WeeklyQuestInfo? questInfo;
    /// <summary>
    /// True from the confirmed scan until a refusal or the end of the animation; clicks on the
    /// scanner are ignored meanwhile.
    /// </summary>
    private bool scanning;

    private LatLon PlayerPos => mapController.locationController.currentPos;

    public static void Show(MapController mapController) =>
        WindowLayer.Show(UIAssets.treasureMapWindow.Spawn<TreasureMapWindow>()).Init(mapController);

    /// <summary>
    /// Has to run before OnStart, which reads the player's position through the controller.
    /// </summary>
    public void Init(MapController mapController) => this.mapController = mapController;

    protected override void OnStart()
    {
        loader.StartLoad(null);
        RefreshData();
        // Subscribed before the request, so that its answer cannot be missed.
        Services.onInventoryUpdate += UpdateInventory;
        Services.RequestInventoryUpdate();
        mapController.onServerPositionMoved.AddListener(RefreshCurrentFragment);
    }

    protected override void OnDestroy()
    {
        Services.onInventoryUpdate -= UpdateInventory;
        // The controller is still null if the window is destroyed before Init.
        mapController?.onServerPositionMoved.RemoveListener(RefreshCurrentFragment);
    }

    /// <summary>
    /// The current fragment can lie outside 0 to 8, which counts as not scanned.
    /// </summary>
    private static bool IsOnScannedFragment(WeeklyQuestInfo quest) =>
        TreasureMapSheet.IsFragment(quest.currentFragment) && quest.digFragments.Contains(quest.currentFragment);

    private static void OfferScanners() =>
        Alert
            .Show(I18.Get("TreasureWindow.buyScanner.title"))
            .ContentText(I18.Get("TreasureWindow.buyScanner.content"))
            .Button("NoButton", I18.Get("TreasureWindow.buyScanner.button.no"), null, UIAssets.redButton)
            .Button(
                "YesButton",
                I18.Get("TreasureWindow.buyScanner.button.yes"),
                () => WuvoShopWindow.Show(ShopPage.PRODUCT)
            );

    private void RefreshData()
    {
        // Kept for the answer, since the player may have walked on by then and pos must match the
        // fragment reported.
        var sent = PlayerPos;
        Services.map.getWeeklyQuest(sent).handle(this, OnQuest);

        void OnQuest(WeeklyQuestInfo quest)
        {
            (questInfo, pos) = (quest, sent);
            hurryUpTimer.timeProvider = nextTreasureTimer.timeProvider = new DefaultTimeProvider(quest.serverTime);
            loader.FinishLoad(null);
            UpdateState(quest);
        }
    }

    private void RefreshCurrentFragment()
    {
        var sent = PlayerPos;
        Services.map.getWeeklyQuestFragment(sent).handle(this, OnFragment);

        void OnFragment(int number)
        {
            // This answer can overtake the first full quest. It is dropped then, as there is no
            // quest to put it in.
            if (questInfo is null)
                return;
            (questInfo.currentFragment, pos) = (number, sent);
            UpdateState(questInfo);
        }
    }

    private void UpdateInventory(Inventory inventory) =>
        UpdateScanner(inventory.getItemCount(InventoryItemType.SCANNER));

    private void UpdateScanner(int count)
    {
        scannerCountIntText.value = scunnersCount = count;
        scannerCountLabel.SetActive(count > 0);
    }

    private void UpdateState(WeeklyQuestInfo quest)
    {
        var (isOpen, hasFragments) = (quest.correct < 0, quest.openFragments.Count > 0);
        useScannerLabel.SetActive(isOpen && !IsOnScannedFragment(quest));
        scannedLabel.SetActive(isOpen && IsOnScannedFragment(quest));
        foundLabel.SetActive(!isOpen);
        hurryUpTimer.SceneObject.SetActive(isOpen);
        nextTreasureTimer.SceneObject.SetActive(!isOpen);
        // One moment serves both timers: it is the deadline while the treasure is hidden, and the
        // start of the next hunt once it is found.
        hurryUpTimer.timeTill = nextTreasureTimer.timeTill = quest.nextWeeklyQuestAt;
        noFragmentsLabel.SetActive(!hasFragments);
        content.SetActive(hasFragments);
        scanner.SetActive(hasFragments && isOpen);
        fragments.Show(quest, withSearch: true);
    }

    private void OnScannerClick()
    {
        if (scanning)
            return;

        // The order matters: without scanners the player is sent to the shop first, and ground
        // already scanned is turned down before a scanner can be spent on it.
        if (scunnersCount <= 0)
            OfferScanners();
        else if (IsOnScannedFragment(questInfo!))
            AnnouncerPanel.Show(I18.Get("TreasureWindow.scannerUsed"));
        else
            Alert.ShowYesNo(
                I18.Get("TreasureWindow.useScanner.title"),
                I18.Get("TreasureWindow.useScanner.content"),
                Scan
            );
    }

    private void Scan()
    {
        scanning = true;
        Services.map.scanWeeklyQuestFragment(pos).handle(this, OnScanned, _ => scanning = false);
    }

    private void OnScanned(QuestScanResult result)
    {
        var quest = questInfo!;
        // Records the scan locally, so the mark shows without a new request. A fragment that the
        // player lacks gets no mark.
        if (quest.openFragments.ContainsKey(result.fragment))
            quest.digFragments.Add(result.fragment);
        // Lowers the count at once instead of waiting for an inventory update.
        UpdateScanner(scunnersCount - 1);
        UpdateState(quest);
        // The radar starts out hidden, so it is shown before its trigger fires.
        scanImage.SceneObject.SetActive(true);
        scanImage.Fire(ScanTrigger);
        AnimationUtil.WaitAnimationDone(this, scanImage, ScanState, () => ShowOutcome(result.reward));
    }

    private void ShowOutcome(ContainerRewardMessage? reward)
    {
        scanning = false;
        scanImage.SceneObject.SetActive(false);
        if (reward is not null)
            ShowTreasure(reward);
        else if (TreasureMapSheet.IsFragment(questInfo!.currentFragment))
            AnnouncerPanel.Show(I18.Get("TreasureWindow.scanFail"));
        else
            AnnouncerPanel.Show(I18.GetRandomPipeSeporated("TreasureWindow.scanFailOut"), red: false);
    }

    private void ShowTreasure(ContainerRewardMessage reward)
    {
        // The scan result does not update the quest held here, so it is fetched again; that answer
        // brings up the found text and the next countdown.
        RefreshData();
        ContainerController.Show().InitWeeklyQuestReward(reward);
        AudioController.i.PlayAudioClip2D(SceneAssets.weaklyQuestRewardSound);
    }
}
