namespace Tarv.Shared.Cities.Items;

/// <summary>The consumables of a city.</summary>
[GameSerializable]
public sealed partial class ConsumablesInventory : ItemsInventory<Consumable>
{
    public ConsumablesInventory() { }
}
