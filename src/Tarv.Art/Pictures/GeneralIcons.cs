/*
 * Turns each Icon value into a vector picture and registers it as a sprite under the icon's own
 * path. Draw asks Sign for a one-colour shape first and falls back to Thing for a picture with
 * colours of its own. The methods below build those pictures by adding pieces from back to front,
 * so the order of the terms decides what hides what. Shapes that need a single outline are joined
 * as a Figure before they are coloured.
 */
using static Tarv.Art.Kit.Palette;
using static Tarv.Art.Pictures.Figure;
using static Tarv.Art.Pictures.Motifs;
using static Tarv.Art.Pictures.Tints;

namespace Tarv.Art.Pictures;

/// <summary>Draws each <see cref="Icon"/>. Signs are white, to suit a button of any colour; things have their own colours.</summary>
internal static class GeneralIcons
{
    public static void Register()
    {
        // The loop variable is new on each pass, so each delegate keeps its own icon. A value with
        // no drawing throws when its delegate runs Draw.
        foreach (var icon in Enum.GetValues<Icon>())
            Assets.Register(icon.Path(), () => Draw(icon).ToSprite());
    }

    /// <summary>
    /// A null from Sign passes the icon on to Thing, so an icon listed in both would be drawn as a
    /// sign. A new Icon value needs an arm in one of the two, or Thing throws.
    /// </summary>
    public static Picture Draw(Icon icon) => Sign(icon)?.Solid(Snow) ?? Thing(icon);

    /// <summary>
    /// Returns null for anything that is not a sign, which Draw relies on. Turn goes clockwise and
    /// Chevron points right, so 90 gives down and -90 gives up. Move draws one arm and Around(4)
    /// adds copies at 90, 180 and 270 degrees; the arm's shaft runs from y = -30 to 2, just past
    /// the centre, so the four join there.
    /// </summary>
    private static Figure? Sign(Icon icon) =>
        icon switch
        {
            Icon.ArrowDown => Chevron.Turn(90),
            Icon.ArrowLeft => Chevron.Turn(180),
            Icon.ArrowRight => Chevron,
            Icon.ArrowUp => Chevron.Turn(-90),
            Icon.Back => Arrow.Turn(-90),
            Icon.Check => Stroke("M-31 3-10 25 31-24", 21),
            Icon.Close => Stroke("M-26-26 26 26", 22).Mirrored(),
            Icon.FastForward => Triangle.Scale(0.7f, 0.85f).At(-21, 0) + Triangle.Scale(0.7f, 0.85f).At(16, 0),
            Icon.LogOut => Stroke("M0-35H-34V35H0", 12) + Arrow.Scale(0.68f).Turn(90).At(15, 0),
            Icon.Menu => Stroke("M-31-26H31M-31 0H31M-31 26H31", 15),
            Icon.Minus => Slab(0, 0, 76, 24, 7),
            Icon.Move => (Slab(0, -14, 13, 32) + Area("M0-42 14-26H-14Z").Rounded(2)).Around(4),
            Icon.Pause => Slab(19, 0, 24, 72, 7).Mirrored(),
            Icon.Play => Triangle,
            Icon.Plus => Cross,
            Icon.Question => Query,
            Icon.Refresh => CircularArrow,
            Icon.Replay => CircularArrow.Scale(-1, 1) + Triangle.Scale(0.36f).At(1, 2),
            Icon.Rotate => (Stroke("M-31-9A32 32 0 0 1 21-24", 13) + Area("M38-10 12-11 34-36Z").Rounded(2)).Around(2),
            Icon.Share => Stroke("M24-27-24 0 24 27", 9) + Dot(24, -27, 15) + Dot(-25, 0, 16) + Dot(24, 27, 15),
            Icon.Walk => Dot(6, -34, 10)
                + Stroke("M2-15-4 9 12 22 14 38", 12)
                + Stroke("M-4 9-10 25-23 37", 12)
                + Stroke("M-22 2-16-12 2-17 13-3 26 1", 9),
            _ => null,
        };

