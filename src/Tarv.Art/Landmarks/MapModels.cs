/*
 * Registers the map's models under their asset names, each with a function that builds it. A tower
 * goes in three times, as landmark, token and hologram. The obelisk, mines, base and pickups are
 * made here as a body and a moving head, which Assemble scales, animates and frames, so their
 * sizes are in model units and each head is shaped about its own origin.
 */
using static Tarv.Art.Kit.BuildingKit;
using static Tarv.Art.Kit.Palette;
using static Tarv.Art.Landmarks.LandmarkRig;
using static Tarv.Art.Pictures.Tints;

namespace Tarv.Art.Landmarks;

/// <summary>What stands on the map of the player's surroundings, in metres.</summary>
internal static class MapModels
{
    public static void Register()
    {
        // Token numbers do not follow tower numbers: this design is Wuvo/Tower01/Tower01 on the
        // map, but Wuvo/Move/tower05 and tower_hologram05 as a token.
        AddTower("Tower01", tokenSuffix: "05", Tower.Resources);
        AddTower("Tower02", tokenSuffix: "04", Tower.Reactor);
        AddTower("Tower03", tokenSuffix: "02", Tower.Academy);
        AddTower("Tower04", tokenSuffix: "", Tower.Crane);
        AddTower("Tower05", tokenSuffix: "03", Tower.Garrison);
        Assets.RegisterModel("Wuvo/EternityPillar/EternityPillar", Obelisk);
        Assets.RegisterModel("Wuvo/TitaniumMine/TitaniumMine", TitanMine);
        Assets.RegisterModel("Wuvo/HeliumMine/HeliumMine", HeliumMine);
        Assets.RegisterModel("Wuvo/AbandonedBase/AbandonedBase", AbandonedBase);
        Assets.RegisterModel("Wuvo/Res/Titan", () => Pickup(Titan, Ingots()));
        Assets.RegisterModel("Wuvo/Res/Helium", () => Pickup(Helium, Drop()));
        // This model skips Assemble, so its sizes are metres as they stand. The ring reaches 0.3
        // below its own centre, and the lift of 0.3 sets it on the ground.
        Assets.RegisterModel(
            "Wuvo/Move/segment_map",
            () => Group(Ring(3, 0.6f), Disc(1.4f)).Up(0.3f).Glow(Helium).ToPart("Point")
        );
        Assets.RegisterModel("Wuvo/Avatar", Avatar.Build);
        MissionAsteroids.Register();
    }

    /// <summary>
    /// The design is run anew inside each of the three builders, so they share no Tower.
    /// </summary>
    private static void AddTower(string name, string tokenSuffix, Func<Tower> design)
    {
        Assets.RegisterModel($"Wuvo/{name}/{name}", () => design().OnMap());
        Assets.RegisterModel($"Wuvo/Move/tower{tokenSuffix}", () => design().AsToken());
        Assets.RegisterModel(
            $"Wuvo/Move/tower_hologram{tokenSuffix}",
            () => design().AsToken(Material.Hologram(Helium))
        );
    }

    private static SceneObject Obelisk()
    {
        var rune = Block(0.16f, 0.2f, 0.06f).Row(5, y: 0.38f).Turn(x: -2.6f).At(0, 1.7f, 0.35f);
        var body = Group(
            Box(2.1f, 0.25f, 2.1f).Paint(Stone),
            Box(1.5f, 0.3f, 1.5f).Up(0.25f).Paint(Plateau),
            Block(0.92f, 2.5f, 0.92f, taper: 0.6f).Up(0.5f).Paint(Violet),
            rune.At(0, 0, 0.02f).Around(4).Glow(Mint),
            Block(0.7f, 0.14f, 0.7f).Up(2.95f).Paint(Gold),
            Block(0.26f, 0.8f, 0.26f, taper: 0.3f).At(0.85f, 0.25f, 0.85f).Around(4).Paint(Gold)
        );
        var capstone = Group(
            Lathe(4, (0, -0.4f), (0.48f, 0), (0, 0.75f)).Glow(Mint, 0.6f),
            Lamp(Gold, 0.14f).At(0.8f, 0, 0).Around(4)
        );
        // The capstone reaches 0.4 below its origin, so its tip hangs at 3.2 and, at the bottom of
        // the 0.08 bob, at 3.12, still clear of the gold cap's top at 3.09.
        return Assemble(body, capstone, 3.6f, Hovering, Haze(Mint, 2.4f, Vector3.Up * 3.7f));
    }

    private static SceneObject TitanMine()
    {
        var ore = Group(
            Crystal(0.24f, 0.9f),
            Crystal(0.17f, 0.6f).Turn(z: 35),
            Crystal(0.17f, 0.65f).Turn(x: 35, y: 40)
        );
        var body = Group(
            Boulder(1.3f, 0.4f, seed: 3, sides: 8).Paint(Stone),
            ore.At(0, 0.2f, -0.95f).Around(3).Glow(Titan, 0.4f),
            Pipe(0.13f, new(0, 0.1f, 1.1f), new(0, 1.4f, 0.85f), new(0, 2.1f, 0.3f)).Around(3).Paint(Hull),
            Drum(0.55f, 0.5f, 8).Up(1.9f).Paint(Titan),
            Dome(0.35f, 8).Up(2.4f).Paint(Hull)
        );
        var drill = Group(
            Cone(0, 0.42f, 0.85f, 6).Paint(Steel),
            Ring(0.36f, 0.14f, 6).Up(0.7f).Paint(Titan),
            Cylinder(0.14f, 1.6f, 6).Up(0.2f).Paint(Iron)
        );
        // At 0.55 the drill's tip clears the rock, whose top lies at about 0.37, and the 0.3
        // stroke of Pumping drives it down to 0.25, into the stone. The rod's top sinks from 2.35
        // to 2.05 meanwhile and stays inside the drum, which spans 1.9 to 2.4.
        return Assemble(body, drill, 0.55f, Pumping, Beacon(Titan, Vector3.Up * 2.8f));
    }

