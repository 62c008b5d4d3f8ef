/*
 * Shows three shelves of unit tiles, for troops, scrolls and heroes. Layout makes the shelves
 * empty and keeps their containers, then Init walks the maps of a city profile and adds one tile
 * for each entry. A unit counts as being at its last level when the shared config has nothing for
 * the level after it.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Profile;

/// <summary>The level of each of a player's troopers, scrolls and heroes.</summary>
public sealed class ProfileArmyPanel : Component
{
    private SceneObject army;
    private SceneObject scrolls;
    private SceneObject heroes;

    /// <summary>
    /// Adds tiles and clears none, so a second call on the same panel would show each unit twice.
    /// </summary>
    public ProfileArmyPanel Init(CityProfile cityProfile)
    {
        AddResearched(army, cityProfile.troops);
        AddResearched(scrolls, cityProfile.scrolls);
        // A hero at level 3 is at the last level when the config returns null for level 4.
        foreach ((HeroType type, int level) in cityProfile.heroes)
            Add(heroes, UIAssets.GetUnitIcon(type), level, SharedConfig.i().getHero(type).getLevel(level + 1) is null);
        return this;
    }

    private static void AddResearched(SceneObject container, LinkedHashMap<ProductionType, int> levels)
    {
        // Level 0 is a unit that cannot be ordered yet. Nobody researches level 1, but that makes 0 no last level.
        foreach ((ProductionType type, int level) in levels)
            Add(
                container,
                UIAssets.GetProductionIcon(type),
                level,
                level > 0 && SharedConfig.i().getResearch(type, level + 1) is null
            );
    }

    /// <summary>
    /// Spawns the tile, hangs it in the container and then fills it, so tiles stand in the order of
    /// the map they come from.
    /// </summary>
    private static void Add(SceneObject container, AssetTemplate icon, int level, bool maxLevel)
    {
        var item = UIAssets.profileArmyItemRenderer.Spawn<ProfileArmyItemRenderer>();
        container.AddChild(item.SceneObject);
        item.UpdateItem(icon.Sprite(), level, maxLevel);
    }

    /// <summary>
    /// Makes a named row, and gives out the empty inner row that Add fills later.
    /// </summary>
    private static Widget Shelf(string key, out SceneObject container) =>
        Row(Body(key).Bold().Inked(Ink.Link).OneLine().Wide(128), Row(out container).Spaced(Gap.Small));

    [Asset("UI/City/Profile/User/ProfileArmyPanel")]
    private Widget Layout() =>
        Card(
            Shelf("ProfileWindow.troops", out army),
            Row(Shelf("ProfileWindow.scrolls", out scrolls), Shelf("ProfileWindow.heroes", out heroes)).Spaced(120)
        );
}
