/*
 * Registers the models of the units and heroes by path, one for each level, then the hologram
 * material and the scrolls.
 */
namespace Tarv.Art.Units;

/// <summary>Everything that walks, drives or flies.</summary>
internal static class UnitModels
{
    public static void Register()
    {
        Levels("Units/fighter", 5, Infantry.Fighter);
        Levels("Units/shooter", 5, Infantry.Shooter);
        Levels("Units/builder", 1, _ => Infantry.Builder());
        Levels("Units/giant", 5, Robots.Giant);
        Levels("Units/looter", 5, Robots.Looter);
        Levels("Units/exploder", 4, Robots.Exploder);
        Levels("Units/bomber", 4, Aircraft.Bomber);
        Levels("Units/stormtrooper", 4, Aircraft.Stormtrooper);
        Levels("Units/healer", 3, Aircraft.Healer);
        Levels("Units/cruiser", 5, Aircraft.Cruiser);
        Levels("Units/destroyer", 5, Armour.Destroyer);
        Levels("Units/plasma_tank", 2, Armour.PlasmaTank);
        Levels("Heroes/melee", 3, Champion.Build);

        Assets.Register("Units/hologram", () => Material.Hologram(Palette.Helium));
        ScrollModels.Register();
    }

    /// <summary>
    /// Levels count from 1, so 5 gives Level1 to Level5. The builder gets the level together with
    /// the highest one. The loop variable is new in each pass, so each stored function keeps its
    /// own level.
    /// </summary>
    private static void Levels(string folder, int levels, Func<Grade, SceneObject> build)
    {
        foreach (var level in Enumerable.Range(1, levels))
            Assets.RegisterModel($"{folder}/Level{level}", () => build(new Grade(level, levels)));
    }
}
