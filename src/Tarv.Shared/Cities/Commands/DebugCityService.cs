namespace Tarv.Shared.Cities.Commands;

/// <summary>The developer panel's commands, which put a city into a wanted state at once.</summary>
[ProxyStub]
public interface DebugCityService : SharedService
{
    void finishBuilding(int buildingId);

    void finishAll();

    /// <summary>Fills titan and helium to capacity, or far beyond it when they are full already.</summary>
    void fillBank();

    void setBank(int titan, int helium, int antimatter, int fragment);

    void setClanCitadelBank(int titan, int helium);

    void setProduction(LinkedHashMap<ProductionType, int> production);

    void addClanTrooper(TrooperType type, int level);

    void giveArtifacts(Artifact artifact, int count);

    void giveConsumable(Consumable consumable, int count);

    /// <summary>Sets the time at which the shield ends.</summary>
    void setShield(long shield);

    void setHeroHp(HeroType heroType, int hp);

    /// <summary>Only ever raises the level.</summary>
    void setResearchLevel(ProductionType type, int level);

    void setHeroLevel(HeroType heroType, int level);

    void setCombatRating(int value);
}
