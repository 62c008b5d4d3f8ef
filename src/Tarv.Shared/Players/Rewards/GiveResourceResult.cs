namespace Tarv.Shared.Players.Rewards;

/// <summary>A reward of some resource. What the storages cannot hold is lost.</summary>
[GameSerializable, TextForm]
public sealed partial class GiveResourceResult : CityRewardResult, FExternalizable
{
    public readonly Resource resource;
    public readonly int amount;

    public void apply(City city, string reason) => city.addResource(resource, amount, reason);
}