    /// <summary>
    /// The last stop for Draw, hence the throw instead of another null. Settings subtracts the dot
    /// from the cog, which leaves a real hole, whereas the marks in most other pictures are painted
    /// on top.
    /// </summary>
    private static Picture Thing(Icon icon) =>
        icon switch
        {
            Icon.Achievement => Medal(),
            Icon.Antimatter => Gem(Antimatter),
            Icon.Army => Helmet(Army),
            Icon.Artifact => Chip(Violet),
            Icon.Attack => Swords(),
            Icon.Bell => Bell(),
            Icon.Boost => Bolt.Solid(Gold),
            Icon.Builder => Hammer(),
            Icon.Chat => SpeechBubble(),
            Icon.Clan => Banner(Science, StarShape.Solid(Gold)),
            Icon.Clear => Boulder() + Pickaxe(),
            Icon.Clock => Clock(Science),
            Icon.Compass => Compass(),
            Icon.Defence => Shield(Defence),
            Icon.Device => Monitor(),
            Icon.Document => Document(),
            Icon.Donate => Helmet(Army).Badged(Arrow.Turn(90).Solid(Gold)),
            Icon.Edit => Pencil(),
            Icon.Eye => Eye(),
            Icon.Flag => WhiteFlag(),
            Icon.Fragment => Fragment(),
            Icon.Gift => Gift(),
            Icon.Globe => Globe(),
            Icon.Gps => Pin(),
            Icon.Hand => Hand(),
            Icon.Heal => Heart(Defence).Badged(Cross.Solid(Army)),
            Icon.Helium => HeliumDrop(),
            Icon.Hero => Helmet(Gold).At(0, 10, 0.82f) + Crown(Gold).At(0, -27, 0.5f),
            Icon.Home => Home(),
            Icon.Info => Dot(0, 0, 43).Solid(Science) + (Dot(0, -21, 8) + Slab(0, 11, 14, 36, 5)).Solid(Snow),
            Icon.Inventory => Backpack(),
            Icon.Laboratory => Flask(Science),
            Icon.Language => Globe().Badged(SpeechBubble()),
            Icon.Lock => Padlock(),
            Icon.Mail => Envelope(),
            Icon.Map => FoldedMap(),
            Icon.Music => Notes(),
            Icon.Profile => Bust(Science),
            Icon.Rearm => CircularArrow.Solid(Army) + Burst(8, 17, 12).Solid(Slate) + Dot(0, 0, 5).Flat(Defence),
            Icon.Scanner => Radar(),
            Icon.Scroll => Canister(Violet, Bolt),
            Icon.Search => Magnifier(),
            Icon.Send => PaperPlane(),
            Icon.Settings => (Cog - Dot(0, 0, 13)).Solid(Hull),
            Icon.Shield => Shield(Science),
            Icon.Shop => Stall(),
            Icon.Skull => Skull(),
            Icon.Sound => Loudspeaker(),
            Icon.Star => StarShape.Solid(Gold) + StarShape.Scale(0.55f).At(0, 1).Flat(Gold.Lighter(0.45f)),
            Icon.StarEmpty => StarShape.Solid(Iron) + StarShape.Scale(0.72f).At(0, 1).Flat(Navy),
            Icon.Stars => Planet(),
            Icon.Titan => TitanPile(),
            Icon.Tower => Tower(Science),
            Icon.Trash => Bin(),
            Icon.Treasure => Chest(Bronze, Gold),
            Icon.Trophy => Cup(),
            Icon.Upgrade => Arrow.Solid(Army),
            Icon.Vibration => Gamepad() + Stroke("M40-18 46-9 40 0 46 9 40 18", 5).Mirrored().Solid(Gold),
            Icon.Warning => WarningSign(),
            _ => throw new ArgumentOutOfRangeException(nameof(icon), icon, null),
        };

    /// <summary>The rock that a builder clears away.</summary>
    private static Picture Boulder() =>
        Area("M-38 36-32 10-12 0 6 8 24 36Z").Rounded(5).Solid(Stone)
        + Area("M-28 14-12 5-3 12-20 21Z").Rounded(3).Flat(Plateau);

