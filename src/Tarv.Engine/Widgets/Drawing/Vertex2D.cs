namespace Tarv.Engine.Widgets.Drawing;

/// <summary>A corner of a flat quad.</summary>
/// <param name="Position">Screen pixels from the bottom left.</param>
/// <param name="Uv">From the bottom left of the texture.</param>
/// <param name="Color">Multiplies the texture; its alpha is straight.</param>
public readonly record struct Vertex2D(Vector2 Position, Vector2 Uv, Color Color);
