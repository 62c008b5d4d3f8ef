namespace Tarv.Client.Windows.Army;

/// <summary>The units that the player has marked to go. Nothing is sent until they confirm.</summary>
public sealed class Dismissal
{
    private readonly LinkedHashMap<ProductionType, int> dropProduction = new();
    private readonly DonatedArmy dropDonatedArmy = new();

    public int GetDropCount(ArmyItemData item, bool donation) =>
        donation
            ? dropDonatedArmy.getGroup((TrooperType)item.type, item.level)?.count ?? 0
            : dropProduction.GetOrDefault(item.type, 0);

    /// <summary>Marks one more unit of an item.</summary>
    public void Mark(ArmyItemData item, bool donation)
    {
        if (donation)
            DropDonatedItem(item);
        else
            DropProductionItem(item.type);
    }

    /// <summary>Asks, and on a yes sends the command and then runs <paramref name="onSent"/>.</summary>
    public void Confirm(CityController cityController, Action onSent) =>
        Alert.ShowYesNo(
            I18.Get("ArmyWindow.armyTab.dropalert.title"),
            I18.Get("ArmyWindow.armyTab.dropalert.msg"),
            () =>
            {
                cityController.cityService.dropProduction(dropProduction, dropDonatedArmy.getGroups());
                onSent();
            }
        );

    private void DropProductionItem(ProductionType type) =>
        dropProduction[type] = dropProduction.GetOrDefault(type, 0) + 1;

    private void DropDonatedItem(ArmyItemData item) => dropDonatedArmy.add((TrooperType)item.type, item.level, 1);
}
