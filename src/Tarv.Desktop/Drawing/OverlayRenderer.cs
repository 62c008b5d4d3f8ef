/*
 * Uploads a draw list's vertices once, then draws each batch as a range of that buffer. Draw sets
 * the blend and depth state for the whole pass, while Use picks the program and uniforms for a
 * batch and Clip sets its scissor. The scissor is left off at the end, so later passes are not
 * cut.
 */
namespace Tarv.Desktop.Drawing;

/// <summary>Draws the flat picture over the world.</summary>
internal sealed class OverlayRenderer(DeviceCache<Texture, DeviceTexture> textures)
{
    private readonly ShaderFamily shader = new("Quads");
    private readonly QuadStream<Vertex2D> quads = new(
        new(VertexSlot.Position, Floats: 2),
        new(VertexSlot.Uv, Floats: 2),
        new(VertexSlot.Color, Floats: 4)
    );

    public void Draw(DrawList2D list, Vector2 screenSize)
    {
        // Height 0 is the bottom edge, as it is for the scissor, so Clip can pass its rows on
        // unflipped.
        var pixelsToClip = Matrix4x4.CreateOrthographicOffCenter(0, screenSize.X, 0, screenSize.Y, -1, 1);
        DrawState.Set(blend: true, depthTest: false, depthWrite: false, cullBack: false);
        quads.Upload(list.Vertices);
        foreach (ref readonly var batch in list.Batches)
        {
            // Uniforms belong to a program, and batches may use different ones, so the matrix is
            // set for each batch.
            Use(batch.State).Set("viewProjection", pixelsToClip);
            Clip(batch.State.Clip);
            quads.Draw(batch.FirstVertex, batch.VertexCount);
        }
        Clip(null);
    }

    private static void Clip(Rect? clip)
    {
        if (clip is not { } area)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        var min = Vector2.Round(area.Min);
        // Rounding the corners, not the size, lets touching clips share an edge: 10.4 to 20.6
        // becomes 10 to 21, a size of 11. An inverted area becomes empty, as OpenGL rejects
        // negative sizes.
        var size = Vector2.Max(Vector2.Round(area.Max) - min, Vector2.Zero);
        Rlgl.Scissor((int)min.X, (int)min.Y, (int)size.X, (int)size.Y);
        Rlgl.EnableScissorTest();
    }

    private ShaderProgram Use(in DrawState2D state)
    {
        var program = shader.Use(
            ShaderFeatures.StraightAlpha
                | (state.Texture is null ? 0 : ShaderFeatures.Textured)
                | (state.Filter is null ? 0 : ShaderFeatures.Filter)
                | (state.CutOut is null ? 0 : ShaderFeatures.CutOut)
        );
        if (state.Texture is not null)
            textures[state.Texture].Bind();
        if (state.Filter is { } filter)
            program.Set("colorFilter", Matrix4x4.Create(filter.Red, filter.Green, filter.Blue, filter.Alpha));
        if (state.CutOut is { } hole)
        {
            var half = hole.Area.Size / 2;
            // The radius cannot exceed half the shorter side: a hole of 100 by 20 with a radius of
            // 30 gets 10.
            var radius = Math.Min(hole.CornerRadius, Math.Min(half.X, half.Y));
            program.Set("holeCenterAndHalfSize", new Vector4(hole.Area.Center, half.X, half.Y));
            program.Set("holeRadiusAndSoftness", new Vector2(radius, Math.Max(hole.Softness, 1)));
        }
        return program;
    }
}
