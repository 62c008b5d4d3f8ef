/*
 * Tracks how far production types have been researched and starts the step to the next level.
 * startResearch takes the price from the bank and passes the duration to the Research object; the
 * level itself rises only when researchCompleted is called.
 */
namespace Tarv.Shared.Cities;

public sealed partial class City
{
    public CityBuilding? getLaboratory() => laboratory;

    public Research getResearch() => research;

    public ProductionType? getCurrentResearch() => research.getCurrentResearch();

    /// <summary>
    /// A type without an entry counts as level 1, so its first research leads to level 2.
    /// </summary>
    public int getResearchLevel(ProductionType type) => researchLevels.GetOrDefault(type, 1);

    public void setResearchLevel(ProductionType type, int level) => researchLevels[type] = level;

    /// <summary>The research that leads to the type's next level; null at the last one.</summary>
    public ResearchConfig? getResearchConfig(ProductionType type) =>
        SharedConfig.i().getResearch(type, getResearchLevel(type) + 1);

    public void researchCompleted(ProductionType type) => setResearchLevel(type, getResearchLevel(type) + 1);

    public void startResearch(ProductionType type)
    {
        var config = getResearchConfig(type) ?? throw BadException.die($"No next level for {type}");
        // Paid before the research starts: pay throws when the bank is short, and by then nothing
        // has begun.
        pay(config.price, "research");
        research.startResearch(this, type, config.time);
        getEnvironment().emitDadEvent(events => reportResearchStart(events, type, config.price));
    }

    private void reportResearchStart(SharedTarvEvents events, ProductionType type, ResourceAmount price)
    {
        Action<UUID, string, int, int, string> report =
            type is TrooperType ? events.unitsUpgradeStart : events.nanorobotUpgradeStart;
        report(userId, $"{type}", getResearchLevel(type) + 1, price.amount, price.resource.name());
    }
}
