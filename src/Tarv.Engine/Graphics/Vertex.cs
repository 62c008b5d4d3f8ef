namespace Tarv.Engine.Graphics;

/// <summary>A corner of a triangle. <c>Glow</c> runs from 0, lit by the scene, to 1, shining in its own colour.</summary>
public record struct Vertex(Vector3 Position, Vector3 Normal, Color32 Color, Vector2 Uv = default, float Glow = 0);
