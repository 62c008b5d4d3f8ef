namespace Tarv.Shared.Config.Economy;

/// <summary>An amount of one resource: most often a price.</summary>
[ConfigSerializable, GameSerializable, TextForm]
public sealed partial class ResourceAmount : FExternalizable
{
    public required Resource resource;
    public int amount;

    public ResourceAmount() { }

    [SetsRequiredMembers]
    public ResourceAmount(Resource resource, int amount)
    {
        this.resource = resource;
        this.amount = amount;
    }
}
