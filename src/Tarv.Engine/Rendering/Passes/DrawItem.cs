namespace Tarv.Engine.Rendering.Passes;

/// <summary>One draw call: a mesh, or, when there is none, a run of the pass's sprite vertices.</summary>
/// <param name="Time">The seconds that the material's own motion has run.</param>
public readonly record struct DrawItem(
    Material Material,
    Mesh? Mesh,
    Matrix4x4 World,
    float Time = 0,
    bool CastsShadows = false,
    int FirstVertex = 0,
    int VertexCount = 0
);

/// <summary>A mesh that blocks the sun.</summary>
public readonly record struct ShadowCaster(Mesh Mesh, Matrix4x4 World);

/// <summary>
/// A corner of a sprite quad, in world space. Its colour is multiplied by its alpha already, and an additive one has
/// no alpha at all, so that both kinds blend in one draw call.
/// </summary>
public readonly record struct SpriteVertex(Vector3 Position, Vector2 Uv, Color32 Color);