    /// <summary>
    /// Built upright, with the head laid over the top of the handle, then turned and only then
    /// moved. In that order the shift of (10, -6) follows the sheet's axes and not the tilted
    /// handle.
    /// </summary>
    private static Picture Pickaxe() =>
        (
            Slab(0, 6, 12, 62, 6).Solid(Orange)
            + Area("M-32-12-20-25 0-31 20-25 32-12 27-7 17-16 0-21-17-16-27-7Z").Rounded(3).Solid(Steel)
        )
            .Turn(38)
            .At(10, -6);

    /// <summary>
    /// The round pen adds 10.5 on all sides, so the mark spans x = -24.5 to 26.5. That is close to
    /// even about the centre, and the quarter turns in Sign stay centred.
    /// </summary>
    private static Figure Chevron => Stroke("M-14-30 16 0-14 30", 21);

    /// <summary>
    /// Rounded(5) grows the shape as well as softening it: it spans x = -27 to 38, not -22 to 33.
    /// </summary>
    private static Figure Triangle => Area("M-22-32 33 0-22 32Z").Rounded(5);

    /// <summary>
    /// The ribbons cross over and run down to y = 0, while the disc begins at y = -14. Drawn after
    /// them, it hides their lower ends.
    /// </summary>
    private static Picture Medal() =>
        Area("M-32-43H-10L12-6-8 0Z").Solid(Science)
        + Area("M32-43H10L-12-6 8 0Z").Solid(Defence)
        + Dot(0, 15, 29).Solid(Gold)
        + Dot(0, 15, 21).Flat(Orange)
        + StarShape.Scale(0.42f).At(0, 14).Flat(Paper);

    /// <summary>
    /// The clapper and the knob come first, so the body covers their inner parts. The clapper
    /// reaches from y = 21 to 43 and shows only below the rim, at about 28.
    /// </summary>
    private static Picture Bell() =>
        (Dot(0, 32, 11) + Dot(0, -37, 6)).Solid(Orange)
        + Area("M-36 26Q-25 12-25-8C-25-43 25-43 25-8Q25 12 36 26Z").Rounded(2).Solid(Gold);

    /// <summary>
    /// Bubble and tail are joined before they are coloured, so one outline runs round both with no
    /// seam between them.
    /// </summary>
    private static Picture SpeechBubble() =>
        (Slab(0, -7, 86, 62, 20) + Area("M-24 15-28 40 6 20Z").Rounded(2)).Solid(Snow)
        + (Dot(21, -7, 6.5f).Mirrored() + Dot(0, -7, 6.5f)).Flat(Science);

    private static Picture Compass()
    {
        // The upper half of the needle, with its base on the centre. Turned by 180 it gives the
        // lower half, which meets it base to base; the pair is then tilted by 35 and the hub
        // covers the joint.
        var needle = Area("M0-29 11 0H-11Z");
        return Dot(0, 0, 43).Solid(Gold)
            + Dot(0, 0, 34).Solid(Snow)
            + (needle.Turn(180).Solid(Science) + needle.Solid(Defence)).Turn(35)
            + Dot(0, 0, 4).Solid(Gold);
    }

    /// <summary>A game controller, which is what shakes in a player's hands when a game rumbles.</summary>
    private static Picture Gamepad() =>
        (Slab(0, -2, 72, 36, 16) + Dot(24, 12, 14).Mirrored()).Solid(Hull)
        + (Slab(-19, -2, 16, 5, 1) + Slab(-19, -2, 5, 16, 1)).Flat(Slate)
        + Dot(14, 0, 4).Flat(Defence)
        + Dot(22, -7, 4).Flat(Science);

    /// <summary>A computer's screen on its stand: the machine that the game is played on.</summary>
    private static Picture Monitor() =>
        Area("M-10 24H10L14 38H-14Z").Rounded(1).Solid(Steel)
        + Slab(0, 39, 48, 8, 4).Solid(Hull)
        + Slab(0, -6, 88, 62, 8).Solid(Hull)
        + Slab(0, -8, 76, 48, 3).Solid(Science)
        + Stroke("M-28-22-14-22", 5).Flat(Color.White);

