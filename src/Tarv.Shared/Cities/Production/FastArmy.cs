namespace Tarv.Shared.Cities.Production;

/// <summary>A saved army preset, which the player orders in one go.</summary>
[GameSerializable]
public sealed partial class FastArmy : FExternalizable
{
    public string? name;
    public readonly List<FastArmyItem> items;

    /// <summary>The price at the city's current research levels.</summary>
    public Bank getTotalPrice(City city)
    {
        var total = new Bank();
        foreach (var item in items)
        {
            var price = city.getProductionPrice(item.type);
            total.add(price.resource, price.amount * item.count);
        }
        return total;
    }

    public bool isSameItems(IEnumerable<FastArmyItem> otherItems) => items.SequenceEqual(otherItems);
}
