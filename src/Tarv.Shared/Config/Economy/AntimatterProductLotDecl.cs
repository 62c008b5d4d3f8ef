namespace Tarv.Shared.Config.Economy;

/// <summary>An offer of antimatter. It has its place in the configuration's bytes, but nothing sells it.</summary>
[ConfigSerializable]
public sealed partial class AntimatterProductLotDecl : FExternalizable
{
    public required string id;
    public int amount;
    public int price;
}
