namespace Tarv.Shared.Config.Buildings;

/// <summary>A level of a trap: an attack that stays hidden until something sets it off.</summary>
[ConfigSerializable]
public sealed partial class TrapLevelConfig : DefenceBuildingLevelConfig
{
    public bool triggeredByAirUnits = true;
    public bool triggeredByGroundUnits = true;
    public List<UnitType> ignoredUnitTypes = [];

    /// <summary>In milli-cells.</summary>
    public int activationRadius;

    /// <summary>The destroyed share of the base at which the trap goes off with nobody near.</summary>
    public double destroyedFractionForTrigger = double.PositiveInfinity;
    public bool rechargeable;

    /// <summary>Milliseconds that a spent trap takes to fade away.</summary>
    public long removeTime = 1000;
}
