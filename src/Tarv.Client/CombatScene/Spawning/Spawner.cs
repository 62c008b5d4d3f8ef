/*
 * Lets CombatSpawner place whatever is selected without knowing its kind. Each record pairs one
 * call on CombatService with the matching question to Combat, and CanSpawn is asked before each
 * streamed placement. They are records because selections are compared with Equals, which must
 * hold for two instances of the same type.
 */
namespace Tarv.Client.CombatScene.Spawning;

/// <summary>Something of the attacker's army that can be selected and then placed on the ground.</summary>
public interface Spawner
{
    void Spawn(CombatService combatService, MilliCellXY pos);

    bool CanSpawn(Combat combat);

    /// <summary>Whether a held pointer places one after another.</summary>
    bool CanRepeat() => false;
}

public sealed record TrooperSpawner(TrooperType type) : Spawner
{
    public void Spawn(CombatService combatService, MilliCellXY pos) => combatService.spawnTrooper(type, pos);

    public bool CanSpawn(Combat combat) => combat.getAvailableTrooperCount(type) > 0;

    /// <summary>
    /// Overrides the interface's default of false, so holding the pointer streams troopers.
    /// </summary>
    public bool CanRepeat() => true;
}

public sealed record HeroSpawner(HeroType type) : Spawner
{
    public void Spawn(CombatService combatService, MilliCellXY pos) => combatService.spawnHero(type, pos);

    public bool CanSpawn(Combat combat) => combat.getAvailableHeroes().Contains(type);
}

public sealed record ScrollSpawner(ScrollType type) : Spawner
{
    public void Spawn(CombatService combatService, MilliCellXY pos) => combatService.useScroll(type, pos);

    public bool CanSpawn(Combat combat) => combat.getAvailableScrollCount(type) > 0;
}

public sealed record ClanSpawner : Spawner
{
    public void Spawn(CombatService combatService, MilliCellXY pos) => combatService.spawnClanUnits(pos);

    /// <summary>
    /// Clan units come once: as soon as the combat has a spawner for them, this turns false.
    /// </summary>
    public bool CanSpawn(Combat combat) => combat.findCombatClanUnitSpawner() is null;
}
