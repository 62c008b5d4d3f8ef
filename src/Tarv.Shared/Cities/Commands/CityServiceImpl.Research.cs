/*
 * Starts a research in the laboratory, or finishes the current one for antimatter. startResearch
 * goes through its checks before city.startResearch makes the change, and finishCurrentResearchNow
 * prices the time left. The two assert helpers also guard the research consumables.
 */
namespace Tarv.Shared.Cities.Commands;

public sealed partial class CityServiceImpl
{
    public void startResearch(int labId, ProductionType productionType)
    {
        var lab = getBuilding(labId);
        if (lab.getType() != BType.LABORATORY)
            throw AssertException.die("Building with id {0} is a : {1}", labId, lab.getType());
        assertLaboratoryNotUpgrading();
        if (city.getCurrentResearch() != null)
            throw AssertException.die("LABORATORY is busy");
        if (!city.hasProductionBuilding(productionType))
            throw AssertException.die("No production building");
        // The configuration is that of the next level; null means there is none left to research.
        var config =
            city.getResearchConfig(productionType) ?? throw AssertException.die($"No next level for {productionType}");
        city.assertCanPay(config.price);
        // A laboratory exactly at the minimum passes: if 3 is required, level 3 will do and level
        // 2 is refused.
        if (lab.getLevel() < config.minLabLevel)
            throw AssertException.die(
                "Cannot research {0} - lab level {1} required",
                productionType,
                config.minLabLevel
            );

        city.startResearch(productionType);
    }

    public void finishCurrentResearchNow()
    {
        if (city.getLaboratory() == null)
            throw AssertException.die("Cannot finishCurrentResearchNow not found laboratory");
        assertResearching();

        // Read before finishNow, while there is still time left to price; the amount is then
        // handed on to it.
        var price = priceOfTime(city.getResearch().getLeftTime());
        charge(price, "finish research");
        city.getResearch().finishNow(city, price.amount);
    }

    private ProductionType assertResearching() =>
        city.getCurrentResearch() ?? throw AssertException.die("Nothing is being researched");

    private void assertLaboratoryNotUpgrading()
    {
        if (city.getResearch().isPaused())
            throw AssertException.die("LABORATORY is upgrading");
    }
}
