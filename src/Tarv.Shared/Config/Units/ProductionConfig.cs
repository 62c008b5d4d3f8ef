namespace Tarv.Shared.Config.Units;

/// <summary>How one trooper or scroll is produced.</summary>
[ConfigSerializable]
public sealed partial class ProductionConfig : FExternalizable
{
    /// <summary>The room that it takes in storage.</summary>
    public int size = 1;
    public long time;

    /// <summary>The lowest level of barracks or scroll factory that can make it.</summary>
    public int minProducerLevel;
}
