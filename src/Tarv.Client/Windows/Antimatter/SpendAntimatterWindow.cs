/*
 * Decides whether an action needs a question before antimatter is spent, and shows the dialog if
 * it does. The static methods test the time left, the price, the bank or the builders, then run
 * the caller's action directly or reach Show, which spawns the dialog and passes texts, price and
 * confirm action to Init. A click runs the stored action and then closes the window. The payment
 * check sits inside that action, so each path that opens the dialog has to supply its own.
 */
namespace Tarv.Client.Windows.Antimatter;

/// <summary>
/// Asks before antimatter is spent. Each question runs its continuation at once when there is nothing to ask, and
/// checks the bank again on confirmation. Its <c>onClose</c> runs whenever the dialog goes, after a confirmation too.
/// </summary>
public sealed partial class SpendAntimatterWindow : Component
{
    private Window window;
    private Label label;
    private TimePriceLabel resourceBuyButtonLabel;
    private Action onConfirmAction;

    private static string DefaultTitle => I18.Get("SpendAntimatterWindow.default.title");
    private static string DefaultContent => I18.Get("SpendAntimatterWindow.default.content");

    /// <summary>Shows a fixed price or, when <paramref name="tillTime"/> is not 0, the price of the time left.</summary>
    public static SpendAntimatterWindow Show(
        TimeProvider? timeProvider,
        string titleText,
        string content,
        int antimatter,
        long tillTime,
        Action onConfirmAction,
        Action? onClose = null
    )
    {
        var shown = UIAssets.spendAntimatterWindow.Spawn<SpendAntimatterWindow>();
        // Only the map sets a height here, and the growing card in the layout takes up the extra
        // room. Elsewhere the box keeps the height that it was spawned with.
        if (AlertBase<Alert>.IsOnMap)
            shown.Box.Height = AlertBase<Alert>.WUVO_ALERT_WIDTH;
        return AlertLayer
            .Show(shown)
            .Init(timeProvider, titleText, content, antimatter, tillTime, onConfirmAction, onClose);
    }

    public static void ConfirmBuyTime(
        CityController cityController,
        long tillTime,
        Action onConfirm,
        Action? onClose = null
    ) => ConfirmBuyTime(cityController, tillTime, DefaultTitle, DefaultContent, onConfirm, onClose);

    public static void ConfirmBuyTime(
        CityController cityController,
        long tillTime,
        string antimatterTitle,
        string antimatterLabel,
        Action onConfirm,
        Action? onClose = null
    )
    {
        // Nothing is left to buy once the clock reaches tillTime: at 1000 with a tillTime of 1000
        // the action runs at once, with 1001 the dialog opens.
        if (cityController.city.now() >= tillTime)
            onConfirm();
        else
            Show(cityController, antimatterTitle, antimatterLabel, PriceNow(), tillTime, Confirm, onClose);

        // Reads the clock on each call, so the price falls due for the time left at that moment. A
        // dialog opened with 600 left and confirmed 100 later is checked against the price for
        // 500.
        int PriceNow() => SharedConfig.i().calcAntimatterPriceForTime(tillTime - cityController.city.now());

        // When the bank is short, TryShow opens the antimatter window in place of the action. The
        // click closes this dialog either way.
        void Confirm()
        {
            if (InputAntimatterWindow.TryShow(cityController, PriceNow()))
                onConfirm();
        }
    }

    public static void ConfirmSpendPrice(
        CityController cityController,
        ResourceAmount price,
        Action onConfirm,
        Action? onClose = null
    ) => ConfirmSpendPrice(cityController, price, DefaultTitle, DefaultContent, onConfirm, onClose);

    /// <summary>Confirms a price in antimatter, or offers to buy what is missing of another resource.</summary>
    public static void ConfirmSpendPrice(
        CityController cityController,
        ResourceAmount price,
        string antimatterTitle,
        string antimatterLabel,
        Action onConfirm,
        Action? onClose = null
    )
    {
        City city = cityController.city;
        // The order of the cases matters. Antimatter comes first because it needs a question even
        // when the city can pay. Room is tested before the offer, so that nobody buys a resource
        // for a price that the storages cannot hold. For 500 titan with 200 in the bank, a
        // capacity of 1000 leads to an offer of the missing 300, and a capacity of 400 to the
        // refusal.
        if (price.resource == Resource.ANTIMATTER)
            ConfirmAntimatter(price.amount, antimatterTitle, antimatterLabel, CanPay, onConfirm, onClose);
        else if (city.canPay(price))
            onConfirm();
        else if (StorageRoom.Holds(city, price))
            MakeHaveResources(cityController, price, onConfirm, onClose);
        else
            RefuseForRoom(city, price);

        bool CanPay() => InputAntimatterWindow.TryShow(cityController, price.amount);
    }

    /// <summary>Each notice keeps to one line, so what to build comes as a second.</summary>
    private static void RefuseForRoom(City city, ResourceAmount price)
    {
        AnnouncerPanel.Show(I18.Get("GameException.NOT_ENOUGH_CAPACITY"));
        // Advice is null when no storage keeps the resource or no hall level gives enough room,
        // and then the refusal stands alone.
        if (StorageRoom.Advice(city, price) is { } advice)
            AnnouncerPanel.Show(advice, red: false);
    }

    /// <summary>For the map, which knows a balance but no city. It ignores a price in any other resource.</summary>
    public static void ConfirmSpendPrice(
        int antimatterBank,
        ResourceAmount price,
        string antimatterTitle,
        string antimatterLabel,
        Action onConfirm,
        Action? onClose = null
    )
    {
        if (price.resource == Resource.ANTIMATTER)
            ConfirmAntimatter(price.amount, antimatterTitle, antimatterLabel, CanPay, onConfirm, onClose);

        // Compares with the balance that was passed in when the question was asked, since there is
        // no city here to read. A balance equal to the price is enough.
        bool CanPay()
        {
            if (antimatterBank < price.amount)
                InputAntimatterWindow.Show();
            return antimatterBank >= price.amount;
        }
    }

