namespace Tarv.Client.CombatScene;

/// <summary>
/// Marks where the attacker may land troops: the open cells in green, and the border of the forbidden ground as a line
/// that stays plain from afar, since a tint alone fades into the rock at a distance. A refused landing flashes the
/// ground around it, so that the player sees how near the open ground was.
/// </summary>
public sealed class DeployGround : Component
{
    /// <summary>The line's width, in cells: thin beside a building, and still a line from the farthest view.</summary>
    public const float EdgeWidth = 0.16f;

    public const float FlashRadiusCells = 4.5f;
    public const float FlashSeconds = 1.4f;

    /// <summary>Violet rock under a paler green reads grey, so the green is deep and strong.</summary>
    private const float PlainOpen = 0.4f;
    private const float FaintOpen = 0.1f;
    private const float PlainEdge = 0.9f;
    private const float FaintEdge = 0.35f;
    private const float FlashStart = 0.8f;
    private const float LayerGap = 0.01f;

    /// <summary>From a cell's middle to its corner, in cells.</summary>
    private const float HalfDiagonal = 0.71f;

    /// <summary>In cells: how far apart the middles of open patches lie, and how far round one the ground is measured.</summary>
    private const float PatchStep = 0.5f;

    private const float LargestPatchRadius = 8;
    private const int PatchRimSamples = 24;

    private readonly MeshRenderer open = Overlay(Ink.Of(Tone.Green));
    private readonly MeshRenderer edge = Overlay(Ink.Bad);
    private readonly MeshRenderer flash = Overlay(Color.White);
    private bool[,] blocked = new bool[0, 0];
    private float flashStartedAt;
    private (int X, int Y)? flashCell;

    public Mesh? OpenMesh => open.Mesh;
    public Mesh? EdgeMesh => edge.Mesh;
    public Mesh? FlashMesh => flash.Mesh;

    /// <summary>The flash's opacity now, falling to 0.</summary>
    public float FlashStrength => flash.Mesh is null ? 0 : flash.SharedMaterial.Alpha;

    public static SceneObject Create(out DeployGround ground)
    {
        ground = new DeployGround();
        // Each layer a little above the last, so that none flickers through another.
        return new SceneObject("DeployGround")
            .With(ground)
            .WithChildren(
                Layer("OpenGround", ground.open, 0),
                Layer("BlockedEdge", ground.edge, 1),
                Layer("RefusedFlash", ground.flash, 2)
            );
    }

    /// <summary>Reads the rule at the middle of each cell, as the forbidden ground's own overlay covers whole cells.</summary>
    public void Show(Combat combat)
    {
        int size = combat.getData().defender.citySize;
        blocked = new bool[size, size];
        for (int x = 0; x < size; x++)
        for (int y = 0; y < size; y++)
            blocked[x, y] = combat.isSpawnBlocked(MiddleOf(x), MiddleOf(y));

        Replace(open, OpenCells());
        Replace(edge, Edges());
    }

    /// <summary>
    /// Round patches of ground on which the rule refuses a landing nowhere: a middle every half cell, with how far the
    /// open ground reaches round it, in cells, up to eight. Unlike the overlay, this reads the rule at any point, since
    /// a click may land anywhere inside a patch.
    /// </summary>
    public static List<(Vector3 Middle, float Radius)> OpenPatches(Combat combat)
    {
        var middles = Enumerable
            .Range(0, (int)(combat.getData().defender.citySize / PatchStep) + 1)
            .Select(step => step * PatchStep)
            .ToList();
        return middles
            .SelectMany(x => middles, (x, z) => new Vector3(x, 0, z))
            .Select(middle => (Middle: middle, Radius: OpenRadius(combat, middle)))
            .Where(patch => patch.Radius > 0)
            .ToList();
    }

    /// <summary>Plain while the player is choosing where to land, and faint while the fight is only watched.</summary>
    public void SetPlain(bool plain)
    {
        open.SharedMaterial.Alpha = plain ? PlainOpen : FaintOpen;
        edge.SharedMaterial.Alpha = plain ? PlainEdge : FaintEdge;
    }

    public void FlashRefusal(MilliCellXY at)
    {
        flashStartedAt = Time.RealNow;
        flash.SharedMaterial.Alpha = FlashStart;
        var cell = (MilliCellXY.toCell(at.x), MilliCellXY.toCell(at.y));
        if (cell == flashCell)
            return;
        flashCell = cell;
        Replace(flash, Flash(ScenePos.MilliCell(at)));
    }

    protected override void OnUpdate()
    {
        if (flash.Mesh is null)
            return;
        float left = 1 - (Time.RealNow - flashStartedAt) / FlashSeconds;
        flash.SharedMaterial.Alpha = FlashStart * Math.Max(0, left);
        if (left > 0)
            return;
        flash.Mesh.Release();
        (flash.Mesh, flashCell) = (null, null);
    }

