/*
 * Generates the rocks, craters, crystals, markings and moonlets around the building land. The
 * constructor does the random work: it joins what stands still into one mesh and the moonlets into
 * another, and collects halos along the way. Build only reads these results and wraps them in new
 * scene objects, so the layout stays the same for one instance. All random choices come from one
 * seeded sequence, so adding or removing a draw changes whatever is drawn after it.
 */
using Tarv.Client.Ui.Models;

namespace Tarv.Art.World;

/// <summary>What stands on the rough ground, drifts beside the asteroid, and marks out the building land.</summary>
internal sealed class Scenery
{
    private const int Seed = 12;

    /// <summary>The camera looks along this bearing, give or take 45 degrees, so tall things there hide nothing.</summary>
    private const float FarBearing = 45;

    private static readonly Color[] CrystalColors = [Palette.Helium, Palette.Antimatter, Color.Hex(0x62F0D0)];

    private readonly Random random = new(Seed);
    private readonly Shape[] boulders =
    [
        .. Enumerable.Range(0, 6).Select(seed => Boulder(1, 1, seed, sides: 5 + seed % 2)),
    ];
    /// <summary>
    /// Filled as a side effect of CrystalBeds and Markings, so both must have run before Build
    /// reads it.
    /// </summary>
    private readonly List<(Color Color, float Diameter, Vector3 At)> halos = [];
    private readonly Mesh standing;
    private readonly Mesh drifting;

    public Scenery()
    {
        // Markings are modelled about the origin and moved to the centre here. Their halos are not
        // part of the shape and add the centre themselves.
        standing = Group(Outcrops(), Craters(), CrystalBeds(), Markings().At(Asteroid.Center)).ToMesh();
        drifting = Moonlets().ToMesh();
    }

    public SceneObject Build()
    {
        var scenery = new SceneObject("Scenery");
        scenery.AddMesh(standing, Asteroid.Rock);
        foreach (var (color, diameter, at) in halos)
            scenery.AddHalo(color, diameter, at);

        // The moonlets are modelled round the origin and placed at the asteroid's centre, so
        // turning this object carries them round the asteroid.
        var moonlets = new SceneObject("Moonlets") { Transform = { LocalPosition = Asteroid.Center } };
        moonlets.AddMesh(drifting, Asteroid.Rock).CastsShadows = false;
        return scenery.WithChildren(
            moonlets
                .With(new yAxisRotation { speed = Vector3.Up * 0.4f })
                .With(
                    new ObjectSway
                    {
                        angle = 90,
                        speed = 0.12f,
                        amplitude = 0.5f,
                    }
                )
        );
    }

    private Shape Outcrops()
    {
        // Outcrops stand 9 degrees apart and stray by at most 3 either way, so they keep their
        // order and at least 3 degrees between them.
        return Group(Each(40, i => Outcrop(360f * i / 40 + random.Between(-3, 3))), Each(45, _ => Stone()));

        Shape Outcrop(float bearing)
        {
            // True for bearings from -40 to 130. There a crag can be up to 2.3 * 2.7 = 6.2 high,
            // elsewhere only 1.6 * 1.3, about 2.1.
            var isFar = MathF.Abs(Maths.DeltaAngle(bearing, FarBearing)) < 85;
            var width = random.Between(0.9f, isFar ? 2.3f : 1.6f);
            var height = width * (isFar ? random.Between(1.3f, 2.7f) : random.Between(0.9f, 1.3f));
            var crag = Group(
                Pick().Scale(width, height, width).Paint(Color.Lerp(Rocks.Mid, Rocks.Pale, random.Between(0, 0.8f))),
                Pick().Scale(width * 0.65f, height * 0.6f, width * 0.65f).At(width * 0.9f, 0, 0).Paint(Rocks.Mid),
                Pick().Scale(width * 0.45f).At(-width * 0.5f, 0.2f, width * 0.9f).Paint(Rocks.Mid)
            );
            return Settle(crag.Up(-0.35f), bearing, random.Between(0.68f, 0.9f));
        }

        Shape Stone() =>
            Settle(
                Pick().Scale(random.Between(0.2f, 0.55f)).Up(-0.08f).Paint(Rocks.Pale * random.Between(0.75f, 1)),
                random.Between(0, 360),
                random.Between(0.06f, 0.6f)
            );

        Shape Pick() => boulders[random.Next(boulders.Length)];
    }

