namespace Tarv.Shared.Combats.Data;

/// <summary>The city under attack, as it stood when the combat was created.</summary>
[GameSerializable]
public sealed partial class CombatDataDefender : FExternalizable
{
    /// <summary>The <see cref="tileId"/> of every fight outside a map arena.</summary>
    public const int NO_TILE = -1;

    public UUID userId = null!;
    public string nickname = null!;
    public ClanInfo? clanInfo;
    public List<CombatDataBuildingInfo> buildings = [];
    public List<CombatDataDefenderHeroInfo> heroes = [];
    public List<CombatDataClanUnitInfo> clanUnits = [];

    /// <summary>The side of the city in cells.</summary>
    public int citySize;
    public int clanUnitAggressiveRadius;
    public int combatRating;
    public int league;
    public int tombsLimit;
    public List<MilliCellXY> tombs = [];
    public float hallHeliumFillFraction;
    public float hallTitanFillFraction;
    public int tileId;
    public UUID? mapEntityId;
    public int mapEntityHallLevel;
    public bool abandonedBase;
    public UUID? fakeCityClanId;
    public string? missionId;

    public CombatDataDefender() { }

    public bool isWuvoArena() => tileId != NO_TILE;

    public bool isMission() => missionId != null;

    public bool isAbandonedBase() => abandonedBase;

    public bool isFakeCity() => fakeCityClanId is not null;

    /// <summary>Whether this is another player's own city; only such fights move ratings.</summary>
    public bool isPvP() => !isWuvoArena() && !isMission() && !isAbandonedBase() && !isFakeCity();

    public int getHallLevel() =>
        buildings.Find(building => building.type == BType.HALL)?.level ?? throw BadException.die("No hall in combat");
}