    public static void MakeHaveResources(
        CityController cityController,
        ResourceAmount price,
        Action onConfirm,
        Action? onClose = null
    )
    {
        MakeHaveResources(
            cityController.city.getBank(),
            price,
            () => InputAntimatterWindow.Show(cityController),
            Buy,
            onConfirm,
            onClose
        );

        void Buy(ResourceAmount missing)
        {
            // Runs on confirmation, for the amount that was missing when the dialog opened. The
            // purchase has to be sent before onConfirm, which counts on having the resource.
            if (!InputAntimatterWindow.TryShow(cityController, SharedConfig.i().calcResourcePrice(missing.amount)))
                return;

            cityController.cityService.buyResource(missing.resource, missing.amount);
            onConfirm();
        }
    }

    /// <summary>
    /// Takes a bank and actions instead of a city, so that it also works without a CityController.
    /// Only the offer opens a dialog here, so onClose goes to that branch alone. The difference
    /// passed to it is what the bank lacks: a price of 500 with 200 in the bank offers 300.
    /// </summary>
    public static void MakeHaveResources(
        Bank bank,
        ResourceAmount price,
        Action onNeededAntimatter,
        Action<ResourceAmount> onBuyResource,
        Action onHaveResource,
        Action? onClose = null
    )
    {
        if (bank.hasEnough(price))
            onHaveResource();
        else if (price.resource == Resource.ANTIMATTER)
            onNeededAntimatter();
        else
            OfferResource(new(price.resource, price.amount - bank.get(price.resource)), onBuyResource, onClose);
    }

    /// <summary>Offers to finish the job that ends soonest when every builder is busy. What antimatter buys needs none.</summary>
    public static void EnsureFreeBuilder(
        CityController cityController,
        ResourceAmount constructPrice,
        Action onOk,
        Action? onClose = null
    )
    {
        BuilderHouse? builder = cityController.city.getBuilderHouseWithMinTimeLeft();
        // No question is needed when the price is in antimatter, when no builder house comes back,
        // when it has no building in work, or when its time has run out. Past this test both
        // builder and job are known to exist.
        if (
            constructPrice.resource == Resource.ANTIMATTER
            || builder?.getBuilding() is not { } job
            || builder.getTimeLeft() <= 0
        )
        {
            onOk();
            return;
        }

        // ConfirmBuyTime wants an end time, not a duration, so the time left is added to the
        // city's clock: 1000 now and 250 left give 1250.
        ConfirmBuyTime(
            cityController,
            cityController.city.now() + builder.getTimeLeft(),
            I18.Get("SpendAntimatterWindow.needFreeBuilder.title"),
            I18.Get("SpendAntimatterWindow.needFreeBuilder.content", I18.BuildingName(job.getType())),
            FinishJob,
            onClose
        );

        // The job is finished first, because onOk needs the builder that this frees.
        void FinishJob()
        {
            cityController.cityService.finishUpgradeNow(job.id);
            onOk();
        }
    }

    /// <summary>
    /// An amount of zero or less counts as free: onConfirm runs with no dialog, and canPay is not
    /// asked. Otherwise canPay runs at the click, not when the dialog opens. The price is fixed, so
    /// no time provider is needed.
    /// </summary>
    private static void ConfirmAntimatter(
        int amount,
        string title,
        string content,
        Func<bool> canPay,
        Action onConfirm,
        Action? onClose
    )
    {
        if (amount <= 0)
            onConfirm();
        else
            Show(null, title, content, amount, tillTime: 0, Confirm, onClose);

        void Confirm()
        {
            if (canPay())
                onConfirm();
        }
    }

    /// <summary>
    /// The price and the text both come from the missing amount, and the same amount goes to
    /// onBuyResource. Payment is not checked here, so onBuyResource has to do that before it buys.
    /// </summary>
    private static void OfferResource(ResourceAmount missing, Action<ResourceAmount> onBuyResource, Action? onClose)
    {
        string name = I18.GetDeclensionResourceName(missing.resource);
        Show(
            timeProvider: null,
            I18.Get("SpendAntimatterWindow.resource.title", name),
            I18.Get("SpendAntimatterWindow.resource.content", name, missing.amount),
            SharedConfig.i().calcResourcePrice(missing.amount),
            tillTime: 0,
            () => onBuyResource(missing),
            onClose
        );
    }

    /// <summary>The panel that holds the title, the text and the button, around the window's content.</summary>
    private Widget Box => window.content.Widget.ParentWidget!;

    /// <summary>
    /// Has to run before the player can click, since it stores the confirm action. A tillTime of 0
    /// leaves the label's time fields alone, and only then may timeProvider be null.
    /// </summary>
    private SpendAntimatterWindow Init(
        TimeProvider? timeProvider,
        string titleText,
        string content,
        int antimatter,
        long tillTime,
        Action onConfirmAction,
        Action? onClose
    )
    {
        this.onConfirmAction = onConfirmAction;
        window.title = titleText;
        window.onClose += onClose;
        label.Text = content;
        resourceBuyButtonLabel.setValueDirect(antimatter);
        if (tillTime != 0)
            (resourceBuyButtonLabel.timeProvider, resourceBuyButtonLabel.timeTill) = (timeProvider, tillTime);
        return this;
    }

    private void OnConfirmClick()
    {
        // The action goes first, so a window that it opens, such as the one for missing
        // antimatter, is shown before this one closes.
        onConfirmAction();
        window.Close();
    }
}
