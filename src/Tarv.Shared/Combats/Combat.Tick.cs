namespace Tarv.Shared.Combats;

// The fixed step.
public sealed partial class Combat
{
    /// <summary>Advances the battle by one step, which is always the record's tick length. Commands run between steps.</summary>
    public void tick(long dt)
    {
        now__ += dt;
        tickEntities(dt);
        buffs.tick();
        wakeUnitsNearDefenders();
        if (lootedResourcesInvalid)
            recomputeLoot();
        status.tick();
    }

    public int getAvailableLoot(Resource resource) => availableLoot.get(resource);

    /// <summary>Meaningful from the first tick on, which is when the available loot is first counted.</summary>
    public int getLooted(Resource resource) => initialLoot.get(resource) - availableLoot.get(resource);

    public void invalidateLooted() => lootedResourcesInvalid = true;

    // Backwards, so that whatever is added on the way waits for the next step.
    private void tickEntities(long dt)
    {
        for (var i = tickableEntities.Count - 1; i >= 0; i--)
        {
            var entity = tickableEntities[i];
            if (entities.ContainsKey(entity.getId()))
                entity.tick(dt);
            else
                tickableEntities.RemoveAt(i);
        }
    }

    private void recomputeLoot()
    {
        lootedResourcesInvalid = false;
        availableLoot.clear();
        for (var i = lootableBuildings.Count - 1; i >= 0; i--)
        {
            if ((CombatBuilding?)getEntity(lootableBuildings[i]) is not { } building)
            {
                lootableBuildings.RemoveAt(i);
                continue;
            }
            foreach (var resource in Resource.LOOTED_RESOURCES)
                availableLoot.add(resource, building.getInfo().getAvailableLoot(resource, building.getHp()));
        }
        achievements?.fireEvent(CombatAchievementEvent.LOOTED_CHANGED);
    }
}
