namespace Tarv.Shared.Config.Economy;

/// <summary>A shop offer of inventory items.</summary>
[ConfigSerializable]
public sealed partial class ProductLotDecl : FExternalizable
{
    /// <summary>Also selects the offer's texts and icon.</summary>
    public required string id;
    public required InventoryItemType type;
    public int count;

    /// <summary>Absent for a free offer.</summary>
    [CanBeNull]
    public ResourceAmount? price;

    /// <summary>Milliseconds after a purchase before the offer can be bought again.</summary>
    public long cooldown;

    /// <summary>Whether the item is opened on purchase instead of going to the inventory.</summary>
    public bool isAutoUse() => count == 0;
}
