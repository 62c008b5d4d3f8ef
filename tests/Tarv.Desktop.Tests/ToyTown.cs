/*
 * Builds a synthetic city from generated boxes, with no model files. Build lays the sky, the
 * plateau and a grid of houses and returns the turrets for the caller to move; AddEffects and
 * AddCamera add particles, see-through models, beams and a view of the middle. Every mesh here but
 * the library's ground quad is made the same way: Block lists the triangles of bevelled boxes, and
 * Merge joins them into one indexed mesh.
 */
namespace Tarv.Desktop.Tests;

/// <summary>A stand-in for a full city, as heavy as the real one may be, that uses every kind of drawing.</summary>
internal static class ToyTown
{
    /// <summary>
    /// The houses spread over a square from 0 to 48 on X and Z, however many there are.
    /// </summary>
    private const int Side = 48;
    private static readonly Color Hull = Color.Hex(0xE4E9F2);
    private static readonly Color Steel = Color.Hex(0x9AA6BC);
    private static readonly Color Dark = Color.Hex(0x3A4256);
    private static readonly Color[] Accents =
    [
        .. new uint[] { 0xFFB03B, 0x3FD8FF, 0xE85CFF, 0x6BDB6B, 0xFF5A4F, 0x5B8CFF }.Select(rgb => Color.Hex(rgb)),
    ];

    /// <summary>Returns the turrets.</summary>
    public static List<Transform> Build(int buildings)
    {
        AddSky();
        // The slab is 2 thick and centred at -1, so its top lies at height 0, where the houses
        // stand. It reaches 2 beyond the grid on each side, from -2 to 50.
        Place("Plateau", new(Side / 2, -1, Side / 2))
            .AddMesh(
                Merge(Block(default, new(Side + 4, 2, Side + 4), Color.Hex(0x7A7396), bevel: 0.5f)),
                new Material { Gloss = 0 }
            )
            .CastsShadows = false;

        // One mesh per accent, shared by all houses of that colour, so the number of houses
        // doesn't add meshes.
        var models = Accents.Select(House).ToArray();
        // The barrel is 1 long and centred at -0.6, so it sticks out of the base towards -X.
        var turret = Merge(
            Block(default, new(0.7f, 0.4f, 0.7f), Steel),
            Block(new(-0.6f, 0, 0), new(1, 0.18f, 0.18f), Dark, 0.04f)
        );
        var turrets = new List<Transform>();
        // The smallest square grid that holds them all; the last rows may stay short or empty.
        // Zero buildings give zero columns, but then the loop that divides by them never runs.
        var columns = (int)Math.Ceiling(Math.Sqrt(buildings));
        for (var i = 0; i < buildings; i++)
        {
            // The remainder picks the column and the whole-number division the row, and the half
            // centres the house in its cell. With 100 buildings there are 10 columns of 4.8 each,
            // so number 23 stands at (16.8, 0, 12).
            var at = new Vector3(i % columns + 0.5f, 0, i / columns + 0.5f) * Side / columns;
            var house = Place("House", at);
            house.AddMesh(models[i % models.Length]);
            house.AddGroundShade(2.9f);
            // The halo sits on the glowing block that House puts on its mast, at the same offset,
            // and takes the same accent, since models and accents are equally long.
            house.AddHalo(Accents[i % Accents.Length].WithAlpha(0.8f), 0.9f, new(-0.7f, 1.35f, 0.7f));
            // Every eighth house, starting with the first, so 100 houses carry 13 turrets. The
            // base is 0.4 high and centred at 1.7, so it reaches down to 1.5, just into the roof
            // that ends at 1.55.
            if (i % 8 == 0)
                turrets.Add(Place("Turret", at + Vector3.Up * 1.7f).AddMesh(turret).Transform);
        }
        return turrets;
    }

