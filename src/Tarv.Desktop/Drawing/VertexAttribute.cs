using System.Runtime.CompilerServices;

namespace Tarv.Desktop.Drawing;

/// <summary>The input locations that all shaders agree on.</summary>
internal enum VertexSlot : uint
{
    Position,
    Uv,
    Color,
    Normal,
    Glow,

    /// <summary>The first of the four rows of a copy's world matrix.</summary>
    Placement,
}

/// <summary>One field of a vertex struct: some floats, or, with none, a colour in four bytes.</summary>
internal readonly record struct VertexAttribute(VertexSlot Slot, int Floats)
{
    private const int ColorBytes = 4;

    public static VertexAttribute ByteColor => new(VertexSlot.Color, Floats: 0);

    /// <summary>Tells the bound vertex array the fields of <typeparamref name="T"/>, given in their order.</summary>
    public static void Describe<T>(ReadOnlySpan<VertexAttribute> fields)
    {
        var (offset, stride) = (0, Unsafe.SizeOf<T>());
        foreach (var (slot, floats) in fields)
        {
            if (floats == 0)
                Rlgl.SetVertexAttribute((uint)slot, ColorBytes, Gl.ByteType, true, stride, offset);
            else
                Rlgl.SetVertexAttribute((uint)slot, floats, Gl.FloatType, false, stride, offset);
            Rlgl.EnableVertexAttribute((uint)slot);
            offset += floats == 0 ? ColorBytes : floats * sizeof(float);
        }
        if (offset != stride)
            throw new ArgumentException($"The fields do not add up to a {typeof(T).Name}.", nameof(fields));
    }
}
