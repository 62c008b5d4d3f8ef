namespace Tarv.Shared.Players.Rewards;

/// <summary>A reward of one consumable.</summary>
[GameSerializable, TextForm]
public sealed partial class GiveConsumableResult : CityRewardResult, FExternalizable
{
    public readonly Consumable consumable;

    public void apply(City city, string reason) => city.getConsumablesInventory().add(consumable);
}
