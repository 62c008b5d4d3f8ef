namespace Tarv.Shared.Config.Units;

/// <summary>What the laboratory needs to research one level of a trooper or a scroll.</summary>
[ConfigSerializable]
public sealed partial class ResearchConfig : FExternalizable
{
    public required ResourceAmount price;
    public long time;
    public int minLabLevel;
}