    /// <summary>
    /// The sheet's top right corner is cut off from (12, -40) to (30, -22), and the steel triangle
    /// along that cut is the folded corner. Move both together.
    /// </summary>
    private static Picture Document() =>
        Area("M-30-40H12L30-22V40H-30Z").Rounded().Solid(Snow)
        + Area("M11-41V-21H31Z").Solid(Steel)
        + Stroke("M-18-20H-2M-18-5H18M-18 10H18M-18 25H6", 6).Flat(Science);

    /// <summary>
    /// Drawn upright with the point down at (0, 53), beyond the sheet's edge at 50. Turn(45) brings
    /// the point to about (-37.5, 37.5), inside the lower left corner. The collar comes last to
    /// cover the seam between rubber and shaft.
    /// </summary>
    private static Picture Pencil() =>
        (
            Area("M-13 26H13L0 53Z").Solid(Paper)
            + Area("M-5 43H5L0 53Z").Flat(Navy)
            + Slab(0, -38, 26, 24, 7).Solid(Defence)
            + Slab(0, -1, 26, 56, 1).Solid(Gold)
            + Slab(0, -29, 28, 8, 2).Solid(Hull)
        ).Turn(45);

    /// <summary>
    /// The curve rises to only three quarters of its control points' 37, about 28, which still
    /// leaves room for the iris of radius 20.
    /// </summary>
    private static Picture Eye() =>
        Area("M-43 0C-20-37 20-37 43 0 20 37-20 37-43 0Z").Rounded(2).Solid(Snow)
        + Dot(0, 0, 20).Solid(Science)
        + Dot(0, 0, 10).Flat(Navy)
        + Dot(-7, -7, 5).Flat(Color.White);

    /// <summary>
    /// The pole is drawn second so that it covers the cloth's left edge: it spans x = -36 to -26
    /// and the cloth starts at -28.
    /// </summary>
    private static Picture WhiteFlag() =>
        Area("M-28-33C-4-46 12-20 39-33V10C12 23-4-3-28 10Z").Solid(Snow) + Slab(-31, 0, 10, 86, 5).Solid(Bronze);

    /// <summary>
    /// The bow comes first and its foot at y = -18 is hidden by the lid, which starts at -19. The
    /// ribbon comes last, to cross both lid and box.
    /// </summary>
    private static Picture Gift() =>
        Area("M0-18C8-52 46-38 22-18Z").Solid(Gold).Mirrored()
        + Slab(0, 19, 66, 46).Solid(Defence)
        + Slab(0, -9, 80, 20).Solid(Defence)
        + Slab(0, 11, 16, 62, 2).Solid(Gold);

    /// <summary>
    /// The side lines end at x = 37 plus 2.25 for the round pen. At y = 14 the disc is about 39.6
    /// wide on each side, so they stay inside it.
    /// </summary>
    private static Picture Globe() =>
        Dot(0, 0, 42).Solid(Science)
        + (Oval(0, 0, 19, 40).Traced(4.5f) + Stroke("M-37-14H37M-37 14H37", 4.5f)).Flat(Snow);

    /// <summary>
    /// The white dot shares its centre, (0, -12), with the arc of the head. FoldedMap draws this
    /// pin again at a smaller scale.
    /// </summary>
    private static Picture Pin() =>
        Area("M0 44C-12 24-32 8-32-12A32 32 0 0 1 32-12C32 8 12 24 0 44Z").Solid(Defence) + Dot(0, -12, 13).Solid(Snow);

    /// <summary>
    /// Fingers, palm and thumb become one figure with one outline, so the thin steel strokes are
    /// needed to part the fingers again. The first one, at x = 2.5, runs along the right edge of
    /// the raised finger: -6 plus half of 17.
    /// </summary>
    private static Picture Hand() =>
        (
            Stroke("M-6-36V10", 17)
            + Slab(10, 14, 49, 42, 15)
            + Stroke("M8-9V5", 14)
            + Stroke("M19-6V5", 14)
            + Stroke("M29-1V10", 13)
            + Stroke("M-29 3-8 25", 15)
        ).Solid(Snow)
        + Stroke("M2.5-8V4M14-6V5M24-2V6", 2).Flat(Steel)
        + Slab(9, 38, 44, 12).Solid(Science);