    /// <summary>
    /// The five emitters differ in look, blending, gravity and spin, so that one explosion
    /// exercises many paths of the particle drawing at once.
    /// </summary>
    public static void AddEffects(Vector3 at)
    {
        Place("Explosion", at + new Vector3(0, 0.3f, 0))
            .AddParticles(
                new Emitter
                {
                    Burst = 1,
                    Shape = SpriteShape.Ring,
                    Look = ParticleLook.Flat,
                    Size = 1,
                    Growth = 7,
                    Life = 0.7f,
                    Color = Accents[0],
                },
                new Emitter
                {
                    Burst = 10,
                    Shape = SpriteShape.Puff,
                    Additive = false,
                    Speed = (2, 5),
                    Drag = 3,
                    Spread = (0, 80),
                    Size = (0.9f, 1.4f),
                    Growth = 2,
                    Spin = 60,
                    Color = Dark,
                },
                new Emitter
                {
                    Burst = 12,
                    Shape = SpriteShape.Puff,
                    Speed = (1, 4),
                    Drag = 3,
                    Spread = (0, 80),
                    Size = 1,
                    Growth = 1.5f,
                    Spin = 90,
                    Life = 0.7f,
                    Color = Accents[0],
                    EndColor = Accents[4],
                },
                new Emitter
                {
                    Burst = 24,
                    Look = ParticleLook.Streak,
                    Speed = (6, 11),
                    Spread = (0, 80),
                    Gravity = 12,
                    Size = 0.2f,
                    Color = Accents[0],
                },
                new Emitter
                {
                    Burst = 12,
                    Look = ParticleLook.Debris,
                    Speed = (5, 8),
                    Spread = (10, 60),
                    Gravity = 14,
                    Spin = 500,
                    Size = (0.2f, 0.4f),
                    FadeOut = 0.2f,
                    Color = Steel,
                }
            );
        // The ring is a flat quad, raised by 0.03 so that it doesn't share a plane with the ground
        // it marks.
        var range = Place("Range", at + new Vector3(-4, 0.03f, 4));
        range.Transform.LocalScale = new Vector3(9);
        range.AddMesh(Mesh.GroundQuad, Material.Ring(Color.White));
        Place("Ghost", at + new Vector3(0, 0, -8)).AddMesh(House(Accents[1]), Material.Hologram(Accents[1]));
        Place("Fading", at + new Vector3(-8, 0, 0)).AddMesh(House(Accents[2])).Material.Alpha = 0.5f;
        var beam = Place("Beam", at + Vector3.Up);
        // Two lines on one path: a wide coloured one and a thin white one as its core.
        beam.AddLine(Material.Additive(Accents[1]), 0.35f, new Vector3(-4, 0.6f, 4), new Vector3(4, 0.5f, 4));
        beam.AddLine(Material.Additive(Color.White), 0.1f, new Vector3(-4, 0.6f, 4), new Vector3(4, 0.5f, 4));
    }

