namespace Tarv.Shared.Config.Effects;

/// <summary>An effect on a circle around the target position, or around its owner.</summary>
[ConfigSerializable, GameSerializable, HasherPrimitive]
public abstract partial class AoeEffectBaseDecl : CombatEffectDecl
{
    public int radius;
    public bool affectsUnits = true;
    public bool affectsBuildings = true;

    /// <summary>Whether it touches allies instead of enemies.</summary>
    public bool affectsAllies;
    public List<UnitType> ignoredUnitTypes = [];
    public bool isApplyAoeAroundOwner;

    public override bool isAoe() => true;
}
