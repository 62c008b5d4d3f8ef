/*
 * Hands trooper, hero and scroll sprites to the asset registry as delegates, under "UI/Icon/"
 * paths. Register is the way in: troopers and the melee hero are portraits of their Level1 models,
 * while scrolls are a canister with a mark on it. AddScroll passes through AddProduct, which files
 * troopers and scrolls a second time for research.
 */
using static Tarv.Art.Kit.Palette;
using static Tarv.Art.Pictures.Motifs;

namespace Tarv.Art.Pictures;

/// <summary>The pictures of troopers, heroes and scrolls.</summary>
internal static class ArmyIcons
{
    private const float Size = 160;

    private static readonly string[] Walkers = ["fighter", "shooter", "giant", "looter", "exploder", "destroyer"];

    /// <summary>These are flat, and read better from above.</summary>
    private static readonly string[] Vehicles = ["bomber", "cruiser", "stormtrooper", "healer", "plasma_tank"];

    private static readonly Quaternion EyeLevel = Quaternion.Euler(18, 214, 0);
    private static readonly Quaternion FromAbove = Quaternion.Euler(32, 220, 0);

    public static void Register()
    {
        foreach (var trooper in Walkers)
            AddProduct("Trooper", trooper, () => Portrait.Of($"Units/{trooper}/Level1", EyeLevel));
        foreach (var trooper in Vehicles)
            AddProduct("Trooper", trooper, () => Portrait.Of($"Units/{trooper}/Level1", FromAbove));

        AddScroll("aoe_damage", Tints.Orange, () => Bolt);
        AddScroll("aoe_heal", Army, () => Cross);
        AddScroll("amplify_incoming_damage", Antimatter, () => Figure.Burst(8, 46, 24));

        Assets.Register("UI/Icon/Hero/melee", () => Portrait.Of("Heroes/melee/Level1", EyeLevel));
        // Goes round AddProduct, so no research entry is filed for it.
        PictureLibrary.Add(
            "UI/Icon/Trooper/hidden",
            () => Bust(Tints.Slate).Muted(Tints.Slate) + Query.Scale(0.6f).Solid(Hull),
            Size
        );
    }

    private static void AddScroll(string name, Color color, Func<Figure> mark) =>
        AddProduct("Scroll", name, () => Canister(color, mark()).ToSprite(Size));

    private static void AddProduct(string folder, string name, Func<Sprite> make)
    {
        var path = $"UI/Icon/{folder}/{name}";
        Assets.Register(path, make);
        // Loads the picture by its first path instead of making it again. The folder is left out
        // here, so a trooper and a scroll must not share a name.
        Assets.Register($"UI/Icon/Research/{name}", () => Assets.Load<Sprite>(path));
    }
}