    protected override void OnDestroy()
    {
        open.Mesh?.Release();
        edge.Mesh?.Release();
        flash.Mesh?.Release();
    }

    private static float OpenRadius(Combat combat, Vector3 middle)
    {
        if (IsBlocked(combat, middle))
            return 0;
        float open = 0;
        for (float radius = PatchStep; radius <= LargestPatchRadius; radius += PatchStep)
        {
            for (int i = 0; i < PatchRimSamples; i++)
            {
                float angle = MathF.Tau * i / PatchRimSamples;
                if (IsBlocked(combat, middle + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * radius))
                    return open;
            }
            open = radius;
        }
        return open;
    }

    private static bool IsBlocked(Combat combat, Vector3 at) =>
        combat.isSpawnBlocked(
            (int)(at.X * MilliCellXY.COORDINATE_PRECISION),
            (int)(at.Z * MilliCellXY.COORDINATE_PRECISION)
        );

    private static int MiddleOf(int cell) =>
        cell * MilliCellXY.COORDINATE_PRECISION + MilliCellXY.COORDINATE_PRECISION / 2;

    private int Size => blocked.GetLength(0);

    private bool IsOpen(int x, int y) => x >= 0 && y >= 0 && x < Size && y < Size && !blocked[x, y];

    private Quads OpenCells()
    {
        var quads = new Quads();
        for (int x = 0; x < Size; x++)
        for (int y = 0; y < Size; y++)
        {
            if (!blocked[x, y])
                quads.Add(x, y, x + 1, y + 1, Color.White);
        }
        return quads;
    }

    /// <summary>
    /// On the forbidden side of each border with open ground. The city's own border needs none: a landing beyond it
    /// is set down just inside.
    /// </summary>
    private Quads Edges()
    {
        var quads = new Quads();
        for (int x = 0; x < Size; x++)
        for (int y = 0; y < Size; y++)
        {
            if (!blocked[x, y])
                continue;
            if (IsOpen(x - 1, y))
                quads.Add(x, y, x + EdgeWidth, y + 1, Color.White);
            if (IsOpen(x + 1, y))
                quads.Add(x + 1 - EdgeWidth, y, x + 1, y + 1, Color.White);
            if (IsOpen(x, y - 1))
                quads.Add(x, y, x + 1, y + EdgeWidth, Color.White);
            if (IsOpen(x, y + 1))
                quads.Add(x, y + 1 - EdgeWidth, x + 1, y + 1, Color.White);
        }
        return quads;
    }

    /// <summary>
    /// The cells near the refused point, red where troops may not land and green where they may. The window showed
    /// nothing of this mesh while its corners carried an alpha of their own, so they are solid and the whole flash fades.
    /// </summary>
    private Quads Flash(Vector3 centre)
    {
        var quads = new Quads();
        int reach = (int)MathF.Ceiling(FlashRadiusCells);
        var (cx, cy) = ((int)centre.X, (int)centre.Z);
        for (int x = Math.Max(0, cx - reach); x <= Math.Min(Size - 1, cx + reach); x++)
        for (int y = Math.Max(0, cy - reach); y <= Math.Min(Size - 1, cy + reach); y++)
        {
            if (Vector2.Distance(new(x + 0.5f, y + 0.5f), new(centre.X, centre.Z)) > FlashRadiusCells + HalfDiagonal)
                continue;
            var color = blocked[x, y] ? Ink.Bad : Ink.Good;
            quads.Add(x, y, x + 1, y + 1, color);
        }
        return quads;
    }

    private static void Replace(MeshRenderer renderer, Quads quads)
    {
        renderer.Mesh?.Release();
        renderer.Mesh = quads.ToMesh();
    }

    private static MeshRenderer Overlay(Color color) =>
        new() { SharedMaterial = Material.Transparent(color), CastsShadows = false };

    private static SceneObject Layer(string name, MeshRenderer renderer, int step) =>
        new SceneObject(name) { Transform = { LocalPosition = Vector3.Up * (LayerGap * step) } }.With(renderer);

    /// <summary>Flat rectangles on the ground, each with corners of its own, so that neighbours may differ in colour.</summary>
    private sealed class Quads
    {
        private readonly List<Vertex> vertices = [];
        private readonly List<int> triangles = [];

        public void Add(float fromX, float fromY, float toX, float toY, Color color)
        {
            int first = vertices.Count;
            foreach (
                var (x, y) in (ReadOnlySpan<(float, float)>)[(fromX, fromY), (fromX, toY), (toX, toY), (toX, fromY)]
            )
                vertices.Add(new Vertex(new Vector3(x, 0, y), Vector3.UnitY, color));
            triangles.AddRange(first, first + 1, first + 2, first + 2, first + 3, first);
        }

        public Mesh ToMesh() => new(vertices.ToArray(), triangles.ToArray());
    }
}
