/*
 * Serves a player's requests to buy a lot or open an item, and holds a reward table for each item
 * type that can be opened. A bought lot is either opened at once or put in the inventory, from
 * which useInventoryItem later opens it. Both ways end in RewardTable.Grant, which gives the
 * rewards to the city.
 */
namespace Tarv.LocalServer.Shop;

/// <summary>Sells packs and scanners, and opens the packs.</summary>
internal sealed class ItemShop
{
    private readonly Game game;
    private readonly Dictionary<InventoryItemType, RewardTable> contents;

    public ItemShop(Game game)
    {
        this.game = game;
        contents = InventoryItemType
            .values()
            .Where(type => type.canUseFromInventory)
            .ToDictionary(type => type, type => game.Get<Rewards>().Table(type.name()));
        game.Routes.Serve<UserService>(this);
    }

    public int getAntimatterBank(Player player) => player.City.getAntimatterBank();

    public Inventory getInventory(Player player) => player.Record.Inventory;

    public ContainerRewardMessage buyProductLot(Player player, string lotId)
    {
        // One reading of the clock serves both the check and the purchase.
        var now = game.Now;
        var lot = player.City.assertBuyProductLot(lotId, now);
        player.Command(city => city.buyProductLot(lotId, now));
        if (lot.isAutoUse())
            return ContentsOf(lot.type).Grant(player, game.Rnd, "product lot");

        player.Edit().Inventory.add(lot.type, lot.count);
        return new ContainerRewardMessage([]);
    }

    public ContainerRewardMessage useInventoryItem(Player player, InventoryItemType type)
    {
        // Looked up before the item is removed, so a type without a table throws and leaves the
        // inventory as it was.
        var table = ContentsOf(type);
        if (player.Record.Inventory.getItemCount(type) == 0)
            throw new AssertException($"No {type} left");
        player.Edit().Inventory.remove(type);
        return table.Grant(player, game.Rnd, "inventory");
    }

    private RewardTable ContentsOf(InventoryItemType type) =>
        contents.GetValueOrDefault(type) ?? throw new AssertException($"A {type} cannot be opened");
}
