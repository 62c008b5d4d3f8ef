namespace Tarv.Desktop.Drawing;

/// <summary>Conversions from the engine's clip space, whose depth runs from 0 to 1.</summary>
internal static class ClipSpace
{
    /// <summary>OpenGL wants depth from -1 to 1.</summary>
    public static readonly Matrix4x4 ToDevice = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    public static readonly Matrix4x4 ToTexture =
        Matrix4x4.CreateScale(0.5f, 0.5f, 1) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0);
}
