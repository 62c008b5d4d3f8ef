namespace Tarv.Engine.Graphics;

/// <summary>How a surface combines with what lies behind it.</summary>
public enum Blend
{
    /// <summary>Hides it. Lowering the material's alpha still fades the surface out.</summary>
    Opaque,

    /// <summary>Lets it through, like glass or smoke.</summary>
    Alpha,

    /// <summary>Adds to it, like fire or a beam.</summary>
    Additive,
}
