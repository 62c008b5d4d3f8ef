/*
 * Describes each tower design as a shaft, an emblem and a colour, and turns it into a scene
 * object. Body sets the shaft on a shared base, and Head shrinks the emblem. OnMap hands the two
 * over separately so that the emblem can hover, while AsToken fuses them into a single part and so
 * has to raise the head and scale the whole itself.
 */
using Tarv.Art.Items;
using static Tarv.Art.Kit.Palette;
using static Tarv.Art.Pictures.Tints;

namespace Tarv.Art.Landmarks;

/// <summary>A tower that players fight over: a shaft of its own design under the emblem of its bonus.</summary>
internal sealed record Tower(Shape Shaft, Shape Emblem, Color Color)
{
    private const float EmblemHeight = 3.35f;

    /// <summary>
    /// The silos stand 0.62 out with a radius of 0.33, so they reach in to 0.29 and overlap the
    /// shaft's 0.32.
    /// </summary>
    public static Tower Resources() =>
        new(
            Group(
                Cylinder(0.32f, 2.4f, 8).Paint(Hull),
                Silo(Titan).At(0.62f, 0, 0).Around(2),
                Silo(Helium).Scale(1, 0.75f, 1).At(0, 0, 0.62f).Around(2),
                Cone(0.32f, 0.62f, 0.3f, 8).Up(2.2f).Paint(Titan)
            ),
            Emblems.Tank(),
            Titan
        );

    public static Tower Reactor() =>
        new(
            Group(
                Cone(0.7f, 0.25f, 1.2f, 6).Paint(Hull),
                Cylinder(0.16f, 2.4f, 6).Glow(Antimatter),
                Ring(0.42f, 0.12f, 8).Up(1.8f).Row(3, y: 0.36f).Paint(Violet),
                Pipe(0.13f, new(0, 0.2f, 0.95f), new(0, 1.3f, 0.6f), new(0, 2.4f, 0.92f), new(0, 3, 0.72f))
                    .Around(3)
                    .Paint(Hull)
            ),
            Emblems.Gem(Antimatter),
            Antimatter
        );

    /// <summary>
    /// The storeys have radii 0.95, 0.73 and 0.51 and start at 0.25, 1 and 1.75. Each is 0.76 high,
    /// a little more than the step of 0.75, so no gap opens between them.
    /// </summary>
    public static Tower Academy() =>
        new(
            Group(
                Each(3, tier => Storey(0.95f - 0.22f * tier).Up(0.25f + 0.75f * tier)),
                Profile(0.14f, (0.7f, 0.2f), (1.2f, 0.2f), (0.7f, 1.5f)).Around(4, 45).Paint(Mint)
            ),
            Emblems.Sword().Scale(1.1f).MirrorX(),
            Mint
        );

    /// <summary>
    /// The braces climb from one leg to its neighbour and back. At y = 1.25 a leg has come in to
    /// 0.62 - 0.32 × 0.525 = 0.452, which is why they meet at 0.45; if the legs move, these points
    /// must follow.
    /// </summary>
    public static Tower Crane() =>
        new(
            Group(
                Strut(new(0.62f, 0.2f, 0.62f), new(0.3f, 2.2f, 0.3f), 0.18f).Around(4).Paint(Hazard),
                Strut(new(0.58f, 0.4f, 0.58f), new(-0.45f, 1.25f, 0.45f), 0.1f).Around(4).Paint(Hull),
                Strut(new(-0.45f, 1.25f, 0.45f), new(0.32f, 2.1f, 0.32f), 0.1f).Around(4).Paint(Hull),
                Box(1.05f, 0.42f, 1.05f).Up(2.1f).Paint(Hull),
                Block(2.4f, 0.2f, 0.26f).At(0.3f, 2.2f, 0).Paint(Hazard),
                Block(0.4f, 0.45f, 0.5f).At(-0.9f, 2, 0).Paint(Iron),
                Cylinder(0.03f, 0.7f, 4).At(1.35f, 1.5f, 0).Paint(Iron),
                Box(0.45f, 0.4f, 0.45f).At(1.35f, 1.1f, 0).Paint(Orange)
            ),
            Emblems.Hammer(),
            Hazard
        );

    /// <summary>
    /// The corner blocks start at 2.12, below the deck's top at 2.15, so they are rooted in it.
    /// </summary>
    public static Tower Garrison() =>
        new(
            Group(
                Box(1.5f, 1.8f, 1.5f, taper: 0.66f).Paint(Hull),
                Box(1.5f, 0.4f, 1.5f).Up(1.75f).Paint(Army),
                Block(0.38f, 0.36f, 0.38f).At(0.52f, 2.12f, 0.52f).Around(4).Paint(Hull),
                Box(0.6f, 0.75f, 0.4f).At(0, 0.2f, 0.68f).Around(4).Paint(Army),
                Block(0.4f, 0.14f, 0.1f).At(0, 1.3f, 0.56f).Around(4).Glow(Helium)
            ),
            Emblems.Helmet(),
            Army
        );

    /// <summary>
    /// The ring spans 0.19 to 0.29, so it lies partly sunk in the base, whose top is at 0.25.
    /// </summary>
    private Shape Body =>
        Group(Cone(1.3f, 1.18f, 0.25f, 8).Paint(Iron), Ring(1.1f, 0.1f, 8).Up(0.24f).Glow(Color), Shaft);

    private Shape Head => Emblem.Scale(0.72f);

    public SceneObject OnMap() =>
        LandmarkRig.Assemble(
            Body,
            Head,
            EmblemHeight,
            LandmarkRig.Hovering,
            LandmarkRig.OwnerLights(EmblemHeight + 0.5f)
        );

    /// <summary>The tower as one still piece.</summary>
    public SceneObject AsToken(Material? material = null) =>
        Group(Body, Head.Up(EmblemHeight)).Scale(LandmarkRig.Metres).ToPart("Tower", material: material);

    private static Shape Silo(Color content) =>
        Group(
            Cylinder(0.33f, 1.5f, 8).Glow(content, 0.35f),
            Dome(0.35f, 8).Up(1.5f).Paint(Hull),
            Band(0.35f, 0.14f, 8).Up(0.8f).Paint(Hull)
        );

    /// <summary>
    /// A band is a bare wall without thickness, so it needs a slightly larger radius than the
    /// cylinder, 0.81 against 0.8, to show in front of it.
    /// </summary>
    private static Shape Storey(float radius) =>
        Group(
            Cylinder(radius * 0.8f, 0.55f, 8).Paint(Hull),
            Band(radius * 0.81f, 0.14f, 8).Up(0.26f).Glow(Helium),
            Cone(radius * 1.1f, radius * 0.7f, 0.24f, 8).Up(0.52f).Paint(Mint)
        );
}
