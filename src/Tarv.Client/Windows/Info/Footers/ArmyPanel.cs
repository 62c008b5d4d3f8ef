/*
 * Shows the units of an army camp, scroll factory or clan citadel and lets the player mark some
 * for dismissal. UpdateState picks the used space, capacity and units by building type and hands
 * them to UpdateList. A tap on a tile reaches Mark, which creates the Dismissal if there is none;
 * apply confirms it, and cancel discards it and redraws. The tiles read their marks from that same
 * Dismissal, so it is the single record of what is marked.
 */
namespace Tarv.Client.Windows.Info.Footers;

/// <summary>The units that a building holds. The player marks those to dismiss, and nothing is sent until they confirm.</summary>
public sealed partial class ArmyPanel : CityListener
{
    /// <summary>How many hidden units stand for the guard of another clan's citadel.</summary>
    private const int CLAN_FAKE_UNIT_COUNT = 9;

    private ArmyInfoHeader infoHeader;
    private Image typeImage;
    private Label typeText;
    private ArmyPanelScrollList infoList;
    private SceneObject emptyNote;
    private SceneObject editFooter;
    private SceneObject footerPlace;
    private BType buildingType;
    /// <summary>
    /// Handed in by the window and placed in footerPlace with the edit buttons; UpdateFooter shows
    /// one or the other.
    /// </summary>
    private SceneObject objectToHideInEditMode;

    /// <summary>Null until the first unit is marked.</summary>
    public Dismissal? Dismissal { get; private set; }

    /// <summary>
    /// Derived from Dismissal, so the mode and the marks cannot disagree.
    /// </summary>
    public bool isDropMode => Dismissal is not null;
    public bool canDropMode => !cityController.isObserve;

    public ArmyPanel Init(CityController cityController, BType buildingType, SceneObject objectToHideInEditMode)
    {
        this.cityController = cityController;
        this.buildingType = buildingType;
        this.objectToHideInEditMode = objectToHideInEditMode;
        typeImage.Sprite = UIAssets.GetArmyPanelIcon(buildingType)?.Sprite();
        typeText.Text = I18.Get($"ArmyPanel.title.{buildingType}");
        footerPlace.AddChild(objectToHideInEditMode);
        // Sets the first state: with no Dismissal yet, the buttons are hidden. Without this call
        // they would be drawn in the same place as the description.
        UpdateFooter();
        return this;
    }

    /// <summary>
    /// Camps and scroll factories show the units and capacity of the whole city and not of the one
    /// building that was opened.
    /// </summary>
    public override void UpdateState()
    {
        if (buildingType == BType.ARMY_CAMP)
            UpdateList(
                city.usedProductionCapacity<TrooperType>(),
                city.getArmyCapacity(),
                Stored(ConfigHelper.GetSortedTroopers())
            );
        else if (buildingType == BType.SCROLL_FACTORY)
            UpdateList(
                city.usedProductionCapacity<ScrollType>(),
                city.getScrollCapacity(),
                Stored(ConfigHelper.GetSortedScrolls())
            );
        else if (buildingType == BType.CLAN_CITADEL)
            UpdateCitadel(city.getClanCitadel());
        else
            UpdateList(0, 0, []);
    }

    public void Mark(ArmyPanelItemData item)
    {
        // The first tap both enters the mode and marks a unit, because the Dismissal exists by the
        // time the next line uses it.
        if (!isDropMode)
            OnEditClick();
        Dismissal?.Mark(item.armyItemData, item.donation);
    }

    private IEnumerable<ArmyPanelItemData> Stored(IEnumerable<ProductionType> types) =>
        ArmyItemData.StoredIn(city, types).Select(item => new ArmyPanelItemData(item, donation: false));

    private void UpdateCitadel(ClanCitadel citadel)
    {
        // Only members of the city's clan see the real guard. Equals also holds for two null ids,
        // so having no clan on either side counts as a match.
        IEnumerable<ArmyItemData> guard = Equals(AuthorizedUser.clanId, city.getClanId())
            ? ArmyItemData.DonatedTo(citadel)
            : Enumerable.Repeat(new ArmyItemData(TrooperType.FIGHTER, 1, -1), CLAN_FAKE_UNIT_COUNT);
        // The header counts the real donated army even when the tiles are the fake fighters, so
        // the two need not add up.
        UpdateList(
            citadel.getDonatedArmy().getTotalSpace(),
            citadel.GuardCapacity,
            guard.Select(item => new ArmyPanelItemData(item, donation: true))
        );
    }

    private void UpdateList(int used, int total, IEnumerable<ArmyPanelItemData> items)
    {
        infoHeader.UpdateCountLabel(used, total);
        infoList.UpdateItems(items);
        // Reads the list after it has been filled, so it must follow UpdateItems; this also avoids
        // going through the incoming sequence a second time.
        emptyNote.SetActive(infoList.GetItems() is []);
    }

    /// <summary>
    /// The buttons and what they stand in for share one place, which keeps the height of the taller, so that the
    /// window does not jump when the player starts or ends marking.
    /// </summary>
    private void UpdateFooter()
    {
        Show(editFooter, isDropMode);
        Show(objectToHideInEditMode, !isDropMode);

        // An invisible piece must also ignore the pointer, or it could catch taps meant for the
        // piece that shares its place.
        static void Show(SceneObject piece, bool shown) =>
            (piece.Widget.Opacity, piece.Widget.IgnoresPointer) = (shown ? 1 : 0, !shown);
    }

    private void OnEditClick()
    {
        Dismissal = new();
        UpdateFooter();
    }

    /// <summary>
    /// Dismissal is cleared first because both calls after it read it: the footer to choose its
    /// piece, and the tiles to drop their marks.
    /// </summary>
    private void OnEditingCancel()
    {
        Dismissal = null;
        UpdateFooter();
        UpdateState();
    }

    /// <summary>
    /// Passes OnEditingCancel on as the callback, so that leaving the mode after confirmation
    /// shares the clean-up of a cancel.
    /// </summary>
    private void OnEditingApply() => Dismissal?.Confirm(cityController, OnEditingCancel);
}

/// <summary>
/// The donation flag goes to Dismissal both when a unit is marked and when its marks are counted,
/// so it has to stay with the item.
/// </summary>
public readonly record struct ArmyPanelItemData(ArmyItemData armyItemData, bool donation);

public sealed class ArmyPanelScrollList(ArmyPanel panel)
    : ScrollList<ArmyPanelItemData, ArmyPanelProductionItemRenderer>
{
    protected override ArmyPanelProductionItemRenderer CreateRenderer(ViewHolder row) =>
        UIAssets.armyPanelProductionItemRenderer.Spawn<ArmyPanelProductionItemRenderer>().Init(panel);
}
