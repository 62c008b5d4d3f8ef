namespace Tarv.Client.Windows.Donations;

/// <summary>Troops that could be given: the player's own, or with a price, bought on the spot.</summary>
public readonly record struct DonationItemData(ArmyItemData item, ResourceAmount? price = null);

public sealed class DonatableScrollList : ScrollList<DonationItemData, DonatableProductionItemRenderer>
{
    public DonationWindow donationWindow;

    protected override DonatableProductionItemRenderer CreateRenderer(ViewHolder row) =>
        UIAssets.donatableProductionItemRenderer.Spawn<DonatableProductionItemRenderer>().Init(donationWindow);
}

public sealed class DonatedScrollList : ScrollList<ArmyItemData, ProductionItemRenderer>
{
    protected override ProductionItemRenderer CreateRenderer(ViewHolder row) =>
        UIAssets.donatedProductionItemRenderer.Spawn<ProductionItemRenderer>();
}
