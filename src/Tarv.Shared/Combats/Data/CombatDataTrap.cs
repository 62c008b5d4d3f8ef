namespace Tarv.Shared.Combats.Data;

/// <summary>What brings a hidden building into the open.</summary>
[GameSerializable, HasherPrimitive]
public sealed partial class CombatDataTrap : FExternalizable
{
    public List<UnitType> ignoredUnitTypes = [];
    public int activationRadius;
    public bool triggeredByAirUnits;
    public bool triggeredByGroundUnits;

    /// <summary>The destroyed fraction of the city at which the building shows itself unprovoked.</summary>
    public double destroyedFractionForTrigger;
    public bool rechargeable;
    public bool discharged;

    /// <summary>How many milliseconds the remains of a fired trap stay in view.</summary>
    public long removeTime;

    public CombatDataTrap() { }
}