    /// <summary>
    /// The base comes last and begins at y = 27.5, so it covers the lower edges of the dome at 28
    /// and of the door at 30.
    /// </summary>
    private static Picture Home() =>
        Stroke("M20-20V-38", 5).Solid(Steel)
        + Dot(20, -38, 6).Solid(Defence)
        + Area("M-39 28V12A39 39 0 0 1 39 12V28Z").Solid(Hull)
        + Area("M-28-2A31 31 0 0 1 28-2Z").Solid(Helium)
        + Area("M-11 30V18A11 10 0 0 1 11 18V30Z").Solid(Orange)
        + Slab(0, 34, 88, 13, 5).Solid(Slate);

    /// <summary>
    /// The side pockets are a single slab 86 wide behind a bag 66 wide, which leaves 10 showing on
    /// each side. The handle is a whole ring whose lower part the bag hides.
    /// </summary>
    private static Picture Backpack() =>
        Slab(0, -28, 28, 24, 9).Traced(7).Solid(Slate)
        + Slab(0, 18, 86, 32, 9).Solid(Bronze)
        + Slab(0, 6, 66, 72, 17).Solid(Orange)
        + Slab(0, -11, 68, 38, 15).Solid(Titan)
        + Slab(16, 8, 11, 22, 3).Solid(Hull).Mirrored();

    /// <summary>
    /// The shackle's legs run down to y = 0, behind a body that starts at -8, so their ends do not
    /// show.
    /// </summary>
    private static Picture Padlock() =>
        Stroke("M-19 0V-18A19 19 0 0 1 19-18V0", 12).Solid(Hull)
        + Slab(0, 17, 68, 50, 10).Solid(Gold)
        + Keyhole.At(0, 15).Flat(Navy);

    /// <summary>
    /// The flap is laid over the inner ends of the creases, and the seal over the flap's tip.
    /// </summary>
    private static Picture Envelope() =>
        Slab(0, 0, 86, 64, 8).Solid(Paper)
        + Stroke("M-38 26-12 0M38 26 12 0", 3).Flat(Bronze)
        + Area("M-38-29H38L0 7Z").Rounded().Solid(Snow)
        + Dot(0, 6, 9).Solid(Defence);

    private static Picture FoldedMap()
    {
        // Kept as a figure so that river and road, which run out to x = -50 and 50, can be trimmed
        // to it with &. The shaded middle panel repeats its corners at x = -14 and 14, so a change
        // to the folds must be made in both.
        var sheet = Area("M-42-18-14-27 14-18 42-27V31L14 40-14 31-42 40Z");
        return sheet.Rounded(1).Solid(Army)
            + (Stroke("M-50 10C-10-4-6 36 50 14", 11) & sheet).Flat(Helium)
            + (Stroke("M-30-30-22 44M-50-8 50 2", 4) & sheet).Flat(Paper)
            + Area("M-14-27 14-18V40L-14 31Z").Flat(Shade)
            + Pin().At(10, -17, 0.62f);
    }

    private static Picture Notes() =>
        (Area("M-17-30 36-41V22H26V-19L-7-12V30H-17Z").Rounded(1) + Oval(-22, 30, 16, 12) + Oval(21, 22, 16, 12)).Solid(
            Snow
        );

    /// <summary>
    /// The handle's round end reaches about 6 inside the rim, which is drawn over it. The lens is a
    /// smaller disc on top and not a hole, so nothing behind the icon shows through.
    /// </summary>
    private static Picture Magnifier() =>
        Stroke("M14 14 35 35", 16).Solid(Orange)
        + Dot(-10, -10, 32).Solid(Hull)
        + Dot(-10, -10, 21).Solid(Helium)
        + Stroke("M-23-11Q-22-22-11-23", 5).Flat(Color.White);

    private static Picture PaperPlane() =>
        Area("M-14 10-10 38 10 18Z").Rounded(1).Solid(Steel)
        + Area("M-41-2 40-36 25 32Z").Rounded(2).Solid(Snow)
        + Area("M-16 12 32-28-5 18Z").Flat(Steel);

