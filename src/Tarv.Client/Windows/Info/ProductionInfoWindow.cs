/*
 * Gives the trooper and scroll windows their common parts: title, footer, preview, price and time
 * rows, and the start of a research. Init must store the type and mode before OnStart, which
 * chooses between an upgrade panel and a description. The subclasses' UpdateState then calls
 * UpdatePreview and, by way of UpdateRows, UpdateProductionRows. A click on the upgrade panel goes
 * through OnResearchClick, a price confirmation and StartResearch. The static class of the same
 * name picks the subclass for a type.
 */
namespace Tarv.Client.Windows.Info;

/// <summary>A kind of trooper or scroll at its research level. In upgrade mode it starts the next research.</summary>
public abstract class ProductionInfoWindow<T> : UpgradableInfoWindow
    where T : ProductionType
{
    private protected T productionType = default!;

    private protected int ResearchLevel => city.getResearchLevel(productionType);

    /// <summary>
    /// The empty holder stands in when the city has none for the type, so that bonus sums need no
    /// null check.
    /// </summary>
    private protected override ArtifactsHolder Holder => city.getProductionArtifacts(productionType) ?? new();

    public void Init(CityController cityController, T productionType, bool upgradeMode) =>
        (this.cityController, this.productionType, this.upgradeMode) = (cityController, productionType, upgradeMode);

    protected override void OnStart()
    {
        window.title = I18.ProductionName(productionType);
        if (upgradeMode)
            AddUpgradePanel(OnResearchClick);
        else
            footerBox.AddChild(SpawnDescription(I18.ProductionDescription(productionType)));
        base.OnStart();
    }

    /// <summary>
    /// The level shown may be one above the researched one, so the tag describes the goal: with 4
    /// of 5 researched, upgrade mode shows 5 in gold.
    /// </summary>
    private protected void UpdatePreview(int shownLevel, int levelCount) =>
        previewPanel.UpdateState(
            shownLevel == levelCount,
            shownLevel,
            UIAssets.GetProduction(productionType, shownLevel)
        );

    /// <summary>
    /// Returns the next free row for the caller to go on from. A rise in price is marked as a cost,
    /// unlike a rise in damage or health.
    /// </summary>
    private protected int UpdateProductionRows(int row, ByLevel<ResourceAmount> prices, ProductionConfig production)
    {
        row = UpdateRow(
            row,
            UIAssets.resourceIcons[prices.Current.resource],
            "attribute.price",
            prices.Select(price => price.amount),
            riseIsCost: true
        );
        return UpdateTextRow(
            row,
            "attribute.production_time",
            I18.FormatTimeNotZero(production.time),
            showSeparator: false,
            UIAssets.attributeIconProductionTime,
            wide: true
        );
    }

    /// <summary>
    /// The first failing check decides the message. The two alerts leave the window open, while
    /// Refuse closes it. The laboratory's id is captured here and reused once the price is
    /// confirmed.
    /// </summary>
    private void OnResearchClick()
    {
        // The laboratory is looked at first, or antimatter would buy resources for a research that cannot start.
        if (city.getResearchConfig(productionType) is not { } research)
            Alert.ShowOk("Error", "Can not be upgraded");
        else if (city.getLaboratory() is not { id: var labId })
            Alert.ShowOk("Error", "Cant find Laboratory");
        else if (city.getCurrentResearch() is not null)
            Refuse("info.laboratoryBusy");
        else if (city.isUpgrading(labId))
            Refuse("info.laboratoryUpgrading");
        else
            SpendAntimatterWindow.ConfirmSpendPrice(
                cityController,
                research.price,
                () => StartResearch(labId),
                window.Close
            );
    }

    private void Refuse(string reasonKey)
    {
        AnnouncerPanel.Show(I18.Get(reasonKey));
        window.Close();
    }

    private void StartResearch(int labId)
    {
        cityController.cityService.startResearch(labId, productionType);
        window.Close();
    }
}

public static class ProductionInfoWindow
{
    /// <summary>Opens the window for whichever kind the type is.</summary>
    public static void Show(CityController cityController, ProductionType type, bool upgradeMode)
    {
        // A null type matches neither test and ends in the exception too.
        if (type is TrooperType trooper)
            TrooperInfoWindow.Show(cityController, trooper, upgradeMode);
        else if (type is ScrollType scroll)
            ScrollInfoWindow.Show(cityController, scroll, upgradeMode);
        else
            throw new ArgumentException($"Unknown productionType: {type}");
    }
}