    public static Camera AddCamera(float distance)
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Transform.Rotation = Quaternion.Euler(42, 45, 0);
        // Forward depends on the rotation, so the rotation is set first. Stepping back along it
        // keeps the city's middle in the centre of the view at any distance.
        camera.Transform.Position = new Vector3(Side / 2, 0, Side / 2) - camera.Transform.Forward * distance;
        // The limits -2 and 50 are the plateau's own edges. Anything that should cast a shadow has
        // to stay within them and below 5.
        camera.Lighting.ShadowArea = new Bounds(new(-2, 0, -2), new(Side + 2, 5, Side + 2));
        return camera;
    }

    public static SceneObject Place(string name, Vector3 at) => new(name) { Transform = { Position = at } };

    public static Mesh Cube(Color color) => Merge(Block(default, Vector3.One, color));

    /// <summary>About 500 triangles.</summary>
    public static Mesh House(Color accent) =>
        Merge(
            Block(new(0, 0.12f, 0), new(2.1f, 0.24f, 2.1f), Dark),
            Block(new(0, 0.6f, 0), new(1.6f, 0.8f, 1.6f), Hull, 0.16f),
            Block(new(0.1f, 1.2f, -0.1f), new(1.1f, 0.5f, 1.1f), accent, 0.14f),
            Block(new(0.1f, 1.48f, -0.1f), new(0.6f, 0.14f, 0.6f), Hull, 0.05f),
            Block(new(-0.8f, 0.65f, 0), new(0.1f, 0.22f, 0.9f), accent, 0.03f, glow: 1),
            Block(new(0, 0.5f, -0.82f), new(0.6f, 0.55f, 0.2f), Steel, 0.05f),
            Block(new(-0.7f, 0.7f, 0.7f), new(0.35f, 1.1f, 0.35f), Steel),
            Block(new(-0.7f, 1.35f, 0.7f), new(0.2f), accent, 0.06f, glow: 1),
            Block(new(0.8f, 0.45f, -0.8f), new(0.4f, 0.5f, 0.4f), accent),
            Block(new(0.8f, 0.45f, 0.8f), new(0.4f, 0.5f, 0.4f), Steel),
            Block(new(-0.8f, 0.35f, -0.8f), new(0.3f), Steel),
            Block(new(0.5f, 1.6f, 0.3f), new(0.08f, 0.6f, 0.08f), Dark, 0.02f)
        );

    private static void AddSky()
    {
        var (deep, violet) = (Color.Hex(0x0B1026), Color.Hex(0x2B1F54));
        // The box is one unit wide, so X + 0.5 runs from about 0 to 1 and blends the colours from
        // one side to the other.
        var walls = Block(default, Vector3.One, Color.White)
            .Select(v => v with { Color = Color.Lerp(deep, violet, v.Position.X + 0.5f) });
        new SceneObject("Nebula").AddMesh(Merge(walls), new Material { Shading = Shading.Sky, DoubleSided = true });
    }

    private static Mesh Merge(params IEnumerable<Vertex>[] pieces)
    {
        Vertex[] corners = [.. pieces.SelectMany(piece => piece)];
        // Vertices compare by value, so corners that agree in everything become one, and the
        // indices keep the triangles' order. Corners at one place with different normals stay
        // apart, which keeps the faces flat. The search is linear for each corner, which suits
        // only small models.
        Vertex[] vertices = [.. corners.Distinct()];
        return new Mesh(vertices, [.. corners.Select(corner => Array.IndexOf(vertices, corner))]);
    }

    /// <summary>A box with bevelled edges, as a list of triangles.</summary>
    private static List<Vertex> Block(Vector3 center, Vector3 size, Color color, float bevel = 0.08f, float glow = 0)
    {
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        int[] signs = [-1, 1];
        var vertices = new List<Vertex>();
        for (var i = 0; i < axes.Length; i++)
        {
            var (a, b, c) = (axes[i], axes[(i + 1) % 3], axes[(i + 2) % 3]);
            foreach (var n in signs.Select(sign => a * sign))
            {
                // One flat side, facing along a. The loops make 6 sides, 12 bevelled edges and 8
                // corner triangles, 44 triangles in all, and so 528 for the twelve blocks of a
                // house.
                Face(Corner(n + b + c, a), Corner(n + b - c, a), Corner(n - b - c, a), Corner(n - b + c, a));
                foreach (var edge in signs.Select(sign => n + b * sign))
                {
                    Face(Corner(edge + c, a), Corner(edge - c, a), Corner(edge - c, b), Corner(edge + c, b));
                    // All three axes reach the same eight tips, so only the first one adds their
                    // triangles.
                    foreach (var tip in signs.Select(sign => edge + c * sign).Where(_ => i == 0))
                        Face(Corner(tip, a), Corner(tip, b), Corner(tip, c));
                }
            }
        }
        return vertices;

        // Pulls a corner in by the bevel along both axes that its face doesn't point along. For a
        // unit cube with bevel 0.08, the corner (1, 1, 1) on the X face lies at (0.5, 0.42, 0.42).
        // The bevel must be above zero and below half the shortest side, or faces collapse or
        // cross.
        Vector3 Corner(Vector3 side, Vector3 face) => side * (size / 2 - (Vector3.One - face) * bevel);

        void Face(params Vector3[] corners)
        {
            // Corners are still relative to the box's centre here, so a normal that points against
            // the first corner points inwards, and the order is reversed. Callers may therefore
            // list corners either way round, as long as they follow the outline.
            if (Vector3.Dot(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]), corners[0]) < 0)
                Array.Reverse(corners);
            var normal = Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
            // Fans out from the first corner: four corners give the triangles 0-1-2 and 0-2-3,
            // three give one.
            for (var i = 2; i < corners.Length; i++)
                vertices.AddRange(
                    new[] { corners[0], corners[i - 1], corners[i] }.Select(at => new Vertex(
                        center + at,
                        normal,
                        color,
                        default,
                        glow
                    ))
                );
        }
    }
}
