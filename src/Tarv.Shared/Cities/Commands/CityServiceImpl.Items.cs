/*
 * Moves artifacts between the inventory and their holders, and spends consumables to shorten
 * building or research. The four inject commands find their target and check the slot for its
 * kind, then meet in injectArtifact, which makes the exchange and reports it. The consumable
 * commands check the item and the work it is for, take one item away and then advance that work by
 * its bonus. Checks stand before the first removal, because nothing here rolls a change back.
 */
namespace Tarv.Shared.Cities.Commands;

// Artifacts and consumables.
public sealed partial class CityServiceImpl
{
    public void injectArtifactIntoBuilding(int buildingId, ArtifactSlot slot, Artifact? artifact)
    {
        var building = getBuilding(buildingId);
        // Being a building slot is not enough: this building's configuration must list the slot
        // too.
        assertSlot(slot, slot.isBuilding() && building.getBuildingConfig().artifactSlots.Contains(slot));
        injectArtifact(building.getArtifactHolder(), slot, artifact, "building", buildingId);
        city.onBuildingsChanged();
    }

    public void injectArtifactIntoTrooper(TrooperType type, ArtifactSlot slot, Artifact? artifact)
    {
        assertSlot(slot, slot.isTrooper());
        injectArtifact(artifactsOf(type), slot, artifact, "trooper", targetId: null);
    }

    public void injectArtifactIntoScroll(ScrollType type, ArtifactSlot slot, Artifact? artifact)
    {
        assertSlot(slot, slot.isScroll());
        injectArtifact(artifactsOf(type), slot, artifact, "scroll", targetId: null);
    }

    public void injectArtifactIntoHero(HeroType heroType, ArtifactSlot slot, Artifact? artifact)
    {
        var hero = city.getHero(heroType) ?? throw AssertException.die($"No hero: {heroType}");
        assertSlot(slot, slot.isHero());
        injectArtifact(hero.getArtifactHolder(), slot, artifact, "hero", targetId: null);
        // Must follow the exchange, so that the recalculation sees the holder's new content.
        hero.recalculateHp(currentToMax: false);
    }

    public void assembleArtifact(Artifact artifact)
    {
        // Levels count from 0, so with 5 price levels 0 to 4 pass and 5 is refused.
        var levelCount = SharedConfig.i().getArtifactPriceLevels(artifact.getBonus()).Count;
        if (!M.isInRange(0, levelCount - 1, artifact.getLevel()))
            throw AssertException.die("invalid artifact level");
        city.assertAssembleArtifact(artifact);
        city.assembleArtifact(artifact);
    }

    public void disassembleArtifact(Artifact artifact, int count)
    {
        city.assertDisassembleArtifact(artifact, count);
        city.disassembleArtifact(artifact, count);
    }

    public void useConsumableForBuilding(Consumable consumable, int buildingId)
    {
        assertHasConsumable(consumable, ConsumableType.BUILD_TIME);
        var house = city.getBuilderHouseUpgrading(buildingId) ?? throw AssertException.die("invalid buildingId");
        // Read before the consumable is spent, so that a level the configuration lacks costs nothing.
        var savedMs = consumable.getBonusValue();

        city.getConsumablesInventory().remove(consumable);
        house.play(city, savedMs);
        report(events => events.useConsumable(city.getUserId(), consumable, buildingId));
    }

    public void useConsumableForResearch(Consumable consumable)
    {
        assertHasConsumable(consumable, ConsumableType.RESEARCH_TIME);
        // Kept from before play, so that the report can name the research the item was spent on
        // even if play completes it.
        var subject = assertResearching();
        // A paused research would swallow the consumable without moving.
        assertLaboratoryNotUpgrading();
        var savedMs = consumable.getBonusValue();

        city.getConsumablesInventory().remove(consumable);
        city.getResearch().play(city, savedMs);
        report(events => events.useConsumable(city.getUserId(), consumable, subject));
    }

    private static void assertSlot(ArtifactSlot slot, bool offered)
    {
        if (!offered)
            throw AssertException.die($"Wrong slot: {slot}");
    }

    /// <summary>
    /// A missing holder raises BadException, not the AssertException used for refused requests.
    /// </summary>
    private ArtifactsHolder artifactsOf(ProductionType type) =>
        city.getProductionArtifacts(type) ?? throw BadException.die("No artifact holder for {}", type);

    /// <summary>
    /// Swaps the slot's content. If the slot holds A and the inventory has two of B, injecting B
    /// leaves one B there and adds A. A null artifact skips the checks and only takes out what was
    /// in the slot; if that was empty too, the inventory stays the same, but the event is still
    /// reported.
    /// </summary>
    private void injectArtifact(
        ArtifactsHolder holder,
        ArtifactSlot slot,
        Artifact? artifact,
        string targetType,
        object? targetId
    )
    {
        var inventory = city.getArtifactsInventory();
        if (artifact != null)
        {
            if (artifact.getSlot() != slot)
                throw AssertException.die($"Wrong slot {slot}");
            if (inventory.getCount(artifact) <= 0)
                throw AssertException.die($"No artifact: {artifact}");
            inventory.remove(artifact);
        }

        var evicted = holder.put(slot, artifact);
        if (evicted != null)
            inventory.add(evicted);
        report(events => events.injectArtifact(city.getUserId(), artifact, evicted, targetType, targetId));
    }

    /// <summary>
    /// The type is checked as well as the stock, so that an owned item meant for building time
    /// cannot be spent on research, or the reverse.
    /// </summary>
    private void assertHasConsumable(Consumable consumable, ConsumableType type)
    {
        if (consumable.getType() != type)
            throw AssertException.die("invalid consumable type");
        if (city.getConsumablesInventory().getCount(consumable) <= 0)
            throw AssertException.die("invalid consumable");
    }
}
