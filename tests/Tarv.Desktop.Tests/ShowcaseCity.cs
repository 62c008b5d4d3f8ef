/*
 * Spawns an asteroid and stands building models on a square grid, without any game state behind
 * them. Build places the hall and the laboratory by their centres, then repeats the plan's quarter
 * four times, turned about the middle, and closes with two square rings of wall. Everything but
 * the asteroid goes through Spawn, which sets models down at height 0.
 */
using Tarv.Art.World;

namespace Tarv.Desktop.Tests;

/// <summary>A late-game city, put together from the models alone.</summary>
internal static class ShowcaseCity
{
    /// <summary>
    /// Cells along one edge of the grid; its middle, (24, 24), is the point that everything is
    /// turned about.
    /// </summary>
    private const int Side = 48;

    /// <summary>The cells of one quarter of the city, each with the four models that stand there as it is turned round.</summary>
    private static readonly (int X, int Z, int Size, string Models)[] Plan =
    [
        (19, 19, 3, "proton_emitter/8 plasma_gun/8 proton_emitter/6 plasma_gun/7"),
        (23, 19, 3, "titan_storage/11 helium_storage/11 titan_storage/9 helium_storage/9"),
        (14, 14, 3, "laser_turret/13 laser_turret/11 laser_turret/9 laser_turret/12"),
        (18, 14, 3, "rocket_launcher/8 rocket_launcher/6 rocket_launcher/5 rocket_launcher/7"),
        (22, 14, 3, "helium_storage/7 clan_citadel/5 shield_generator/2 titan_storage/7"),
        (27, 14, 3, "gauss_cannon/13 gauss_cannon/10 gauss_cannon/8 gauss_cannon/11"),
        (25, 15, 2, "tesla_tower/8 tesla_tower/6 tesla_tower/5 tesla_tower/7"),
        (9, 9, 3, "gauss_cannon/6 plasma_gun/4 laser_turret/6 gauss_cannon/4"),
        (13, 9, 3, "titan_mine/12 titan_mine/10 titan_mine/8 titan_mine/6"),
        (17, 9, 3, "helium_mine/12 helium_mine/10 helium_mine/8 helium_mine/6"),
        (22, 7, 5, "army_camp/8 army_camp/7 army_camp/6 army_camp/5"),
        (27, 9, 3, "barracks/10 barracks/8 barracks/6 scroll_factory/5"),
        (31, 9, 3, "hero_outpost_melee/2 titan_mine/4 helium_mine/4 barracks/4"),
        (35, 11, 2, "force_field_trap/2 magnet_trap/2 x_ray_trap/2 force_field_trap/1"),
        (12, 12, 1, "bomb_trap/3 missile_pit_trap/2 annihilator_trap/3 bomb_trap/2"),
        (31, 5, 2, "builder_house/1 builder_house/1 builder_house/1 builder_house/1"),
        (4, 4, 3, "junk_crater6 junk_volcano4 junk_volcano3 junk_geyser2"),
        (14, 3, 3, "junk_meteor2 junk_crater4 junk_crater5 junk_crater5"),
        (38, 6, 2, "junk_volcano1 junk_crater3 junk_geyser1 junk_meteor1"),
    ];

    public static void Build()
    {
        Assets.Spawn(Asteroid.Path);
        Stand("hall/10", new Vector2(24), size: 4);
        Stand("laboratory/8", new Vector2(19, 4), size: 4);
        // X and Z are a plot's lowest corner, so half its size is added to reach the centre before
        // turning. A model's place in the string is its number of quarter turns.
        foreach (var (x, z, size, models) in Plan)
        foreach (var (quarter, model) in models.Split(' ').Index())
            Stand(model, Turned(new Vector2(x, z) + new Vector2(size / 2f), quarter), size);
        BuildWalls(from: 18, level: 11);
        BuildWalls(from: 13, level: 7);
    }

    /// <summary>
    /// One quarter turn takes (x, y) to (48 - y, x), applied once per quarter. The centre (20.5,
    /// 20.5) goes to (27.5, 20.5), then (27.5, 27.5), then (20.5, 27.5).
    /// </summary>
    private static Vector2 Turned(Vector2 point, int quarters) =>
        quarters == 0 ? point : Turned(new Vector2(Side - point.Y, point.X), quarters - 1);

    private static void Stand(string model, Vector2 center, int size)
    {
        // Junk names carry no level and so no slash: "hall/10" becomes "hall/Level10", while
        // "junk_crater6" is looked up under Junks. Junk and traps get no platform.
        var isJunk = !model.Contains('/');
        var building = Spawn(isJunk ? $"Junks/{model}" : model.Replace("/", "/Level"), center);
        if (!isJunk && !model.Contains("_trap"))
            Spawn($"Platform{size}", center);
        // The yaw follows the bearing from the middle: 180 degrees for a building on the +X side,
        // 90 on +Z and 0 on -X. Models without a turret are left as they are.
        building
            .Find("Turret")
            ?.Transform.Rotate(0, 180 - MathF.Atan2(center.Y - 24, center.X - 24) * Maths.RadToDeg, 0);
    }

    private static void BuildWalls(int from, int level)
    {
        var to = Side - 1 - from;
        var span = Enumerable.Range(from, to - from + 1).ToList();
        // The set drops the corners, which two sides share: from 18 the ring runs to 29, and 4 *
        // 12 - 4 = 44 walls remain.
        var cells = span.SelectMany(i => new[] { (i, from), (i, to), (from, i), (to, i) }).ToHashSet();
        foreach (var (x, z) in cells)
        {
            var wall = Spawn($"wall/Level{level}", new Vector2(x + 0.5f, z + 0.5f));
            // A wall only reaches up and right, so each joint between two neighbours is drawn
            // once, by the lower or left one.
            wall.Find("side_up")!.SetActive(cells.Contains((x, z + 1)));
            wall.Find("side_right")!.SetActive(cells.Contains((x + 1, z)));
        }
    }

    private static SceneObject Spawn(string model, Vector2 center)
    {
        var spawned = Assets.Spawn($"Buildings/{model}");
        spawned.Transform.Position = new Vector3(center.X, 0, center.Y);
        return spawned;
    }
}
