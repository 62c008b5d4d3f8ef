namespace Tarv.Shared.Config.Economy;

/// <summary>A shop offer of protection from attacks. Times are in milliseconds.</summary>
[ConfigSerializable]
public sealed partial class ShieldProductLot : FExternalizable
{
    public required string id;
    public long duration;
    public long cooldown;
    public required ResourceAmount price;
}
