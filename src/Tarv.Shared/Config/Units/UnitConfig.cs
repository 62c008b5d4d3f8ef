namespace Tarv.Shared.Config.Units;

/// <summary>How a trooper or a hero moves and chooses its targets, at every level.</summary>
[ConfigSerializable]
public abstract partial class UnitConfig : FExternalizable
{
    public bool isFlying;

    /// <summary>Milli-cells per second.</summary>
    public int moveSpeed;
    public int rotationSpeed;

    /// <summary>In milli-cells.</summary>
    public int unitRadius;

    /// <summary>The class of building that the unit goes for before any other.</summary>
    public BClass attackPriority = BClass.ANY;
    public double priorityDamageMultiplier = 1;
    public bool important = true;
}
