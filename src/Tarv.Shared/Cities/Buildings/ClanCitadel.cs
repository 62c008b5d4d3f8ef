/*
 * Keeps donated troopers apart from a bank of titan and helium, each resource in its own field.
 * Capacities come from the config of the current level, which the overrides narrow to the
 * citadel's own type. The bank is written whole through setBank, or one resource at a time through
 * setStored, which does not clamp.
 */
namespace Tarv.Shared.Cities.Buildings;

/// <summary>Holds the troopers that clan mates donated and a small bank. Every city has one, at level 0 until rebuilt.</summary>
[GameSerializable, SerializerNonInlinable]
public sealed partial class ClanCitadel : CityBuilding
{
    private readonly DonatedArmy donatedArmy = new();
    private int titanStored;
    private int heliumStored;

    public ClanCitadel(SeqGen idGen, BuildingPosition pos)
        : base(idGen, pos) { }

    public override BType getType() => BType.CLAN_CITADEL;

    public override ClanCitadelLevelConfig getLevelConfig() => (ClanCitadelLevelConfig)base.getLevelConfig();

    public override ClanCitadelLevelConfig? getLevelConfig(int level) =>
        (ClanCitadelLevelConfig?)base.getLevelConfig(level);

    /// <summary>Stores the two amounts, each held between 0 and the level's capacity.</summary>
    public void setBank(int titan, int helium)
    {
        var config = getLevelConfig();
        // With a capacity of 1000, 1500 is stored as 1000 and -5 as 0. The capacity is the level's
        // plain figure, without an artifact bonus.
        titanStored = Math.Max(0, Math.Min(config.titanCapacity, titan));
        heliumStored = Math.Max(0, Math.Min(config.heliumCapacity, helium));
    }

    public int getArmyCapacity() => withArtifactBonus(getLevelConfig().armyCapacity, BonusType.ARMY_STORAGE);

    public void addDonatedTrooper(TrooperType type, int level, int count) => donatedArmy.add(type, level, count);

    public DonatedArmy getDonatedArmy() => donatedArmy;

    public int getTitanStored() => titanStored;

    public int getHeliumStored() => heliumStored;

    public int getStored(Resource resource) => stored(resource);

    public void setStored(Resource resource, int value) => stored(resource) = value;

    /// <summary>
    /// Returns a reference to the field itself, so one lookup serves both reading and assignment.
    /// Any resource but titan or helium throws.
    /// </summary>
    private ref int stored(Resource resource)
    {
        if (resource == Resource.TITAN)
            return ref titanStored;
        if (resource == Resource.HELIUM)
            return ref heliumStored;
        throw BadException.die("invalid resource");
    }
}