    private Shape Craters()
    {
        // The skirt shares the crater's seed and nine sides, so it meets the crater's foot exactly
        // at radius 1. It slopes down from there to close the gap that raising the crater over
        // uneven ground would leave.
        var crater = Group(
            Rocks.Crater(1, 0.26f, Seed),
            Rocks.Ragged(Seed, 9, (1.6f, -0.6f), (1, 0)).Paint(Rocks.Mid * 0.85f)
        );
        // Halfway between the beds of crystal.
        float[] bearings = [9, 81, 117, 171, 207, 261, 297, 333];
        return Each(
            bearings.Length,
            i => Settle(crater.Scale(random.Between(1.3f, 2.1f)).Up(0.2f), bearings[i], 0.42f)
        );
    }

    private Shape CrystalBeds()
    {
        // Twenty beds stand 18 degrees apart. The crater bearings are odd multiples of 9 and so
        // depend on this count.
        const int Beds = 20;
        var clusters = Array.ConvertAll(CrystalColors, color => Rocks.Crystals(color, 1));
        return Each(Beds, Bed);

        Shape Bed(int i)
        {
            var at = Crust.PointAt(360f * i / Beds + random.Between(-3, 3), random.Between(0.25f, 0.6f));
            var (height, kind) = (random.Between(1.2f, 3.2f), i % CrystalColors.Length);
            // The halo scales with the crystal: a height of 2 gives a diameter of 4, centred 0.8
            // above the ground point.
            halos.Add((CrystalColors[kind].WithAlpha(0.3f), height * 2, at + Vector3.Up * height * 0.4f));
            return Group(clusters[kind], boulders[kind].Scale(0.42f, 0.26f, 0.42f).Up(-0.1f).Paint(Rocks.Mid))
                .Scale(height)
                .Turn(y: random.Between(0, 360))
                .At(at);
        }
    }

    /// <summary>A kerb with guide lights round the building land, and a beacon off each corner of the plateau.</summary>
    private Shape Markings()
    {
        // Half the width of the buildable square plus 0.12, so a strip 0.16 wide clears the
        // outermost cells by 0.04.
        const float Kerb = Asteroid.Side / 2f - Plateau.Border + 0.12f;
        const float Corner = Asteroid.Side / 2f + 0.4f;
        const float BeaconHeight = 1.75f;
        // Lists the corners by hand, since Around copies only shapes. Corner and BeaconHeight are
        // shared with the beacon below to keep each halo on its lamp.
        foreach (var (x, z) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
            halos.Add(
                (
                    Palette.Helium.WithAlpha(0.7f),
                    1.8f,
                    Asteroid.Center + new Vector3(x * Corner, BeaconHeight, z * Corner)
                )
            );

        var beacon = Group(
            Box(0.9f, 0.6f, 0.9f, taper: 0.8f).Up(-0.3f).Paint(Palette.Iron),
            Cone(0.22f, 0.12f, 1.3f, 6).Up(0.3f).Paint(Palette.Hull),
            Lamp(Palette.Glass, 0.22f).Up(BeaconHeight)
        );
        // The lights lie at 0.016, above the kerb at 0.008, so the two flat surfaces do not
        // coincide.
        return Group(
                Panel(2 * Kerb + 0.16f, 0.16f).At(0, 0.008f, Kerb).Paint(Color.Hex(0xC4BCE4)),
                Panel(0.7f, 0.16f).At(0, 0.016f, Kerb).Row(11, x: 4).Glow(Palette.Glass, 0.8f),
                beacon.At(Corner, 0, Corner)
            )
            .Around(4);
    }

    private Shape Moonlets()
    {
        const int Count = 24;
        return Each(Count, Moonlet);

        // Each stone is tumbled about its own centre before it moves out 50 to 70 units and is
        // swung to its bearing, 15 degrees after the last. Heights from -16 to -4 keep the centres
        // below the plateau.
        Shape Moonlet(int i) =>
            boulders[i % boulders.Length]
                .Scale(1, 1.5f, 1)
                .Scale(random.Between(0.4f, 1.9f))
                .Turn(random.Between(0, 360), random.Between(0, 360))
                .At(0, random.Between(-16, -4), random.Between(50, 70))
                .Turn(y: 360f * i / Count)
                .Paint(Color.Lerp(Palette.Stone, Rocks.Mid, random.NextSingle()));
    }

    /// <summary>
    /// Turns the piece before moving it, so it spins on the spot and keeps the bearing it was
    /// given.
    /// </summary>
    private Shape Settle(Shape piece, float bearing, float outward) =>
        piece.Turn(y: random.Between(0, 360)).At(Crust.PointAt(bearing, outward));
}
