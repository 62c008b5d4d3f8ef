using System.Runtime.InteropServices;

namespace Tarv.Desktop.Drawing;

/// <summary>
/// The order in which a pass's items are drawn, in runs of one draw call each. Solid items that share a mesh and a
/// look are gathered to where the first, and nearest, of them stands. Which of them is drawn first cannot show, since
/// each keeps only what is nearer than what is already there; everything else keeps its place.
/// </summary>
internal sealed class DrawOrder
{
    private readonly Dictionary<Likeness, int> lastAlike = [];
    private readonly List<Run> runs = [];
    private readonly List<Matrix4x4> placements = [];
    private int[] nextAlike = [];
    private bool[] isGathered = [];

    public ReadOnlySpan<Run> Runs => CollectionsMarshal.AsSpan(runs);

    /// <summary>The world matrix of every item, in drawing order, so that each run's are together.</summary>
    public ReadOnlySpan<Matrix4x4> Placements => CollectionsMarshal.AsSpan(placements);

    public static bool IsMirrored(in DrawItem item) => item.World.GetDeterminant() < 0;

    public void Arrange(ReadOnlySpan<DrawItem> items)
    {
        runs.Clear();
        placements.Clear();
        lastAlike.Clear();
        if (nextAlike.Length < items.Length)
            (nextAlike, isGathered) = (new int[items.Length * 2], new bool[items.Length * 2]);

        for (var i = 0; i < items.Length; i++)
        {
            (nextAlike[i], isGathered[i]) = (-1, false);
            if (Likeness.Of(items[i]) is not { } likeness)
                continue;
            if (lastAlike.TryGetValue(likeness, out var last))
                (nextAlike[last], isGathered[i]) = (i, true);
            lastAlike[likeness] = i;
        }

        for (var i = 0; i < items.Length; i++)
        {
            if (isGathered[i])
                continue;
            var first = placements.Count;
            for (var alike = i; alike >= 0; alike = nextAlike[alike])
                placements.Add(items[alike].World);
            runs.Add(new Run(i, first, placements.Count - first));
        }
    }

    /// <param name="Item">The first item of the run, whose mesh and material all of them share.</param>
    public readonly record struct Run(int Item, int FirstPlacement, int Copies);

    private readonly record struct Likeness(
        Mesh Mesh,
        Material Material,
        float Time,
        bool IsMirrored,
        bool CastsShadows
    )
    {
        /// <summary>Null for an item whose place in the order may show.</summary>
        public static Likeness? Of(in DrawItem item) =>
            item is { Mesh: { } mesh, Material: var material }
            && WorldRenderer.IsSolid(material)
            && !WorldRenderer.IsSeeThroughSolid(material)
            && material is { AlwaysOnTop: false, Shading: not Shading.Sky }
                ? new Likeness(mesh, material, item.Time, DrawOrder.IsMirrored(item), item.CastsShadows)
                : null;
    }
}
