namespace Tarv.Art.Kit;

/// <summary>How far a model has come among the levels of its kind. It decides the trim, the bulk and the added pieces.</summary>
/// <param name="Level">From 1.</param>
/// <param name="Levels">How many models the kind has.</param>
public readonly record struct Grade(int Level, int Levels)
{
    private static readonly Color[] Metals =
    [
        Color.Hex(0x8794AD), // steel
        Color.Hex(0xC9803F), // bronze
        Color.Hex(0x3563E0), // cobalt
        Color.Hex(0xFFC933), // gold
        Color.Hex(0xBFF4FF), // white, and glowing
    ];

    /// <summary>0 at the first level and 1 at the last.</summary>
    public float Progress => Levels > 1 ? (Math.Max(Level, 1) - 1f) / (Levels - 1) : 0;

    /// <summary>From 0 for steel to 4 for white. A kind with few levels never reaches the finest metals.</summary>
    public int Tier => (int)MathF.Round(Progress * (Math.Min(Levels, Metals.Length) - 1));

    public Color Metal => Metals[Tier];

    /// <summary>A measure that grows evenly from the first level to the last.</summary>
    public float Grow(float first, float last) => float.Lerp(first, last, Progress);

    /// <summary>A number of pieces that grows from the first level to the last.</summary>
    public int Count(int first, int last) => (int)MathF.Round(Grow(first, last));

    /// <summary>Paints a piece in this grade's metal.</summary>
    public Shape Trim(Shape piece) => Tier == Metals.Length - 1 ? piece.Glow(Metal, 0.6f) : piece.Paint(Metal);

    /// <summary>A piece that is there from the given level on.</summary>
    public Shape From(int level, params ReadOnlySpan<Shape> pieces) => Group(pieces).If(Level >= level);
}
