namespace Tarv.Shared.Config.Economy;

/// <summary>A speed-up that is paid for with antimatter.</summary>
[ConfigSerializable]
public sealed partial class BoostConfig : FExternalizable
{
    public long boostTime;
    public int antimatterPrice;

    /// <summary>A mine's speed is multiplied by one plus this, a production queue's by this alone.</summary>
    public double boostBonus;
}