    /// <summary>
    /// The awning has five strips in alternating colours: an outer and an inner one, each mirrored,
    /// and a middle one that straddles x = 0 and needs no mirror.
    /// </summary>
    private static Picture Stall() =>
        Slab(0, 16, 70, 50).Solid(Hull)
        + Slab(-12, 17, 28, 20, 2).Solid(Helium)
        + Slab(19, 23, 16, 33, 2).Solid(Science)
        + Area("M26-8 21-38H35L44-8C44 3 26 3 26-8Z").Solid(Defence).Mirrored()
        + Area("M9-8 7-38H21L26-8C26 3 9 3 9-8Z").Solid(Snow).Mirrored()
        + Area("M-9-8-7-38H7L9-8C9 3-9 3-9-8Z").Solid(Defence);

    /// <summary>
    /// Mirrored binds to the eye socket alone, before the + signs. Sockets, nose and teeth are
    /// painted on, not cut out, so they stay dark on a button of any colour.
    /// </summary>
    private static Picture Skull() =>
        (Oval(0, -8, 38, 34) + Slab(0, 26, 42, 30, 8)).Solid(Snow)
        + (Dot(16, -2, 10.5f).Mirrored() + Area("M0 9 6 20H-6Z") + Stroke("M-7 30V39M7 30V39", 3.5f)).Flat(Navy);

    /// <summary>
    /// These curves go half way to their control point: the outer wave, from x = 29 towards 47,
    /// reaches 38, or 42 with half the pen.
    /// </summary>
    private static Picture Loudspeaker() =>
        Area("M-39-12H-23L0-32V32L-23 12H-39Z").Rounded().Solid(Snow)
        + Stroke("M16-14Q25 0 16 14M29-27Q47 0 29 27", 8).Solid(Helium);

    private static Picture Planet()
    {
        // Drawn whole behind the ball, then again in front of it, trimmed by a slab that starts at
        // y = 2, so the ring seems to pass round. The slab has square corners to keep that cut
        // straight. All three pieces turn together, while the sparkles are added afterwards and
        // stay upright.
        var ring = Oval(0, 0, 42, 12).Traced(7);
        return (ring.Solid(Gold) + Dot(0, 0, 27).Solid(Violet) + (ring & Slab(0, 27, 99, 50, 0)).Solid(Gold)).Turn(-22)
            + Sparkle(-32, -32, 12)
            + Sparkle(33, 33, 9);
    }

    /// <summary>
    /// Lid and grip are one figure, drawn last to cover the can's upper edge, which rounding lifts
    /// from y = -20 to -23.
    /// </summary>
    private static Picture Bin() =>
        Area("M-27-20H27L22 40H-22Z").Rounded().Solid(Hull)
        + Stroke("M-13-5-11 29M0-5V29M13-5 11 29", 5).Flat(Slate)
        + (Slab(0, -26, 74, 13, 5) + Slab(0, -35, 26, 14, 5)).Solid(Hull);

    /// <summary>
    /// Handles and stem go behind the bowl, which hides their inner ends. The foot is drawn last
    /// and overlaps the stem, whose end is at y = 33, from 29 down.
    /// </summary>
    private static Picture Cup() =>
        Stroke("M22-29H39Q41 0 16 3", 7).Solid(Orange).Mirrored()
        + Slab(0, 20, 13, 26).Solid(Orange)
        + Area("M-27-40H27C30 32-30 32-27-40Z").Rounded(1).Solid(Gold)
        + StarShape.Scale(0.3f).At(0, -17).Flat(Paper)
        + Slab(0, 36, 48, 14).Solid(Gold);

    /// <summary>
    /// Rounded(7) adds 7 on all sides, so the sign spans x = -44 to 44 although its corners are at
    /// 37.
    /// </summary>
    private static Picture WarningSign() =>
        Area("M0-34 37 32H-37Z").Rounded(7).Solid(Gold) + (Stroke("M0-14V9", 11) + Dot(0, 25, 6)).Flat(Navy);
}