    private static SceneObject HeliumMine()
    {
        var body = Group(
            Boulder(1.3f, 0.4f, seed: 8, sides: 8).Paint(Stone),
            Cone(0.7f, 0.4f, 0.9f, 8).Up(0.2f).Paint(Hull),
            Ball(0.72f, 12).Up(1.65f).Glow(Helium, 0.45f),
            Drum(0.3f, 0.25f, 8).Up(2.3f).Paint(Hull),
            Pipe(0.11f, new(0, 0.2f, 1), new(0, 0.9f, 1), new(0, 1.3f, 0.55f)).Around(3).Paint(Steel),
            Drum(0.26f, 0.5f, 8).At(0, 0.15f, 1).Around(3).Paint(Science)
        );
        // The ring's inner radius of 0.75 just clears the ball's 0.72. The stroke takes it from
        // 1.8 down to 1.5, evenly about the ball's middle at 1.65.
        var collar = Group(
            Ring(0.82f, 0.14f).Paint(Hull),
            Block(0.2f, 0.34f, 0.2f).At(0, -0.17f, 0.88f).Around(4).Paint(Science)
        );
        return Assemble(body, collar, 1.8f, Pumping, Beacon(Helium, Vector3.Up * 2.65f));
    }

    private static SceneObject AbandonedBase()
    {
        var rust = Color.Hex(0xB5623A);
        // Each of the five panels is moved out to z = 1.4 before its turn about y, so that the
        // turn carries it round the ring in steps of 72 degrees. Their heights run 0.25, 0.42,
        // 0.59, 0.25, 0.42.
        var body = Group(
            Cone(1.7f, 1.55f, 0.2f, 7).Paint(Iron),
            Group(
                    Cylinder(0.95f, 0.45f).Paint(rust),
                    Dome(0.9f, 7).Up(0.45f).Paint(Steel),
                    Boulder(0.42f, 0.3f, seed: 2).Turn(x: -45).At(0, 0.9f, -0.5f).Paint(Soot)
                )
                .Turn(z: 7)
                .At(-0.3f, 0.12f, 0.1f),
            Box(0.9f, 0.6f, 0.7f).Turn(y: 25, z: -10).At(0.8f, 0.2f, -0.55f).Paint(rust),
            Each(
                    5,
                    i =>
                        Block(0.55f, 0.25f + 0.17f * (i % 3), 0.16f)
                            .Turn(z: 9 - 5 * i)
                            .At(0, 0.15f, 1.4f)
                            .Turn(y: 72 * i + 15)
                )
                .Paint(Steel),
            Strut(new(0.85f, 0.2f, 0.6f), new(1, 2, 0.65f), 0.14f).Paint(Steel),
            Profile(0.04f, (0.98f, 1.95f), (0.2f, 1.75f), (0.95f, 1.4f)).At(0, 0, 0.65f).Paint(Defence),
            Cylinder(0.08f, 0.6f, 6).Up(1.2f).Paint(Iron)
        );
        // The tilt is part of the shape, so the head still spins about the upright axis and the
        // dish sweeps round on its mast, whose top is at 1.2 + 0.6 = 1.8.
        var dish = Lathe(8, (0.05f, 0), (0.45f, 0.22f), (0.05f, 0.08f)).Turn(x: 55).Paint(Hull);
        return Assemble(body, dish, 1.8f, Hovering, Beacon(Defence, new(1, 2.1f, 0.65f)));
    }

    /// <summary>
    /// The goods come in without a colour and get it here, the same as the ring and the haze.
    /// </summary>
    private static SceneObject Pickup(Color color, Shape goods) =>
        Assemble(
            Ring(0.6f, 0.08f, 16).Up(0.04f).Glow(color),
            goods.Glow(color, 0.35f),
            0.7f,
            Hovering,
            Haze(color, 2, Vector3.Up * 0.8f)
        );

    private static Shape Ingots()
    {
        var ingot = Box(1, 0.32f, 0.46f, bevel: 0.04f, taper: 0.82f);
        return Group(ingot.Row(2, z: 0.5f), ingot.Turn(y: 70).Up(0.32f)).Up(-0.25f);
    }

    /// <summary>
    /// Zero radii at both ends close the skin to points, and twelve sides are enough for smooth
    /// shading, which begins at eight.
    /// </summary>
    private static Shape Drop() =>
        Lathe(12, (0, -0.42f), (0.3f, -0.33f), (0.46f, -0.08f), (0.42f, 0.18f), (0.18f, 0.52f), (0, 0.85f));
}
