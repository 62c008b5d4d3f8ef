namespace Tarv.Shared.Combats.Data;

/// <summary>The attacking player and the army brought to a combat.</summary>
[GameSerializable]
public sealed partial class CombatDataAttacker : FExternalizable
{
    public UUID userId = null!;
    public string nickname = null!;
    public ClanInfo? clanInfo;
    public Bank bank = null!;
    public Bank bankCapacity = null!;
    public LinkedHashMap<TrooperType, int> troops = new();
    public LinkedHashMap<ScrollType, int> scrolls = new();
    public LinkedHashMap<HeroType, CombatDataAttackerHeroInfo> heroes = new();
    public LinkedHashMap<TrooperType, CombatDataUnitInfo> trooperInfo = new();
    public LinkedHashMap<ScrollType, CombatDataScrollInfo> scrollInfo = new();
    public List<CombatDataClanUnitInfo> clanUnits = [];

    /// <summary>How near a defending unit must be to draw attackers.</summary>
    public int generalAggressiveRange;

    /// <summary>The same for a defending unit that is attacking.</summary>
    public int specialAggressiveRange;

    /// <summary>Absent, together with the progress, when the fight tracks no achievements. A new attacker has both,
    /// empty, as it has every other collection.</summary>
    public List<AchievementDecl>? achievementDecls = [];
    public LinkedHashMap<string, int>? achievementsProgress = new();
    public int troopsCapacity;
    public int combatRating;
    public int league;
    public int hallLevel;

    public CombatDataAttacker() { }

    public CombatDataUnitInfo getTrooperInfo(TrooperType type) =>
        trooperInfo.GetOrNull(type) ?? throw BadException.die("no trooper info: " + type);

    public CombatDataScrollInfo getScrollInfo(ScrollType type) =>
        scrollInfo.GetOrNull(type) ?? throw BadException.die("no scroll info: " + type);

    public CombatDataAttackerHeroInfo getHeroInfo(HeroType type) =>
        heroes.GetOrNull(type) ?? throw BadException.die("no hero info: " + type);
}
