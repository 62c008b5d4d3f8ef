/*
 * Lists the offers of the page picked with the toggles, beside the antimatter balance.
 * ShowShopWindow spawns the window and Init wires the list and toggles; ShowPage then selects a
 * toggle, whose change event leads through OnPageChanged to OpenPage. The balance takes its own
 * path: OnStart subscribes UpdateBank and requests a value, and updates after a purchase arrive by
 * the same event.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.MapScene.Windows.Market;

/// <summary>The shop on the map. With no city at hand it asks the server for the balance, and knows no cooldowns.</summary>
public sealed class WuvoShopWindow : Component
{
    private const float RowHeight = 456;
    private const float SideWidth = 368;

    private WheelLoader loader;
    private WuvoShopScrollList scroll;
    private SceneObject emptyNote;
    private ResourceBankLabel antimatterBankLabel;
    private ToggleButtonsGroup toggleGroup;

    /// <summary>The last balance that the server sent.</summary>
    public int antimatterBank { get; private set; }

    /// <summary>
    /// Init has to add the listener before ShowPage changes the selection, or the first page would
    /// not be filled.
    /// </summary>
    public static void Show(ShopPage page) => ShowShopWindow().ShowPage(page);

    public static WuvoShopWindow ShowShopWindow() =>
        WindowLayer.Show(UIAssets.wuvoShopWindow.Spawn<WuvoShopWindow>()).Init();

    public WuvoShopWindow Init()
    {
        // The list passes this on to each row it creates, so it must be set before the list is
        // filled.
        scroll.shop = this;
        toggleGroup.onSelectChange.AddListener(OnPageChanged);
        return this;
    }

    /// <summary>
    /// The page should be one for which Layout makes a toggle: TREASURE or PRODUCT.
    /// </summary>
    public void ShowPage(ShopPage page) =>
        toggleGroup.selected = toggleGroup.GetAllInChildren<ToggleButton>().Find(toggle => PageOf(toggle) == page);

    protected override void OnStart()
    {
        loader.StartLoad(antimatterBankLabel);
        // Subscribes before asking, so that the answer cannot be missed.
        Services.onAntimatterBankUpdate += UpdateBank;
        Services.RequestAntimatterBankUpdate();
    }

    /// <summary>
    /// Otherwise Services would go on calling UpdateBank on a destroyed window.
    /// </summary>
    protected override void OnDestroy() => Services.onAntimatterBankUpdate -= UpdateBank;

    /// <summary>
    /// Undoes what PageToggle stored: PRODUCT is kept as the text "PRODUCT" and parsed back. Text
    /// that names no ShopPage throws.
    /// </summary>
    private static ShopPage PageOf(ToggleButton toggle) =>
        Enum.Parse<ShopPage>(toggle.SceneObject.GetRequiredComponent<ArtifactToggleData>().value);

    private static Widget PageToggle(ShopPage page, Icon icon) =>
        Choice(out _, Picture(icon), Heading($"ShopPage.{page}"))
            .Tall(ButtonSize.Normal)
            .With(new ArtifactToggleData { value = page.ToString() });

    private void UpdateBank(int amount)
    {
        loader.FinishLoad(antimatterBankLabel);
        antimatterBankLabel.max = 1;
        // The label shows the amount, while the property is what the lots read through their
        // function.
        antimatterBankLabel.value = antimatterBank = amount;
    }

    private void OnPageChanged() => OpenPage(PageOf(toggleGroup.selected!));

    private void OpenPage(ShopPage page)
    {
        // Only the PRODUCT page has offers, and only lots without a cooldown. Other pages give an
        // empty list, which brings up the empty note.
        List<object> offers =
            page == ShopPage.PRODUCT ? [.. SharedConfig.i().productLots.Where(lot => lot.cooldown == 0)] : [];
        // Five offers make three rows, the last with an empty second half.
        scroll.UpdateItems(Algorithms.toTuples(offers, minCount: 0));
        // Starts the page at its top instead of where the previous one was left.
        scroll.ScrollTo(0, 0);
        emptyNote.SetActive(offers.Count == 0);
    }

    [Asset("UI/Wuvo/WuvoShopWindow")]
    private Widget Layout() =>
        Dialog(
            out _,
            "shop.title",
            new DialogSize(1440, 1000),
            Row(
                    Column(
                            Stack(Loading(out loader, BankBar(out antimatterBankLabel, Resource.ANTIMATTER)))
                                .Tall(ButtonSize.Small),
                            Column(
                                    PageToggle(ShopPage.TREASURE, Icon.Treasure),
                                    PageToggle(ShopPage.PRODUCT, Icon.Inventory)
                                )
                                .Grouped(out toggleGroup)
                        )
                        .Spaced(Gap.Large)
                        .Wide(SideWidth),
                    Stack(
                            VerticalList(out scroll, RowHeight),
                            EmptyNote(out emptyNote, Icon.Antimatter, "WuvoShop.empty")
                        )
                        .Grow()
                )
                .Spaced(Gap.Wide)
                .Stretched()
                .Grow()
        );
}
