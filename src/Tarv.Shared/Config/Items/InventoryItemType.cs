namespace Tarv.Shared.Config.Items;

/// <summary>The items that the shop sells and the inventory holds.</summary>
[ConfigSerializable, GameSerializable]
public sealed class InventoryItemType : EnumBase<InventoryItemType>
{
    public static readonly InventoryItemType ARTIFACTS_PACK = new(0, true);
    public static readonly InventoryItemType SCANNER = new(1, false);

    /// <summary>Whether a click in the inventory window uses the item.</summary>
    public readonly bool canUseFromInventory;

    private InventoryItemType(int ordinal, bool canUseFromInventory, [CallerMemberName] string name = "")
        : base(ordinal, name) => this.canUseFromInventory = canUseFromInventory;
}
