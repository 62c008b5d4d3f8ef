namespace Tarv.Shared.Config.Units;

/// <summary>The kind of anything that takes part in a combat: a building, a unit or a scroll.</summary>
public interface CombatEntityType;

/// <summary>The kind of a combat unit: a trooper or a hero.</summary>
public interface UnitType : CombatEntityType
{
    string name();

    int ordinal();
}

/// <summary>What a production queue makes and the laboratory researches: a trooper or a scroll.</summary>
public interface ProductionType : CombatEntityType;

/// <summary>What an attacker spends in a combat: a trooper, a hero, a scroll or the donated clan army.</summary>
public interface CombatSpendable;
